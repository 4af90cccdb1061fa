/*
 * Pins down when component hooks run as nodes are spawned, activated, stepped and destroyed, and
 * how stages keep their nodes and locals apart. Probe components write each hook as "name.hook"
 * into one list shared by the test, and TakeCalls joins and empties it, so an assertion sees only
 * what came after the last take. Most tests build probes with Make, act on them or step the stage,
 * then compare that text, in which order matters.
 */
namespace Pipblade.Engine.Tests.Scenes;

public sealed class LifecycleTests : StageTest
{
    private readonly List<string> _calls = [];

    private interface IMarked;

    [Fact]
    public void Create_and_enable_run_inside_instantiation_and_start_after_the_callers_set_up()
    {
        var template = new Template<Probe>(() => Make("a"));

        var probe = template.Instantiate();
        Assert.Equal("a.create a.enable", TakeCalls());

        // Renaming after Instantiate shows which hooks are still to come: create and enable were
        // noted as "a", while start waits for the first step and is noted as "ready".
        probe.Node.Name = "ready";
        Step(2);
        Assert.Equal("ready.start ready.update ready.update", TakeCalls());
    }

    [Fact]
    public void A_rehearsed_copy_runs_no_hook_and_leaves_the_next_one_whole()
    {
        var template = new Template<Probe>(() =>
        {
            // Draws from the cosmetic stream while building. Were that draw still counted after
            // the rehearsal, the comparison with the first value of Random(1) below would fail.
            _ = CosmeticRng.Value;
            var root = Make("a");
            Make("b", root.Node);
            return root;
        });

        template.Rehearse();
        Step();
        Assert.Equal("", TakeCalls());
        Assert.Empty(Stage.Root.Children);
        // The stage's sparks start where they would have, as its stream is seeded alike each time.
        Assert.Equal(new Random(1).NextSingle(), CosmeticRng.Value);

        template.Instantiate();
        Step();
        // Sorted, because only the set of hooks matters here and not the order between parent and
        // child.
        Assert.Equal(
            ["a.create", "a.enable", "a.start", "a.update", "b.create", "b.enable", "b.start", "b.update"],
            TakeCalls().Split(' ').Order()
        );
    }

    [Fact]
    public void An_earlier_stage_made_current_again_finds_its_own_nodes_and_locals()
    {
        Make("mine").Node.Spawn();
        Stage.Provide(new List<string> { "mine" });
        // Constructing a stage makes it current, so "theirs" spawns into this one and not into the
        // test's own.
        using (var other = new Stage())
        {
            Make("theirs").Node.Spawn();
            TakeCalls();
            Stage.MakeCurrent();
            Assert.Equal(["mine"], Stage.Require<List<string>>());
            Step();
            Assert.Equal("mine.start mine.update", TakeCalls());
            other.MakeCurrent();
            Assert.Null(Stage.Find<List<string>>());
            // The Step helper drives the test's own stage, so the other one has to be stepped
            // through Stage.Current.
            Stage.Current.Step(FrameTime);
            Assert.Equal("theirs.start theirs.update", TakeCalls());
            Stage.MakeCurrent();
        }

        // The other stage was disposed while it was not current, which must leave the current one
        // in place.
        Assert.Same(Stage, Stage.Current);
    }

    [Fact]
    public void A_local_given_again_replaces_the_first_and_a_disposed_stage_keeps_none()
    {
        var other = new Stage();
        // Provide, Require and Find work on whichever stage is current, which is the one just
        // constructed.
        Stage.Provide(new List<int> { 1 });
        Stage.Provide(new List<int> { 2 });
        Assert.Equal([2], Stage.Require<List<int>>());
        other.Dispose();
        other.MakeCurrent();
        Assert.Null(Stage.Find<List<int>>());
        Stage.MakeCurrent();
        // The lists went to the other stage only, so the test's own stage finds none either.
        Assert.Null(Stage.Find<List<int>>());
    }

    [Fact]
    public void An_inactive_object_is_created_on_its_first_activation()
    {
        var probe = Make("a");
        probe.SetActive(false);
        probe.Node.Spawn();
        Step();
        Assert.Equal("", TakeCalls());

        probe.SetActive(true);
        Assert.Equal("a.create a.enable", TakeCalls());
    }

    [Fact]
    public void Enable_and_disable_recur_through_a_parent_but_create_and_start_do_not()
    {
        var parent = Make("parent");
        Make("child", parent.Node);
        parent.Node.Spawn();
        // Create and enable run child first, and each node gets both before its parent gets
        // either.
        Assert.Equal("child.create child.enable parent.create parent.enable", TakeCalls());
        Step();
        TakeCalls();

        parent.SetActive(false);
        parent.SetActive(true);
        Step();

        Assert.Equal("child.disable parent.disable child.enable parent.enable child.update parent.update", TakeCalls());
    }

