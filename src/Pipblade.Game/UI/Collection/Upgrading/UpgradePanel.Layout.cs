/*
 * Builds the clocks and buttons among which UpgradePanel switches as an upgrade goes from idle to
 * counting to finished. They start hidden; UpdateVisuals shows those that fit the item and gives
 * the two price buttons their price and handler.
 */
namespace Pipblade.Game.UI.Collection.Upgrading;

public abstract partial class UpgradePanel
{
    /// <summary>Adds the clock and the buttons to a column. They keep their room, so that nothing moves under the finger.</summary>
    protected RectNode BuildUpgradeControls(SceneObject column, GearTabType collection)
    {
        // Room for the clock is added only with timed upgrades on: 144 + 76 = 220 high, otherwise
        // 144.
        var clockHeight = TimedUpgrades.AreOn ? 76f : 0f;
        var controls = column.Child("Controls").StretchX().Tall(144f + clockHeight);
        // Shares the top band with the countdown below; UpdateVisuals shows this one only when
        // idle and the other only when counting.
        _upgradeMaxTimeText = controls.Label(TextStyle.Number).Dock(Anchor.Top, 60f).Hidden();
        _upgradeTimeLeftText = TimedUpgradesTimerView
            .Build(controls, collection)
            .Dock(Anchor.Top, 60f, margin: 110f)
            .Hidden();

        ButtonRow = controls.Row(20f).Dock(Anchor.Bottom, 144f).RectNode;
        UpgradeButton = ButtonRow.CaptionedPriceButton("Gear.Upgrade").Hidden();
        _finishNowUpgradeButton = ButtonRow
            .CaptionedPriceButton("Gear.FinishNow", Tone.Violet)
            .Hidden()
            .TutorialTarget(ButtonName.FinishUpgradeButton);
        _completeUpgradeButton = ButtonRow
            .Button("Gear.Complete", Tone.Green, CompleteUpgradeButtonClicked)
            .Sized(440f, 144f)
            .Hidden();
        return controls;
    }
}
