namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Chains some of the player's charms, chosen at random.</summary>
public sealed class DisableCharmsPercentageEffectReward : EffectReward
{
    public string AnimKey { get; init; } = "";

    /// <summary>Whether a slot is chained as well when no charm is left free.</summary>
    public bool CanLockEmptySlot { get; init; }
    public ValueChangeType ValueChangeType { get; init; }

    /// <summary>From 0 to 1. The number of charms is rounded down.</summary>
    public float Percentage { get; init; }
    public int Count { get; init; }

    private bool IsAbsolute => ValueChangeType == ValueChangeType.Absolute;

    public override void ApplyReward(EffectData? data)
    {
        var charms = Service.Charms.EquippedCharms.Shuffled().ToList();
        var count = IsAbsolute ? Count : (int)(Percentage * charms.Count);
        foreach (var charm in charms.Take(count))
            Service.Charms.SetCharmLocked(charm, true);

        if (CanLockEmptySlot && count >= charms.Count)
            Service.Charms.LockSlot(Rng.Range(0, Service.Table.EquippedTableConfig.SlotsCount));
        ClassicBoardMode.Current?.CurrentActivatedEnemy?.Perform(AnimKey);
    }

    public override void RevertReward(EffectData? data) => EnableLockedCharmSlotEffectReward.UnlockAll();

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [IsAbsolute ? $"{Count}" : Percentage.ToIntPercentString()];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) => GetDescriptionParameters(data);

    public override object[] GetApplyEffectParameters(EffectData? data) => GetDescriptionParameters(data);
}

/// <summary>Frees every charm and slot, whoever chained it.</summary>
public sealed class EnableLockedCharmSlotEffectReward : EffectReward
{
    public static void UnlockAll()
    {
        foreach (var charm in Service.Charms.EquippedCharms)
            Service.Charms.SetCharmLocked(charm, false);
        Service.Charms.UnlockAllSlots();
    }

    public override void ApplyReward(EffectData? data) => UnlockAll();
}
