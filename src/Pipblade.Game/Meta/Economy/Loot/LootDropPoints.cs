namespace Pipblade.Game.Meta.Economy.Loot;

/// <summary>The places on a table's felt where loot comes to rest.</summary>
public sealed class LootDropPoints : Component
{
    /// <summary>High enough for a pickup's glow to clear the felt.</summary>
    private const float Height = 0.45f;

    // Three staggered rows, far enough apart that a pickup's worth never lies on the pickup below it (a pickup and its
    // worth take about 0.75 from top to bottom), and high enough that the last row's worth stays off the tray's rim.
    private static readonly Vector2[] Places =
    [
        new(-1.2f, 0.65f),
        new(-0.35f, 0.65f),
        new(0.5f, 0.65f),
        new(1.3f, 0.65f),
        new(-0.85f, -0.15f),
        new(0.05f, -0.15f),
        new(0.95f, -0.15f),
        new(-1.3f, -0.95f),
        new(-0.4f, -0.95f),
        new(0.5f, -0.95f),
        new(1.35f, -0.95f),
    ];

    private List<Node> _dropPoints = [];

    public static void AddTo(Node table) =>
        table.Add<LootDropPoints>()._dropPoints = [
            .. Places.Select(place =>
                table.AddChild(new Node("DropPoint") { LocalPosition = new Vector3(place.X, Height, place.Y) })
            ),
        ];

    /// <summary>Points are shared only once all are taken.</summary>
    public Node GetRandomAvailablePoint(IReadOnlySet<Node> occupied)
    {
        var free = _dropPoints.FindAll(point => !occupied.Contains(point));
        var choice = free.Count > 0 ? free : _dropPoints;
        return choice[Rng.Range(0, choice.Count)];
    }
}
