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
        // Not the scale from before the spin: that can be another effect's 0, which would freeze the game.
        Time.Scale = 1f;
        Close();
        _callback?.Invoke(index);
    }
}
