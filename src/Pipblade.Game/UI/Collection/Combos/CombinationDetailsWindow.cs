/*
 * Shows one combination in an upgrade popup. Build lays the popup out once and keeps the labels
 * that change; Setup then picks the combination and asks the inherited panel to redraw, with
 * DrawItem supplying the texts special to combinations. The panel reads the same combination
 * through Item, so both sides work from one object. When closing ends, a lesson may follow.
 */
namespace Pipblade.Game.UI.Collection.Combos;

/// <summary>The upgrade panel of a combination: its points and multiplier, and what the next level adds to them.</summary>
public sealed class CombinationDetailsWindow : ShardUpgradePanel
{
    private Label _nameText = null!;
    private Label _pointsText = null!;
    private Label _multiplierText = null!;
    /// <summary>
    /// Null from Build until Setup, which is why Item may be null and DrawItem checks before it
    /// writes.
    /// </summary>
    private UpgradableCombination? _combination;

    protected override UpgradableCombination? Item => _combination;
    protected override int ContextualShardRewardAmount => 65;
    protected override int ContextualCoinRewardAmount => 70;

    public void Setup(CombinationType combinationType)
    {
        _combination = new UpgradableCombination(combinationType);
        UpdateVisuals();
    }

    protected override void DrawItem()
    {
        if (_combination is { } shown)
            (_nameText.Text, _pointsText.Text, _multiplierText.Text) = (
                shown.Data.NameLocalized,
                shown.PointsText,
                shown.MultiplierText
            );
    }

    protected override void EndCloseProcess()
    {
        // The base class finishes the closing first, so the lesson begins after that work is done.
        // With no lesson in the config nothing more happens.
        base.EndCloseProcess();
        if (ConfigsData.CombinationsConfig.UnlockCombinationsNewUITutorial2 is { } lesson)
            Service.Tutorial.StartTutorial(lesson);
    }

    [Template]
    private static CombinationDetailsWindow Build()
    {
        var window = Composing.Root<CombinationDetailsWindow>();
        var popup = window.BuildPopup(Tone.Blue, window.Close);
        window._nameText = popup.Title;
        window._pointsText = BuildValue(window.Portrait.Facts, "Points", "Gear.Points", Tone.Blue);
        window._multiplierText = BuildValue(window.Portrait.Facts, "Multiplier", "Gear.Multiplier", Tone.Red);
        window.BuildUpgradeArea(popup, GearTabType.Combo, RVPlacement.CombinationUpgrade, "Gear.GatherTokens");
        window.UpgradeButton.TutorialTarget(ButtonName.UpgradeCombinationButton);
        popup.CloseButton.TutorialTarget(ButtonName.CloseCombinationDetailsButton);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    /// <summary>
    /// Builds one line of the portrait's facts. The caption's text is fixed here by its key, while
    /// the returned label stays empty until DrawItem fills it, so the caller has to keep it.
    /// </summary>
    private static Label BuildValue(RectNode column, string icon, string captionKey, Tone tone)
    {
        var well = column.Well().StretchX().Tall(154f);
        well.Icon(icon, 104f).At(Anchor.Left, 76f);
        well.Label(captionKey, TextStyle.Caption)
            .Tinted(tone.Light)
            .Aligned(Anchor.Left)
            .Stretch((148f, 16f, 12f, 96f));
        return well.Label(TextStyle.Title).Aligned(Anchor.Left).Stretch((148f, 58f, 12f, 14f));
    }
}
