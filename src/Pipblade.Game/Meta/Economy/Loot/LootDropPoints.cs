namespace Pipblade.Game.Meta.Economy.Loot;

/// <summary>The places on a table's felt where loot comes to rest.</summary>
public sealed class LootDropPoints : Component
{
    /// <summary>High enough for a pickup's glow to clear the felt.</summary>
    private const float Height = 0.45f;

    private static readonly Vector2[] Places =
    [
        new(-1.2f, 0.55f),
        new(-0.35f, 0.7f),
        new(0.5f, 0.6f),
        new(1.3f, 0.7f),
        new(-0.85f, -0.2f),
        new(0.05f, -0.1f),
        new(0.95f, -0.2f),
        new(-1.3f, -0.95f),
        new(-0.4f, -1f),
        new(0.5f, -0.95f),
        new(1.35f, -1f),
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
