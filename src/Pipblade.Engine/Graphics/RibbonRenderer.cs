namespace Pipblade.Engine.Graphics;

/// <summary>A band through a row of points that always faces the viewer: a beam, a trail or a path.</summary>
public sealed class RibbonRenderer : Renderer
{
    /// <summary>The points, in the node's own space unless <see cref="IsInWorldSpace"/>.</summary>
    public List<Vector3> Points { get; } = [];
    public bool IsInWorldSpace { get; set; }

    /// <summary>The width at the first point, in the points' units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The width at the last point, as a share of <see cref="Width"/>.</summary>
    public float EndWidthScale { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Stretched along the whole band, left to right.</summary>
    public Picture? Picture { get; set; }

    /// <inheritdoc cref="Brush.IsAdditive"/>
    public bool IsAdditive { get; set; }

    public override void Draw(DrawList list)
    {
        if (Points.Count < 2)
            return;

        var sight = list.ViewRotation.Rotate(Vector3.UnitZ);
        if (IsInWorldSpace)
            list.Transform = Matrix4x4.Identity;
        else
            sight = Quaternion.Inverse(Node.Rotation).Rotate(sight);

        var raster =
            Picture?.RasterFor(list.Textures, Picture.Size, list.PixelScale, repeats: false) ?? list.Textures.White;
        var brush = new Brush(Color.White) { IsAdditive = IsAdditive };
        var previous = Edge(0, sight);
        for (var i = 1; i < Points.Count; i++)
        {
            var next = Edge(i, sight);
            list.DrawFan(raster, [previous.Right, next.Right, next.Left, previous.Left], brush);
            previous = next;
        }
    }

    private (Vertex Left, Vertex Right) Edge(int index, Vector3 sight)
    {
        var along = index / (Points.Count - 1f);
        var heading = Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)];
        var side = Vector3.Cross(sight, heading).Normalized * (Width * float.Lerp(1f, EndWidthScale, along) / 2);
        var color = Color.Lerp(StartColor, EndColor, along);
        return (
            new Vertex(Points[index] + side, new Vector2(along, 1f), color),
            new Vertex(Points[index] - side, new Vector2(along, 0f), color)
        );
    }
}
