namespace Pipblade.Game.Gameplay.Modes.Mining;

/// <summary>The rules and prizes of the gold mine, as a mode and as a room of a dungeon.</summary>
public sealed class GoldMineGameModeConfig : SideGameModeConfig
{
    public static GoldMineGameModeConfig Current => Of<GoldMineGameModeConfig>();

    public float TimeScale { get; init; } = 1.25f;
    public required ITemplate<GoldMineVisual> GoldMineVisualPrefab { get; init; }

    /// <summary>The mine's picture on the map.</summary>
    public required Picture GoldMineSprite { get; init; }

    /// <summary>The steps of a mine room, by rising threshold and all in one currency.</summary>
    public List<GoldMineStep> GameplaySteps { get; init; } = [];

    /// <summary>The steps of the mode, by rising threshold and all in one currency.</summary>
    public List<GoldMineStep> ModeSteps { get; init; } = [];

    public CurrencyPair EntryCost { get; init; } = new(CurrencyType.Gems, 10);
    public int FreeEntryRateInSeconds { get; init; } = 10;
    public int AttackCount { get; init; } = 3;
    public int DiscardCount { get; init; } = 1;

    /// <summary>The percentage that a full bingo card adds to the reward.</summary>
    public int MegaRewardBoost { get; init; } = 15;
    public IReadOnlyList<BingoCombinationData> BingoCombinationData { get; init; } = [];

    public List<GoldMineStep> GetSteps(bool isGameplaySubmodule) => isGameplaySubmodule ? GameplaySteps : ModeSteps;

    /// <summary>The steps of the mine that is met now: a room's during a run, otherwise the mode's.</summary>
    public List<GoldMineStep> GetCurrentSteps() => GetSteps(Service.GameFlow.IsBiomeInProgress);

    /// <summary>The damage that reaches the last of the current steps.</summary>
    public int GetGoal() => GetCurrentSteps().Select(step => step.DamageThreshold).DefaultIfEmpty().Max();

    /// <summary>Every step reached pays. Null for a mine without steps.</summary>
    public CurrencyPair? GetReward(long damage, bool isBingo)
    {
        if (GetCurrentSteps() is not [var first, ..] steps)
            return null;

        var sum = steps.Where(step => step.DamageThreshold <= damage).Sum(step => step.Reward.Amount);
        // In whole percents, since a fraction such as 1.04 is not exact and would floor 234 to 233.
        var boosted = isBingo ? (int)Math.Floor((100L + MegaRewardBoost) * sum / 100d) : sum;
        return first.Reward with { Amount = boosted };
    }
}

/// <summary>What the mine pays once the total damage has come this far.</summary>
public sealed record GoldMineStep(int DamageThreshold, CurrencyPair Reward);
