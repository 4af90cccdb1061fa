namespace Pipblade.Game.Gameplay.Charms;

/// <summary>The charms of the run, slot by slot, and the locks on them. The table only shows what is kept here.</summary>
public sealed partial class CharmsService : IService, ISaveable, ITimedUpgradeService
{
    public const int NoSlot = -1;

    private List<EquippedCharmData> _equipped = [];

    public CharmsService()
    {
        this.RegisterSaveable();
        Service.GameFlow.OnStateChanged += (_, _) => RefreshUnlockedCharms();
    }

    /// <summary>A charm was bought or won, and is about to be equipped.</summary>
    public event Action<CharmData> OnCharmPurchased = delegate { };

    /// <summary>While off, no charm counts, fires or shows.</summary>
    public bool CharmsEnabled { get; private set; } = true;

    /// <summary>In the order of their slots.</summary>
    public IReadOnlyList<EquippedCharmData> EquippedCharms => _equipped;

    /// <summary>The charms that the road has opened so far.</summary>
    public HashSet<CharmConfig> UnlockedCharms { get; private set; } = [];

    // Loaded before the charms, so that one in a locked slot stays switched off.
    [Saveable("LockedSlotsSaveable"), Initializable]
    public HashSet<int> LockedSlots { get; private set; } = [];

    // The favourite slots come between the locks and the charms in the saved record.
    [Saveable, Initializable]
    public List<FavoriteCharmsSlotSaveData> FavoriteCharmsSlotSaveDatas { get; private set; } = NewFavoriteSlots();

    [Saveable]
    public int CurrentTimedUpgradeSlotId { get; private set; } = NoSlot;

    [Saveable]
    public DateTime CurrentUpgradeFinishTime { get; private set; }

    [Saveable]
    private List<SaveData> EquippedCharmsSaveData
    {
        get
        {
            if (Service.GameFlow.CurrentGameMode is { AllowSavingDuringGameMode: false })
                return [];
            return [.. _equipped.Select(charm => charm.ToSave())];
        }
        set
        {
            RemoveAllCharms();
            foreach (var saved in value.Select(EquippedCharmData.FromSave).OfType<EquippedCharmData>())
                EquipCharm(saved.CharmData, saved.SlotIndex);
        }
    }

