namespace Pipblade.Game.UI.Guidance.Tutorials;

/// <summary>The scroll views that a tutorial step can lead the player through.</summary>
public enum ScrollRectTargetName
{
    None,
    ShopScrollRect,
}
