namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>A star that is judged once, when the realm is cleared.</summary>
public abstract class OnFinishChallenge : StarChallenge
{
    protected abstract bool IsMet { get; }

    public sealed override StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data) =>
        trigger == EffectTriggerType.OnBiomeComplete ? CompletedIf(IsMet) : StarChallengeResult.InProgress;
}

/// <summary>Finish the realm with Essence to spare.</summary>
public sealed class EssenceOnFinishChallenge : OnFinishChallenge
{
    public int MinEssenceRequired { get; init; } = 1000;

    protected override int Goal => MinEssenceRequired;
    protected override bool IsMet => Service.Wallet.GetAmountOf(CurrencyType.Essence) >= MinEssenceRequired;
}

/// <summary>Finish the realm in good health.</summary>
public sealed class HealthOnFinishChallenge : OnFinishChallenge
{
    public int MinHealthRequired { get; init; } = 50;

    protected override int Goal => MinHealthRequired;
    protected override bool IsMet => Service.Player.CurrentHealth >= MinHealthRequired;
}

/// <summary>Finish the realm with few charms.</summary>
public sealed class MaxCharmsOnFinishChallenge : OnFinishChallenge
{
    public int MaxCharmsAllowed { get; init; } = 3;

    protected override int Goal => MaxCharmsAllowed;
    protected override bool IsMet => Service.Charms.EquippedCharms.Count() <= MaxCharmsAllowed;
}

/// <summary>Enter the realm's last fight with a light bag.</summary>
public sealed class MaxDiceInBagOnFinishChallenge : StarChallenge
{
    public int MaxDiceAllowed { get; init; } = 25;

    protected override int Goal => MaxDiceAllowed;

    public override StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data) =>
        trigger == EffectTriggerType.OnCombatRoomStart
        && Service.Level is { IsLastLevelInBiome: true, IsLastLevelInDungeon: true }
            ? CompletedIf(Service.Bag.AvailableDice.Count <= MaxDiceAllowed)
            : StarChallengeResult.InProgress;
}
