namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>Fires at its moment by chance. Like every chance condition, it rolls anew each time it is asked.</summary>
public sealed class HasChanceCharmEffect : GateCharmEffect
{
    public float Chance { get; init; }

    protected override bool IsOpen => Roll(Chance);
}

/// <summary>Fires by chance for each scoring die.</summary>
public sealed class PlayedDiceHasChanceToGetRewardCharmEffect : GateCharmEffect
{
    public float GetRewardChance { get; init; }

    protected override bool IsOpen => Roll(GetRewardChance);
    protected override object[] OwnParameters => [GetRewardChance.ToIntPercentString()];
}

/// <summary>Fires by chance, and what it gives lasts until the battle ends.</summary>
public sealed class HasChanceResettableCharmEffect : GateCharmEffect, IResettableOnBattleEndEffect
{
    /// <summary>An entry for each application in force, those made by a copier included.</summary>
    private readonly List<EffectData?> _applications = [];

    public float Chance { get; init; }

    protected override bool IsOpen => Roll(Chance);
    protected override object[] OwnParameters => [Chance.ToIntPercentString()];

    public override void ApplyEffect(EffectData? data)
    {
        _applications.Add(data);
        base.ApplyEffect(data);
    }

    public override void RevertEffect(EffectData? data)
    {
        while (_applications.Remove(data))
            base.RevertEffect(data);
    }

    public void ResetEffect(EffectData data) => RevertEffect(data);
}

/// <summary>Always fires, but any hand may be the charm's last.</summary>
public sealed class HasChanceToDestroyAfterHandPlayedCharmEffect : CharmEffect, IResettableOnHandPlayedEffect
{
    public float ChanceToDestroy { get; init; }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [.. base.GetDescriptionParameters(data), ChanceToDestroy.ToIntPercentString()];

    public void ResetEffect(EffectData data)
    {
        if (data is not CharmData charm || !Roll(ChanceToDestroy))
            return;

        Service.Table.CharmsHolder?.DestroyCharmVisual(charm);
        Service.Charms.UnequipCharm(charm);
    }
}

/// <summary>May turn a scoring die into another material for the rest of the run.</summary>
public sealed class PlayedDiceHasChanceToChangeMaterialCharmEffect : CharmEffect
{
    public float ChangeMaterialChance { get; init; }
    public required DiceConfig NewDiceConfig { get; init; }

    public float CalculateChance(EffectData? data) => data.BySlot(ChangeMaterialChance);

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        base.CanBeApplied(trigger, data)
        && Roll(CalculateChance(data))
        && BoardManager.Current?.CurrentPlayedDice is { } die
        && die.DiceData.DiceConfig != NewDiceConfig;

    /// <summary>Gives no reward, and a recast die stays recast.</summary>
    public override void ApplyEffect(EffectData? data) => RecastPlayedDice(NewDiceConfig);

    public override void RevertEffect(EffectData? data) { }

    public override object[] GetApplyEffectParameters(EffectData? data) => [];

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [CalculateChance(data).ToIntPercentString(), NewDiceConfig.DiceMaterialNameLocalized];
}
