namespace Pipblade.Game.Meta.Progression.Quests.Conditions;

/// <summary>Looks at the game whenever its state changes.</summary>
public abstract class GameStateQuestCondition : QuestCondition
{
    /// <summary>The rank of the present room's enemies; null where there is no fight.</summary>
    protected static EnemyType? RoomRank =>
        (Service.Level.CurrentLevelData.RoomData as CombatRoomData)?.CurrentEnemyType;

    protected override void Subscribe() => Service.GameFlow.OnStateChanged += ListenState;

    protected override void Unsubscribe() => Service.GameFlow.OnStateChanged -= ListenState;

    protected abstract void OnState(GameState state);

    private void ListenState(GameState state, GameState previous) => OnState(state);
}

/// <summary>Follows the number of stars earned.</summary>
public sealed class CollectStarsQuestCondition : GameStateQuestCondition
{
    public override object[] GetDescriptionParameters() => [];

    protected override void OnState(GameState state) => Set(Service.StarChallengeService.CollectedStars);
}

/// <summary>Follows the number of realms completed.</summary>
public sealed class ReachBiomeQuestCondition : GameStateQuestCondition
{
    public override object[] GetDescriptionParameters() => [];

    protected override void OnState(GameState state) => Set(Service.Level.HighestCompletedBiomeNo);
}

/// <summary>Counts fights won, or only those against a boss.</summary>
public class DefeatEnemiesQuestCondition : GameStateQuestCondition
{
    public bool IsBoss { get; init; }

    protected virtual bool WinCounts => !IsBoss || RoomRank == EnemyType.Boss;

    protected override void OnState(GameState state) => CountIf(state == GameState.Won && WinCounts);
}

/// <summary>Counts fights won with at most one discard left.</summary>
public sealed class DefeatEnemiesNoDamageQuestCondition : DefeatEnemiesQuestCondition
{
    protected override bool WinCounts => base.WinCounts && BoardManager.Current is { ThrowsAmount: <= 1 };
}

/// <summary>Counts fights won against enemies of one rank.</summary>
public sealed class DefeatEnemiesTypeQuestCondition : GameStateQuestCondition
{
    public EnemyType EnemyType { get; init; }

    public override object[] GetDescriptionParameters() => [EnemyType.LocalizedName()];

    protected override void OnState(GameState state) => CountIf(state == GameState.Won && RoomRank == EnemyType);
}

/// <summary>Counts battles begun in one mode.</summary>
public sealed class PlayModeQuestCondition : GameStateQuestCondition
{
    [TextKey]
    public required string Description { get; init; }
    public required BaseGameModeConfig GameModeConfig { get; init; }

    public override object[] GetDescriptionParameters() => [Texts.Get(Description)];

    public override bool CanUse() =>
        GameModeConfig switch
        {
            ClassicGameModeConfig => Service.GameFlow.IsGameModeUnlocked<ClassicGameMode>(),
            EndlessGameModeConfig => Service.GameFlow.IsGameModeUnlocked<EndlessGameMode>(),
            GoldMineGameModeConfig => Service.GameFlow.IsGameModeUnlocked<GoldMineGameMode>(),
            TreasureHuntGameModeConfig => Service.GameFlow.IsGameModeUnlocked<TreasureHuntGameMode>(),
            PvPGameModeConfig => Service.GameFlow.IsGameModeUnlocked<PvPGameMode>(),
            _ => true,
        };

    protected override void OnState(GameState state) =>
        CountIf(state == GameState.Gameplay && Service.GameFlow.CurrentGameMode?.GetGameModeConfig() == GameModeConfig);
}
