namespace Pipblade.Game.Gameplay.Dice.Modifiers;

/// <summary>A modifier on offer, with the effect that was drawn for it.</summary>
public sealed class ModifierData(ModifierConfig modifierConfig, ModifierEffect modifierEffect)
{
    public ModifierConfig ModifierConfig { get; } = modifierConfig;

    /// <summary>A copy, so that a later draw from the same record cannot change what this offer gives.</summary>
    public ModifierEffect ModifierEffect { get; } = modifierEffect.Copy();

    public Picture? Icon => ModifierConfig.Icon(ModifierEffect);
    public string Description => ModifierConfig.Description(ModifierEffect);
    public bool BreaksDice => ModifierEffect is DestroyDiceModifierEffect;

    public void ApplyEffect(UIDiceVisual uiDiceVisual) => ModifierEffect.ApplyEffect(uiDiceVisual);
}
