using System.Runtime.InteropServices;

namespace Pipblade.Desktop.Devices;

/// <summary>
/// The languages the player's system is set to, most wanted first, as two-letter codes. The game is built without
/// culture data, so they are read where each system keeps them: Windows' user interface language, and elsewhere the
/// locale variables that a desktop session sets.
/// </summary>
public static partial class SystemLanguage
{
    public static IReadOnlyList<string> Read()
    {
        try
        {
            return OperatingSystem.IsWindows() ? FromWindows() : FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return [];
        }
    }

    /// <summary>
    /// The languages that the locale variables name, in the order in which they rule: LANGUAGE's list, then LC_ALL,
    /// LC_MESSAGES and LANG. "C" and "POSIX" name none.
    /// </summary>
    public static IReadOnlyList<string> FromEnvironment(Func<string, string?> variable)
    {
        var names = (variable("LANGUAGE") ?? "").Split(':').ToList();
        names.AddRange(new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(name => variable(name) ?? ""));
        return [.. names.Select(CodeOf).Where(code => code.Length > 0).Distinct()];
    }

    /// <summary>"es_ES.UTF-8", "es-ES" or "es" give "es"; anything that does not start with two letters gives "".</summary>
    public static string CodeOf(string locale)
    {
        var language = locale.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return language.Length is 2 or 3 && language.All(char.IsAsciiLetterLower) ? language : "";
    }

    private static unsafe IReadOnlyList<string> FromWindows()
    {
        var name = stackalloc char[LocaleNameLength];
        var length = GetUserDefaultLocaleName(name, LocaleNameLength);
        return length > 1 && CodeOf(new string(name, 0, length - 1)) is { Length: > 0 } code ? [code] : [];
    }

    private const int LocaleNameLength = 85;

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}
