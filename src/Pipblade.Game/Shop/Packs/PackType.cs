namespace Pipblade.Game.Shop.Packs;

/// <summary>What a pack of the in-run shop holds.</summary>
public enum PackType
{
    Charm,
    Modifier,
    Dice,
}
