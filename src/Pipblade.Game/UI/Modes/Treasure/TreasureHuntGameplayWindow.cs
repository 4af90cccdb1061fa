/*
 * Adapts the common gameplay screen to a treasure chest: the template drops health and level, then
 * adds the bag, a hands counter and the reward list. The counter is rewritten whenever the base
 * class has the window's state updated, and the tutorial, if the mode's config names one, starts
 * after the base start.
 */
namespace Pipblade.Game.UI.Modes.Treasure;

/// <summary>The screen in front of a chest: the hands left, and what is inside.</summary>
public sealed class TreasureHuntGameplayWindow : BaseGameplayWindow
{
    private Label _turnsLeftText = null!;

    private static TreasureHuntGameModeConfig GameModeConfig => TreasureHuntGameModeConfig.Current;

    protected override void OnStart()
    {
        base.OnStart();
        if (GameModeConfig.TutorialConfig is { } lesson)
            Service.Tutorial.StartTutorial(lesson.Name);
    }

    protected override void UpdateWindowState()
    {
        base.UpdateWindowState();
        // Counted against the mode's own limit of plays.
        _turnsLeftText.Text = HandsLeftOf(GameModeConfig.MaxPlaysCount);
    }

    [Template]
    private static TreasureHuntGameplayWindow Build()
    {
        var hud = BuildHud<TreasureHuntGameplayWindow>(showsHealth: false, showsLevel: false);
        hud.AddBag();
        hud._turnsLeftText = AddHandsCounter(hud.ModeLayer.Row().At(Anchor.Top, 0f, -78f));
        TreasureHuntGameplayRewardView.Build(hud.RightColumn);
        return hud;
    }
}
