namespace Pipblade.Game.Gameplay.Board.Modes;

// The Essence that a won room pays: for its enemies, for the health kept and for the discards not used.
public sealed partial class ClassicBoardMode
{
    private static ClassicGameModeConfig Rates =>
        ConfigsData.GameModeConfigs.GetConfig<ClassicGameModeConfig>()
        ?? throw new InvalidOperationException("The classic mode has no configuration.");
    private static bool IsTutorialRoom => Room is RiggedCombatRoomData { IsTutorial: true };

    public int GetEnemyRewardAmount() => EnemyRewardAmount(Room);

    /// <summary>
    /// The Essence that beating a room's enemies pays: a boss pays the angel's reward while the angel's rooms are on.
    /// The map's bubble promises the same amount.
    /// </summary>
    public static int EnemyRewardAmount(CombatRoomData? room) =>
        room?.GetEnemyData() switch
        {
            null => 0,
            { EnemyType: EnemyType.Boss } when AngelNodeRemoteConfig.Config is { IsEnabled: true } angel =>
                angel.BossEssenceReward,
            var rank => rank.RewardAmount,
        };

    public int GetHealthRewardAmount() =>
        Maths.RoundToInt(
            Service.Player.CurrentHealth * (IsTutorialRoom ? Rates.TutorialRewardPerHealth : Rates.RewardPerHealth)
        );

    public int GetThrowsRewardsAmount() =>
        BoardManager.ThrowsAmount * (IsTutorialRoom ? Rates.TutorialRewardPerThrow : Rates.RewardPerThrow);
}
