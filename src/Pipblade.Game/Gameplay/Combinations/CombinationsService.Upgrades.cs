namespace Pipblade.Game.Gameplay.Combinations;

public sealed partial class CombinationsService
{
    public event Action<CombinationType> OnCombinationUpgraded = delegate { };
    public event Action OnCombinationUpgradeStarted = delegate { };

    public TimeSpan UpgradeTimeLeft => CurrentUpgradeFinishTime - Service.ServerTime.ServerTimeUTC;

    /// <summary>A combination without an upgrade track is at its highest level from the start.</summary>
    public bool IsMaxLevel(CombinationType combinationType) =>
        Config[combinationType].CombinationUpgrade is not { } track
        || GetUpgradeLevel(combinationType) >= track.MaxLevel;

    /// <summary>Whether the tokens suffice for another level; Coins are <see cref="CanAffordUpgrade"/>'s question.</summary>
    public bool CanUpgrade(CombinationType combinationType) =>
        !IsMaxLevel(combinationType) && GetComboData(combinationType).ComboTokens >= TokenPrice(combinationType);

    public bool CanAffordUpgrade(CombinationType combinationType) =>
        Service.Wallet.CanSpend(CurrencyType.Coins, GetUpgradeCost(combinationType));

    /// <summary>The price in Coins of the next level.</summary>
    public int GetUpgradeCost(CombinationType combinationType) =>
        Config[combinationType].CombinationUpgrade?.GetUpgradeCost(GetUpgradeLevel(combinationType)) ?? 0;

    /// <summary>Asks only the first combination, in the order of the records, that has the tokens for its next level.</summary>
    public bool IsAnyCombinationReadyToUpgrade(bool shouldCheckIfAffordable)
    {
        foreach (var key in AllComboData.Keys)
        {
            // A record of a combination that the game no longer has is kept, but can never be upgraded.
            if (!Enum.TryParse<CombinationType>(key, out var type) || GetCombinationFinder(type) is null)
                continue;
            if (Config[type].CombinationUpgrade is null || IsMaxLevel(type) || !CanUpgrade(type))
                continue;

            return !shouldCheckIfAffordable || CanAffordUpgrade(type);
        }

        return false;
    }

    /// <summary><paramref name="level"/> counts from 1, as the screens do.</summary>
    public bool IsAnyComboAtLevel(int level) => AllComboData.Values.Any(combo => combo.UpgradeLevel + 1 >= level);

    /// <summary>Grants a level and takes its tokens. The caller has taken the Coins.</summary>
    public void Upgrade(CombinationType combinationType)
    {
        var combo = GetComboData(combinationType);
        combo.ComboTokens -= TokenPrice(combinationType);
        combo.UpgradeLevel++;
        Service.Analytics.OnCombinationUpgraded(Config[combinationType], combo.UpgradeLevel);
        Service.Save.Commit();
        OnCombinationUpgraded(combinationType);
    }

    public void StartTimedUpgrade(CombinationType combinationType)
    {
        CurrentTimedUpgradeCombinationType = combinationType;
        var seconds = Config.GetUpgradeTimeByLevel(GetUpgradeLevel(combinationType));
        CurrentUpgradeFinishTime = Service.ServerTime.ServerTimeUTC.AddSeconds(seconds);
        OnCombinationUpgradeStarted();
        Service.Notifications.ScheduleAt(
            ConfigsData.NotificationsConfig.CombinationUpgradeNotification,
            CurrentUpgradeFinishTime
        );
        Service.Save.Commit();
    }

    /// <summary>Grants the waiting level whatever time is left, since the player can pay to skip the wait.</summary>
    public void CompleteTimedUpgrade()
    {
        if (!HasOngoingTimedUpgrade())
            return;

        var type = CurrentTimedUpgradeCombinationType;
        CurrentTimedUpgradeCombinationType = CombinationType.None;
        Upgrade(type);
    }

    public bool HasOngoingTimedUpgrade() => CurrentTimedUpgradeCombinationType != CombinationType.None;

    public bool IsOngoingTimedUpgrade(CombinationType combinationType) =>
        combinationType == CurrentTimedUpgradeCombinationType;

    public bool IsTimerUpgradeAvailableToComplete() => HasOngoingTimedUpgrade() && UpgradeTimeLeft <= TimeSpan.Zero;

    /// <summary>Draws the unlocked combination that receives reward tokens, favouring those that lag behind.</summary>
    public CombinationData? GetCombinationByWeight()
    {
        var candidates = new List<TokenCandidate>();
        foreach (var data in UnlockedCombinationTypes.Select(type => Config[type]))
        {
            if (data.CombinationUpgrade is not { } track)
                continue;

            var roomToGrow = (track.UpgradeAmount.Count - 1f) / (GetUpgradeLevel(data.Type) + 1f);
            var weight = MathF.Pow(data.EnhanceWeight, Config.EnhanceWeightModifier) * roomToGrow;
            candidates.Add(new TokenCandidate(data, MathF.Pow(weight, Config.EnhanceBalanceModifier)));
        }

        if (candidates.Count == 0)
        {
            Log.Error("No unlocked combinations with upgrades available. Returning null.");
            return null;
        }

        var roll = Rng.Range(0f, candidates.Sum(candidate => candidate.Weight));
        var reached = 0f;
        foreach (var candidate in candidates)
        {
            reached += candidate.Weight;
            if (roll <= reached)
                return candidate.Data;
        }

        Log.Error("Failed to pick a combination type based on weight. Returning null.");
        return null;
    }

    public int GetUnlockCombinationsRewardContinuousDungeonNo() =>
        ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.UnlockCombinationsMechanics);

    public bool IsCombinationsMechanicsUnlocked() =>
        Service.ProgressionRoad.HasReached(DungeonRewardType.UnlockCombinationsMechanics);

    public LevelProgress GetMechanicsUnlockLevel() =>
        Service.ProgressionRoad.GetUnlockLevel(DungeonRewardType.UnlockCombinationsMechanics);

    private int TokenPrice(CombinationType type) =>
        Config[type].CombinationUpgrade?.GetUpgradeTokensAmount(GetUpgradeLevel(type)) ?? 0;

    private sealed record TokenCandidate(CombinationData Data, float Weight);
}
