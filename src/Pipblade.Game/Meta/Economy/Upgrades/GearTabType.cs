/*
 * Maps each upgradable collection to the service that runs it, so that Upgradable can treat them
 * all alike. Keeper picks the service; ItemUnderUpgrade asks it whether a timed upgrade is on and
 * only then wraps the current item. HasSomethingToUpgrade goes to the concrete services, since
 * each has its own test of readiness.
 */
namespace Pipblade.Game.Meta.Economy.Upgrades;

/// <summary>The collections that the player can upgrade.</summary>
public enum GearTabType
{
    Dice = 0,
    Combo = 1,
    Runes = 2,
    Table = 3,
    Charms = 4,
}

/// <summary>
/// In ItemUnderUpgrade the arm that asks Keeper must stay first: Combo, Table and Charms read their
/// current item with no check of their own, while Dice and Runes give null if no config is set.
/// HasSomethingToUpgrade puts Combo, Runes and Charms behind their unlock, but asks Dice and Table
/// straight away.
/// </summary>
public static class GearTabTypes
{
    extension(GearTabType collection)
    {
        // Charms is the default arm, so a new collection without an arm here would be handled as
        // Charms with no error.
        public ITimedUpgradeService Keeper =>
            collection switch
            {
                GearTabType.Dice => Service.DiceService,
                GearTabType.Combo => Service.Combinations,
                GearTabType.Runes => Service.RuneService,
                GearTabType.Table => Service.Table,
                _ => Service.Charms,
            };

        /// <summary>The item whose timed upgrade is running, or waits to be collected.</summary>
        public Upgradable? ItemUnderUpgrade =>
            collection switch
            {
                _ when !collection.Keeper.HasOngoingTimedUpgrade() => null,
                GearTabType.Dice when Service.DiceService.CurrentTimedUpgradeDiceConfig is { } dice =>
                    new UpgradableDice(dice),
                GearTabType.Combo => new UpgradableCombination(Service.Combinations.CurrentTimedUpgradeCombinationType),
                GearTabType.Runes when Service.RuneService.CurrentTimedUpgradeRuneConfig is { } rune =>
                    new UpgradableRune(rune),
                GearTabType.Table => new UpgradableTableSlot(Service.Table.CurrentTimedUpgradeSlotId),
                GearTabType.Charms => new UpgradableFavoriteSlot(Service.Charms.CurrentTimedUpgradeSlotId),
                _ => null,
            };

        /// <summary>Whether the player could upgrade or unlock something in it right now.</summary>
        public bool HasSomethingToUpgrade =>
            collection switch
            {
                GearTabType.Dice => Service.DiceService.AnyAffordableDiceToUpgrade(),
                GearTabType.Combo => Service.Combinations.IsCombinationsMechanicsUnlocked()
                    && Service.Combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: true),
                GearTabType.Runes => Service.RuneService.IsRuneMechanicsUnlocked()
                    && (Service.RuneService.IsAnyRuneReadyToUpgrade() || Service.RuneService.IsAnyRuneReadyToUnlock()),
                GearTabType.Table => Service.Table.IsAnySlotReadyToUpgrade(),
                _ => Service.Charms.IsFavoriteCharmsUnlocked() && Service.Charms.IsAnyFavoriteCharmSlotReadyToUpgrade(),
            };
    }
}
