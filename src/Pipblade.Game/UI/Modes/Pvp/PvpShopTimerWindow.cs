namespace Pipblade.Game.UI.Modes.Pvp;

/// <summary>Counts down to the next fight, over the round's results and the shop.</summary>
public sealed class PvpShopTimerWindow : Window
{
    private Label _timerText = null!;

    protected override void OnCreate()
    {
        _timerText.Text = PvpScreens.ClockText(ConfigsData.PvpConfig.ShopDuration);
        Service.PvpService.OnTimerTick += ShowTime;
    }

    protected override void OnDestroy() => Service.PvpService.OnTimerTick -= ShowTime;

    [Template]
    private static PvpShopTimerWindow Build()
    {
        // The results open on the same canvas, and later.
        const int AboveOverlay = 5;
        var window = Composing.Root<PvpShopTimerWindow>().Stretch().SortedAt(AboveOverlay);
        var clock = window.Counter(Theme.Icon("Timer")).At(Anchor.TopRight, -140f, -216f).Wide(230f).PoppingIn();
        window._timerText = clock.Label.FontSized(48f);
        clock.Label("Pvp.NextFight", TextStyle.Caption).At(Anchor.Top, 16f, 24f).Sized(220f, 44f);
        return window;
    }

    private void ShowTime() => _timerText.Text = PvpScreens.ClockText(Service.PvpService.SecondsLeft);
}
