/*
 * Checks the order in which a state machine leaves and enters states, using states that log "-" on
 * exit and "+" on entry with their priority.
 */
namespace Pipblade.Game.Tests.App.States;

public sealed class StateMachineTests : ServiceTest
{
    /// <summary>
    /// The climb starts at 1 whatever the order of adding. At 3 the machine begins again from 1 if
    /// it may exit. A refusal counts only at the top, since 1 and 2 are left even when canExit is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(true, "-1 +2 -2 +3 -3 +1 -1 +2 -2 +3")]
    [InlineData(false, "-1 +2 -2 +3")]
    public void It_climbs_to_the_highest_state_and_stays_there_only_if_that_refuses_to_exit(
        bool canExit,
        string expected
    )
    {
        var log = new List<string>();
        var node = new Node("Actor");
        foreach (var priority in new[] { 3, 1, 2 })
            node.Add(new LoggingState(log, canExit) { Priority = priority });
        var machine = node.Spawn().Add<StateMachine>();
        Game.Step();
        Assert.Empty(log);

        machine.Enabled = true;
        Game.Step(2);
        Assert.Equal(expected, string.Join(' ', log));
    }

    private sealed class LoggingState(List<string> log, bool canExit) : State
    {
        public override bool CanExit() => canExit;

        public override void Enter() => log.Add($"+{Priority}");

        public override void Exit() => log.Add($"-{Priority}");
    }
}
