/*
 * Keeps the equipped table, the slot levels and one timed upgrade as saved state, and tracks the
 * single table holder that is on show. Setting the equipped name swaps the table's own effect,
 * while game modes may put another table in its place for as long as they run. A timed upgrade
 * goes through StartTimedUpgrade, which stores slot and finish time, and CompleteTimedUpgrade,
 * which raises the level. The holder is replaced on each spawn, and calls that dress it do nothing
 * while none stands.
 */
namespace Pipblade.Game.Gameplay.Tables;

/// <summary>The player's table and the levels of its slots. It also sets the table up wherever it is shown.</summary>
public sealed class TableService : IService, ISaveable, ITimedUpgradeService
{
    private const int LevelledSlotsCount = 6;
    private const int NoSlot = CharmsService.NoSlot;

    /// <summary>Null until the save has been read.</summary>
    private TableConfig? _ownTable;

    public TableService() => this.RegisterSaveable();

    public event Action<int> OnTableSlotUpgrade = delegate { };
    public event Action OnTableSlotUpgradeStarted = delegate { };

    [Saveable, Initializable]
    public string EquippedTableName
    {
        get;
        private set
        {
            // The old table's effect has to be reverted while _ownTable still points to it. An
            // unknown name falls back to the default table, though the name itself is kept as
            // given. The initial "" goes straight to the backing field without running this
            // setter, so _ownTable stays null until a name is set.
            _ownTable?.Effect?.RevertEffect(null);
            field = value;
            _ownTable = Config.GetTableConfig(value) ?? Config.DefaultTable;
            if (_ownTable.Effect is { } effect && effect.CanBeApplied(EffectTriggerType.OnTableEquipped, null))
                effect.ApplyEffect(null);
        }
    } = "";

    [Saveable, Initializable]
    public List<int> TableSlotLevels { get; private set; } = FirstLevels();

    [Saveable]
    public int CurrentTimedUpgradeSlotId { get; private set; } = NoSlot;

    [Saveable]
    public DateTime CurrentUpgradeFinishTime { get; private set; }

    /// <summary>The table that was set up last, for as long as it stands.</summary>
    public CharmsHolder? CharmsHolder
    {
        // A destroyed holder reads as null, so callers need only a null check.
        get => field.IsAlive() ? field : null;
        private set;
    }

    public TableConfig EquippedTableConfig => GetCurrentTableConfig();
    /// <summary>
    /// Zero or negative once the time is up. It means something only while an upgrade is running,
    /// because completing one leaves the finish time as it was.
    /// </summary>
    public TimeSpan UpgradeTimeLeft => CurrentUpgradeFinishTime - Service.ServerTime.ServerTimeUTC;

    public bool IsUpgradeUnlocked =>
        TableUpgradesRemoteConfig.Config.TableUpgradesEnabled
        && Service.ProgressionRoad.HasReached(DungeonRewardType.TableUpgradeUnlock);

