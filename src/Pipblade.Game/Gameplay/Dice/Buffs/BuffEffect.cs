namespace Pipblade.Game.Gameplay.Dice.Buffs;

/// <summary>An effect that is asked at the same moments as charms.</summary>
public abstract class BuffEffect
{
    public abstract bool CanBeApplied(EffectTriggerType effectTriggerType);

    public abstract Timeline ApplyEffect(float delay);

    /// <summary>Merges another buff of the same kind into this one.</summary>
    public abstract void Improve(BuffEffect buffEffect);
}

/// <summary>A fire multiplier held as a buff. It answers its moment but has nothing to play.</summary>
public sealed class FireDiceBuffEffect(int permanentMulti) : BuffEffect
{
    public int CurrentPermanentMulti => permanentMulti;

    public override bool CanBeApplied(EffectTriggerType effectTriggerType) =>
        effectTriggerType == EffectTriggerType.OnSingleDicePlay;

    public override Timeline ApplyEffect(float delay) => new();

    public override void Improve(BuffEffect buffEffect) { }
}
