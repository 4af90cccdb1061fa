/*
 * Ties one favourite charm slot to the upgrade flow of its base class, holding only the slot's id
 * itself: level and timer state come from the charms service, prices and durations from the
 * config, and both kinds of upgrade go back to that service.
 */
namespace Pipblade.Game.Gameplay.Charms.Favorites;

/// <summary>The levels of a favourite charm slot, bought with Coins. The one that is free is never timed.</summary>
public sealed class UpgradableFavoriteSlot(int slotId)
    : Upgradable(GearTabType.Charms, TransactionPlacement.CharmsTab, TransactionPlacement.CharmUpgradeForMana)
{
    public int SlotId => slotId;

    public override int Level => Service.Charms.GetFavoriteSlotLevel(slotId);
    public override bool IsMaxLevel => Config.IsFavoriteCharmSlotMaxLevel(Level);
    /// <summary>
    /// Worked out from the current level at each read, so a price kept from before a level change
    /// is stale.
    /// </summary>
    public override CurrencyPair Price => new(CurrencyType.Coins, Config.GetFavoriteCharmSlotUpgradePrice(Level));
    public override int UpgradeSeconds => Config.GetUpgradeTimeByLevel(Level);
    /// <summary>
    /// A nonzero price only lets the base's answer through; it can't make an upgrade timed by
    /// itself.
    /// </summary>
    public override bool IsTimed => base.IsTimed && Price.Amount != 0;

    protected override bool IsOnTheClock => Service.Charms.IsOngoingTimedUpgrade(slotId);
    protected override bool PaysAfterUpgrade => true;

    private static CharmsConfig Config => ConfigsData.CharmsConfig;

    protected override void Upgrade() => Service.Charms.UpgradeFavoriteCharmSlot(slotId);

    protected override void StartTimedUpgrade() => Service.Charms.StartTimedUpgrade(slotId);
}
