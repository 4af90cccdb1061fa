namespace Pipblade.Engine.UI;

/// <summary>The way in which a partly filled <see cref="Image"/> grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>
/// A picture, or a plain colour without one. A picture with a border is nine-sliced to the rectangle; any other keeps
/// its shape inside it unless told not to.
/// </summary>
public class Image : Graphic
{
    public Picture? Picture
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidateLayout();
        }
    }

    public bool KeepsAspect { get; set; } = true;

    /// <summary>Scales the border of a nine-sliced picture.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>The part of the picture to show, which repeats beyond 0..1.</summary>
    public Rect? UvRect { get; set; }

    /// <summary>Repeats the picture at this size, shifted by the origin of <see cref="UvRect"/>.</summary>
    public Vector2? TileSize { get; set; }

    /// <summary>How much of the image is shown, from 0 to 1. A sliced picture shrinks, keeping its ends; any other is cut.</summary>
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>The round fills start at twelve o'clock.</summary>
    public FillDirection FillDirection { get; set; }

    /// <inheritdoc cref="Brush.Grey"/>
    public float Grey { get; set; }

    /// <inheritdoc cref="Brush.Hue"/>
    public float Hue { get; set; }

    /// <inheritdoc cref="Brush.Flash"/>
    public float Flash { get; set; }

    /// <inheritdoc cref="Brush.IsAdditive"/>
    public bool IsAdditive { get; set; }

    public override float PreferredWidth => Picture?.Size.X ?? 0f;
    public override float PreferredHeight => Picture?.Size.Y ?? 0f;

    private Brush Brush =>
        new(Color)
        {
            Grey = Grey,
            Hue = Hue,
            Flash = Flash,
            IsAdditive = IsAdditive,
        };

    /// <summary>The share of the unit square that a straight fill shows.</summary>
    private Rect FilledPart =>
        FillDirection switch
        {
            FillDirection.Left => new Rect(1f - FillAmount, 0f, FillAmount, 1f),
            FillDirection.Up => new Rect(0f, 0f, 1f, FillAmount),
            FillDirection.Down => new Rect(0f, 1f - FillAmount, 1f, FillAmount),
            _ => new Rect(0f, 0f, FillAmount, 1f),
        };

    public override void Draw(DrawList list)
    {
        var rect = RectNode.Rect;
        if (FillAmount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;

        if (TileSize is { } tile)
            list.DrawTiled(Picture, rect, new Rect(UvRect?.Min ?? Vector2.Zero, rect.Size / tile), Brush);
        else if (UvRect is { } uv)
            list.DrawTiled(Picture, rect, uv, Brush);
        else if (FillAmount < 1f && FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
            DrawPie(list, Fit(rect));
        else if (Picture is null or { Border.IsEmpty: false })
            list.DrawSliced(Picture, Part(rect, FilledPart), Brush, BorderScale);
        else if (Fit(rect) is var area && Alpha > 0f && list.IsVisible(area))
            list.DrawQuad(list.Rasterize(Picture, area.Size), Part(area, FilledPart), FilledPart, Brush);
    }

    private static Rect Part(Rect whole, Rect share) =>
        new(whole.Min + share.Min * whole.Size, share.Size * whole.Size);

    private Rect Fit(Rect rect)
    {
        if (Picture is null || !KeepsAspect)
            return rect;

        var scale = rect.Size / Picture.Size;
        return Rect.Around(rect.Center, Picture.Size * MathF.Min(scale.X, scale.Y));
    }

    private void DrawPie(DrawList list, Rect area)
    {
        // The rim has a point at every eighth of a turn, which takes in the four corners, and one where the fill ends.
        const int Steps = 8;
        var count = Maths.CeilToInt(FillAmount * Steps) + 1;
        var side = FillDirection == FillDirection.Clockwise ? 1f : -1f;
        Span<Vertex> fan = stackalloc Vertex[count + 1];
        fan[0] = new Vertex(area.Center, new Vector2(0.5f));
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Min((float)i / Steps, FillAmount) * MathF.Tau);
            var uv = (new Vector2(sin * side, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)) + Vector2.One) / 2f;
            fan[i + 1] = new Vertex(area.Min + uv * area.Size, uv);
        }

        list.DrawFan(list.Rasterize(Picture, area.Size), fan, Brush);
    }
}
