namespace Pipblade.Game.UI.Widgets.Tabs;

/// <summary>A tab that changes its picture while it is selected.</summary>
public sealed class SpriteSwapTabButton : TabButton
{
    public Picture? SelectedSprite { get; init; }
    public Picture? UnselectedSprite { get; init; }
    public Image? Image { get; init; }

    public override void SetSelected(bool isSelected)
    {
        base.SetSelected(isSelected);
        Image?.Picture = isSelected ? SelectedSprite : UnselectedSprite;
    }
}
