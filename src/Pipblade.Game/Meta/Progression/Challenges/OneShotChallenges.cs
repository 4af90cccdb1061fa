namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>Win several fights with a single hand each. The record's second counter holds this fight's hands.</summary>
public class OneShotEnemiesChallenge : StarChallenge
{
    public int TargetOneShotCount { get; init; } = 10;

    protected sealed override int Goal => TargetOneShotCount;
    protected sealed override bool ShowsProgress => true;
    protected virtual bool DoesRoomCount => true;

    /// <summary>A room is also left by falling in it.</summary>
    private static bool IsRoomWon =>
        Service.Player.CurrentHealth > 0 && ClassicBoardMode.Current is null or { LivingEnemies: [] };

    public sealed override StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data)
    {
        switch (trigger)
        {
            case EffectTriggerType.OnHandPlay:
                data.AdditionalSaveValue1++;
                break;
            case EffectTriggerType.OnCombatRoomStart:
                data.AdditionalSaveValue1 = 0;
                break;
            case EffectTriggerType.OnCombatRoomExit when CountRoom(data):
                return StarChallengeResult.Completed;
            // The realm is complete before its last room is left, and that room counts too.
            case EffectTriggerType.OnBiomeComplete:
                return CompletedIf(CountRoom(data));
        }

        return StarChallengeResult.InProgress;
    }

    /// <returns>Whether the goal has been reached.</returns>
    private bool CountRoom(StarChallengeData data)
    {
        if (data.AdditionalSaveValue1 == 1 && DoesRoomCount && IsRoomWon)
            CountProgress(data);
        return data.ProgressValue >= TargetOneShotCount;
    }
}

/// <summary>Fell several bosses with a single hand each.</summary>
public sealed class OneShotBossesChallenge : OneShotEnemiesChallenge
{
    protected override bool DoesRoomCount =>
        Service.Level.CurrentLevelData.RoomData is CombatRoomData { CurrentEnemyType: EnemyType.Boss };
}
