/*
 * Decides when the gear tab is unlocked, which of two gear screens it opens and when its dot
 * lights. One remote setting picks the timed or the instant variant, for the screen and for the
 * dot's rule alike. The base class asks for these answers when it updates the tab, and a wallet
 * change makes it work out the dot again in between. Both dot rules are public and static, so they
 * can be asked without a tab.
 */
namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The gear screen's tab. Its dot tells of an upgrade that can be started or collected.</summary>
public sealed class MenuGearButton : HomeScreenButtonBase
{
    /// <summary>
    /// The unlock check comes first because the dice and table rules below have none of their own,
    /// and could otherwise light the dot on a locked tab.
    /// </summary>
    protected override bool HasNews =>
        IsUnlocked()
        && (AreUpgradesTimed ? ShouldShowGearRedDotTimedUpgrades() : ShouldShowGearNotificationDotInstantUpgrades());

    private static bool AreUpgradesTimed => TimedUpgradesRemoteConfig.Config.IsEnabled;

    /// <summary>
    /// One of the two mechanics is enough. The gear screen can therefore be open while the other is
    /// still locked, which is why the dot rules check each mechanic separately.
    /// </summary>
    public override bool IsUnlocked() =>
        Service.RuneService.IsRuneMechanicsUnlocked() || Service.Combinations.IsCombinationsMechanicsUnlocked();

    /// <summary>Either of the two opens it, so the lock names the earlier.</summary>
    protected override LevelProgress? OpensAfter =>
        Service.Level.DungeonToName(
            Math.Min(
                ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.RuneShard),
                ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.UnlockCombinationsMechanics)
            )
        );

    protected override void OnSelectAction()
    {
        if (AreUpgradesTimed)
            Service.UI.CreateWindow<GearWindowTimedUpgrades>(WindowGroup.Default);
        else
            Service.UI.CreateWindow<GearWindow>(WindowGroup.Default);
    }

    protected override void OnDeSelectAction()
    {
        // The setting is read again here, so closing names the window that was opened as long as
        // the setting has not changed in between.
        if (AreUpgradesTimed)
            Service.UI.TryClose<GearWindowTimedUpgrades>();
        else
            Service.UI.TryClose<GearWindow>();
    }

    /// <summary>
    /// Subscribing in OnStart leaves the base class's OnCreate in place, which finds the layout
    /// item for the stretch animation. OnDestroy must remove the same handler, or the wallet would
    /// go on calling a destroyed tab.
    /// </summary>
    protected override void OnStart() => Service.Wallet.OnChanged += CurrencyChangeListner;

    protected override void OnDestroy() => Service.Wallet.OnChanged -= CurrencyChangeListner;

    /// <summary>Instant upgrades: something can be upgraded or unlocked now.</summary>
    public static bool ShouldShowGearNotificationDotInstantUpgrades()
    {
        var combinations = Service.Combinations;
        var runes = Service.RuneService;
        var charms = Service.Charms;
        // The first true answer ends the check. Combinations and runes are asked only once their
        // mechanic is unlocked, while dice and table are asked directly.
        return (
                combinations.IsCombinationsMechanicsUnlocked()
                && combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: true)
            )
            || (runes.IsRuneMechanicsUnlocked() && (runes.IsAnyRuneReadyToUpgrade() || runes.IsAnyRuneReadyToUnlock()))
            || Service.DiceService.AnyAffordableDiceToUpgrade()
            || Service.Table.IsAnySlotReadyToUpgrade()
            // The first favourite upgrade is free, and would light the dot long before its tab opens.
            || (charms.IsFavoriteCharmsUnlocked() && charms.IsAnyFavoriteCharmSlotReadyToUpgrade());
    }

    /// <summary>Timed upgrades: one line per collection, each lit by a finished timer or by an upgrade that can start.</summary>
    public static bool ShouldShowGearRedDotTimedUpgrades()
    {
        var combinations = Service.Combinations;
        var runes = Service.RuneService;
        var dice = Service.DiceService;
        var table = Service.Table;
        var charms = Service.Charms;
        // Each collection is judged by its own timer, so a running combination upgrade does not
        // silence an affordable dice upgrade. The three arguments are all bools, so a swapped
        // order would still compile: ongoing, complete, can start.
        return (
                combinations.IsCombinationsMechanicsUnlocked()
                && TimedUpgradeLineShowRedDot(
                    combinations.HasOngoingTimedUpgrade(),
                    combinations.IsTimerUpgradeAvailableToComplete(),
                    combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: true)
                )
            )
            || (
                runes.IsRuneMechanicsUnlocked()
                && TimedUpgradeLineShowRedDot(
                    runes.HasOngoingTimedUpgrade(),
                    runes.IsTimerUpgradeAvailableToComplete(),
                    runes.IsAnyRuneReadyToUpgrade() || runes.IsAnyRuneReadyToUnlock()
                )
            )
            || TimedUpgradeLineShowRedDot(
                dice.HasOngoingTimedUpgrade(),
                dice.IsTimerUpgradeAvailableToComplete(),
                dice.AnyAffordableDiceToUpgrade()
            )
            || TimedUpgradeLineShowRedDot(
                table.HasOngoingTimedUpgrade(),
                table.IsTimerUpgradeAvailableToComplete(),
                table.IsAnySlotReadyToUpgrade()
            )
            || (
                charms.IsFavoriteCharmsUnlocked()
                && TimedUpgradeLineShowRedDot(
                    charms.HasOngoingTimedUpgrade(),
                    charms.IsTimerUpgradeAvailableToComplete(),
                    charms.IsAnyFavoriteCharmSlotReadyToUpgrade()
                )
            );
    }

    /// <summary>
    /// A finished timer lights the line whatever else holds. A possible upgrade counts only while
    /// no timer runs: ongoing, not complete and affordable gives false, and the same without an
    /// ongoing upgrade gives true.
    /// </summary>
    public static bool TimedUpgradeLineShowRedDot(
        bool hasOngoingTimedUpgrade,
        bool timerComplete,
        bool canStartUpgrade
    ) => timerComplete || (canStartUpgrade && !hasOngoingTimedUpgrade);

    /// <summary>
    /// Currency and balance are ignored, since a change in either direction can alter what is
    /// affordable. The base method keeps the dot off while the tab is selected.
    /// </summary>
    private void CurrencyChangeListner(CurrencyType currency, int balance) => UpdateNotificationDot();
}
