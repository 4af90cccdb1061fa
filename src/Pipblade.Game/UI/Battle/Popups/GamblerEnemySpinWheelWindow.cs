namespace Pipblade.Game.UI.Battle.Popups;

/// <summary>Spins the gambler's wheel while the battle stands still.</summary>
public sealed class GamblerEnemySpinWheelWindow : Window
{
    private FortuneWheel _fortuneWheel = null!;
    private Action<int>? _callback;

    public void SpinWheel(int options, Action<int>? callback)
    {
        _callback = callback;
        _fortuneWheel.Spin(options, Finish);
    }

    /// <summary>Ends a spin that is still going, with no result.</summary>
    public void Cancel()
    {
        if (_callback is null)
            return;

        _fortuneWheel.KillTweens();
        Leave();
    }

    protected override void OnWindowOpened() => Time.Scale = 0f;

    [Template]
    private static GamblerEnemySpinWheelWindow Build()
    {
        var window = Composing.Root<GamblerEnemySpinWheelWindow>().Stretch();
        window.Shade();
        var stage = window.Child("Stage").PoppingIn(0.5f);
        stage.Rays(Tone.Gold.Light.WithAlpha(0.35f), 1250f);
        stage.Ribbon("Gambler.Title", Tone.Red).At(0f, 560f);
        window._fortuneWheel = FortuneWheel.Build(stage);
        return window;
    }

    private void Finish(int index)
    {
        var callback = _callback;
        Leave();
        callback?.Invoke(index);
    }

    private void Leave()
    {
        _callback = null;

        // Not the scale from before the spin: that can be another effect's 0, which would freeze the game.
        Time.Scale = 1f;
        if (this.IsAlive())
            Close();
    }
}
