namespace Pipblade.Game.Gameplay.Charms;

/// <summary>A charm standing in a slot of the table.</summary>
public sealed class EquippedCharmData(CharmData charmData, int slotIndex)
{
    private const string SlotKey = "SlotIndexSaveable";
    public const string CounterKey = "TimesTriggered";

    private CharmData? _appliedOnEquip;

    public CharmData CharmData { get; } = charmData;
    public int SlotIndex { get; set; } = slotIndex;

    /// <summary>The charm itself is chained, wherever it stands. A slot can be locked as well.</summary>
    public bool IsLocked { get; set; }

    /// <summary>What the charm gave on being equipped, itself or as a copy, while that is in force.</summary>
    public EffectReward? AppliedEquipReward => _appliedOnEquip?.CharmConfig.Effect?.EffectReward;

    public string CharmDataName => CharmData.CharmConfig.Name;
    public CharmEffect? Effect => CharmData.CharmConfig.Effect;

    /// <summary>The effect whose reward and sound the charm has: for a copier, its original's.</summary>
    public CharmEffect? ActingEffect => CharmData.Original?.CharmConfig.Effect;

    /// <summary>Null when the game no longer has the saved charm.</summary>
    public static EquippedCharmData? FromSave(SaveData record) =>
        ConfigsData.CharmConfigs.GetConfig(record.GetProperty<string>(nameof(CharmDataName))) is { } config
            ? new(new CharmData(config, record.GetProperty<int>(CounterKey)), record.GetProperty<int>(SlotKey))
            : null;

    /// <summary>
    /// The repair step for a stored charm name: one from before Essence is renamed while the save system has a version
    /// migration pending. <see cref="FromSave"/> reads names as they are stored and does not call it.
    /// </summary>
    public static string ValidateCharmDataName(string storedName, SaveService saves) =>
        saves.IsVersionUpgradeDataMigrationNeeded
            ? SaveService.TryMigratingCoinToEssenceString(storedName)
            : storedName;

    public SaveData ToSave() =>
        new()
        {
            { SlotKey, SlotIndex },
            { CounterKey, CharmData.TimesIncremented },
            { nameof(CharmDataName), CharmDataName },
        };

    public void ApplyEquipEffect()
    {
        if (_appliedOnEquip is not null || !CharmData.CanApplyEffect(EffectTriggerType.OnCharmEquip))
            return;

        _appliedOnEquip = CharmData.Original;
        if (_appliedOnEquip == CharmData)
            CharmData.ApplyEffect(EffectTriggerType.OnCharmEquip);
        else
            AppliedEquipReward?.ApplyRewardAsCopy(_appliedOnEquip);
    }

    /// <summary>An equip effect is undone only while it is in force. Other conditions know for themselves what there is to undo.</summary>
    public void RevertEffect()
    {
        if (_appliedOnEquip is { } applied)
        {
            _appliedOnEquip = null;
            applied.RevertEffect();
        }
        else if (Effect?.ApplyCharmTriggerType != EffectTriggerType.OnCharmEquip)
        {
            CharmData.RevertEffect();
        }
    }

    /// <summary>Undoes a copied equip effect whose original is no longer this charm's target.</summary>
    public void DropStaleCopy()
    {
        if (_appliedOnEquip is not null && _appliedOnEquip != CharmData.Original)
            RevertEffect();
    }
}
