/*
 * Runs a three-second countdown in a window and tells through WasWatched whether it ran out. Build
 * lays out the scene and keeps the progress bar, OnCreate draws the first state, and each OnUpdate
 * adds time, redraws and closes at the end. The elapsed time alone decides the result, whichever
 * way the window was closed.
 */
namespace Pipblade.Game.Platform.Advertising;

/// <summary>Stands in for a rewarded video, and says so. It closes by itself after a moment; closing it sooner earns nothing.</summary>
public sealed class PlaceholderVideoWindow : Window
{
    public const float Duration = 3f;

    /// <summary>Over everything of the game's, lessons included.</summary>
    private const int SortingOrder = 1000;

    private Gauge _progress = null!;
    private float _elapsed;
    private int _secondsShown;

    public bool WasWatched => _elapsed >= Duration;

    protected override void OnCreate() => ShowProgress();

    protected override void OnUpdate()
    {
        // Time stops counting once closing begins, so a window given up at 2.9 s cannot turn into
        // a watched one.
        if (IsClosing)
            return;

        _elapsed += Time.UnscaledDelta;
        ShowProgress();
        if (WasWatched)
            Close();
    }

    [Template]
    private static PlaceholderVideoWindow Build()
    {
        var window = Composing.Root<PlaceholderVideoWindow>().Stretch().SortedAt(SortingOrder).Blocking();
        window.Solid(Theme.Ink);
        window.Pattern();
        window.Ribbon("Video.Title").At(0, 560).Wide(820);

        var screen = window.Panel(Tone.Blue).At(0, 120).Sized(940, 620);
        var scene = screen.Well().Stretch((30, 30, 30, 44)).Child("Scene").Stretch(8).Clipped();
        scene.Rays(Tone.Blue.Light.WithAlpha(0.5f), 1000);
        scene.Image("Title/RedDie").At(-290, -90).Sized(190).Spinning(70f);
        scene.Image("Title/BlueDie").At(290, 100).Sized(170).Spinning(-90f);
        scene.Image("Tutorial/SirPipCheering").Sized(430).Bobbing();

        window._progress = window.Bar(Tone.Green).At(0, -270).Sized(820, 80);
        window.Label("Video.Explanation", TextStyle.Hint).At(0, -430).Sized(860, 160);
        window.Button("Video.GiveUp", Tone.Red, window.Close).At(0, -640).Sized(620, 124);
        return window;
    }

    private void ShowProgress()
    {
        _progress.Value = MathF.Min(_elapsed / Duration, 1f);
        // Rounded up and held at 1 or more: 0.5 s elapsed shows 3, 2.2 s shows 1, and an overshoot
        // to 3.1 s still shows 1.
        var seconds = Math.Max((int)MathF.Ceiling(Duration - _elapsed), 1);
        // The text is formatted only when the second changes. The field starts at 0, which seconds
        // never is, so the first call writes it.
        if (seconds != _secondsShown)
            _progress.Label.Text = Texts.Format("Video.RewardIn", _secondsShown = seconds);
    }
}
