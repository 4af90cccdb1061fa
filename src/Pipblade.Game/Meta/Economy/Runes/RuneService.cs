namespace Pipblade.Game.Meta.Economy.Runes;

/// <summary>Keeps the shards and the level of every rune, draws random shards, and runs the one timed upgrade.</summary>
public sealed class RuneService : IService, ISaveable, ITimedUpgradeService
{
    public RuneService() => this.RegisterSaveable();

    public event Action<RuneData> OnRuneUpgraded = delegate { };
    public event Action OnRuneUpgradeStarted = delegate { };

    /// <summary>By record name. Once the save is loaded, every configured rune is here.</summary>
    public Dictionary<string, RuneData> AllRunesData { get; private set; } = [];

    /// <summary>Empty while no timed upgrade is running.</summary>
    [Saveable]
    public string CurrentTimedUpgradeRuneName { get; private set; } = "";

    [Saveable]
    public DateTime CurrentUpgradeFinishTime { get; private set; }

    public List<RuneData> UnlockedRunesData => [.. AllRunesData.Values.Where(rune => rune.IsUnlocked)];

    public RuneConfig? CurrentTimedUpgradeRuneConfig => ConfigsData.RuneConfigs.GetConfig(CurrentTimedUpgradeRuneName);

    public TimeSpan UpgradeTimeLeft => CurrentUpgradeFinishTime - Service.ServerTime.ServerTimeUTC;

    [Saveable, Initializable, Validatable]
    private List<SaveData> AllRunesSaveData
    {
        get => [.. AllRunesData.Values.Select(rune => rune.GetSaveData())];
        set
        {
            AllRunesData = [];
            value.ForEach(Restore);
        }
    }

    // A pending rune that the game no longer has could never be collected, and would hold up every other rune's upgrade.
    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.NotAfter(nameof(CurrentUpgradeFinishTime)),
            SavedBound.NameAmong(
                nameof(CurrentTimedUpgradeRuneName),
                ConfigsData.RuneConfigs.Configs.Select(rune => rune.Name)
            ),
        ];

    public void FillInitializableProperty(string property) => AllRunesData = [];

    public void ValidateProperty(string property)
    {
        foreach (var config in ConfigsData.RuneConfigs.Configs)
            AllRunesData.TryAdd(config.Name, new RuneData(config));
    }

    public int GetFirstRunesRewardContinuousDungeonNo() =>
        ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.RuneShard);

    public bool IsRuneMechanicsUnlocked() => Service.ProgressionRoad.HasReached(DungeonRewardType.RuneShard);

    public LevelProgress GetMechanicsUnlockLevel() =>
        Service.ProgressionRoad.GetUnlockLevel(DungeonRewardType.RuneShard);

    public RuneData GetRuneData(RuneConfig rune) => AllRunesData[rune.Name];

    public bool IsRuneUnlocked(RuneConfig rune) => GetRuneData(rune).IsUnlocked;

    /// <summary>The caller saves.</summary>
    public void AddRuneScraps(RuneConfig rune, int amount) => GetRuneData(rune).ScrapsAmount += amount;

    public bool IsAnyRuneUnlocked() => AllRunesData.Values.Any(rune => rune.IsUnlocked);

    /// <summary><paramref name="level"/> counts from 1, as the screens do.</summary>
    public bool IsAnyRuneAtLevel(int level) =>
        AllRunesData.Values.Any(rune => rune.IsUnlocked && rune.TimesIncremented + 1 >= level);

    public bool HasRuneToUnlock() => IsAnyRuneReadyToUnlock();

    public bool IsAnyRuneReadyToUnlock() => AllRunesData.Values.Any(rune => rune.IsReadyToUnlock);

    /// <summary>Only good for a notification dot: it counts locked runes too, and takes every price to be in Coins.</summary>
    public bool IsAnyRuneReadyToUpgrade() =>
        AllRunesData.Values.Any(rune =>
            rune.HasShardsToUpgrade
            && Service.Wallet.CanSpend(CurrencyType.Coins, rune.RuneConfig.GetUpgradeCost(rune.TimesIncremented))
        );

    /// <summary>Whether any rune, locked or not, still has a use for shards.</summary>
    public bool CanAnyRuneGrow() => AllRunesData.Values.Any(rune => !rune.IsMaxLevel());

    /// <summary>Draws a rune for each shard by itself. Empty when no rune can grow.</summary>
    public Dictionary<RuneConfig, int> GetRandomRuneShardsByRarity(int amount) =>
        Enumerable
            .Range(0, Math.Max(amount, 0))
            .Select(_ => GetRuneShardsByRarity(ConfigsData.RunesConfig.GetRandomRarityByWeight()))
            .OfType<RuneConfig>()
            .CountBy(rune => rune)
            .ToDictionary();

    /// <summary>A rune of that rarity that can still grow, else one of the lowest rarity, from Common up, that has any.</summary>
    public RuneConfig? GetRuneShardsByRarity(ItemRarity rarity)
    {
        var candidates = ConfigsData
            .RuneConfigs.Configs.Where(rune => !GetRuneData(rune).IsMaxLevel())
            .ToLookup(rune => rune.RuneRarity);
        ItemRarity[] wanted = [rarity, ItemRarity.Common, ItemRarity.Rare, ItemRarity.Epic, ItemRarity.Legendary];
        foreach (var choice in wanted)
        {
            if (candidates.Contains(choice))
                return candidates[choice].RandomElement();
        }

        return null;
    }

    /// <summary>The caller has made sure that no other is running, and has taken the price.</summary>
    public void StartTimedUpgrade(RuneConfig rune)
    {
        CurrentTimedUpgradeRuneName = rune.Name;
        var seconds = ConfigsData.RunesConfig.GetUpgradeTimeByLevel(GetRuneData(rune).TimesIncremented);
        CurrentUpgradeFinishTime = Service.ServerTime.ServerTimeUTC.AddSeconds(seconds);
        OnRuneUpgradeStarted();
        Service.Notifications.ScheduleAt(
            ConfigsData.NotificationsConfig.RuneUpgradeNotification,
            CurrentUpgradeFinishTime
        );
        Service.Save.Commit();
    }

    /// <summary>Grants the waiting level whatever time is left, since the player can pay to skip the wait. The caller saves.</summary>
    public void CompleteTimedUpgrade()
    {
        if (!HasOngoingTimedUpgrade())
            return;

        var rune = AllRunesData.GetValueOrDefault(CurrentTimedUpgradeRuneName);
        CurrentTimedUpgradeRuneName = "";
        rune?.Upgrade();
    }

    public bool HasOngoingTimedUpgrade() => !string.IsNullOrEmpty(CurrentTimedUpgradeRuneName);

    public bool IsOngoingTimedUpgrade(RuneConfig rune) => CurrentTimedUpgradeRuneName == rune.Name;

    public bool IsTimerUpgradeAvailableToComplete() => HasOngoingTimedUpgrade() && UpgradeTimeLeft <= TimeSpan.Zero;

    internal void NotifyUpgraded(RuneData rune) => OnRuneUpgraded(rune);

    private void Restore(SaveData record)
    {
        if (
            ConfigsData.RuneConfigs.GetConfig(record.GetProperty<string>(nameof(EffectData.EffectConfigNameSave)))
            is not { } config
        )
            return;

        var rune = AllRunesData[config.Name] = new RuneData(config);
        rune.SetFromSaveData(record);
    }
}
