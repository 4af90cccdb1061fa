namespace Pipblade.Playtest.Harness;

// Everything here goes through the pointer, so it fails where a player would: on a covered, hidden or locked control.
public sealed partial class GameDriver
{
    private const int RememberedPresses = 12;

    /// <summary>Seconds that a control is given to fade in, slide into place or be uncovered.</summary>
    private const float ReachPatience = 5f;

    /// <summary>Screen units a frame under which a target counts as standing still.</summary>
    private const float Steady = 4f;

    private readonly Queue<string> _lastPresses = new();

    public int Presses { get; private set; }

    /// <summary>What the JIT had compiled as the first press came, to count what it compiles from there on.</summary>
    public JitTally? JitAtFirstPress { get; private set; }

    private static InputFeed Feed => InputFeed.Current;

    /// <summary>Clicks the front control in reach that shows this text, or this key's text, or whose node has this name.</summary>
    public void Press(string labelOrName) => Tap(Reach(labelOrName), labelOrName);

    /// <summary>Clicks a control or a thing in the world, interactable or not.</summary>
    public void Press(SceneObject target) => Tap(Reach(target), $"{NodeOf(target)}");

    public void Press(ReachableControl control) => Tap(control.Point, $"{control}");

    /// <summary>Clicks it if it is in reach and all but still. Unlike <see cref="Press(SceneObject)"/>, this never waits.</summary>
    public bool TryPress(SceneObject target)
    {
        // One look at the screen answers both whether it would take a press and where: nothing moves in between.
        var node = NodeOf(target);
        if (node.Get<Control>() is { IsUsable: false } || PointOn(node) is not { } before)
            return false;

        Step();
        if (PointOn(node) is not { } point || Vector2.Distance(before, point) >= Steady)
            return false;

        Tap(point, $"{node}");
        return true;
    }

    /// <summary>Whether <see cref="Press(string)"/> would find its control in this very frame.</summary>
    public bool CanPress(string labelOrName) => PointOn(labelOrName) is not null;

    /// <summary>Whether a press would reach it in this very frame, and it would take it.</summary>
    public bool CanPress(SceneObject target) =>
        NodeOf(target).Get<Control>() is not { IsUsable: false } && PointOn(NodeOf(target)) is not null;

    /// <summary>Clicks a point of the screen, whatever is there.</summary>
    public void Tap(Vector2 point, string? what = null) => Hold(point, 0f, null, what ?? $"{point}");

    /// <summary>Keeps the button down on it, and runs <paramref name="meanwhile"/> just before letting go.</summary>
    public void Hold(SceneObject target, float seconds, Action? meanwhile = null) =>
        Hold(Reach(target), seconds, meanwhile, $"hold {NodeOf(target)}");

    /// <inheritdoc cref="Hold(SceneObject, float, Action?)"/>
    public void Hold(string labelOrName, float seconds, Action? meanwhile = null) =>
        Hold(Reach(labelOrName), seconds, meanwhile, $"hold {labelOrName}");

    public void Hold(Vector2 point, float seconds, string what) => Hold(point, seconds, null, what);

    /// <inheritdoc cref="Hold(SceneObject, float, Action?)"/>
    public void Hold(ReachableControl control, float seconds, Action meanwhile) =>
        Hold(control.Point, seconds, meanwhile, $"hold {control}");

    public void Drag(SceneObject target, Vector2 by, float seconds = 0.25f)
    {
        var from = Reach(target);
        Drag(from, from + by, seconds);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        Remember($"drag {from} to {to}");
        Feed.Press(from);
        Step();
        var frames = Math.Max(1, Maths.CeilToInt(seconds / FrameTime));
        for (var frame = 1; frame <= frames; frame++)
        {
            Feed.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        Feed.Release(to);
        Step();
    }

    /// <summary>Turns the wheel over it; positive is away from the player.</summary>
    public void Scroll(SceneObject target, float notches) => Scroll(Reach(target), notches);

    /// <inheritdoc cref="Scroll(SceneObject, float)"/>
    public void Scroll(Vector2 point, float notches)
    {
        Feed.Move(point);
        Feed.Scroll(notches);
        Step();
    }

    /// <summary>Brings something inside a scroll view into sight.</summary>
    public void ScrollTo(SceneObject target)
    {
        var node = NodeOf(target);
        var view = node.GetInParents<ScrollView>() ?? throw Failure($"{node} is in no scroll view");
        view.CenterOn((RectNode)node);
        Step();
    }

    public void Type(string text)
    {
        Feed.Type(text);
        Step();
    }

    public void PressKey(Key key)
    {
        Remember($"key {key}");
        Feed.PressKey(key);
        Step();
    }

    private static Node NodeOf(SceneObject target) => target as Node ?? ((Component)target).Node;

    private static Vector2? PointOn(string labelOrName) =>
        ReachableControl.FindFirst(node => node.Name == labelOrName || Shows(node, labelOrName))?.Point;

    private static Vector2? PointOn(Node node)
    {
        if (!node.IsActiveInHierarchy)
            return null;
        if (node.GetInChildren<Collider>() is { } body && PointInWorld(node, body.Node.ScreenPosition) is { } inWorld)
            return inWorld;

        // A label or an icon stands for the control around it, and a card for the control inside it.
        return ReachableControl.PointOn(node)
            ?? (
                node.Get<Control>() is null
                && (node.GetInChildren<Control>() ?? node.GetInParents<Control>()) is { } control
                    ? ReachableControl.PointOn(control.Node)
                    : null
            );
    }

    private static Vector2? PointInWorld(Node node, Vector2 middle)
    {
        const float Spread = 20f;

        Span<Vector2> points = stackalloc Vector2[25];
        var count = 0;
        foreach (var y in (ReadOnlySpan<int>)[0, 1, -1, 2, -2])
        {
            foreach (var x in (ReadOnlySpan<int>)[0, 1, -1, 2, -2])
                points[count++] = new Vector2(middle.X + x * Spread, middle.Y + y * Spread);
        }

        return ColliderPointer.FirstPointOn(node, points);
    }

    private Vector2 Reach(string labelOrName) => Reach(() => PointOn(labelOrName), $"'{labelOrName}'");

    private Vector2 Reach(SceneObject target) => Reach(() => PointOn(NodeOf(target)), $"{NodeOf(target)}");

    /// <summary>Waits until the target is in reach and has all but stopped, so that it is still there at the release.</summary>
    private Vector2 Reach(Func<Vector2?> find, string what)
    {
        Vector2? point = null;
        bool IsSteady()
        {
            var before = point;
            point = find();
            return (point - before)?.Length() < Steady;
        }

        TryRunUntil(IsSteady, ReachPatience);
        return point
            ?? throw Failure(
                $"A player could not press {what}. In reach: {string.Join(", ", ReachableControl.FindAll())}"
            );
    }

    private void Hold(Vector2 point, float seconds, Action? meanwhile, string what)
    {
        Remember(what);
        Feed.Press(point);
        Step();
        Run(seconds);
        meanwhile?.Invoke();
        Feed.Release(point);
        Step();
    }

    private void Remember(string press)
    {
        JitAtFirstPress ??= JitTally.Now();
        Presses++;
        _lastPresses.Enqueue(press);
        if (_lastPresses.Count > RememberedPresses)
            _lastPresses.Dequeue();
    }
}
