/*
 * Judges three stars from the trigger that has just fired and the live state of the player, level
 * or board; none of the rules reads or writes the record it is given. A broken limit fails the
 * star at once, and the service then stops asking about it for the run. That is why two of the
 * rules can answer the realm's end with a plain completion, while the first looks at health once
 * more.
 */
namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>Leave every dungeon in good health.</summary>
public sealed class HealthAfterEachDungeonChallenge : StarChallenge
{
    public int MinHealthRequired { get; init; } = 50;

    protected override int Goal => MinHealthRequired;

    private bool IsHurt => Service.Player.CurrentHealth < MinHealthRequired;

    /// <summary>
    /// Only the last level of a dungeon is judged on exit: with a minimum of 50, leaving an earlier
    /// room at 49 changes nothing.
    /// </summary>
    public override StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data) =>
        trigger switch
        {
            EffectTriggerType.OnCombatRoomExit => FailedIf(Service.Level.IsLastLevelInDungeon && IsHurt),
            EffectTriggerType.OnBiomeComplete => CompletedIf(!IsHurt),
            _ => StarChallengeResult.InProgress,
        };
}

/// <summary>Leave every fight in good health.</summary>
public sealed class MinHealthAfterEachBattleChallenge : StarChallenge
{
    public int MinHealthRequired { get; init; } = 2;

    protected override int Goal => MinHealthRequired;

    public override StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data) =>
        trigger switch
        {
            EffectTriggerType.OnCombatRoomExit => FailedIf(Service.Player.CurrentHealth < MinHealthRequired),
            EffectTriggerType.OnBiomeComplete => StarChallengeResult.Completed,
            _ => StarChallengeResult.InProgress,
        };
}

/// <summary>Get by with few discards in each fight.</summary>
public sealed class MaxDiscardsChallenge : StarChallenge
{
    public int MaxDiscardsAllowed { get; init; } = 2;

    protected override int Goal => MaxDiscardsAllowed;

    /// <summary>
    /// With 2 allowed, a count of 1 gives 2 and passes, while a count of 2 gives 3 and fails.
    /// Without a board the sum is null, the comparison is false and the star stays undecided.
    /// </summary>
    public override StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data) =>
        trigger switch
        {
            // The board has not counted this discard yet.
            EffectTriggerType.OnDiscard => FailedIf(
                BoardManager.Current?.CurrentDiscardsAmount + 1 > MaxDiscardsAllowed
            ),
            EffectTriggerType.OnBiomeComplete => StarChallengeResult.Completed,
            _ => StarChallengeResult.InProgress,
        };
}
