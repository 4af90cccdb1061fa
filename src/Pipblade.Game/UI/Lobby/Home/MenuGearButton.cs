namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The gear screen's tab. Its dot tells of an upgrade that can be started or collected.</summary>
public sealed class MenuGearButton : HomeScreenButtonBase
{
    protected override bool HasNews => IsUnlocked() && AnyCollectionHasNews();

    private static bool AreUpgradesTimed => TimedUpgradesRemoteConfig.Config.IsEnabled;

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
        if (AreUpgradesTimed)
            Service.UI.TryClose<GearWindowTimedUpgrades>();
        else
            Service.UI.TryClose<GearWindow>();
    }

    protected override void OnStart() => Service.Wallet.OnChanged += CurrencyChangeListner;

    protected override void OnDestroy() => Service.Wallet.OnChanged -= CurrencyChangeListner;

    private static bool AnyCollectionHasNews() => Collections().Any(collection => collection.HasNews);

    private static IEnumerable<UpgradeStatus> Collections()
    {
        var dice = Service.DiceService;
        yield return new(
            dice.HasOngoingTimedUpgrade(),
            dice.IsTimerUpgradeAvailableToComplete(),
            dice.AnyAffordableDiceToUpgrade()
        );

        var combinations = Service.Combinations;
        if (combinations.IsCombinationsMechanicsUnlocked())
            yield return new(
                combinations.HasOngoingTimedUpgrade(),
                combinations.IsTimerUpgradeAvailableToComplete(),
                combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: true)
            );

        var runes = Service.RuneService;
        if (runes.IsRuneMechanicsUnlocked())
            yield return new(
                runes.HasOngoingTimedUpgrade(),
                runes.IsTimerUpgradeAvailableToComplete(),
                runes.IsAnyRuneReadyToUpgrade() || runes.IsAnyRuneReadyToUnlock()
            );

        var table = Service.Table;
        yield return new(
            table.HasOngoingTimedUpgrade(),
            table.IsTimerUpgradeAvailableToComplete(),
            table.IsAnySlotReadyToUpgrade()
        );

        // The first favourite upgrade is free, and would light the dot long before its tab opens.
        var charms = Service.Charms;
        if (charms.IsFavoriteCharmsUnlocked())
            yield return new(
                charms.HasOngoingTimedUpgrade(),
                charms.IsTimerUpgradeAvailableToComplete(),
                charms.IsAnyFavoriteCharmSlotReadyToUpgrade()
            );
    }

    private void CurrencyChangeListner(CurrencyType currency, int balance) => UpdateNotificationDot();

    private readonly record struct UpgradeStatus(bool HasOngoingTimedUpgrade, bool TimerComplete, bool CanStartUpgrade)
    {
        public bool HasNews =>
            AreUpgradesTimed ? TimerComplete || (CanStartUpgrade && !HasOngoingTimedUpgrade) : CanStartUpgrade;
    }
}
