namespace Pipblade.Game.Gameplay.Charms;

// The favourite slots, which last from run to run and make their charms likelier to be offered.
public sealed partial class CharmsService
{
    private const int FavoriteSlotsCount = 6;

    /// <summary>Carries the slots whose charms changed.</summary>
    public event Action<List<int>> OnFavoriteCharmChanged = delegate { };
    public event Action<int> OnFavoriteCharmUpgraded = delegate { };
    public event Action OnFavoriteCharmUpgradeStarted = delegate { };

    public TimeSpan UpgradeTimeLeft => CurrentUpgradeFinishTime - Service.ServerTime.ServerTimeUTC;

    private static CharmsConfig Config => ConfigsData.CharmsConfig;
    private List<FavoriteCharmsSlotSaveData> Favorites => FavoriteCharmsSlotSaveDatas;

    private IEnumerable<SavedBound> FavoriteBounds =>
        [
            SavedBound.Mending<List<FavoriteCharmsSlotSaveData>>(
                nameof(FavoriteCharmsSlotSaveDatas),
                $"{FavoriteSlotsCount} slots, each at a level of the track and with a charm of the game or none",
                MendFavorites
            ),
            SavedBound.Within(nameof(CurrentTimedUpgradeSlotId), NoSlot, FavoriteSlotsCount - 1),
            SavedBound.NotAfter(nameof(CurrentUpgradeFinishTime)),
        ];

    public bool IsFavoriteCharmsUnlocked() =>
        FavouriteCharmsRemoteConfig.Config.IsEnabled
        && Service.ProgressionRoad.HighestCompletedContinuousDungeonNo >= GetUnlockRewardContinuousDungeonNo();

