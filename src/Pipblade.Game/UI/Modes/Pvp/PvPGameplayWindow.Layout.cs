namespace Pipblade.Game.UI.Modes.Pvp;

public sealed partial class PvPGameplayWindow
{
    private const float TopLine = -78f;

    [Template]
    private static PvPGameplayWindow Build()
    {
        var hud = BuildHud<PvPGameplayWindow>(showsHealth: false, showsLevel: false);
        hud.AddBag();

        var round = hud.ModeLayer.Pill().At(Anchor.Top, -234f, TopLine).Sized(280f, 72f);
        hud._roundText = round.Label(TextStyle.Number with { Size = 38f }).Stretch((16f, 0f));
        hud._timerText = hud.ModeLayer.Counter(Theme.Icon("Timer")).At(Anchor.Top, 66f, TopLine).Label.FontSized(48f);
        hud._turnsLeftText = hud.ModeLayer.Counter(Theme.Icon("Hand")).At(Anchor.TopRight, -149f, TopLine).Label;

        PvpLeftDeadPanel.Build(hud.RightColumn);
        PvpLeaderboard.Build(hud.ModeLayer, afterAllThrowsY: 120f).At(0f, 544f);
        hud._waitProgressView = WaitProgressView.Build(hud.ModeLayer).At(0f, -230f).PoppingIn(0.5f, 0.4f).Hidden();
        return hud;
    }
}
