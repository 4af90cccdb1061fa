namespace Pipblade.Engine.Text;

/// <summary>Breaks letters into lines and places them in a rectangle.</summary>
internal sealed class TextLayout
{
    private const float Tolerance = 0.5f;
    private const int ShrinkSteps = 7;

    private readonly List<Line> _lines = [];
    private float _fontSize;
    private float _scale;
    private bool _hasSplitWord;

    public List<Letter> Letters { get; } = [];

    /// <summary>Where each of <see cref="Letters"/> stands, after <see cref="Place"/>.</summary>
    public List<LetterPlace> Places { get; } = [];

    /// <summary>The size of the block of lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => _fontSize * _scale;

    public int LineCount => _lines.Count;

    /// <summary>Breaks the letters into lines of at most <paramref name="width"/>, at <paramref name="scale"/> times their size.</summary>
    public Vector2 Break(float fontSize, float width, float scale = 1f)
    {
        (_fontSize, _scale, _hasSplitWord) = (fontSize, scale, false);
        _lines.Clear();
        Size = Vector2.Zero;
        for (var start = 0; start < Letters.Count; )
        {
            var line = MeasureLine(start, EndOfLine(start, width));
            _lines.Add(line);
            Size = new Vector2(MathF.Max(Size.X, line.Width), Size.Y + line.FontSize * Typeface.LineHeight);
            start = line.End;
        }

        return Size;
    }

    /// <summary>Breaks the letters at the largest size that fits <paramref name="box"/>, and tells whether any does.</summary>
    public bool Fit(Vector2 box, float fontSize, float minFontSize, bool wraps)
    {
        if (FitsAt(1f))
            return true;

        var (fitting, tooLarge) = (minFontSize / fontSize, 1f);
        if (fitting is <= 0f or >= 1f || !FitsAt(fitting))
            return false;

        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = FitsAt(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        return FitsAt(fitting);

        bool FitsAt(float scale)
        {
            Break(fontSize, wraps ? box.X : float.PositiveInfinity, scale);

            // The room above the first line and below the last is empty, so it may stick out.
            var inkHeight = Size.Y - FittedFontSize * (Typeface.LineHeight - 1f);
            return !_hasSplitWord && Size.X <= box.X + Tolerance && inkHeight <= box.Y + Tolerance;
        }
    }

    /// <summary>Places the lines of the last break in <paramref name="box"/>.</summary>
    public void Place(Rect box, Anchor align)
    {
        var (across, down) = (align.Fraction.X, 1f - align.Fraction.Y);
        var top = box.Max.Y - (box.Height - Size.Y) * down;
        Places.Clear();
        foreach (var line in _lines)
        {
            var pen = new Vector2(box.Min.X + (box.Width - line.Width) * across, top - line.FontSize * Typeface.Ascent);
            for (var i = line.Start; i < line.End; i++)
            {
                var place = new LetterPlace(pen, SizeOf(i), AdvanceOf(i));
                Places.Add(place);
                pen.X += place.Advance;
            }

            top -= line.FontSize * Typeface.LineHeight;
        }
    }

    private float SizeOf(int index) => Letters[index].Style.Size.Resolve(_fontSize) * _scale;

    private float AdvanceOf(int index) => Letters[index].IsLineBreak ? 0f : Letters[index].Advance * SizeOf(index);

    private int EndOfLine(int start, float width)
    {
        var (used, wordStart) = (0f, start);
        for (var i = start; i < Letters.Count; i++)
        {
            if (Letters[i].IsLineBreak)
                return i + 1;

            used += AdvanceOf(i);
            if (Letters[i].IsSpace)
            {
                wordStart = IsInsideNumber(i) ? wordStart : i + 1;
            }
            else if (used > width + Tolerance && i > start)
            {
                _hasSplitWord |= wordStart == start;
                return wordStart > start ? wordStart : i;
            }
        }

        return Letters.Count;
    }

    /// <summary>Thousands are grouped with spaces, which must not break the number in two.</summary>
    private bool IsInsideNumber(int space) =>
        space > 0 && space + 1 < Letters.Count && Letters[space - 1].IsDigit && Letters[space + 1].IsDigit;

    private Line MeasureLine(int start, int end)
    {
        var (pen, width, fontSize) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            pen += AdvanceOf(i);
            fontSize = MathF.Max(fontSize, SizeOf(i));
            if (!Letters[i].IsSpace && !Letters[i].IsLineBreak)
                width = pen;
        }

        return new Line(start, end, width, fontSize);
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}

/// <summary>Where a letter stands: the left end of its baseline, its font size and its width.</summary>
internal readonly record struct LetterPlace(Vector2 Pen, float FontSize, float Advance)
{
    public Rect Cell =>
        new(Pen.X, Pen.Y - FontSize * (Typeface.LineHeight - Typeface.Ascent), Advance, FontSize * Typeface.LineHeight);
}
