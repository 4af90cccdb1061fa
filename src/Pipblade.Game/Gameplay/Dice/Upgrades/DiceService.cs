namespace Pipblade.Game.Gameplay.Dice.Upgrades;

/// <summary>Keeps the level and the shards of every dice material, and grants its upgrades.</summary>
public sealed class DiceService : IService, ISaveable, ITimedUpgradeService
{
    private const int FirstLevel = 1;

    private static readonly ItemRarity[] CollectionRarities =
    [
        ItemRarity.Common,
        ItemRarity.Rare,
        ItemRarity.Epic,
        ItemRarity.Legendary,
    ];

    public DiceService() => this.RegisterSaveable();

    public event Action<DiceConfig> OnDiceUpgraded = delegate { };
    public event Action OnDiceUpgradeStarted = delegate { };

    public Dictionary<DiceConfig, int> DiceLevels { get; private set; } = [];
    public Dictionary<DiceConfig, int> DiceShards { get; private set; } = [];

    /// <summary>Empty while no timed upgrade is running.</summary>
    [Saveable]
    public string CurrentTimedUpgradeDiceName { get; private set; } = "";

    [Saveable]
    public DateTime CurrentUpgradeFinishTime { get; private set; }

    public DiceConfig? CurrentTimedUpgradeDiceConfig => ConfigsData.DiceConfigs.GetConfig(CurrentTimedUpgradeDiceName);

    /// <summary>At the usual pace shards are handed out even before the road has opened the upgrades.</summary>
    public bool CanWinShards =>
        DiceUpgradeRemoteConfig.Config.DiceUpgradeEnabled
        && (!SlowerPaceRemoteConfig.Config.IsEnabled || IsDiceUpgradeMechanicsUnlocked());

    public TimeSpan UpgradeTimeLeft => CurrentUpgradeFinishTime - Service.ServerTime.ServerTimeUTC;

    [Saveable]
    private Dictionary<string, int> DiceLevelsSave
    {
        get => ByName(DiceLevels);
        set => DiceLevels = ByMaterial(value);
    }

    [Saveable]
    private Dictionary<string, int> DiceShardsSave
    {
        get => ByName(DiceShards);
        set => DiceShards = ByMaterial(value);
    }

