/*
 * Draws the current board mode's damage as a bar, with dots at the step thresholds and a counter
 * of what the reached steps earn. Build makes the bar and the counter; OnStart adds the dots and
 * subscribes to damage changes. A change starts a tween that calls Show repeatedly, and Show
 * records the damage it drew, so that the next tween starts from there.
 */
namespace Pipblade.Game.UI.Modes.Mining;

/// <summary>The bar that the mine's damage fills, with a dot for each step and the sum of those reached.</summary>
public sealed class GoldMineStepsProgressView : Component
{
    private const float FillDuration = 0.25f;
    private const float BarWidth = 610f;

    private readonly List<(GoldMineStep Step, GoldMineStepDotView Dot)> _stepDots = [];
    private Gauge _slider = null!;
    private CounterPill _coins = null!;
    private BaseBoardMode? _boardMode;
    private int _goal;
    private float _damageShown;

    public static GoldMineStepsProgressView Build(SceneObject parent)
    {
        var view = parent.Child<GoldMineStepsProgressView>("Steps").Sized(900f, 96f);
        view._slider = view.Bar(Tone.Gold).Pin(Anchor.Left).Sized(BarWidth, 52f);
        view._coins = view.Counter(CurrencyType.Coins).Pin(Anchor.Right).Wide(230f);
        return view;
    }

    protected override void OnStart()
    {
        var config = GoldMineGameModeConfig.Current;
        // At least 1, because the goal divides the dots' positions and the bar's value.
        _goal = Math.Max(config.GetGoal(), 1);
        foreach (var step in config.GetCurrentSteps())
        {
            var dot = GoldMineStepDotView.Build(_slider, step.DamageThreshold);
            // With a goal of 200, a threshold of 50 stands at 610 * 50 / 200 = 152.5.
            _stepDots.Add((step, dot.At(Anchor.Left, BarWidth * step.DamageThreshold / _goal)));
        }

        _boardMode = BoardManager.Current?.CurrentBoardMode;
        _boardMode?.OnTotalModeDamageChanged += ListenDamageChanged;
        Show(_boardMode?.TotalModeDamage ?? 0);
    }

    protected override void OnDestroy() => _boardMode?.OnTotalModeDamageChanged -= ListenDamageChanged;

    private void ListenDamageChanged()
    {
        // Stops a tween that is still running, or two would set the bar at once.
        this.KillTweens();
        Tween.Between(_damageShown, Math.Min(_boardMode?.TotalModeDamage ?? 0, _goal), FillDuration, Show).For(this);
    }

    private void Show(float damage)
    {
        _damageShown = MathF.Min(damage, _goal);
        _slider.Value = _damageShown / _goal;
        var earned = 0;
        foreach (var (step, dot) in _stepDots)
        {
            // Rounded because a tween passes fractions: 99.6 already reaches a threshold of 100.
            var isReached = MathF.Round(damage) >= step.DamageThreshold;
            dot.Setup(isReached);
            earned += isReached ? step.Reward.Amount : 0;
        }

        _coins.Show(earned);
    }
}
