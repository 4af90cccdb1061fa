namespace Pipblade.Game.Gameplay.Dice.Modifiers;

/// <summary>What the modifiers have in common.</summary>
public sealed class ModifiersConfig : ConfigRecord
{
    /// <summary>The modifiers that a new die may already carry.</summary>
    public IReadOnlyList<ModifierConfig> ApplicableToDrawnFromPackDiceModifiers { get; init; } = [];
}
