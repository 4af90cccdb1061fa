/*
 * Checks the order in which a sequence starts its steps and how breaks and failures end it. Append
 * opens a new step and Join adds to the latest one; a step is over when all its elements are. The
 * elements write their name to a shared list as they start, and the Finished event writes there
 * too, so one list shows the whole course. Task sources let a test decide when an element ends or
 * fails.
 */
namespace Pipblade.Game.Tests.App.Sequences;

public sealed class GameSequenceTests : GameTest
{
    private readonly Sequence _sequence = new();
    private readonly List<string> _calls = [];

    public GameSequenceTests()
    {
        Game.Start();
        _sequence.Finished += () => _calls.Add("finished");
    }

    [Fact]
    public void Joined_elements_start_together_and_the_next_step_follows_in_the_call_that_ends_the_last()
    {
        var (a, b) = (new FrameTaskSource(), new FrameTaskSource());
        _sequence.JoinElement(Noting("a", a.Task));
        _sequence.JoinElement(Noting("b", b.Task));
        _sequence.AppendElement(Noting("c"));

        _sequence.Run();
        // Ending b alone must not start c, because a is still running in the same step.
        b.Complete();
        Assert.Equal(["a", "b"], _calls);

        a.Complete();
        // No frame is stepped in between: c and the finish both happen inside a.Complete().
        Assert.Equal(["a", "b", "c", "finished"], _calls);
    }

    [Fact]
    public void A_break_before_the_start_still_lets_the_first_step_run_and_then_finishes()
    {
        _sequence.AppendElement(Noting("a"));
        _sequence.AppendElement(Noting("b"));

        // The break is remembered until Run, where it stops the sequence after its first step.
        _sequence.Break();
        _sequence.Run();

        Assert.Equal(["a", "finished"], _calls);
    }

    [Fact]
    public void A_failure_ends_the_sequence_at_once_and_is_logged_once()
    {
        var (failing, slow) = (new FrameTaskSource(), new FrameTaskSource());
        _sequence.AppendElement(Noting("a", failing.Task));
        _sequence.JoinElement(Noting("b", slow.Task));
        _sequence.AppendElement(Noting("c"));

        _sequence.Run();
        failing.Fail(new InvalidOperationException("broken"));
        Game.Step();
        Assert.Contains("broken", Assert.Single(Game.TakeErrors()));

        slow.Complete();
        // The late end of b starts nothing: c is missing, and so is "finished", since a failed
        // sequence does not raise that event.
        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void An_element_that_throws_as_it_starts_keeps_the_rest_of_its_step_from_starting()
    {
        _sequence.AppendElement(new Element(() => throw new InvalidOperationException("broken")));
        _sequence.JoinElement(Noting("b"));

        _sequence.Run();
        Game.Step();

        Assert.Empty(_calls);
        Game.ExpectError("broken");
    }

    /// <summary>
    /// The name is noted on execution, not on creation. Without a task to wait for, the element is
    /// complete as soon as it has started.
    /// </summary>
    private Element Noting(string name, FrameTask? wait = null) =>
        new(() =>
        {
            _calls.Add(name);
            return wait ?? FrameTask.Completed;
        });

    private sealed class Sequence : GameSequence;

    private sealed class Element(Func<FrameTask> execute) : ISequenceElement
    {
        public FrameTask Execute() => execute();
    }
}
