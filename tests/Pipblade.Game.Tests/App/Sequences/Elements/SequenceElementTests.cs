/*
 * Runs single sequence elements against a started game and watches the task that Execute returns.
 * A test executes an element, lets frames pass or triggers what it waits for, and reads
 * IsCompleted before and after. The two small sequences at the end serve as children: one has no
 * steps, the other fails a frame after it starts.
 */
namespace Pipblade.Game.Tests.App.Sequences.Elements;

public sealed class SequenceElementTests : GameTest
{
    public SequenceElementTests() => Game.Start();

    [Fact]
    public void A_child_that_ends_at_once_still_takes_its_parent_to_a_later_frame()
    {
        var step = new StartSequenceElement<EmptySequence>().Execute();

        Assert.False(step.IsCompleted);
        Game.Step();
        Assert.True(step.IsCompleted);
    }

    [Fact]
    public void A_child_that_fails_ends_its_parent_and_is_reported_once()
    {
        var parent = new EmptySequence();
        parent.AppendElement(new StartSequenceElement<FailingSequence>());
        // Stands behind the failing child, so a state of Won would show that the parent had gone
        // on.
        parent.AppendElement(new SetGameStateElement(GameState.Won));

        parent.Run();
        Game.Step(5);

        Assert.True(parent.Completion.IsCompleted);
        Assert.NotEqual(GameState.Won, Service.GameFlow.State);
        // The failure passes through child and parent, yet a single error may be logged.
        Assert.Contains("The child broke", Assert.Single(Game.TakeErrors()));
    }

    /// <summary>
    /// Fractions of a millisecond are cut off: 0.0169 s counts as 16 ms and is over after one
    /// frame, while 0.02 s needs two. The rows therefore rely on a frame of at least 16 and under
    /// 20 ms. At scale 0 even 120 frames bring the delay no nearer.
    /// </summary>
    [Theory]
    [InlineData(0.0009f, 1f, 1, true)]
    [InlineData(0.0169f, 1f, 1, true)]
    [InlineData(0.02f, 1f, 1, false)]
    [InlineData(0.02f, 1f, 2, true)]
    [InlineData(0.5f, 0f, 120, false)]
    public void A_delay_counts_whole_milliseconds_of_game_time(float seconds, float timeScale, int frames, bool isOver)
    {
        Service.TimeScale.AddRequest(timeScale, TimeScaleService.Priority.GamePause);
        // The requested scale has to be in force before the delay starts to count.
        Game.Step();

        var delay = new SecondsDelayElement(seconds).Execute();
        Game.Step(frames);

        Assert.Equal(isOver, delay.IsCompleted);
    }

    [Fact]
    public void Waiting_for_an_event_listens_only_until_it_has_fired()
    {
        Action? happened = null;
        var step = new WaitUntilEventElement(handler => happened += handler, handler => happened -= handler).Execute();
        Assert.False(step.IsCompleted);

        happened?.Invoke();

        Assert.True(step.IsCompleted);
        // A delegate without handlers is null, so this proves that the element has unsubscribed.
        Assert.Null(happened);
    }

    [Fact]
    public void Window_elements_open_one_window_and_wait_for_its_exact_class()
    {
        // No such window is open yet, so with onlyIfOpen there is nothing to wait for. The two
        // waits below lack the flag and hold on until a window has come and gone.
        Assert.True(new WaitForWindowCloseElement<SynchronizationWindow>(onlyIfOpen: true).Execute().IsCompleted);
        var (exact, general) = (
            new WaitForWindowCloseElement<SynchronizationWindow>().Execute(),
            new WaitForWindowCloseElement<Window>().Execute()
        );

        new CreateWindowElement<SynchronizationWindow>().Execute();
        new CreateWindowElement<SynchronizationWindow>().Execute();
        Assert.Single(Service.UI.CurrentWindows.OfType<SynchronizationWindow>());
        new CloseWindowElement<SynchronizationWindow>().Execute();

        Game.Await(exact);
        // A SynchronizationWindow is a Window too, but its closing does not satisfy a wait for the
        // base class.
        Assert.False(general.IsCompleted);
    }

    private sealed class EmptySequence : GameSequence;

    private sealed class FailingSequence : GameSequence
    {
        public FailingSequence()
        {
            // Moves the failure to a later frame, after the parent's Run has returned.
            AppendElement(new FramesDelayElement(1));
            Append(Fail);
        }

        private static void Fail() => throw new InvalidOperationException("The child broke");
    }
}
