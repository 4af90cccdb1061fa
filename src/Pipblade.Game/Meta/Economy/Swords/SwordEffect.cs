namespace Pipblade.Game.Meta.Economy.Swords;

/// <summary>When a sword's effect fires. Its kinds are the rune kinds without the next level's text, by the same rules.</summary>
public class SwordEffect : Effect;

/// <summary>Fires at its moment with a fixed chance.</summary>
public sealed class HasChanceSwordEffect : SwordEffect
{
    public float Chance { get; init; }

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        this.FiresByChance(trigger, Chance);
}

/// <summary>Stays in force from one moment until another.</summary>
public abstract class RevertableSwordEffect : SwordEffect
{
    public EffectTriggerType RevertTriggerType { get; init; }

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        this.TryBegin(data, trigger, RevertTriggerType, Fires);

    public override void RevertEffect(EffectData? data) => data.End(() => base.RevertEffect(data));

    protected virtual bool Fires(EffectData? data) => true;
}

/// <summary>Fires with a chance that grows with the sword's level. The chance is its description's last argument.</summary>
public sealed class HasIncrementableChanceRevertableSwordEffect : RevertableSwordEffect
{
    public float InitialApplyChance { get; init; }
    public float IncrementAmount { get; init; }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        base.GetDescriptionParameters(data).WithChance(GetChance(data));

    protected override bool Fires(EffectData? data) => Rng.Value < GetChance(data);

    private float GetChance(EffectData? data) => data.ChanceAtLevel(InitialApplyChance, IncrementAmount);
}

/// <summary>Always fires. What grows with the sword's level is its reward; the two amounts here are only the author's note of that.</summary>
public sealed class IncrementableAmountSwordEffect : RevertableSwordEffect
{
    public int InitialAmount { get; init; }
    public int IncrementAmount { get; init; }
}