    private static TablesConfig Config => ConfigsData.TablesConfig;

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.NameAmong(
                nameof(EquippedTableName),
                Config.Tables.Select(table => table.Name),
                Config.DefaultTable.Name
            ),
            SavedBound.EachWithin(nameof(TableSlotLevels), 0, Config.TableSlotUpgradeData.Count),
            SavedBound.Within(nameof(CurrentTimedUpgradeSlotId), NoSlot, LevelledSlotsCount - 1),
            SavedBound.NotAfter(nameof(CurrentUpgradeFinishTime)),
        ];

    public void FillInitializableProperty(string property)
    {
        // Two properties are marked Initializable, so whatever is not the table's name is the list
        // of levels.
        if (property == nameof(EquippedTableName))
            EquippedTableName = Config.DefaultTable.Name;
        else
            TableSlotLevels = FirstLevels();
    }

    public TableConfig GetCurrentTableConfig()
    {
        // The mode's table wins over the player's own: PvP first, then the treasure hunt, then the
        // equipped table, and the default until a save has been read.
        if (Service.GameFlow.CurrentGameMode is PvPGameMode pvp)
            return pvp.GetTableConfig();

        // The hunt's shop must sell charms for the slots that its battle has.
        return Service.GameFlow.GetCurrentGameMode<TreasureHuntGameMode>()?.GetTableConfig()
            ?? _ownTable
            ?? Config.DefaultTable;
    }

    public LevelProgress GetMechanicsUnlockLevel() =>
        Service.ProgressionRoad.GetUnlockLevel(DungeonRewardType.TableUpgradeUnlock);

    public void EquipTable(TableConfig table)
    {
        // The setter exchanges the effects, so the commit comes after it.
        EquippedTableName = table.Name;
        Service.Save.Commit();
    }

    public CharmsHolder SpawnTable(TableConfig table, Node parent) => Spawn(table.Prefab, parent);

    public CharmsHolder SpawnUITable(TableConfig table, Node parent) => Spawn(table.UIPrefab, parent);

    public CharmsHolder SpawnUITableForTableTab(TableConfig table, Node parent) =>
        Spawn(table.TableTabUIPrefab, parent);

    public void UpdateCharmsHolder() => CharmsHolder?.SetupCharms();

    public void SpawnDecoration(ITemplate<SceneObject> template)
    {
        if (CharmsHolder is { } holder)
            template.Instantiate(holder.Node);
    }

    public void SetTableMaterials(IReadOnlyList<Material> materials) => CharmsHolder?.SetTableMaterials(materials);

    public void SetCharmSlotMaterials(IReadOnlyList<Material> materials) =>
        CharmsHolder?.SetCharmSlotMaterials(materials);

    public int GetCharmDataSlotId(CharmData charm) => Service.Charms.GetCharmSlotIndex(charm);

    /// <summary>1 for a charm that is not on the table.</summary>
    public float GetCharmSlotMultiplier(CharmData charm) => GetTableSlotCharmMultiplier(GetCharmDataSlotId(charm));

    /// <summary>
    /// A slot outside the list has level 0, which gives a multiplier of 1.
    /// </summary>
    public float GetTableSlotCharmMultiplier(int slot) => Config.GetTableSlotCharmMultiplier(GetTableSlotLevel(slot));

    /// <summary>0 for a slot that has no level.</summary>
    public int GetTableSlotLevel(int slot) => TableSlotLevels.ElementAtOrDefault(slot);

    public bool IsAnySlotReadyToUpgrade() =>
        TableSlotLevels.Exists(level =>
            !Config.IsSlotMaxLevel(level)
            && Service.Wallet.CanSpend(CurrencyType.Amber, Config.GetTableSlotUpgradePrice(level))
        );

    /// <summary>The caller charges the price.</summary>
    public void UpgradeTableSlot(int slot)
    {
        if (slot < 0 || slot >= TableSlotLevels.Count)
            return;

        // The level rises before the event, so listeners already read the new one.
        TableSlotLevels[slot]++;
        OnTableSlotUpgrade(slot);
        Service.Save.Commit();
    }

    /// <summary>The caller charges the price and sees to it that no other upgrade is running.</summary>
    public void StartTimedUpgrade(int slot)
    {
        CurrentTimedUpgradeSlotId = slot;
        // The time depends on the level being left: a slot going from 1 to 2 waits the time for
        // level 1. The level itself does not change until the upgrade is completed.
        var seconds = Config.GetUpgradeTimeByLevel(GetTableSlotLevel(slot));
        CurrentUpgradeFinishTime = Service.ServerTime.ServerTimeUTC.AddSeconds(seconds);
        OnTableSlotUpgradeStarted();
        Service.Notifications.ScheduleAt(
            ConfigsData.NotificationsConfig.TableUpgradeNotification,
            CurrentUpgradeFinishTime
        );
        Service.Save.Commit();
    }

    /// <summary>Grants the waiting level whatever time is left, since the player can pay to skip the wait.</summary>
    public void CompleteTimedUpgrade()
    {
        var slot = CurrentTimedUpgradeSlotId;
        // Cleared before the level is raised, so that listeners find no upgrade running and the
        // commit in UpgradeTableSlot saves both changes together.
        CurrentTimedUpgradeSlotId = NoSlot;
        UpgradeTableSlot(slot);
    }

    public bool HasOngoingTimedUpgrade() => CurrentTimedUpgradeSlotId != NoSlot;

    public bool IsOngoingTimedUpgrade(int slot) => CurrentTimedUpgradeSlotId == slot;

    public bool IsTimerUpgradeAvailableToComplete() => HasOngoingTimedUpgrade() && UpgradeTimeLeft <= TimeSpan.Zero;

    /// <summary>
    /// Makes a new list on each call, since upgrades change the levels in place.
    /// </summary>
    private static List<int> FirstLevels() => [.. Enumerable.Repeat(1, LevelledSlotsCount)];

    private CharmsHolder Spawn(ITemplate<CharmsHolder> template, Node parent)
    {
        // Whichever table is spawned replaces the one before, be it for play or for a screen. The
        // new holder is stored before its charms are set up, so code that asks for CharmsHolder
        // meanwhile gets the new one.
        CharmsHolder?.SetActive(false);
        CharmsHolder?.Node.Destroy();
        var holder = CharmsHolder = template.Instantiate(parent);
        holder.SetupCharms();
        return holder;
    }
}
