namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>The tick marks on a health bar, which crowd closer the more health it stands for. They run right from the node.</summary>
public sealed class EntityHealthViewSeparator : Renderer
{
    /// <summary>One tile of the strip: a plain stretch, then a tick.</summary>
    public Picture? Picture { get; init; }
    public float Height { get; init; } = 0.16f;
    public int HpPerSeparatorAmount { get; init; } = 100;
    public float WidthPerOneSeparator { get; init; } = 0.32f;
    public int MainPartPixelsAmount { get; init; } = 32;
    public int SeparatorPartPixelsAmount { get; init; } = 4;

    /// <summary>The width that the strip is scaled to cover.</summary>
    public float TargetWidth { get; set; } = 10f;

    /// <summary>The strip's width at full health, before scaling.</summary>
    public float CurrentWidth { get; private set; }
    public float DrawnWidth { get; private set; }
    public float TilingX { get; private set; } = 1f;

    public void SetHp(int hp)
    {
        DrawnWidth = CurrentWidth = WidthPerOneSeparator * Math.Max(1, hp / HpPerSeparatorAmount);
        var stretch = TargetWidth / CurrentWidth;
        Node.LocalScale = Node.LocalScale with { X = stretch };

        var ratio = (float)MainPartPixelsAmount / SeparatorPartPixelsAmount;
        TilingX = ratio * stretch / ((ratio + 1f) * stretch - 1f);
    }

    public void UpdateWidth(float share) => DrawnWidth = CurrentWidth * share;

    public override void Draw(DrawList list)
    {
        // The tiling crops each tile, which keeps the ticks equally thin however far the strip is stretched.
        var tile = list.Rasterize(Picture, new Vector2(WidthPerOneSeparator, Height));
        var crop = new Rect(0f, 0f, Maths.Clamp01(TilingX), 1f);
        for (var x = 0f; x + WidthPerOneSeparator * 1.01f < DrawnWidth; x += WidthPerOneSeparator)
            list.DrawQuad(tile, new Rect(x, -Height / 2, WidthPerOneSeparator, Height), crop, Color.White);
    }
}
