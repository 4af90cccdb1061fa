/*
 * Drives tweens and timelines on one spawned node and checks where the node ends up and which
 * callbacks ran. A test builds its tweens, advances the stage, then reads X and _calls, which
 * callbacks made by Note fill in the order they fire. xUnit builds a new instance for each case,
 * so node and list start fresh.
 */
namespace Pipblade.Engine.Tests.Tweening;

public sealed class TweenTests : StageTest
{
    private readonly Node _node = new("Thing");
    private readonly List<string> _calls = [];

    public TweenTests() => _node.Spawn();

    private float X => _node.LocalPosition.X;

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var i = 0; i < 1000; i++)
                Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.05f);
        }

        Assert.Equal(0.75f, Ease.OutQuad.Evaluate(0.5f));
        Assert.True(Ease.OutBack.Evaluate(0.7f) > 1f);
    }

    /// <summary>
    /// Halfway between two keys the value is their mean, (0 + 2) / 2 = 1 and (2 + 1) / 2 = 1.5;
    /// outside them the end key's value holds.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.75f, 1.5f)]
    [InlineData(2f, 1f)]
    public void ACurvePassesThroughItsKeysAndIsLevelBeyondThem(float time, float value) =>
        Assert.Equal(value, Curve.Through((0f, 0f), (0.5f, 2f), (1f, 1f)).Evaluate(time));

    [Fact]
    public void EmptyTweensFireAtTheNextUpdateAndCanBeAwaited()
    {
        var timeline = new Timeline().OnStart(Note("start")).OnComplete(Note("complete")).OnKill(Note("kill"));
        // The callback runs in the first update, but the tween it makes there waits for the
        // second.
        _node.TweenMoveX(1f, 0f).OnComplete(() => Tween.After(0f, Note("next frame")));
        var ended = timeline.Ended;
        Assert.Empty(_calls);

        Step();
        Assert.Equal(["start", "complete", "kill"], _calls);
        Assert.True(ended.IsCompleted && X == 1f);
        Step();
        Assert.Equal("next frame", _calls[^1]);
    }

    [Fact]
    public void ALongFrameRunsEveryStepInOrderAndSurvivesAnException()
    {
        // The moves end at 0.1 and 0.2, so one step of 0.3 covers everything. The inserted
        // callback reads 0.5 because the move is first brought to 0.05, half its length. The
        // exception costs one recorded error and stops nothing after it.
        new Timeline()
            .Append(_node.TweenMoveX(1f, 0.1f).Eased(Ease.Linear).OnComplete(Note("moved")))
            .AppendCallback(() => throw new InvalidOperationException())
            .Append(new Timeline().AppendCallback(Note("nested")).Append(_node.TweenMoveX(1f, 0.1f).Relative()))
            .JoinCallback(Note("joined"))
            .InsertCallback(0.05f, () => _calls.Add($"at {X:0.0}"))
            .PrependCallback(Note("first"));

        Stage.Step(0.3f);

        Assert.Equal(["first", "at 0.5", "moved", "nested", "joined"], _calls);
        Assert.Equal(2f, X);
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void APauseInsideANestedCallbackHoldsAllLaterSteps(float interval)
    {
        var outer = new Timeline();
        var inner = new Timeline().AppendInterval(interval).AppendCallback(outer.Pause).AppendCallback(Note("inner"));
        outer.AppendInterval(0.05f).Append(inner).AppendCallback(Note("outer"));
        outer.AppendCallback(() =>
        {
            // Pausing and resuming within one callback must not cost a frame.
            outer.Pause();
            outer.Resume();
        });
        outer.AppendCallback(Note("straight on")).AppendInterval(0.1f).AppendCallback(Note("late"));

        // The steps last at most 0.25 in all, so only the pause keeps this frame from running them
        // to the end.
        Stage.Step(0.3f);
        Run(1f);
        Assert.Empty(_calls);

        outer.Resume();
        // The rest of the long frame is dropped at the pause; otherwise "late", 0.1 further on,
        // would run here too.
        Step();
        Assert.Equal(["inner", "outer", "straight on"], _calls);
        Run(0.1f);
        Assert.Equal("late", _calls[^1]);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void KillingByTargetSparesNestedTweens(bool complete, float x)
    {
        _node.TweenMoveX(1f, 1f).OnComplete(Note("complete"));
        new Timeline().Append(_node.TweenScale(2f, 0.1f));

        _node.KillTweens(complete);
        Run(0.2f);

        Assert.Equal((x, 2f, complete), (X, _node.LocalScale.X, _calls.Count == 1));
    }

    [Fact]
    public void ATimelineCanBeKilledOrCompletedFromItsOwnCallback()
    {
        var (killed, completed) = (new Timeline(), new Timeline());
        killed.AppendCallback(() => killed.Kill()).AppendCallback(Note("never")).OnComplete(Note("never"));
        // Completing skips the 5 second wait but still runs the callbacks behind it.
        completed.AppendCallback(completed.Complete).AppendInterval(5f).AppendCallback(Note("last"));
        Step();

        Assert.Equal(["last"], _calls);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweenQuietlyButNotTheTimeline()
    {
        var loose = _node.TweenMoveX(1f, 0.2f).OnComplete(Note("never"));
        new Timeline().Append(_node.TweenScale(2f, 0.2f)).AppendCallback(Note("after"));
        _node.Destroy();
        Run(0.3f);

        // Ended completes although OnComplete never runs, so awaiting the tween does not hang.
        Assert.True(loose.Ended.IsCompleted);
        Assert.Equal(["after"], _calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 2f)]
    public void LoopsRunInRealTimeOnAnInactiveNode(LoopType type, float inSecondLoop, float atEnd)
    {
        _node.SetActive(false);
        Time.Scale = 0f;
        _node.TweenMoveX(1f, 1f).Eased(Ease.Linear).Delayed(0.5f).Looped(2, type).Unscaled();

        // The delay counts once: 1.75 - 0.5 = 1.25, a quarter into the second loop, where Yoyo is
        // at 1 - 0.25 and Incremental at 1 + 0.25.
        Stage.Step(1.75f);
        Assert.Equal(inSecondLoop, X);
        Stage.Step(5f);
        Assert.Equal(atEnd, X);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 3)]
    [InlineData(LoopType.Yoyo, 2.5f, 2)]
    public void ALoopingTimelineReplaysItsTweensFromTheirFirstValues(LoopType type, float inSecondLoop, int calls)
    {
        new Timeline()
            .Append(_node.TweenMoveX(1f, 1f).Eased(Ease.Linear))
            .AppendCallback(Note("middle"))
            .Append(_node.TweenMoveX(4f, 1f).Eased(Ease.Linear))
            .Looped(3, type)
            .Unscaled();

        // A loop lasts 2, so this is 0.5 into the second: Restart is halfway from 0 to 1, Yoyo
        // halfway back from 4 to 1. "middle" fires only in forward loops, hence 3 calls against 2.
        Stage.Step(2.5f);
        Assert.Equal(inSecondLoop, X);
        Stage.Step(9f);
        Assert.Equal((4f, calls), (X, _calls.Count));
    }

    [Fact]
    public void FromShowsItsStartAtOnceAndSpeedSetsTheDuration()
    {
        // From makes 6 the start and the node's own 0 the end; SpeedBased reads 3 as units per
        // second, so 6 / 3 = 2.
        var tween = _node.TweenMoveX(6f, 3f).From().SpeedBased();
        Assert.Equal(6f, X);
        Step();
        Assert.Equal(2f, tween.Duration);
        tween.Complete();
        Assert.Equal(0f, X);
    }

    [Fact]
    public void ShapedTweensLeaveTheStraightLineAndEndExactly()
    {
        (Func<Tween> Start, Vector3 End)[] cases =
        [
            (() => _node.PunchPosition(Vector3.Up, 0.5f, vibrato: 0, elasticity: 0f), Vector3.Zero),
            (() => _node.ShakePosition(Vector3.One, 0.5f), Vector3.Zero),
            (() => _node.TweenJump(Vector3.Right, 1f, 2, 0.5f), Vector3.Right),
            (() => _node.TweenPath([Vector3.Up, Vector3.Left], 0.5f), Vector3.Left),
        ];
        // Each tween is created when its turn comes, from where the last left the node. Punch and
        // shake return to their start, so they must precede the jump.
        foreach (var (start, end) in cases)
        {
            var farthest = 0f;
            start().OnUpdate(() => farthest = MathF.Max(farthest, MathF.Abs(_node.Position.Y)));
            Run(0.6f);
            Assert.True(farthest > 0.1f);
            Assert.Equal(end, _node.Position);
        }
    }

    private Action Note(string call) => () => _calls.Add(call);
}
