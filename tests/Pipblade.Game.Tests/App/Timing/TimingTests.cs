/*
 * Checks the timer's delay, interval and update listeners, and how competing requests settle the
 * time scale. Listeners raise one counter, so the number of calls after a known stretch of time
 * tells which of them fired. Time-scale requests are judged by the resulting scale together with
 * the fixed time step.
 */
using static Pipblade.Game.App.Timing.TimeScaleService;

namespace Pipblade.Game.Tests.App.Timing;

public sealed class TimingTests : ServiceTest
{
    private int _calls;

    [Fact]
    public void A_delay_counts_scaled_time_but_zero_fires_even_when_time_stands_still()
    {
        Time.Scale = 0f;
        Service.Timer.AddDelayListener(Count, 0f);
        Service.Timer.AddDelayListener(Count, 0.1f);
        Game.Run(1f);
        Assert.Equal(1, _calls);

        Time.Scale = 1f;
        Game.Run(1f);
        Assert.Equal(2, _calls);
    }

    [Fact]
    public void An_interval_catches_up_one_call_a_frame_and_can_be_paused()
    {
        Service.Timer.AddIntervalListener(Count, 0.1f, "round");
        // One long frame covers three intervals but brings one call. The two still owed come in
        // the next frames, which are too short to add a fourth.
        Stage.Current.Step(0.31f);
        Assert.Equal(1, _calls);
        Game.Step(3);
        Assert.Equal(3, _calls);

        Service.Timer.PauseTimer("round");
        Game.Run(1f);
        Assert.Equal(3, _calls);
    }

    [Fact]
    public void A_delay_can_add_the_next_from_its_own_callback_and_one_removal_takes_all_copies()
    {
        Service.Timer.AddDelayListener(() => Service.Timer.AddDelayListener(Count, 0f), 0f);
        Game.Step(2);
        Service.Timer.AddUpdateListener(Count);
        Service.Timer.AddUpdateListener(Count);
        Service.Timer.RemoveUpdateListener(Count);
        Game.Step(2);
        // The one call comes from the nested delay; a surviving copy of the update listener would
        // have raised the count.
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void A_delay_that_throws_stays_and_fires_again_while_the_rest_of_the_tick_waits()
    {
        Service.Timer.AddDelayListener(
            () =>
            {
                if (++_calls == 1)
                    throw new InvalidOperationException("The first call fails");
            },
            0f
        );
        Service.Timer.AddDelayListener(Count, 0f);
        // The throw ends this tick before the second delay is reached. In the next tick the first
        // fires again without throwing, then the second, which makes three calls; both are then
        // used up.
        Game.Step();
        Game.ExpectError("The first call fails");
        Assert.Equal(1, _calls);

        Game.Step(2);
        Assert.Equal(3, _calls);
    }

    [Fact]
    public void The_oldest_request_of_the_highest_priority_sets_the_time_scale()
    {
        var slow = Service.TimeScale.AddRequest(0.5f, Priority.Default);
        var fast = Service.TimeScale.AddRequest(2f, Priority.Default);
        var pause = Service.TimeScale.AddRequest(0f, Priority.GamePause);
        Game.Step();
        // The fixed step follows the scale, 0.02 * 0.5 = 0.01 below, but at scale 0 it stops at
        // 0.002 instead of reaching zero.
        Assert.Equal((0f, 0.002f), (Time.Scale, Time.FixedDelta));

        Service.TimeScale.RemoveRequest(pause);
        Game.Step();
        Assert.Equal((0.5f, 0.01f), (Time.Scale, Time.FixedDelta));

        Service.TimeScale.RemoveRequest(fast);
        Service.TimeScale.RemoveRequest(slow);
        // No step is needed here: withdrawing the last request restores normal time at once.
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedDelta));
    }

    [Fact]
    public void A_request_without_priority_never_takes_over_from_one_that_is_withdrawn()
    {
        var slow = Service.TimeScale.AddRequest(0.5f, Priority.Default);
        Service.TimeScale.AddRequest(0.25f, Priority.None);

        Service.TimeScale.RemoveRequest(slow);
        Game.Step();

        // The 0.25 request is still there but does not count, so time returns to normal.
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedDelta));
    }

    private void Count() => _calls++;
}
