namespace Pipblade.Game.Gameplay.Board.Modes;

// The Essence that a won room pays: for its enemies, for the health kept and for the discards not used.
public sealed partial class ClassicBoardMode
{
    // PENDING(ClassicGameModeConfig): private static ClassicGameModeConfig Rates => <the ClassicGameModeConfig>;
    // PENDING(ClassicGameModeConfig): private static bool IsTutorialRoom => Room is RiggedCombatRoomData { IsTutorial: true };

    public int GetEnemyRewardAmount() =>
        Room?.GetEnemyData() switch
        {
            null => 0,
            { EnemyType: EnemyType.Boss } when AngelNodeRemoteConfig.Config is { IsEnabled: true } angel =>
                angel.BossEssenceReward,
            var rank => rank.RewardAmount,
        };

    // PENDING(ClassicGameModeConfig): public int GetHealthRewardAmount() => Maths.RoundToInt(Service.Player.CurrentHealth * (IsTutorialRoom ? Rates.TutorialRewardPerHealth : Rates.RewardPerHealth));

    // PENDING(ClassicGameModeConfig): public int GetThrowsRewardsAmount() => BoardManager.ThrowsAmount * (IsTutorialRoom ? Rates.TutorialRewardPerThrow : Rates.RewardPerThrow);
}
