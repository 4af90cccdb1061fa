namespace Pipblade.Engine.UI.Pointing;

/// <summary>Something that a player could see and press right now, and a screen point at which a press reaches it.</summary>
public readonly record struct ReachableControl(RectNode Node, Vector2 Point)
{
    /// <summary>Shares of a rectangle to try, the middle first; the thin outer ones find the rim of a backdrop.</summary>
    private static readonly float[] Shares = [0.5f, 0.35f, 0.65f, 0.2f, 0.8f, 0.1f, 0.9f, 0.02f, 0.98f];

    /// <summary>Each thread that drives a stage has its own.</summary>
    [ThreadStatic]
    private static HitMap? _spareMap;

    /// <summary>The button, toggle or slider there; null for a node that handles the pointer in its own way.</summary>
    public Control? Control => Node.Get<Control>();

    /// <summary>All that is in reach, from the front to the back. Controls that are not interactable are left out.</summary>
    public static List<ReachableControl> FindAll()
    {
        var map = TakeMap().Refresh();
        var found = new List<ReachableControl>();
        foreach (var target in map.Targets)
        {
            if (IsOnOffer(target) && FindPoint(map, target) is { } point)
                found.Add(new ReachableControl(target.Node, point));
        }

        GiveBack(map);
        return found;
    }

    /// <summary>The front one of <see cref="FindAll"/> that is wanted, if any; it looks for points on wanted ones alone.</summary>
    public static ReachableControl? FindFirst(Func<RectNode, bool> isWanted)
    {
        var map = TakeMap().Refresh();
        ReachableControl? found = null;
        foreach (var target in map.Targets)
        {
            if (IsOnOffer(target) && isWanted(target.Node) && FindPoint(map, target) is { } point)
            {
                found = new ReachableControl(target.Node, point);
                break;
            }
        }

        GiveBack(map);
        return found;
    }

    /// <summary>
    /// The controls that a press at their middle would reach once the branches <paramref name="lifted"/> are gone, such
    /// as a dialog that covers the screen for a while: what the player will want to press again. Backdrops that catch a
    /// tap anywhere are left out, as are controls that are not interactable.
    /// </summary>
    public static List<RectNode> FindBehind(params ReadOnlySpan<Node> lifted)
    {
        var map = TakeMap().Refresh(lifted);
        var found = new List<RectNode>();
        foreach (var target in map.Targets)
        {
            if (
                target.Node.Get<Control>() is not null
                && IsOnOffer(target)
                && target.Bounds.Width * target.Bounds.Height < LargestControl * Screen.Width * Screen.Height
                && map.FrontAt(target.Bounds.Center) is { } hit
                && hit.IsUnder(target.Node)
                && !InputLock.Covers(hit)
            )
                found.Add(target.Node);
        }

        GiveBack(map);
        return found;
    }

    /// <summary>A control larger than this share of the screen is a backdrop, not a thing pressed on purpose.</summary>
    private const float LargestControl = 0.25f;

    /// <summary>A point at which a press reaches <paramref name="node"/>, interactable or not; null if it is covered or out of view.</summary>
    public static Vector2? PointOn(Node node)
    {
        var map = TakeMap().Refresh();
        var index = map.Targets.FindIndex(target => target.Node == node);
        var point = index < 0 ? null : FindPoint(map, map.Targets[index]);
        GiveBack(map);
        return point;
    }

    public override string ToString() => Node.ToString();

    /// <summary>
    /// A map to take afresh: the one given back last, so that a look at the screen does not grow a list of its own each
    /// time, or a new one while that is in use, as when a layout rebuilt for the map looks at the screen itself.
    /// </summary>
    private static HitMap TakeMap()
    {
        var map = _spareMap ?? new HitMap();
        _spareMap = null;
        return map;
    }

    /// <summary>Lets the map go for the next look, holding on to nothing that it found.</summary>
    private static void GiveBack(HitMap map)
    {
        map.Forget();
        _spareMap = map;
    }

    private static bool IsOnOffer(HitMap.Target target) =>
        target.IsVisible
        && ReceiverAt(target.Node) == target.Node
        && target.Node.Get<Control>() is not { IsUsable: false };

    private static Node? ReceiverAt(Node? hit) =>
        PointerDispatcher.Receiver<IPointerHandler>(hit, static handler => handler is IClickHandler or IPressHandler);

    private static Vector2? FindPoint(HitMap map, HitMap.Target target)
    {
        var receiver = ReceiverAt(target.Node);
        foreach (var y in Shares)
        {
            foreach (var x in Shares)
            {
                var point = target.Bounds.Min + target.Bounds.Size * new Vector2(x, y);
                if (map.FrontAt(point) is { } hit && hit.IsUnder(target.Node) && ReceiverAt(hit) == receiver)
                    return InputLock.Covers(hit) ? null : point;
            }
        }

        return null;
    }
}
