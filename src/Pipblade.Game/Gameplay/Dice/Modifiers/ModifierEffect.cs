namespace Pipblade.Game.Gameplay.Dice.Modifiers;

/// <summary>What a modifier does to a die. It changes the die's record, so the bag keeps the change.</summary>
public abstract class ModifierEffect : IWeightedElement
{
    public Picture? EffectIcon { get; init; }
    public float Weight { get; init; } = 1f;

    /// <summary>Whether the effect is shown by its own <see cref="EffectIcon"/>.</summary>
    public virtual bool ShowIconField => true;

    public virtual Picture? GetEffectIcon() => EffectIcon;

    public virtual object[] GetDescriptionParameters() => [];

    public abstract void ApplyEffect(UIDiceVisual uiDiceVisual);

    public virtual bool CanBeReceived() => true;

    /// <summary>The effect as it stands now, with whatever it has drawn.</summary>
    public ModifierEffect Copy() => (ModifierEffect)MemberwiseClone();

    protected static void Change(UIDiceVisual die, DiceConfig material, List<FaceType> faces)
    {
        die.DiceData.OverrideData(material, faces);
        die.Setup(die.DiceData);
    }
}

/// <summary>Takes a die out of the run.</summary>
public sealed class DestroyDiceModifierEffect : ModifierEffect
{
    public override void ApplyEffect(UIDiceVisual uiDiceVisual) => uiDiceVisual.Break();
}

/// <summary>Does nothing to a die, so no modifier may be made of it.</summary>
public sealed class MakeCopyOfDiceInSameColumnModifierEffect : ModifierEffect
{
    public override void ApplyEffect(UIDiceVisual uiDiceVisual) { }
}
