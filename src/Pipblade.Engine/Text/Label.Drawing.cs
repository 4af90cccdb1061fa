namespace Pipblade.Engine.Text;

public sealed partial class Label
{
    /// <summary>The folder of the pictures that sprite tags name.</summary>
    public const string IconFolder = "Icons/";

    /// <summary>The width of the ink round each letter, as a share of the font size; 0 for none.</summary>
    public float OutlineWidth { get; set; } = 0.115f;

    public Color OutlineColor { get; set; } = Outline.Ink.Color;

    /// <summary>Whether a label that stands in the world turns to face the viewer.</summary>
    public bool IsBillboard { get; set; }

    public override void Draw(DrawList list)
    {
        if (Color.A <= 0f || Letters.Count == 0)
            return;

        if (IsBillboard)
        {
            list.Transform =
                Matrix4x4.CreateScale(Node.WorldScale)
                * Matrix4x4.CreateFromQuaternion(list.ViewRotation)
                * Matrix4x4.CreateTranslation(Node.Position);
        }

        var reach = Placed.Size;
        if (!list.IsVisible(Rect.FromCorners(RectNode.Rect.Min - reach, RectNode.Rect.Max + reach)))
            return;

        // All the ink goes down first, so that no outline cuts into the letter before it.
        if (OutlineWidth > 0f)
            DrawLetters(list, OutlineWidth);
        DrawLetters(list, outline: 0f);
    }

    private void DrawLetters(DrawList list, float outline)
    {
        var atlas = Stage.Local<GlyphAtlas>();
        var pixelsPerUnit = list.PixelScale * MathF.Max(list.ScreenScale.X, list.ScreenScale.Y);
        var isInk = outline > 0f;
        for (var i = 0; i < Math.Min(_layout.Letters.Count, VisibleCharacters); i++)
        {
            var (letter, place) = (_layout.Letters[i], _layout.Places[i]);
            if (letter.Icon is not null && !isInk && atlas.FindIcon(letter.Icon) is { } icon)
                list.DrawPicture(icon, place.Cell, TintOf(letter));
            if (letter.Icon is not null || letter.IsSpace || letter.IsLineBreak)
                continue;

            var glyph = atlas.Get(list.Textures, letter, outline, place.FontSize * pixelsPerUnit);
            var area = new Rect(place.Pen + glyph.Offset * place.FontSize, glyph.Size * place.FontSize);
            list.DrawQuad(glyph.Raster, area, Rect.Unit, isInk ? InkOf(letter) : FaceOf(letter));
        }
    }

    private Color TintOf(in Letter icon) => icon.IsTinted ? FaceOf(icon) : Color.White.WithAlpha(FaceOf(icon).A);

    private Color FaceOf(in Letter letter) => letter.Style.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color;

    /// <summary>The ink fades faster than the face, or it would show through and turn a fading text grey.</summary>
    private Color InkOf(in Letter letter) => OutlineColor.WithAlpha(OutlineColor.A * MathF.Pow(FaceOf(letter).A, 2f));
}
