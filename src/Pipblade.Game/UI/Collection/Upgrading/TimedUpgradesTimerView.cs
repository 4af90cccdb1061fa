/*
 * Shows the time left of a collection's running upgrade as a text and a filling bar. It keeps no
 * time of its own: an update asks the collection's Keeper, and _countdown lets a redraw through
 * only when the whole second changes or the time runs out.
 */
namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>A bar that counts down the timed upgrade of one collection.</summary>
public sealed class TimedUpgradesTimerView : Component
{
    public const string InProgressKey = "GearWindowReskin.Details.InProgressText";
    public const string TimeOnlyKey = "Gear.Time";

    /// <summary>The clock above the time, for a narrow card.</summary>
    public const string StackedKey = "Gear.Time.Stacked";

    private readonly UpgradeCountdown _countdown = new();
    private GearTabType _upgradeType;
    private string _localizationKey = InProgressKey;

    public Gauge Bar { get; private set; } = null!;

    public static TimedUpgradesTimerView Build(
        SceneObject parent,
        GearTabType collection,
        string textKey = InProgressKey
    )
    {
        var bar = parent.Bar(Tone.Blue).Named("Timer");
        // The fields are set before the component joins the node, so OnEnable finds the bar and
        // the collection in place.
        return bar.Node.Add(
            new TimedUpgradesTimerView
            {
                Bar = bar,
                _upgradeType = collection,
                _localizationKey = textKey,
            }
        );
    }

    public TimeSpan GetTimeLeft() => _upgradeType.Keeper.UpgradeTimeLeft;

    /// <summary>The whole length of the running upgrade, in seconds.</summary>
    public int GetMaxTime() => Math.Max(1, _upgradeType.ItemUnderUpgrade?.UpgradeSeconds ?? 1);

    protected override void OnEnable()
    {
        // Forgets the last second shown, so that the timer redraws at once when switched on, even
        // if that second has not changed.
        _countdown.Reset();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var timeLeft = GetTimeLeft();
        if (!_countdown.HasTicked(timeLeft))
            return;

        Bar.Label.Text = Texts.Format(_localizationKey, UpgradeCountdown.Format(timeLeft));
        // Fills up as time passes: with 15 s left of 60 the value is 1 - 15/60 = 0.75. GetMaxTime
        // returns at least 1, so this never divides by zero.
        Bar.Value = 1f - (float)timeLeft.TotalSeconds / GetMaxTime();
    }
}
