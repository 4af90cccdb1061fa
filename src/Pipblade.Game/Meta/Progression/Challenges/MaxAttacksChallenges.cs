/*
 * Splits the rule in two: the base class gives the verdict, and a subclass decides through Count
 * how the record's ProgressValue grows or starts again. Both subclasses share the limit and the
 * filter on board submodes, and differ in whether the count spans the run or one fight.
 */
namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>A star for being attacked seldom. Chests and gold mines have no say in it.</summary>
public abstract class MaxAttacksReceivedChallenge : StarChallenge
{
    public int MaxAttacksAllowed { get; init; } = 3;

    protected sealed override int Goal => MaxAttacksAllowed;

    public sealed override StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data)
    {
        // Any other submode leaves before Count, so its triggers neither change the count nor
        // decide the star.
        if (ClassicBoardMode.Current?.CurrentSubmode is not (null or DefaultEnemyClassicSubmode))
            return StarChallengeResult.InProgress;

        // Must come before the verdict, so that the present attack is included: with 3 allowed,
        // the fourth brings the count to 4 and fails.
        Count(trigger, data);
        return trigger switch
        {
            EffectTriggerType.OnAfterEnemyAttack => FailedIf(data.ProgressValue > MaxAttacksAllowed),
            EffectTriggerType.OnBiomeComplete => StarChallengeResult.Completed,
            _ => StarChallengeResult.InProgress,
        };
    }

    protected abstract void Count(EffectTriggerType trigger, StarChallengeData data);
}

/// <summary>Counts the attacks of the whole run.</summary>
public sealed class MaxAttacksReceivedInBiomeChallenge : MaxAttacksReceivedChallenge
{
    protected override bool ShowsProgress => true;

    protected override void Count(EffectTriggerType trigger, StarChallengeData data)
    {
        if (trigger == EffectTriggerType.OnAfterEnemyAttack)
            CountProgress(data);
    }
}

/// <summary>Counts the attacks of each fight by itself.</summary>
public sealed class MaxAttacksReceivedInDungeonChallenge : MaxAttacksReceivedChallenge
{
    /// <summary>
    /// Raises the count directly, without OnProgressChanged, as this rule's description shows no
    /// progress.
    /// </summary>
    protected override void Count(EffectTriggerType trigger, StarChallengeData data)
    {
        if (trigger == EffectTriggerType.OnAfterEnemyAttack)
            data.ProgressValue++;
        else if (trigger == EffectTriggerType.OnCombatRoomStart)
            data.ProgressValue = 0;
    }
}
