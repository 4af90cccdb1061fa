namespace Pipblade.Game.Gameplay.Modes;

/// <summary>A mode's settings. Dice and charms name these records to stay out of a mode.</summary>
public abstract class BaseGameModeConfig : ConfigRecord
{
    public virtual int InitialDiceCount { get; init; } = 25;
    public required DiceConfig InitialDiceConfig { get; init; }
}

/// <summary>What a won fight pays on top of its enemies' reward.</summary>
public sealed class ClassicGameModeConfig : BaseGameModeConfig
{
    public float RewardPerHealth { get; init; } = 1f;

    /// <summary>For each discard left.</summary>
    public int RewardPerThrow { get; init; } = 1;
    public float TutorialRewardPerHealth { get; init; } = 1f;
    public int TutorialRewardPerThrow { get; init; } = 1;
    public int BossKillGemsReward { get; init; } = 100;
    public int BossKillCoinsReward { get; init; } = 100;
}

/// <summary>How the Coins of an endless dungeon grow.</summary>
public sealed class EndlessGameModeConfig : BaseGameModeConfig
{
    public float CoinRewardDungeonNoMultiplier { get; init; } = 2.1f;
    public Vector2 CoinRewardMultiplierRange { get; init; } = new(0.45f, 0.55f);

    public int GetCoinReward(int dungeonNo) =>
        Maths.RoundToInt(
            Rng.Range(CoinRewardMultiplierRange.X, CoinRewardMultiplierRange.Y)
                * (CoinRewardDungeonNoMultiplier * dungeonNo + dungeonNo + 1)
        );
}

/// <summary>The settings of a mode that is played on a table of its own.</summary>
public abstract class SideGameModeConfig : BaseGameModeConfig
{
    public required TableConfig TableConfig { get; init; }

    public static T Of<T>()
        where T : SideGameModeConfig =>
        ConfigsData.GameModeConfigs.GetConfig<T>()
        ?? throw new InvalidOperationException($"The game modes have no {typeof(T).Name}.");
}
