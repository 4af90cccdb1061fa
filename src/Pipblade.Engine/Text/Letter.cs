namespace Pipblade.Engine.Text;

/// <summary>One character or inline icon of a text, with the style that the tags around it gave it.</summary>
/// <param name="Icon">The name of the picture that stands in for the character.</param>
/// <param name="IsTinted">Whether the icon takes the text's colour.</param>
public readonly record struct Letter(int CodePoint, LetterStyle Style, string? Icon = null, bool IsTinted = false)
{
    /// <summary>An inline icon's side, in ems.</summary>
    internal const float IconSize = 1.22f;

    internal bool IsSpace => CodePoint == ' ';
    internal bool IsLineBreak => CodePoint == '\n';
    internal bool IsDigit => CodePoint is >= '0' and <= '9';

    /// <summary>How far the pen moves, in ems.</summary>
    internal float Advance => Icon is null ? Typeface.Advance(CodePoint, Style.IsBold) : IconSize;
}

/// <summary>What the tags say of a stretch of text; where they say nothing, the label decides.</summary>
public readonly record struct LetterStyle(Color? Color, LetterSize Size, bool IsBold, string? Link);

/// <summary>A font size in units, or else as a multiple of the label's.</summary>
public readonly record struct LetterSize(float Value, bool IsRelative)
{
    public static LetterSize Normal => new(1f, IsRelative: true);

    public float Resolve(float fontSize) => IsRelative ? Value * fontSize : Value;
}
