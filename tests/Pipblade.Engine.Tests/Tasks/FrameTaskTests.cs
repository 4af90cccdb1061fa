/*
 * Checks when frame tasks complete and resume, and which of their failures reach the log. Tests
 * start tasks, drive the stage frame by frame, and look at completion, errors or the frame numbers
 * noted after each wait.
 */
namespace Pipblade.Engine.Tests.Tasks;

public class FrameTaskTests : StageTest
{
    [Fact]
    public void EveryAwaiterGoesOnInsideTheCompletingCall()
    {
        var source = new FrameTaskSource<int>();
        var seen = new List<int>();
        async FrameTask Listen(int offset) => seen.Add(await source.Task + offset);

        Listen(1).Forget();
        Listen(2).Forget();
        // No frame is stepped here: both listeners resume before Complete returns, in the order
        // they began to wait, giving 10 + 1 and 10 + 2.
        source.Complete(10);

        Assert.Equal([11, 12], seen);
    }

    [Fact]
    public void OnlyScaledDelaysStopWithTime()
    {
        Time.Scale = 0;
        var (zero, scaled, unscaled) = (FrameTask.Delay(0), FrameTask.Delay(0.1f), FrameTask.DelayUnscaled(0.1f));
        // Even a delay of zero waits for a step, and time standing still does not hold it back.
        Assert.False(zero.IsCompleted);

        Step();
        Assert.True(zero.IsCompleted);

        Run(0.2f);
        Assert.Equal((false, true), (scaled.IsCompleted, unscaled.IsCompleted));
    }

    [Fact]
    public void WaitsResumeInTheirOwnFrameAndPhase()
    {
        var frames = new List<int>();
        async FrameTask Walk()
        {
            // The waits are functions, so each one begins only when the one before has ended.
            foreach (
                var wait in (Func<FrameTask>[])
                    [
                        () => FrameTask.NextFrame(),
                        () => FrameTask.Frames(2),
                        () => FrameTask.LateUpdate(),
                        () => FrameTask.EndOfFrame(),
                        () => FrameTask.Delay(0),
                    ]
            )
            {
                await wait();
                frames.Add(Time.Frame);
            }
        }

        Walk().Forget();
        Step(5);

        // NextFrame ends in frame 1 and Frames(2) in frame 3. LateUpdate and EndOfFrame still fit
        // into frame 3, and Delay(0) moves on to frame 4.
        Assert.Equal([1, 3, 3, 3, 4], frames);
    }

    [Fact]
    public void WhenAllFailsAtTheFirstErrorWhichIsLoggedOnce()
    {
        var failing = new FrameTaskSource();
        var all = FrameTask.WhenAll(FrameTask.Delay(9), failing.Task);

        failing.Fail(new InvalidOperationException("boom"));
        // The combined task fails at once, with the 9 second delay still pending.
        Assert.Equal("boom", all.Error?.Message);

        Step(2);
        // Both the source and the combined task carry the error, yet it is logged a single time.
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void CaughtFailuresAndCancellationsAreNotLogged()
    {
        using var cancel = new CancellationTokenSource();
        static async FrameTask Catch()
        {
            try
            {
                // The condition's exception comes out at this await, where the caller can catch
                // it.
                await FrameTask.Until(() => throw new InvalidOperationException());
            }
            catch (InvalidOperationException) { }
        }

        var (caught, cancelled) = (Catch(), FrameTask.Delay(9, cancel.Token));
        cancel.Cancel();
        Step(2);

        // No errors are taken here, so the base class fails the test if either outcome was logged.
        Assert.True(caught.IsCompleted);
        Assert.IsType<OperationCanceledException>(cancelled.Error);
    }
}
