namespace Pipblade.Game.UI.Kit;

/// <summary>A star-shaped sticker that shouts a discount or a bonus.</summary>
public sealed class Sticker : Image
{
    public Label Label { get; internal set; } = null!;
}