    private static int SlotsCount => Service.Table.GetCurrentTableConfig().SlotsCount;

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            .. FavoriteBounds,
            SavedBound.InEachRecord(nameof(EquippedCharmsSaveData), SavedBound.AtLeast(EquippedCharmData.CounterKey)),
        ];

    public void FillInitializableProperty(string property)
    {
        if (property == nameof(FavoriteCharmsSlotSaveDatas))
            FavoriteCharmsSlotSaveDatas = NewFavoriteSlots();
        else
            LockedSlots = [];
    }

    public EquippedCharmData? GetEquippedCharm(int slot) => _equipped.Find(charm => charm.SlotIndex == slot);

    public int GetCharmSlotIndex(CharmData charm) => Find(charm)?.SlotIndex ?? NoSlot;

    public int GetEmptySlotsCount() => SlotsCount - _equipped.Count;

    /// <summary>The first slot that is empty and not locked, or <see cref="NoSlot"/>.</summary>
    public int FindFreeSlot() => UnlockedSlots().FirstOrDefault(slot => GetEquippedCharm(slot) is null, NoSlot);

    public void CharmPurchased(CharmData charm) => OnCharmPurchased(charm);

    /// <summary>Does nothing when the slot is taken or is not on the table: finding room is the caller's job.</summary>
    public void EquipCharm(CharmData charm, int slot)
    {
        if (!IsOnTable(slot) || GetEquippedCharm(slot) is not null)
            return;

        var equipped = new EquippedCharmData(charm, slot);
        _equipped.Add(equipped);
        if (!IsSlotLocked(slot))
            equipped.ApplyEquipEffect();

        SortBySlot();
        RunReorderPasses();
        Service.Table.UpdateCharmsHolder();
    }

    public void UnequipCharm(CharmData charm) => Unequip(Find(charm));

    public void UnequipCharm(int slot) => Unequip(GetEquippedCharm(slot));

    public void SwapSlots(int firstSlot, int secondSlot)
    {
        if (IsSlotLocked(firstSlot) || IsSlotLocked(secondSlot))
            return;

        var (first, second) = (GetEquippedCharm(firstSlot), GetEquippedCharm(secondSlot));
        first?.SlotIndex = secondSlot;
        second?.SlotIndex = firstSlot;
        SortBySlot();
        if (first is not null)
            RefreshCharmAfterReorder(first.CharmData);
        if (second is not null)
            RefreshCharmAfterReorder(second.CharmData);
        Service.Table.UpdateCharmsHolder();
    }

    public void RefreshCharmAfterReorder(CharmData charm)
    {
        if (Find(charm) is not null)
            RunReorderPasses();
    }

    /// <summary>Ends the run: no charms and no locks are left.</summary>
    public void SetInitialCharmsSetup()
    {
        RemoveAllCharms();
        LockedSlots.Clear();
    }

    public void SetCharmsEnabled(bool enabled)
    {
        CharmsEnabled = enabled;
        Service.Table.CharmsHolder?.SetCharmsEnabled(enabled);
    }

    public bool IsSlotLocked(int slot) => LockedSlots.Contains(slot);

    public void LockSlot(int slot)
    {
        if (!IsOnTable(slot))
            return;

        LockedSlots.Add(slot);
        GetEquippedCharm(slot)?.RevertEffect();
        Service.Table.UpdateCharmsHolder();
    }

    public void UnlockSlot(int slot)
    {
        if (LockedSlots.Remove(slot))
            GetEquippedCharm(slot)?.ApplyEquipEffect();
        Service.Table.UpdateCharmsHolder();
    }

    public void UnlockAllSlots() => LockedSlots.Order().ToList().ForEach(UnlockSlot);

    public void LockRandomSlot()
    {
        if (UnlockedSlots().ToList() is [_, ..] candidates)
            LockSlot(candidates.RandomElement());
    }

    public void LockRandomSlots(int count)
    {
        for (var i = 0; i < count; i++)
            LockRandomSlot();
    }

    /// <summary>Keeps a charm from firing. What it did on being equipped stays in force.</summary>
    public void SetCharmLocked(EquippedCharmData charm, bool isLocked)
    {
        charm.IsLocked = isLocked;
        Service.Table.UpdateCharmsHolder();
    }

    /// <summary>How many more times a played die scores.</summary>
    public int GetExtraDicePlayCycles(DiceVisual die) =>
        _equipped.Sum(charm =>
            charm.ActingEffect?.EffectReward is RetriggerFacesCharmRewardEffect reward
            && reward.CanRetrigger(die)
            && Fires(charm, EffectTriggerType.OnSingleDicePlay)
                ? reward.RetriggerCount
                : 0
        );

    /// <summary>How many more times all the dice of a played hand score.</summary>
    public int GetExtraHandPlayCycles() =>
        _equipped.Sum(charm =>
            charm.ActingEffect?.EffectReward is RetriggerHandCharmEffectReward reward
            && Fires(charm, EffectTriggerType.OnHandPlay)
                ? reward.RetriggerCount
                : 0
        );

    /// <summary>Whether some charm's equip effect still holds a rule of this kind in force.</summary>
    public bool IsEquipRewardApplied(Type reward) =>
        _equipped.Exists(charm => charm.AppliedEquipReward?.GetType() == reward);

    public bool IsCharmUnlocked(CharmConfig charm) => UnlockedCharms.Contains(charm);

    public void RefreshUnlockedCharms()
    {
        var (road, reached) = (ConfigsData.ProgressionRoad, Service.Level.HighestCompletedLevel);
        var unlocks = road
            .BiomeRewards.Take(reached.BiomeId + 1)
            .SelectMany(
                (biome, id) => biome.DungeonRewards.Take(id < reached.BiomeId ? int.MaxValue : reached.DungeonId + 1)
            )
            // An entry left empty stands for a dungeon that gives nothing.
            .Where(reward => reward?.RewardType == DungeonRewardType.CharmUnlock);
        UnlockedCharms = [.. road.DefaultCharms, .. unlocks.SelectMany(reward => reward.Charms)];
    }

    private static bool IsOnTable(int slot) => slot >= 0 && slot < SlotsCount;

    private EquippedCharmData? Find(CharmData charm) => _equipped.Find(equipped => equipped.CharmData == charm);

    private IEnumerable<int> UnlockedSlots() => Enumerable.Range(0, SlotsCount).Where(slot => !IsSlotLocked(slot));

    private bool Fires(EquippedCharmData charm, EffectTriggerType trigger) =>
        charm.CharmData.CanApplyEffect(trigger) && !charm.IsLocked && !IsSlotLocked(charm.SlotIndex);

    private void SortBySlot() => _equipped = [.. _equipped.OrderBy(charm => charm.SlotIndex)];

    private void Unequip(EquippedCharmData? charm)
    {
        if (charm is null)
            return;

        charm.RevertEffect();
        _equipped.Remove(charm);
        RunReorderPasses();
        Service.Table.UpdateCharmsHolder();
    }

    private void RemoveAllCharms()
    {
        foreach (var charm in _equipped)
        {
            charm.RevertEffect();
            charm.IsLocked = false;
        }

        _equipped.Clear();
    }

    /// <summary>Lets charms that look at their neighbours look again. Locked ones take part too.</summary>
    private void RunReorderPasses()
    {
        const EffectTriggerType Reordered = EffectTriggerType.OnCharmsReordered;
        var charms = _equipped.ConvertAll(equipped => equipped.CharmData);
        foreach (var charm in charms.Where(charm => charm.CanIncrement(Reordered)))
            charm.IncrementEffect(Reordered);
        foreach (var charm in charms.Where(charm => charm.CanApplyEffect(Reordered)))
            charm.ApplyEffect(Reordered);
        RefreshCopies();
    }

    private void RefreshCopies()
    {
        var copiers = _equipped.FindAll(charm => charm.Effect is CopyAbilityOfCharmNextToItClockwiseCharmEffect);
        copiers.ForEach(copier => copier.DropStaleCopy());
        foreach (var copier in copiers.Where(copier => !IsSlotLocked(copier.SlotIndex)))
            copier.ApplyEquipEffect();
    }
}
