namespace Pipblade.Game.UI.Widgets.Surfaces;

/// <summary>Slides the picture of one of its mesh's materials along.</summary>
public sealed class UVscroll : Component
{
    private Material? _material;

    public int MaterialId { get; init; }
    public float ScrollSpeedX { get; set; } = 0.5f;
    public float ScrollSpeedY { get; set; } = 0.5f;

    protected override void OnStart()
    {
        // Materials are shared, and only this mesh is to move.
        var materials = Node.Require<MeshRenderer>().Materials;
        _material = materials[MaterialId] = materials[MaterialId] is { } shared ? shared with { } : null;
    }

    protected override void OnUpdate() => _material?.Offset = Time.Elapsed * new Vector2(ScrollSpeedX, ScrollSpeedY);
}

/// <summary>Drifts the repeating pattern of its image, for backgrounds.</summary>
public sealed class DiagonalTiledScrollRawImage : Component
{
    public Vector2 Speed { get; set; } = new(0.02f);
    public bool UseUnscaledTime { get; set; } = true;

    protected override void OnUpdate() =>
        Node.Require<Image>().Slide(Speed * (UseUnscaledTime ? Time.UnscaledDelta : Time.Delta));
}

/// <summary>Runs the picture of its image along in game time, like a belt.</summary>
public sealed class ImageOffsetAnimator : Component
{
    public Vector2 OffsetSpeed { get; set; } = Vector2.UnitY;

    protected override void OnUpdate() => Node.Require<Image>().Slide(OffsetSpeed * Time.Delta);
}

file static class Sliding
{
    public static void Slide(this Image image, Vector2 step)
    {
        var uv = image.UvRect ?? Rect.Unit;
        var origin = uv.Min + step;
        image.UvRect = uv with { Min = new Vector2(Maths.Wrap(origin.X, 1f), Maths.Wrap(origin.Y, 1f)) };
    }
}
