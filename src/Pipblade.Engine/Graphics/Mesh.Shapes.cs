namespace Pipblade.Engine.Graphics;

public sealed partial class Mesh
{
    private const int BevelSteps = 4;
    private const int CornerSteps = 8;

    /// <summary>The way each face of a box looks, and which way is up in its picture.</summary>
    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>A rectangle in the xy plane that faces the player.</summary>
    public static Mesh Quad(Vector2 size) =>
        new MeshBuilder()
            .AddSheet(
                2,
                2,
                (x, y) => new((new Vector2(x - 0.5f, y - 0.5f) * size).WithZ(), -Vector3.UnitZ, new Vector2(x, y))
            )
            .Build();

    /// <summary>
    /// A box with rounded edges. Each face shows the whole picture, or its own part of it from <paramref name="faceUvs"/>,
    /// in the order +x, -x, +y, -y, +z, -z.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, IReadOnlyList<Rect>? faceUvs = null)
    {
        const int steps = 3;
        const int lines = 2 * (steps + 1);
        var core = size / 2 - new Vector3(radius);
        var builder = new MeshBuilder();
        foreach (var (index, (normal, up)) in BoxFaces.Index())
        {
            var right = Vector3.Cross(normal, up);
            var area = faceUvs?[index] ?? Rect.Unit;
            builder.AddSheet(
                lines,
                lines,
                (x, y) =>
                {
                    var outward = Vector3.Normalize(normal + right * Slope(x) + up * Slope(y));
                    var position = (normal + right * Side(x) + up * Side(y)) * core + outward * radius;
                    var uv = new Vector2(Vector3.Dot(position / size, right), Vector3.Dot(position / size, up));
                    return new MeshVertex(position, outward, area.Center + uv * area.Size);
                }
            );
        }

        var mesh = builder.Build();
        mesh.PictureSpan /= faceUvs?.Min(area => MathF.Min(area.Width, area.Height)) ?? 1f;
        return mesh;

        // Each face owns the first 45 degrees of the edges round it.
        static float Side(int line) => line <= steps ? -1f : 1f;
        static float Slope(int line) =>
            MathF.Tan((line <= steps ? line - steps : line - steps - 1) * MathF.PI / 4 / steps);
    }

    /// <summary>A flat rounded rectangle that faces up. Like all the lying shapes, it takes its picture as seen from above.</summary>
    public static Mesh Plate(Vector2 size, float cornerRadius)
    {
        var rim = new Ring(Rect.Around(Vector2.Zero, size), cornerRadius, 0f, 90f);
        return Loft([rim, rim.Collapsed]);
    }

    public static Mesh Disc(float radius) => Plate(new Vector2(2 * radius), radius);

    /// <summary>A lying rounded rectangle with bevelled edges, centred on its origin.</summary>
    public static Mesh Slab(Vector2 size, float height, float cornerRadius, float bevel)
    {
        var outside = Wall(Rect.Around(Vector2.Zero, size), cornerRadius, -height / 2, height / 2, bevel);
        return Loft([outside[0].Collapsed, .. outside, outside[^1].Collapsed]);
    }

    /// <summary>An upright cylinder with bevelled edges, centred on its origin.</summary>
    public static Mesh Cylinder(float radius, float height, float bevel) =>
        Slab(new Vector2(2 * radius), height, radius, bevel);

    /// <summary>
    /// The walls of a tray, from y = 0 up to <paramref name="height"/>: all of <paramref name="outer"/> but
    /// <paramref name="opening"/>, both given in x and z.
    /// </summary>
    public static Mesh Rim(Rect outer, float outerRadius, Rect opening, float openingRadius, float height, float bevel)
    {
        var outside = Wall(outer, outerRadius, 0f, height, bevel);
        var inside = Wall(opening, openingRadius, 0f, height, -bevel).Reverse();
        return Loft([.. outside, .. inside.Select(ring => ring with { Pitch = 180f - ring.Pitch }), outside[0]]);
    }

    /// <summary>The rings of a wall from its foot to its top. A negative bevel rounds it away from the middle.</summary>
    private static Ring[] Wall(Rect area, float radius, float foot, float top, float bevel)
    {
        var thickness = MathF.Abs(bevel);
        return [.. Edge(foot + thickness, -90f), .. Edge(top - thickness, 0f)];

        IEnumerable<Ring> Edge(float level, float fromPitch) =>
            Enumerable
                .Range(0, BevelSteps + 1)
                .Select(step =>
                {
                    var pitch = fromPitch + 90f * step / BevelSteps;
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(pitch));
                    var inset = bevel * (1f - cos);
                    return new Ring(
                        area.Inflate(-inset),
                        MathF.Max(radius - inset, 0f),
                        level + thickness * sin,
                        pitch
                    );
                });
    }

    private static Mesh Loft(Ring[] rings)
    {
        const int around = 4 * (CornerSteps + 1);
        var whole = rings.MaxBy(ring => ring.Area.Width).Area;
        return new MeshBuilder()
            .AddSheet(
                around + 1,
                rings.Length,
                (column, row) =>
                {
                    var ring = rings[row];
                    var (corner, step) = Math.DivRem(column % around, CornerSteps + 1);
                    var (sin, cos) = MathF.SinCos((corner + (float)step / CornerSteps) * MathF.PI / 2);
                    var side = new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
                    var core = ring.Area.Size / 2 - new Vector2(ring.Radius);
                    var point = ring.Area.Center + side * core + new Vector2(cos, sin) * ring.Radius;
                    var (rise, run) = MathF.SinCos(float.DegreesToRadians(ring.Pitch));
                    return new MeshVertex(
                        new Vector3(point.X, ring.Height, point.Y),
                        new Vector3(cos * run, rise, sin * run),
                        (point - whole.Min) / whole.Size
                    );
                }
            )
            .Build();
    }

    /// <summary>A level rounded rectangle on a surface whose normal rises <paramref name="Pitch"/> degrees from outward.</summary>
    private readonly record struct Ring(Rect Area, float Radius, float Height, float Pitch)
    {
        public Ring Collapsed => this with { Area = new Rect(Area.Center, Vector2.Zero), Radius = 0f };
    }
}
