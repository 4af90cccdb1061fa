namespace Pipblade.Game.UI.Widgets.Colors;

/// <summary>What a coloured word or number in a description stands for.</summary>
public enum TextColorType
{
    Multiplier,
    Damage,
    Health,
    HandSize,
    Essence,
    Throws,
    Retrigger,
    Dice,
    Upgrade,
    Rune,
    Combination,
    TableSlotLevelInCharmTooltip,
}
