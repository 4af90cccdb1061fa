namespace Pipblade.Game.Gameplay.Tables;

/// <summary>The levels of one of the table's slots, bought with Amber.</summary>
public sealed class UpgradableTableSlot(int slotId)
    : Upgradable(GearTabType.Table, TransactionPlacement.TableTab, TransactionPlacement.TableSlotUpgradeForMana)
{
    public int SlotId => slotId;

    public override int Level => Service.Table.GetTableSlotLevel(slotId);
    public override bool IsMaxLevel => Config.IsSlotMaxLevel(Level);
    public override CurrencyPair Price => new(CurrencyType.Amber, Config.GetTableSlotUpgradePrice(Level));
    public override int UpgradeSeconds => Config.GetUpgradeTimeByLevel(Level);

    /// <summary>How much stronger a charm is in this slot.</summary>
    public string BonusText => Percent(Multiplier - 1f);

    /// <summary>What the next level adds to that; empty at the highest.</summary>
    public string GainText => IsMaxLevel ? "" : Percent(Config.GetTableSlotCharmMultiplier(Level + 1) - Multiplier);

    protected override bool IsOnTheClock => Service.Table.IsOngoingTimedUpgrade(slotId);
    protected override bool PaysAfterUpgrade => true;

    private static TablesConfig Config => ConfigsData.TablesConfig;
    private float Multiplier => Config.GetTableSlotCharmMultiplier(Level);

    protected override void Upgrade() => Service.Table.UpgradeTableSlot(slotId);

    protected override void StartTimedUpgrade() => Service.Table.StartTimedUpgrade(slotId);

    private static string Percent(float share) => $"+{Maths.RoundToInt(share * 100f)}%";
}