    /// <summary>The place on the road, counted over all its realms from 1, of the reward that opens the favourites.</summary>
    public static int GetUnlockRewardContinuousDungeonNo() =>
        ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.FavoritesUnlock);

    public bool IsFavoriteSlotUnlocked(int id) => IsFavoriteSlot(id) && Favorites[id].IsUnlocked;

    public bool IsFavoriteCharm(CharmConfig charm) => FavoriteSlotOf(charm) != NoSlot;

    public bool AreFavoriteCharmsFull() => !Favorites.Exists(slot => slot.IsFree);

    /// <summary>Null for an empty slot, and for a charm that is not unlocked.</summary>
    public CharmConfig? GetFavoriteCharmById(int id) =>
        UnlockedCharms.FirstOrDefault(charm => charm.Name == Favorites[id].CharmName);

    public int GetFavoriteSlotLevel(int id) => Favorites[id].Level;

    /// <summary>The factor on the charm's chance of being offered.</summary>
    public float GetFavoriteCharmChanceMultiplier(CharmConfig charm) =>
        FavoriteSlotOf(charm) is var id and not NoSlot
            ? 1f + Config.GetFavoriteCharmSlotChanceMultiplier(Favorites[id].Level)
            : 1f;

    public void UnlockFavoriteSlot(int id)
    {
        if (!IsFavoriteSlot(id))
            return;

        Favorites[id].IsUnlocked = true;
        Service.Save.Commit();
    }

    public void AddToFavorites(CharmConfig charm)
    {
        var id = Favorites.FindIndex(slot => slot.IsFree);
        if (id == NoSlot || IsFavoriteCharm(charm))
            return;

        SetFavoriteSlot(id, charm);
        Service.Save.Commit();
    }

    public void RemoveFromFavorites(CharmConfig charm)
    {
        var id = FavoriteSlotOf(charm);
        if (id == NoSlot)
            return;

        Favorites[id].CharmName = "";
        OnFavoriteCharmChanged([id]);
        Service.Save.Commit();
    }

    /// <summary>Does not save.</summary>
    public void SetFavoriteSlot(int id, CharmConfig charm)
    {
        Favorites[id].CharmName = charm.Name;
        OnFavoriteCharmChanged([id]);
    }

    /// <summary>The charms change places; the levels stay with the slots.</summary>
    public void SwapFavoriteSlots(int firstId, int secondId)
    {
        if (!IsFavoriteSlot(firstId) || !IsFavoriteSlot(secondId))
            return;

        var (first, second) = (Favorites[firstId], Favorites[secondId]);
        (first.CharmName, second.CharmName) = (second.CharmName, first.CharmName);
        OnFavoriteCharmChanged([firstId, secondId]);
        Service.Save.Commit();
    }

    public bool IsAnyFavoriteCharmSlotReadyToUpgrade() =>
        Favorites.Exists(slot =>
            slot.IsUnlocked
            && !Config.IsFavoriteCharmSlotMaxLevel(slot.Level)
            && Service.Wallet.CanSpend(CurrencyType.Coins, Config.GetFavoriteCharmSlotUpgradePrice(slot.Level))
        );

    /// <summary>The caller charges the price.</summary>
    public void UpgradeFavoriteCharmSlot(int id)
    {
        if (Config.IsFavoriteCharmSlotMaxLevel(Favorites[id].Level))
            return;

        Favorites[id].Level++;
        OnFavoriteCharmUpgraded(id);
        Service.Save.Commit();
    }

    /// <summary>The caller charges the price and sees to it that no other upgrade is running.</summary>
    public void StartTimedUpgrade(int id)
    {
        CurrentTimedUpgradeSlotId = id;
        var seconds = Config.GetUpgradeTimeByLevel(Favorites[id].Level);
        CurrentUpgradeFinishTime = Service.ServerTime.ServerTimeUTC.AddSeconds(seconds);
        OnFavoriteCharmUpgradeStarted();
        Service.Notifications.ScheduleAt(
            ConfigsData.NotificationsConfig.CharmsUpgradeNotification,
            CurrentUpgradeFinishTime
        );
        Service.Save.Commit();
    }

    /// <summary>Grants the waiting level whatever time is left, since the player can pay to skip the wait.</summary>
    public void CompleteTimedUpgrade()
    {
        if (!HasOngoingTimedUpgrade())
            return;

        var id = CurrentTimedUpgradeSlotId;
        CurrentTimedUpgradeSlotId = NoSlot;
        UpgradeFavoriteCharmSlot(id);
    }

    public bool HasOngoingTimedUpgrade() => CurrentTimedUpgradeSlotId != NoSlot;

    public bool IsOngoingTimedUpgrade(int id) => CurrentTimedUpgradeSlotId == id;

    public bool IsTimerUpgradeAvailableToComplete() => HasOngoingTimedUpgrade() && UpgradeTimeLeft <= TimeSpan.Zero;

    /// <summary>The same list when it is possible; else each slot at the nearest level, and without a charm that is gone.</summary>
    private static List<FavoriteCharmsSlotSaveData> MendFavorites(List<FavoriteCharmsSlotSaveData> slots)
    {
        if (slots.Count != FavoriteSlotsCount)
            return NewFavoriteSlots();

        var top = Math.Max(Config.FavoriteCharmSlotUpgradeData.Count, 1);
        var mended = slots.ConvertAll(slot => new FavoriteCharmsSlotSaveData
        {
            IsUnlocked = slot.IsUnlocked,
            Level = Math.Clamp(slot.Level, 1, top),
            CharmName = IsEmptyOrKnown(slot.CharmName) ? slot.CharmName : null,
        });
        var isPossible = mended
            .Zip(slots)
            .All(pair => pair.First.Level == pair.Second.Level && pair.First.CharmName == pair.Second.CharmName);
        return isPossible ? slots : mended;
    }

    /// <summary>A slot that was emptied holds an empty name, one never filled none.</summary>
    private static bool IsEmptyOrKnown(string? charmName) =>
        string.IsNullOrEmpty(charmName) || ConfigsData.CharmConfigs.GetConfig(charmName) is not null;

    private static List<FavoriteCharmsSlotSaveData> NewFavoriteSlots() =>
        [
            .. Enumerable
                .Range(0, FavoriteSlotsCount)
                .Select(id => new FavoriteCharmsSlotSaveData { IsUnlocked = id == 0 }),
        ];

    private bool IsFavoriteSlot(int id) => id >= 0 && id < Favorites.Count;

    private int FavoriteSlotOf(CharmConfig charm) => Favorites.FindIndex(slot => slot.CharmName == charm.Name);
}
