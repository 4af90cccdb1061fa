using System.Globalization;

namespace Pipblade.Engine.Text;

/// <summary>Everything the player reads, by key, in the current language. English stands in for what a language lacks.</summary>
public static class Texts
{
    public const string FallbackLanguage = "en";

    /// <remarks>
    /// Every label on show listens, and labels come and go by the hundred as windows open and close: a list of them
    /// grows and shrinks in place, where a delegate that joined them would be copied whole at every change.
    /// </remarks>
    public static event Action? LanguageChanged
    {
        add
        {
            if (value is not null)
                Current.Listeners.Add(value);
        }
        remove
        {
            // As an event's delegate does, it lets go of the latest of the same.
            if (value is not null && Current.Listeners.LastIndexOf(value) is >= 0 and var at)
                Current.Listeners.RemoveAt(at);
        }
    }

    /// <summary>The language's code, which is the name of its folder.</summary>
    public static string Language
    {
        get => Current.Language;
        set
        {
            if (value == Current.Language)
                return;

            Current.Language = value;
            // Those that join or leave on the way are told next time, as with an event's delegate.
            foreach (var listener in Current.Listeners.ToArray())
                listener();
        }
    }

    /// <summary>Every language's table, by its code.</summary>
    public static IReadOnlyDictionary<string, TextTable> Tables => Current.Tables;

    /// <summary>The keys that were asked for and not found, and so reached the screen raw.</summary>
    public static IReadOnlyCollection<string> MissingKeys => Current.MissingKeys;

    private static State Current => Stage.Local<State>();

    /// <summary>Takes the texts from a folder that holds one folder for each language.</summary>
    public static void Load(string folder) =>
        Current.Tables = Directory.GetDirectories(folder).ToDictionary(path => Path.GetFileName(path), TextTable.Load);

    public static bool Has(string key) => Find(key) is not null;

    /// <summary>The text of a key. An empty key gives the empty text; an unknown one gives itself and logs an error.</summary>
    public static string Get(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (Find(key) is { } text)
            return text;

        if (Current.MissingKeys.Add(key))
            Log.Error($"There is no text for the key '{key}'.");
        return key;
    }

    /// <summary>The text of a key with its {0}, {1}, ... filled in.</summary>
    public static string Format(string? key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    private static string? Find(string key) =>
        Tables.GetValueOrDefault(Language)?.Find(key) ?? Tables.GetValueOrDefault(FallbackLanguage)?.Find(key);

    private sealed class State
    {
        public List<Action> Listeners { get; } = [];
        public string Language { get; set; } = FallbackLanguage;
        public Dictionary<string, TextTable> Tables { get; set; } = [];
        public HashSet<string> MissingKeys { get; } = [];
    }
}
