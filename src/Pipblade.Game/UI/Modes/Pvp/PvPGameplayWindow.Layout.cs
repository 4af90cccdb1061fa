/*
 * Lays out the arena fight's screen on the shared HUD, and fills the labels that OnCreate, the
 * timer and UpdateWindowState write to.
 */
namespace Pipblade.Game.UI.Modes.Pvp;

public sealed partial class PvPGameplayWindow
{
    [Template]
    private static PvPGameplayWindow Build()
    {
        var hud = BuildHud<PvPGameplayWindow>(showsHealth: false, showsLevel: false);
        hud.AddBag();

        var top = hud.ModeLayer.Row(14f).At(Anchor.Top, 62f, -78f);
        hud._roundText = top.Pill().Sized(264f, 84f).Label(TextStyle.Number with { Size = 38f }).Stretch((16f, 0f));
        hud._timerText = top.Counter(Theme.Icon("Timer")).Sized(236f, 84f).Label.FontSized(48f);
        hud._turnsLeftText = AddHandsCounter(top);

        PvpLeftDeadPanel.Build(hud.RightColumn);
        PvpLeaderboard.Build(hud.ModeLayer, afterAllThrowsY: 20f).At(0f, 544f);
        // Starts hidden; ShowWhoHasFinished switches it on at its first count.
        hud._waitProgressView = WaitProgressView.Build(hud.ModeLayer).At(0f, -326f).PoppingIn(0f, 0.8f).Hidden();
        return hud;
    }
}
