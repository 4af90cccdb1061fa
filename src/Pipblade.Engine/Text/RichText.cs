using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pipblade.Engine.Text;

/// <summary>
/// Reads the tags of a text: color, size, b, link, sprite, br and noparse. Anything else between angle brackets is
/// ordinary text, and so shows up on the screen.
/// </summary>
public sealed partial class RichText
{
    /// <summary>The icon that a sprite tag without a name shows: the mark on a name that can be edited.</summary>
    public const string DefaultIcon = "Pencil";

    private const int IconCodePoint = 0xFFFC;
    private const string VerbatimEnd = "</noparse>";

    private readonly List<Letter> _letters;
    private readonly Stack<Color> _colors = [];
    private readonly Stack<LetterSize> _sizes = [];
    private int _boldDepth;
    private string? _link;
    private bool _isVerbatim;

    private RichText(List<Letter> letters) => _letters = letters;

    private LetterStyle Style =>
        new(
            _colors.TryPeek(out var color) ? color : null,
            _sizes.TryPeek(out var size) ? size : LetterSize.Normal,
            _boldDepth > 0,
            _link
        );

    /// <summary>Makes what the player typed safe to put inside a rich text.</summary>
    public static string Escape(string typed) => typed.Replace("<", "<noparse><" + VerbatimEnd);

    /// <summary>Fills <paramref name="letters"/> with the text's letters; a literal text has no tags.</summary>
    public static void Parse(string text, bool isLiteral, List<Letter> letters)
    {
        letters.Clear();
        var reader = new RichText(letters);
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            var tagLength = isLiteral ? 0 : reader.ReadTag(rest);
            rest = rest[(tagLength > 0 ? tagLength : reader.ReadCharacter(rest))..];
        }
    }

    private static bool Close<T>(Stack<T> open)
    {
        open.TryPop(out _);
        return true;
    }

    [GeneratedRegex("""^sprite(?:\s*(?:name)?=\s*"?(?<name>[^"\s]+)"?)?(?:\s+index="?\d+"?)?(?<tint>\s+tint=1)?\s*$""")]
    private static partial Regex SpriteTag();

    private int ReadCharacter(ReadOnlySpan<char> text)
    {
        Rune.DecodeFromUtf16(text, out var character, out var length);
        if (character.Value != '\r')
            _letters.Add(new Letter(character.Value == '\t' ? ' ' : character.Value, Style));
        return length;
    }

    /// <summary>Applies the tag that the text starts with and gives its length, or 0 when there is none.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text[0] != '<' || (_isVerbatim && !text.StartsWith(VerbatimEnd)))
            return 0;

        var end = text.IndexOf('>');
        return end > 0 && Apply(text[1..end]) ? end + 1 : 0;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when Color.TryParse(value, out var color):
                _colors.Push(color);
                return true;
            case "size":
                return OpenSize(value);
            case "b":
                _boldDepth++;
                return true;
            case "link":
                _link = value.ToString();
                return true;
            case "br":
                _letters.Add(new Letter('\n', Style));
                return true;
            case "noparse" or "/noparse":
                _isVerbatim = tag[0] != '/';
                return true;
            case "/color":
                return Close(_colors);
            case "/size":
                return Close(_sizes);
            case "/b":
                _boldDepth = Math.Max(0, _boldDepth - 1);
                return true;
            case "/link":
                _link = null;
                return true;
            case "/sprite":
                return true;
            default:
                return AddIcon(tag);
        }
    }

    private bool OpenSize(ReadOnlySpan<char> value)
    {
        var isRelative = value.EndsWith('%');
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) || size <= 0)
            return false;

        _sizes.Push(new LetterSize(isRelative ? size / 100 : size, isRelative));
        return true;
    }

    private bool AddIcon(ReadOnlySpan<char> tag)
    {
        if (SpriteTag().Match(tag.ToString()) is not { Success: true } match)
            return false;

        var name = match.Groups["name"] is { Success: true } given ? given.Value : DefaultIcon;
        _letters.Add(new Letter(IconCodePoint, Style, name, match.Groups["tint"].Success));
        return true;
    }
}
