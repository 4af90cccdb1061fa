/*
 * Translates the YAML reader's error messages into short hints for whoever writes the content.
 * Describe tidies the message, looks for a known fragment in the Reasons table, and falls back to
 * the reader's own words.
 */
using System.Text.RegularExpressions;
using YamlDotNet.Core;

namespace Pipblade.Engine.Assets;

/// <summary>Says in a few plain words why the YAML reader gave up on a file.</summary>
internal static partial class YamlTrouble
{
    /// <summary>
    /// Describe takes the first entry whose fragment occurs in the message, so a more specific
    /// fragment must stand above a broader one. The fragments depend on YamlDotNet's wording: if
    /// that changes, the entry stops matching and the raw message shows instead.
    /// </summary>
    private static readonly (string Says, string Means)[] Reasons =
    [
        ("quoted scalar, found unexpected end of stream", "a quote is never closed"),
        ("quoted scalar, found wrong indentation", "a quote is never closed, or its next line is not indented"),
        ("did not find expected ',' or ']'", "a '[' is never closed, or a ',' is missing"),
        ("did not find expected ',' or '}'", "a '{' is never closed, or a ',' is missing"),
        ("found invalid mapping", "a ':' is not allowed here; quote a value that holds ': '"),
        ("mapping values are not allowed", "a ':' is not allowed here; quote a value that holds ': '"),
        ("tab character", "a tab stands where only spaces may indent"),
        ("cannot start any token", "a value cannot begin with this character; quote it"),
        ("did not find expected node content", "a value is missing here"),
        ("block mapping, did not find expected key", "a key is missing here, or the line is indented wrongly"),
        ("did not find expected '-' indicator", "a list item is missing here, or the line is indented wrongly"),
        ("did not find expected <document", "something follows the end of the file's value"),
        ("did not find expected alphabetic or numeric character", "an anchor or alias has no name"),
        ("did not find expected comment or line break", "something follows a value on its line"),
    ];

    /// <summary>The reason in the game's words, or the reader's own when it is none of the usual ones.</summary>
    public static string Describe(YamlException error)
    {
        // Line breaks and runs of spaces become one space, so that a fragment matches however the
        // message is wrapped.
        var says = Spaces().Replace(error.Message, " ").Trim().TrimEnd('.');
        foreach (var (known, means) in Reasons)
        {
            if (says.Contains(known, StringComparison.OrdinalIgnoreCase))
                return means;
        }

        // The empty case must come first, as says[0] would throw. Otherwise only the first letter
        // changes: 'While scanning' becomes 'while scanning'.
        return says.Length == 0 ? "the text cannot be read as YAML here" : char.ToLowerInvariant(says[0]) + says[1..];
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