    private static DiceServiceConfig Config => ConfigsData.DiceServiceConfig;

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.EachWithin(nameof(DiceLevelsSave), FirstLevel, FirstLevel + Config.UpgradeCosts.Count),
            SavedBound.EachAtLeast(nameof(DiceShardsSave)),
            SavedBound.NotAfter(nameof(CurrentUpgradeFinishTime)),
        ];

    public void OnUpdate()
    {
        if (
            GameOptions.Current.IsDebug
            && Keyboard.WasPressed(Key.R)
            && ConfigsData.DiceConfigs.Configs.RandomElement() is { } dice
        )
        {
            UpgradeDice(dice);
            Log.Error($"Upgraded dice: {dice.Name} to level {GetDiceLevel(dice)}");
        }
    }

    public int GetDiceLevel(DiceConfig diceConfig)
    {
        if (!DiceUpgradeRemoteConfig.Config.DiceUpgradeEnabled)
            return FirstLevel;

        DiceLevels.TryAdd(diceConfig, FirstLevel);
        return DiceLevels[diceConfig];
    }

    /// <summary>The level that the screens show, which starts higher for rarer materials.</summary>
    public int GetUIDiceLevel(DiceConfig diceConfig) =>
        GetDiceLevel(diceConfig) + Config.GetRarityLevelOffset(diceConfig.Rarity);

    public void SetDiceLevel(DiceConfig diceConfig, int level) => DiceLevels[diceConfig] = level;

    public bool IsAnyDiceAtLevel(int level) => DiceLevels.Values.Any(stored => stored + 1 >= level);

    /// <summary>Grants a level. The caller has taken the shards and the price.</summary>
    public void UpgradeDice(DiceConfig diceConfig)
    {
        DiceLevels[diceConfig] = DiceLevels.GetValueOrDefault(diceConfig, FirstLevel) + 1;
        Service.Save.Commit();
        OnDiceUpgraded(diceConfig);
    }

    public int GetDiceShards(DiceConfig diceConfig)
    {
        DiceShards.TryAdd(diceConfig, 0);
        return DiceShards[diceConfig];
    }

    public void SetDiceShards(DiceConfig diceConfig, int shardAmount) => DiceShards[diceConfig] = shardAmount;

    public void AddDiceShards(DiceConfig diceConfig, int amount)
    {
        SetDiceShards(diceConfig, GetDiceShards(diceConfig) + amount);
        Service.Save.Commit();
    }

    public bool SpendDiceShards(DiceConfig diceConfig, int amount)
    {
        if (GetDiceShards(diceConfig) < amount)
            return false;

        AddDiceShards(diceConfig, -amount);
        return true;
    }

    public void StartTimedUpgrade(DiceConfig diceConfig)
    {
        CurrentTimedUpgradeDiceName = diceConfig.Name;
        var seconds = Config.GetUpgradeTimeByLevel(GetDiceLevel(diceConfig));
        CurrentUpgradeFinishTime = Service.ServerTime.ServerTimeUTC.AddSeconds(seconds);
        OnDiceUpgradeStarted();
        Service.Notifications.ScheduleAt(
            ConfigsData.NotificationsConfig.DiceUpgradeNotification,
            CurrentUpgradeFinishTime
        );
        Service.Save.Commit();
    }

    /// <summary>Grants the waiting level whatever time is left, since the player can pay to skip the wait.</summary>
    public void CompleteTimedUpgrade()
    {
        if (!HasOngoingTimedUpgrade())
            return;

        var (name, dice) = (CurrentTimedUpgradeDiceName, CurrentTimedUpgradeDiceConfig);
        CurrentTimedUpgradeDiceName = "";
        if (dice is not null)
        {
            UpgradeDice(dice);
            return;
        }

        Log.Error($"Cannot complete the timed upgrade of '{name}': no such dice material is loaded.");
        Service.Save.Commit();
    }

    public bool HasOngoingTimedUpgrade() => !string.IsNullOrEmpty(CurrentTimedUpgradeDiceName);

    public bool IsOngoingTimedUpgrade(DiceConfig diceConfig) => CurrentTimedUpgradeDiceName == diceConfig.Name;

    public bool IsTimerUpgradeAvailableToComplete() => HasOngoingTimedUpgrade() && UpgradeTimeLeft <= TimeSpan.Zero;

    /// <summary>Whether a timed upgrade still counts down, holding back the upgrade of every die until it ends.</summary>
    public bool IsUpgradeCountingDown() =>
        TimedUpgrades.AreOn && HasOngoingTimedUpgrade() && UpgradeTimeLeft > TimeSpan.Zero;

    /// <summary>Draws a rarity for each shard, then gives all shards of a rarity to one material that can still grow.</summary>
    public Dictionary<DiceConfig, int> GetRandomDiceShardsByRarity(int amount)
    {
        var shards = new Dictionary<DiceConfig, int>();
        var candidates = ConfigsData.DiceConfigs.Configs.FindAll(dice => !Config.IsMaxLevel(dice));
        var draws = Enumerable
            .Range(0, amount)
            .Select(_ => Config.DiceShardRarityChances.RandomElementByWeight().Rarity)
            .ToList();
        foreach (var (rarity, count) in draws.CountBy(drawn => drawn))
        {
            // A rarity with nothing left to grow gives way to the lowest one that has something.
            var materials = new[] { rarity }
                .Concat(CollectionRarities)
                .Select(wanted => candidates.FindAll(dice => dice.Rarity == wanted))
                .FirstOrDefault(found => found.Count > 0);
            if (materials is null)
                break;

            var dice = materials[Rng.Range(0, materials.Count)];
            shards[dice] = shards.GetValueOrDefault(dice) + count;
        }

        return shards;
    }

    /// <summary>
    /// Only materials of the collection count: a special one, such as a curse, has no shard requirement and would always
    /// seem ready, though no screen offers its upgrade.
    /// </summary>
    public bool AnyAffordableDiceToUpgrade() =>
        Config.UpgradeableDiceConfigs.Any(dice =>
            dice != ConfigsData.BoardConfig.ClassicDiceConfig
            && Config.IsReadyForUpgrade(dice)
            && Service.Wallet.CanSpend(Config.GetUpgradeCost(dice.Rarity, GetDiceLevel(dice)))
        );

    public int GetFirstDiceRewardContinuousDungeonNo() =>
        ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.DiceShard);

    public bool IsDiceUpgradeMechanicsUnlocked() => Service.ProgressionRoad.HasReached(DungeonRewardType.DiceShard);

    private static Dictionary<string, int> ByName(Dictionary<DiceConfig, int> values) =>
        values.ToDictionary(entry => entry.Key.Name, entry => entry.Value);

    private static Dictionary<DiceConfig, int> ByMaterial(Dictionary<string, int> saved)
    {
        var values = new Dictionary<DiceConfig, int>();
        foreach (var (name, value) in saved)
        {
            if (ConfigsData.DiceConfigs.GetConfig(name) is { } dice)
                values[dice] = value;
        }

        return values;
    }
}
