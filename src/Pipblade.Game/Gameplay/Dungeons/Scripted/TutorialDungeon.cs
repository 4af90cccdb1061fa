namespace Pipblade.Game.Gameplay.Dungeons.Scripted;

/// <summary>
/// A battle scene that may run a script of lessons in place of the plain first round. A script waits for one thing at a
/// time, and simply never goes on once its battle is won or lost, or its dungeon is gone: the lesson it is showing then
/// steps aside, so that nothing is left pointing at a board that is over.
/// </summary>
public abstract class TutorialDungeon : Dungeon
{
    private Action? _stopWaiting;
    private string? _lesson;

    /// <summary>False for a battle that was restored with its hand on the tray, which must not be started again.</summary>
    protected bool IsAtFirstThrow => BoardManager.BoardState == BoardState.BeforeThrow;

    protected override bool AbandonsInGameTime => true;

    public override void StartBattle() { }

    public void StartGame() => BoardManager.StartRound();

    protected override void OnCreate()
    {
        base.OnCreate();
        Service.GameFlow.OnStateChanged += StopAtBattleEnd;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Service.GameFlow.OnStateChanged -= StopAtBattleEnd;
        StopScript();
    }

    /// <summary>Shows a lesson, also one that was seen before, and waits for the next end of any lesson.</summary>
    protected FrameTask Teach(string lesson)
    {
        var tutorials = Service.Tutorial;
        _lesson = lesson;
        tutorials.StartTutorial(lesson, ignoreCompleted: true);
        return WaitFor<string>(
            listener => tutorials.OnTutorialCompleted += listener,
            listener => tutorials.OnTutorialCompleted -= listener
        );
    }

    /// <summary>In real time.</summary>
    protected FrameTask Wait(float seconds)
    {
        var source = new FrameTaskSource();
        var delay = Tween.After(seconds, () => source.Complete()).Unscaled();
        _stopWaiting = () => delay.Kill();
        return source.Task;
    }

    protected FrameTask WaitFor(Action<Action> subscribe, Action<Action> unsubscribe, Func<bool>? isIt = null)
    {
        var source = new FrameTaskSource();
        Action listener = Listen;
        _stopWaiting = () => unsubscribe(listener);
        subscribe(listener);
        return source.Task;

        void Listen()
        {
            if (isIt?.Invoke() != false)
                EndWait(source);
        }
    }

    protected FrameTask WaitFor<T>(
        Action<Action<T>> subscribe,
        Action<Action<T>> unsubscribe,
        Func<T, bool>? isIt = null
    )
    {
        var source = new FrameTaskSource();
        Action<T> listener = Listen;
        _stopWaiting = () => unsubscribe(listener);
        subscribe(listener);
        return source.Task;

        void Listen(T value)
        {
            if (isIt?.Invoke(value) != false)
                EndWait(source);
        }
    }

    private void StopAtBattleEnd(GameState state, GameState oldState)
    {
        if (state is GameState.Won or GameState.Lost)
            StopScript();
    }

    /// <summary>Leaves the script waiting for good, and drops the lesson it showed if that is still on.</summary>
    private void StopScript()
    {
        _stopWaiting?.Invoke();
        _stopWaiting = null;
        if (_lesson is not null && Service.Tutorial.CurrentTutorialDataConfig?.Name == _lesson)
            Service.Tutorial.StopTutorial();
        _lesson = null;
    }

    private void EndWait(FrameTaskSource source)
    {
        _stopWaiting?.Invoke();
        _stopWaiting = null;
        source.Complete();
    }
}
