namespace Pipblade.Game.Gameplay.Modes.Treasure;

/// <summary>Floor after floor of chests, each to be broken in a few hands while two combinations do not count.</summary>
public sealed class TreasureHuntGameMode : SideGameMode<TreasureHuntGameModeConfig>
{
    private const int FloorsPerDifficulty = 4;

    private readonly CombinationBan _ban = new();

    /// <summary>The floor that the player has reached.</summary>
    [Saveable]
    public int CurrentRoundNo { get; private set; } = 1;

    protected override IEnumerable<SavedBound> Bounds => [SavedBound.AtLeast(nameof(CurrentRoundNo), 1)];

    public float CurrentDifficultyMultiplier => (CurrentRoundNo - 1) / FloorsPerDifficulty + 1;

    /// <summary>The chests take their turns in the order of their records.</summary>
    public TreasureChestConfig CurrentTreasureChestConfig => Chests[(CurrentRoundNo - 1) % Chests.Count];

    private static IReadOnlyList<TreasureChestConfig> Chests => ConfigsData.TreasureChestConfigs.Configs;

    /// <summary>What this floor's chest holds. Gems do not grow with the floors.</summary>
    public List<CurrencyPair> CurrentRewards =>
        CurrentTreasureChestConfig.BaseRewards.ConvertAll(reward =>
            reward.CurrencyType == CurrencyType.Gems
                ? reward
                : reward with
                {
                    Amount = Maths.RoundToInt(reward.Amount * CurrentDifficultyMultiplier),
                }
        );

    /// <summary>The realm that must be behind the player before this floor opens.</summary>
    public int RequiredRealmNo => (CurrentRoundNo - 1) / Config.FloorsPerBiome + 1;

    public bool IsFloorOpen => Service.Level.GetCurrentLevel().BiomeNo > RequiredRealmNo;

    /// <summary>The chest's own combination and one more, which is the same for the same seed.</summary>
    public static List<CombinationType> GetCombinationsToDisable(TreasureChestConfig chestConfig, int seed)
    {
        var own = chestConfig.CombinationTypeToDisable;
        var spared = new[] { own, CombinationType.None, CombinationType.HighDice, CombinationType.FiveOfAKind };
        return [own, Enum.GetValues<CombinationType>().Except(spared).RandomElement(seed)];
    }

    public void IncrementCurrentRoundNo() => CurrentRoundNo++;

    public void DisableCombinations() => _ban.Impose(CurrentTreasureChestConfig);

    public void EnableCombinations() => _ban.Lift();

    public override void Deinitialize()
    {
        this.Save();
        base.Deinitialize();
        EnableCombinations();
    }

    public override BaseBoardMode GetBoardMode() => new TreasureHuntBoardMode(this);

    public override ITemplate<Dungeon> GetDungeonPrefab() =>
        ConfigsData.LevelServiceConfig.TreasureHuntModeDungeonPrefab;

    public override Type GetStartModeSequenceType() => typeof(StartTreasureHuntModeSequence);

    public override Type GetWinModeSequenceType() => typeof(WinTreasureHuntModeSequence);

    public override Type GetLoseModeSequenceType() => typeof(LoseTreasureHuntModeSequence);

    public override Type GetAbandonModeSequenceType() => typeof(AbandonTreasureHuntModeSequence);

    public override Type GetExitBattleModeSequenceType() => typeof(ExitBattleTreasureHuntModeSequence);
}
