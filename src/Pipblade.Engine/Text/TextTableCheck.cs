using System.Text.RegularExpressions;

namespace Pipblade.Engine.Text;

/// <summary>
/// Holds every language to the fallback's table: the same keys, and in each text the same placeholders and the same
/// tags, in whatever order reads well.
/// </summary>
public static partial class TextTableCheck
{
    /// <summary>One line for each fault, starting with the file and line that it is at.</summary>
    public static IEnumerable<string> Problems(IReadOnlyDictionary<string, TextTable> tables)
    {
        if (!tables.TryGetValue(Texts.FallbackLanguage, out var fallback))
            yield break;

        foreach (
            var (language, table) in tables.Where(pair => pair.Key != Texts.FallbackLanguage).OrderBy(pair => pair.Key)
        )
        {
            foreach (var (key, original) in fallback.Entries.OrderBy(pair => pair.Value.Place, StringComparer.Ordinal))
            {
                if (!table.Entries.TryGetValue(key, out var translation))
                    yield return $"{original.Place}: '{key}' has no text in '{language}'";
                else if (Differences(original.Text, translation.Text) is { } difference)
                    yield return $"{translation.Place}: '{key}' has {difference} than in '{Texts.FallbackLanguage}'";
            }

            foreach (var (key, extra) in table.Entries.Where(pair => !fallback.Entries.ContainsKey(pair.Key)))
                yield return $"{extra.Place}: '{key}' has no text in '{Texts.FallbackLanguage}'";
        }
    }

    private static string? Differences(string original, string translation)
    {
        if (!Same(Placeholder(), original, translation))
            return "other placeholders";
        return Same(Tag(), original, translation) ? null : "other tags";
    }

    private static bool Same(Regex pattern, string original, string translation) =>
        Pieces(pattern, original).SequenceEqual(Pieces(pattern, translation));

    private static IEnumerable<string> Pieces(Regex pattern, string text) =>
        pattern.Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    /// <summary>"{0}", "{1:0%}": a value filled in, with its format.</summary>
    [GeneratedRegex(@"\{\d+[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>A tag that the labels understand, with all that it says.</summary>
    [GeneratedRegex(@"</?(?:color|size|b|link|sprite|br|noparse)\b[^>]*>")]
    private static partial Regex Tag();
}
