/*
 * Runs a timed wait in which seats fill up, then hands over to the match. Setup must be called to
 * build the seats and start the wait; OnUpdate then advances the arrivals and OnLateUpdate ends
 * the wait. Derived windows change what follows through OnWaitingCompleted and
 * OnCancelButtonClicked.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Waiting;

/// <summary>Fills the arena's seats with simulated rivals, then starts the match.</summary>
public partial class PvPWaitingWindow : Window
{
    private static readonly Vector2 WaitingTimeRange = new(3f, 4.5f);
    private static readonly Vector2 ShareFoundAtOnce = new(0.05f, 0.25f);

    private WaitProgressView _waitProgressView = null!;
    private RectNode _seats = null!;
    private int _playersCountToWait;
    /// <summary>
    /// Null before Setup and after the wait has ended, which keeps both update methods idle.
    /// </summary>
    private RivalArrivals? _arrivals;

    public float CurrentTimer => _arrivals?.CurrentTimer ?? 0f;

    public void Setup(int playersCountToWait)
    {
        _playersCountToWait = playersCountToWait;
        // Adds only the seats that are missing, so a repeated Setup does not double them.
        while (_seats.Children.Count < playersCountToWait)
            BuildSeat();
        AnimateTimer();
    }

    public void AnimateTimer()
    {
        // Of 20 players, between 1 and 5 are there from the start.
        var atOnce = Maths.RoundToInt(CosmeticRng.Range(ShareFoundAtOnce.X, ShareFoundAtOnce.Y) * _playersCountToWait);
        _arrivals = new RivalArrivals(
            _playersCountToWait,
            atOnce,
            CosmeticRng.Range(WaitingTimeRange.X, WaitingTimeRange.Y)
        );
    }

    protected virtual void OnCancelButtonClicked() => Close();

    protected virtual void OnWaitingCompleted()
    {
        Close();
        Service.GameFlow.StartGameMode<PvPGameMode>();
    }

    protected override void OnUpdate()
    {
        if (_arrivals is { } arrivals && !IsClosing && arrivals.Advance(Time.Delta))
            ShowArrivals(arrivals);
    }

    // The full house is shown in the frame in which the wait runs out, and the match starts as that frame ends.
    protected override void OnLateUpdate()
    {
        if (_arrivals is { IsOver: true } && !IsClosing)
            EndWait();
    }

    private void EndWait()
    {
        // Cleared before the completion runs, so a later frame cannot complete the same wait
        // twice.
        _arrivals = null;
        OnWaitingCompleted();
    }

    private void ShowArrivals(RivalArrivals arrivals)
    {
        // Rounded up, so 2.1 seconds left reads as 3 and zero appears only at the end.
        _waitProgressView.Setup(arrivals, PvpScreens.ClockText(MathF.Ceiling(arrivals.CurrentTimer)));
        // The first child of each seat's well is the tile that BuildSeat hid.
        foreach (var seat in _seats.Children.Take(arrivals.Found))
            seat.Children[0].SetActive(true);
    }
}
