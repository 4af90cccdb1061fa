namespace Pipblade.Game.Gameplay.Charms;

/// <summary>A charm standing in a slot of the table.</summary>
public sealed class EquippedCharmData(CharmData charmData, int slotIndex)
{
    private const string SlotKey = "SlotIndexSaveable";
    private const string CounterKey = "TimesTriggered";

    public CharmData CharmData { get; } = charmData;
    public int SlotIndex { get; set; } = slotIndex;

    /// <summary>The charm itself is chained, wherever it stands. A slot can be locked as well.</summary>
    public bool IsLocked { get; set; }

    /// <summary>Whether what the charm does on being equipped is in force now.</summary>
    public bool IsEquipEffectApplied { get; private set; }

    public string CharmDataName => CharmData.CharmConfig.Name;
    public CharmEffect? Effect => CharmData.CharmConfig.Effect;

    /// <summary>Null when the game no longer has the saved charm.</summary>
    public static EquippedCharmData? FromSave(SaveData record) =>
        ConfigsData.CharmConfigs.GetConfig(record.GetProperty<string>(nameof(CharmDataName))) is { } config
            ? new(new CharmData(config, record.GetProperty<int>(CounterKey)), record.GetProperty<int>(SlotKey))
            : null;

    public SaveData ToSave() =>
        new()
        {
            { SlotKey, SlotIndex },
            { CounterKey, CharmData.TimesIncremented },
            { nameof(CharmDataName), CharmDataName },
        };

    public void ApplyEquipEffect()
    {
        if (IsEquipEffectApplied || !CharmData.CanApplyEffect(EffectTriggerType.OnCharmEquip))
            return;

        IsEquipEffectApplied = true;
        CharmData.ApplyEffect(EffectTriggerType.OnCharmEquip);
    }

    /// <summary>An equip effect is undone only while it is in force. Other conditions know for themselves what there is to undo.</summary>
    public void RevertEffect()
    {
        if (Effect?.ApplyCharmTriggerType == EffectTriggerType.OnCharmEquip && !IsEquipEffectApplied)
            return;

        IsEquipEffectApplied = false;
        CharmData.RevertEffect();
    }
}
