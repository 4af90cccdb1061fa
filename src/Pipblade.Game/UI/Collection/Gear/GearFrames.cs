/*
 * Ties the shared bench face to the service of each collection. A frame redraws when its service
 * reports an upgrade, and a press on either completion button opens the window of the item on the
 * clock. OnCreate and OnDestroy add and remove the same handler, so that the service does not keep
 * calling a destroyed frame. OnUpgraded is generic and ignores its argument, which lets it fit
 * events that carry different kinds of item.
 */
namespace Pipblade.Game.UI.Collection.Gear;

public sealed class DiceGearFrameView() : GearFrameView(GearTabType.Dice)
{
    protected override void OnCreate() => Service.DiceService.OnDiceUpgraded += OnUpgraded;

    protected override void OnDestroy() => Service.DiceService.OnDiceUpgraded -= OnUpgraded;

    protected override void CompleteButtonClick()
    {
        // Tested before Open, so that with no dice under upgrade no empty window appears.
        if (Service.DiceService.CurrentTimedUpgradeDiceConfig is { } dice)
            Open<DiceDetailsWindow>().Setup(dice);
    }
}

public sealed class ComboGearFrameView() : GearFrameView(GearTabType.Combo)
{
    protected override void OnCreate() => Service.Combinations.OnCombinationUpgraded += OnUpgraded;

    protected override void OnDestroy() => Service.Combinations.OnCombinationUpgraded -= OnUpgraded;

    /// <summary>
    /// There is no null test as for dice; the buttons that lead here are shown only while an
    /// upgrade is running.
    /// </summary>
    protected override void CompleteButtonClick() =>
        Open<CombinationDetailsWindow>().Setup(Service.Combinations.CurrentTimedUpgradeCombinationType);
}

public sealed class RuneGearFrameView() : GearFrameView(GearTabType.Runes)
{
    protected override void OnCreate() => Service.RuneService.OnRuneUpgraded += OnUpgraded;

    protected override void OnDestroy() => Service.RuneService.OnRuneUpgraded -= OnUpgraded;

    protected override void CompleteButtonClick()
    {
        if (Service.RuneService.CurrentTimedUpgradeRuneConfig is { } rune)
            Open<RuneDetailsWindow>().Setup(rune);
    }
}

public sealed class TableGearFrameView() : GearFrameView(GearTabType.Table)
{
    /// <summary>The arrow beckons whether or not a slot can be afforded.</summary>
    protected override bool CanShowUpgradeArrow => Service.Table.IsUpgradeUnlocked;

    protected override void OnCreate() => Service.Table.OnTableSlotUpgrade += OnUpgraded;

    protected override void OnDestroy() => Service.Table.OnTableSlotUpgrade -= OnUpgraded;

    protected override void CompleteButtonClick() =>
        Open<TableSlotUpgradePopup>().Setup(Service.Table.CurrentTimedUpgradeSlotId);
}

public sealed class CharmsGearFrameView() : GearFrameView(GearTabType.Charms)
{
    /// <summary>
    /// This event carries a slot id, so OnUpgraded is used with int here.
    /// </summary>
    protected override void OnCreate() => Service.Charms.OnFavoriteCharmUpgraded += OnUpgraded;

    protected override void OnDestroy() => Service.Charms.OnFavoriteCharmUpgraded -= OnUpgraded;

    protected override void CompleteButtonClick()
    {
        // The same popup that a favourite slot opens from its own upgrade button, found by slot
        // id.
        Open<CharmSlotInfoPopup>().Setup(Service.Charms.CurrentTimedUpgradeSlotId);
    }
}
