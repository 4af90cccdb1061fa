namespace Pipblade.Playtest.Bots;

/// <summary>
/// Plays the game through the pointer. It looks at the screen several times a second and makes one move for whatever is
/// in front, with no plan that could go stale: so it can take over at any moment, and no window comes as a surprise.
/// </summary>
public sealed partial class Bot(GameDriver game, Strategy strategy, Tally tally)
{
    private const int FramesBetweenLooks = 8;

    /// <summary>Seconds without any change on the screen that make a hang.</summary>
    private const float StillPatience = 90f;

    /// <summary>Seconds in one place, whatever opens and closes, that make a hang. A walk of the whole road must fit.</summary>
    private const float CirclingPatience = 600f;

    private readonly Random _luck = new(game.Seed);
    private PlayMode? _wantedMode;
    private bool _isLeaving;
    private RunOutcome _outcome;

    /// <summary>Whether it takes the revives, entries and gifts that cost a video.</summary>
    public bool WatchesVideos { get; init; }

    /// <summary>Whether a run of any mode has begun, and has not yet led back to the lobby.</summary>
    public static bool IsInRun =>
        Service.WasInitialised && Service.GameFlow.State is not (GameState.Lobby or GameState.Preload);

    /// <summary>Whether the lobby is free to be used, with no window or lesson to see to first.</summary>
    public static bool IsAtHome =>
        Service.WasInitialised
        && Service.GameFlow.CanStartRun
        && !Service.Tutorial.IsTutorialRunning
        && Service.UI.TryGetWindow<HomeWindow>() is { } home
        && ReachableControl.FindAll() is var controls
        && controls.Exists(control => control.Node.IsUnder(home.Node))
        && FrontWindow(controls) is MenuWindowFacade or ModesWindow;

    /// <summary>Goes from the lobby into a run.</summary>
    /// <returns>False, and back in the lobby, if that mode cannot be entered now.</returns>
    public bool StartRun(PlayMode mode)
    {
        (_wantedMode, _outcome) = (mode, RunOutcome.Won);
        PlayUntil(() => IsInRun || (_wantedMode is null && IsAtHome));
        _wantedMode = null;
        return IsInRun;
    }

    /// <summary>Plays on, from wherever the game stands, until it is back in the lobby.</summary>
    public RunOutcome FinishRun()
    {
        PlayUntil(() => IsAtHome);
        Audit.CheckLobby(game);
        return _outcome;
    }

    /// <summary>Gives the run up at the first chance, and goes back to the lobby.</summary>
    public RunOutcome LeaveRun()
    {
        _isLeaving = true;
        var outcome = FinishRun();
        _isLeaving = false;
        return outcome;
    }

    /// <summary>Plays until the fight or room under way is over, or the lobby has been reached.</summary>
    public void FinishRoom()
    {
        var rooms = tally.RoomCount;
        PlayUntil(() => tally.RoomCount > rooms || IsAtHome);
    }

    /// <summary>Plays for that long, or until the lobby has been reached.</summary>
    public void PlayFor(float seconds)
    {
        var end = game.Frames + seconds / GameDriver.FrameTime;
        PlayUntil(() => game.Frames >= end || IsAtHome);
    }

    /// <summary>Fails at the first logged error, and at a hang.</summary>
    public void PlayUntil(Func<bool> isDone)
    {
        game.RunUntil(() => Service.WasInitialised);
        Watchdog[] watchdogs = [new(game, StillPatience, DescribeScreen), new(game, CirclingPatience, DescribePlace)];
        while (!isDone())
        {
            Move();
            game.Step(FramesBetweenLooks);
            Audit.CheckAnyMoment(game);
            Array.ForEach(watchdogs, watchdog => watchdog.Check());
        }
    }

    private static string DescribePlace() =>
        $"{Service.GameFlow.State}, {Service.Level.CurrentLevel}, hand {BoardManager.Current?.CurrentPlaysAmount}";

    private static string DescribeScreen() =>
        $"{DescribePlace()} {BoardManager.Current?.BoardState}, {Service.UI.CurrentWindows.Count} windows up to "
        + $"{Service.UI.CurrentWindows.LastOrDefault()?.GetType().Name}, {Service.Wallet.GetAmountOf(CurrencyType.Essence)} Essence";

    /// <summary>The window of the foremost control, but for the bars that stand over every screen.</summary>
    private static Window? FrontWindow(List<ReachableControl> controls) =>
        controls
            .Select(control => control.Node.GetInParents<Window>())
            .FirstOrDefault(window => window is not (null or HomeWindow or ResourcesWindow or TutorialWindow));

    private void Move()
    {
        tally.NoteOpenWindows();
        _inReach = ReachableControl.FindAll();
        if (FollowLesson())
            return;

        var front = FrontWindow(_inReach);
        _inReach.RemoveAll(control => front is null || !control.Node.IsUnder(front.Node));
        if (front != _visit?.Window)
            _visit = front is null ? null : _visits.GetValue(front, window => new Visit(window, game.Frames));
        Handle(front);
    }
}
