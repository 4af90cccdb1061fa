/*
 * Drives one animator through its states by hand-stepped frames, and checks the state, the value
 * its only track writes and the hooks it calls. The constructor builds the states and routes that
 * the tests share.
 */
namespace Pipblade.Engine.Tests.Animation;

public sealed class KeyedAnimatorTests : StageTest
{
    private readonly KeyedAnimator _animator = new();
    private readonly List<string> _calls = [];
    /// <summary>
    /// No key of the track holds -1, so any other value was written by the track or by a test.
    /// </summary>
    private float _value = -1f;

    public KeyedAnimatorTests()
    {
        var open = new KeyedClip(1f)
            .Track(value => _value = value, (0, 0), (1, 10, Ease.Linear))
            .Hook(1f, () => _calls.Add("end"))
            .Hook(0.5f, () => _calls.Add("half"));
        _animator
            .State("Closed")
            .State("Open", open)
            .State("Empty", new KeyedClip(0.1f, loop: true).Hook(0.05f, () => _calls.Add("tick")))
            .Reaction("Flinch", new KeyedClip(0.2f), next: "Closed")
            .Route("Closed", "Open", trigger: "Click")
            .Route("Open", "Empty", trigger: "Click", when: () => _animator.GetBool("IsEmpty"), atEnd: true);
        new Node("Chest").Spawn().Add(_animator);
    }

    [Fact]
    public void A_trigger_waits_until_its_route_is_open()
    {
        _animator.Trigger("Click");
        Step(16);
        Assert.Equal(2.5f, _value, 0.01f);

        // The clip ends within these two seconds, but IsEmpty is still false, so the trigger stays
        // pending until the flag is set below.
        _animator.Trigger("Click");
        Run(2f);
        Assert.Equal(("Open", 10f), (_animator.CurrentState, _value));
        Assert.Equal(["half", "end"], _calls);

        _animator.SetBool("IsEmpty", true);
        Step();
        Assert.Equal("Empty", _animator.CurrentState);
    }

    [Fact]
    public void Playing_from_a_time_skips_earlier_hooks_and_a_finished_clip_stops_writing()
    {
        // Starting at 0.99 leaves the half-way hook behind, and the first step passes the end.
        _animator.Play("Open", 0.99f);
        Step();
        _value = 3f;
        Step();

        Assert.Equal(["end"], _calls);
        Assert.Equal(3f, _value);
        Assert.True(_animator.NormalizedTime > 1f);
    }

    [Fact]
    public void A_long_frame_calls_every_hook_that_it_passed()
    {
        _animator.Play("Empty");
        // The clip loops every 0.1 s, so this single frame passes the hook at 0.05, 0.15 and 0.25.
        Stage.Step(0.3f);
        Assert.Equal(["tick", "tick", "tick"], _calls);
    }

    [Fact]
    public void An_interrupted_clip_is_left_in_its_last_pose_without_its_hooks()
    {
        _animator.Play("Open");
        _animator.Trigger("Flinch");
        Run(0.3f);

        // Flinch has no track, so the 10 is the last key of the interrupted Open.
        Assert.Equal(("Closed", 10f), (_animator.CurrentState, _value));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Speed_zero_freezes_it_and_a_rewind_restores_the_opening_pose()
    {
        _animator.Play("Open", 0.4f);
        _animator.Speed = 0f;
        Run(1f);
        Assert.Equal(4f, _value, 0.01f);

        _animator.Rewind();
        Assert.Equal(("Closed", 0f), (_animator.CurrentState, _value));
    }
}
