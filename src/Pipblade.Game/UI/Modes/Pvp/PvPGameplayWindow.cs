/*
 * Follows a fight by the match service's timer, then waits for the rivals. Each tick updates the
 * clock and, at zero, locks the play button. The wait begins when the last throw is finished or
 * the lives run out; OnUpdate then counts, at random intervals, the contestants who have played
 * all their hands. _isWaiting links these paths: StartWaiting sets it, and an expired clock or a
 * complete count clears it.
 */
namespace Pipblade.Game.UI.Modes.Pvp;

/// <summary>The screen of an arena fight: the clock, the hands left, the ranking, and then the wait for the rivals.</summary>
public sealed partial class PvPGameplayWindow : BaseGameplayWindow
{
    private const float HurrySeconds = 10f;

    private static readonly Vector2 RefreshInterval = new(0.1f, 0.5f);

    private Label _timerText = null!;
    private Label _roundText = null!;
    private Label _turnsLeftText = null!;
    private WaitProgressView _waitProgressView = null!;
    private bool _isWaiting;
    private float _nextRefreshTime;

    private static PvpService Match => Service.PvpService;

    private static PvPGameModeConfig GameModeConfig => PvPGameModeConfig.Current;

    public void UpdateTimerText(float timeLeft)
    {
        _timerText.Text = PvpScreens.ClockText(timeLeft);
        _timerText.Color = timeLeft < HurrySeconds ? Tone.Red.Light : Color.White;
    }

    protected override void OnCreate()
    {
        UpdateTimerText(ConfigsData.PvpConfig.FightDuration);
        _roundText.Text = PvpScreens.RoundText();
        Match.OnTimerTick += ListenTimerTick;
    }

    protected override void OnStart()
    {
        base.OnStart();
        (Board.CurrentBoardMode as PvPBoardMode)?.OnLastThrowFinished += StartWaiting;
    }

    protected override void OnUpdate()
    {
        if (!_isWaiting || Time.Elapsed < _nextRefreshTime)
            return;

        _nextRefreshTime = Time.Elapsed + CosmeticRng.Range(RefreshInterval.X, RefreshInterval.Y);
        ShowWhoHasFinished();
    }

    /// <summary>
    /// Undoes the subscriptions of OnCreate and OnStart, or the service would go on calling a
    /// destroyed window.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Match.OnTimerTick -= ListenTimerTick;
        (JoinedBoard?.CurrentBoardMode as PvPBoardMode)?.OnLastThrowFinished -= StartWaiting;
    }

    protected override void UpdateWindowState()
    {
        base.UpdateWindowState();
        _turnsLeftText.Text = HandsLeftOf(GameModeConfig.MaxPlaysCount);
        StopIfTimeIsUp();
    }

    protected override void ListenLifesChanged(int lifeAmount)
    {
        if (lifeAmount <= 0)
            StartWaiting();
    }

    /// <summary>
    /// With no time left there is nothing to wait for, so the flag stays false.
    /// </summary>
    private void StartWaiting() => _isWaiting = Match.SecondsLeft > 0f;

    private void ListenTimerTick()
    {
        UpdateTimerText(Match.SecondsLeft);
        StopIfTimeIsUp();
    }

    private void StopIfTimeIsUp()
    {
        if (Match.SecondsLeft <= 0f)
            (PlayButton.Interactable, _isWaiting) = (false, false);
    }

    private void ShowWhoHasFinished()
    {
        var contestants = Match.CurrentPlayersSortedByPoints;
        var (finished, total) = (contestants.Count(it => it.AlreadyPlayedAllHands), contestants.Count);
        // The cast keeps the fraction: 3 of 8 gives 0.375, where whole numbers would give 0.
        _waitProgressView.Setup((float)finished / total, Texts.Format("Pvp.Finished", finished, total), "");
        _waitProgressView.SetActive(true);
        if (finished < total)
            return;

        // Cleared so that OnUpdate stops counting and cannot force the finish again.
        _isWaiting = false;
        if (Match.IsWorthFinishingEarly)
            Match.ForceFinishBattle();
    }
}
