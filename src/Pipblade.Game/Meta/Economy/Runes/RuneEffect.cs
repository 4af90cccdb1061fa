namespace Pipblade.Game.Meta.Economy.Runes;

/// <summary>When a rune fires.</summary>
public class RuneEffect : Effect
{
    /// <summary>How the next level's gain is written: {0} is its sign and {1} its size.</summary>
    public string UpgradeDifferenceFormat { get; init; } = "({0}{1})";

    public virtual object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        EffectReward switch
        {
            null => [""],
            IncrementableCharmEffectReward growing => growing.GetUpgradeDescriptionParameters(data),
            var reward => reward.GetDescriptionParameters(data),
        };
}

/// <summary>Fires at its moment with a chance that is the same at every level.</summary>
public sealed class HasChanceRuneEffect : RuneEffect
{
    public float Chance { get; init; }

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        this.FiresByChance(trigger, Chance);
}

/// <summary>Stays in force from one moment until another, and cannot fire again in between.</summary>
public abstract class RevertableRuneEffect : RuneEffect
{
    public EffectTriggerType RevertTriggerType { get; init; }

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        this.TryBegin(data, trigger, RevertTriggerType, Fires);

    public override void RevertEffect(EffectData? data) => data.End(() => base.RevertEffect(data));

    protected virtual bool Fires(EffectData? data) => true;
}

/// <summary>Fires with a chance that grows with the rune's level. The chance is its description's last argument.</summary>
public sealed class HasIncrementableChanceRevertableRuneEffect : RevertableRuneEffect
{
    public float InitialApplyChance { get; init; }
    public float IncrementAmount { get; init; }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        base.GetDescriptionParameters(data).WithChance(GetChance(data));

    public override object[] GetUpgradeDescriptionParameters(EffectData? data)
    {
        var chance = GetChance(data);
        var growth = TextExtensions.GetUpgradeDifferenceString(
            chance.ToIntPercent(),
            (chance + IncrementAmount).ToIntPercent(),
            UpgradeDifferenceFormat + "%"
        );
        return [.. base.GetDescriptionParameters(data), growth];
    }

    protected override bool Fires(EffectData? data) => Rng.Value < GetChance(data);

    private float GetChance(EffectData? data) => data.ChanceAtLevel(InitialApplyChance, IncrementAmount);
}

/// <summary>Always fires. What grows with the rune's level is its reward; the two amounts here are only the author's note of that.</summary>
public sealed class IncrementableAmountRuneEffect : RevertableRuneEffect
{
    public int InitialAmount { get; init; }
    public int IncrementAmount { get; init; }
}