    [Fact]
    public void Enabling_itself_from_the_create_hook_does_not_run_enable_before_that_hook_ends()
    {
        var probe = Make("a");
        probe.Enabled = false;
        probe.Hook = hook =>
        {
            // The hook is called for enable as well, so without this test "created" would be noted
            // twice.
            if (hook != "create")
                return;
            // Were enable run at once from this setter, "a.enable" would come before "created" in
            // the list.
            probe.Enabled = true;
            _calls.Add("created");
        };

        probe.Node.Spawn();

        Assert.Equal("a.create created a.enable", TakeCalls());
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_and_reaches_inactive_children()
    {
        var parent = Make("parent");
        var child = Make("child", parent.Node);
        parent.Node.Spawn().LocalPosition = Vector3.One;
        child.SetActive(false);
        Step();
        TakeCalls();

        // Destroying twice must count once: the expected calls hold a single parent.disable and
        // parent.destroy.
        parent.Node.Destroy();
        parent.Node.Destroy();
        Assert.True(parent.IsAlive());
        Step();

        // The parent still gets its update in the frame that ends it. The child was switched off
        // earlier, so it has no update or disable here, only destroy.
        Assert.Equal("parent.update parent.disable parent.destroy child.destroy", TakeCalls());
        Assert.False(child.IsAlive() || child.Node.IsAlive());
        // A destroyed child still answers with its last world position: its own zero offset under
        // a parent at (1, 1, 1).
        Assert.Equal(Vector3.One, child.Node.Position);
        Assert.Empty(Stage.Root.Children);
    }

    [Fact]
    public void A_child_that_a_destroy_hook_moves_away_survives()
    {
        var parent = new Node("parent").Spawn();
        var (first, second) = (Make("first", parent), Make("second", parent));
        first.Hook = hook =>
        {
            // The first child is destroyed before the second, so its hook can move the second out
            // from under the parent before destruction gets there.
            if (hook == "destroy")
                second.Node.SetParent(null);
        };

        parent.Destroy();
        Step();

        Assert.True(second.IsAlive() && second.IsRunning);
    }

    [Fact]
    public void A_delayed_destruction_counts_scaled_time_and_a_scene_change_spares_the_persistent()
    {
        var (doomed, kept, dropped) = (new Node("doomed").Spawn(), new Node("kept").Spawn(), new Node("other").Spawn());
        // The doomed node is persistent too, so ClearScene spares it and only its own delay can
        // remove it.
        doomed.IsPersistent = kept.IsPersistent = true;
        Time.Scale = 0.5f;
        doomed.Destroy(0.5f);
        Stage.ClearScene();

        // At half speed 0.9 seconds count as about 0.45, short of the 0.5 delay; the 0.2 seconds
        // run below bring it to about 0.55.
        Run(0.9f);
        Assert.Equal([doomed, kept], Stage.Root.Children);
        Run(0.2f);
        Assert.Equal([kept], Stage.Root.Children);
        Assert.True(dropped.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        // Adding to the root runs create and enable inside Make, before Hook is set. Only start
        // and update therefore throw, which gives the two errors, and EndsWith skips the earlier
        // calls.
        Make("bad", Stage.Root).Hook = hook => throw new InvalidOperationException(hook);
        Make("good", Stage.Root);

        Step();

        Assert.EndsWith("bad.start good.start bad.update good.update", TakeCalls());
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void Searches_follow_hierarchy_order_by_class_or_interface()
    {
        var root = Make("root", Stage.Root);
        var hidden = Make("hidden", root.Node);
        var deep = Make("deep", hidden.Node);
        var (last, moved) = (Make("last", root.Node), Make("moved", root.Node));
        // Children were added as hidden, last, moved; index 1 puts moved between the other two, so
        // the searches must follow sibling order and not the order of adding.
        moved.Node.SiblingIndex = 1;
        hidden.SetActive(false);

        Assert.Equal([root, moved, last], root.Node.GetAllInChildren<IMarked>());
        Assert.Equal([root, hidden, deep, moved, last], root.Node.GetAllInChildren<Probe>(includeInactive: true));
        // The search begins at the node itself. Deep is inactive through its parent, so the plain
        // search passes it and hidden and reaches root, while includeInactive stops at deep.
        Assert.Same(root, deep.Node.GetInParents<IMarked>());
        Assert.Same(deep, deep.Node.GetInParents<IMarked>(includeInactive: true));
    }

    [Fact]
    public void A_long_frame_slows_scaled_time_instead_of_skipping_physics_steps()
    {
        var steps = 0;
        Stage.Every(FramePhase.Physics, () => steps++);

        Stage.Step(10f);

        // The unscaled clock takes all 10 seconds, while the scaled side of the frame is limited
        // to what 16 physics steps cover.
        Assert.Equal((10f, 16), (Time.UnscaledElapsed, steps));
    }

    /// <summary>
    /// The probe is added before the node gets a parent. Without a parent, no hook runs until the
    /// caller spawns the node; under a spawned one, create and enable run before this returns.
    /// </summary>
    private Probe Make(string name, Node? parent = null)
    {
        var probe = new Node(name).Add(new Probe(_calls));
        parent?.AddChild(probe.Node);
        return probe;
    }

    private string TakeCalls()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Probe(List<string> calls) : Component, IMarked
    {
        public Action<string>? Hook { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook)
        {
            // The name is read at the time of the call, and the entry is added before Hook runs,
            // so a hook that throws is still recorded.
            calls.Add($"{Node.Name}.{hook}");
            Hook?.Invoke(hook);
        }
    }
}
