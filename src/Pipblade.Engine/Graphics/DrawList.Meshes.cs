using System.Runtime.InteropServices;

namespace Pipblade.Engine.Graphics;

public sealed partial class DrawList
{
    /// <summary>Screen units beyond a mesh's outlines that its smoothed edge may still touch.</summary>
    private const float EdgeRoom = 4f;

    private readonly List<MeshDraw> _meshes = [];

    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(_meshes);

    /// <summary>The turn from the world to the space in which the light is given.</summary>
    internal Matrix4x4 LightSpace { get; set; } = Matrix4x4.Identity;

    /// <summary>Draws a lit mesh with up to two outlines, the second outside the first.</summary>
    public void DrawMesh(Mesh mesh, Material material, in Brush brush, Outline ink = default, Outline halo = default)
    {
        var tint = material.Color * brush.Tint;
        if (tint.A * Alpha <= 0f || !Matrix4x4.Invert(Transform, out var inverse) || BoundsOf(mesh) is not { } bounds)
            return;

        var raster = material.Picture is { } picture
            ? picture.RasterFor(textures, ShownSize(mesh, picture) / material.Tiling, PixelScale, material.Repeats)
            : textures.White;
        var (offset, tiling) = material.Picture is null ? default : (material.Offset, material.Tiling);
        var origin = raster.ToTexture(offset);
        textures.Touch(raster);
        _batches.Add(new DrawBatch(raster.Texture, Clip) { MeshIndex = _meshes.Count });
        _meshes.Add(
            new MeshDraw(mesh, material, brush with { Tint = tint.WithAlpha(tint.A * Alpha) })
            {
                ToClip = _localToClip,
                NormalsToLight = Matrix4x4.Transpose(inverse) * LightSpace,
                ToViewer = Vector3.TransformNormal(ViewRotation.Rotate(-Vector3.UnitZ), LightSpace),
                UvArea = Rect.FromCorners(origin, raster.ToTexture(offset + tiling)),
                IsMirrored = Transform.GetDeterminant() < 0f,
                OutlineLift = OutlineLift(mesh, ink.Width + halo.Width),
                Ink = Fit(ink, 0f),
                Halo = Fit(halo, ink.Width),
                // The outlines reach their width beyond the edge, and smoothing a pixel further.
                ScreenBounds = bounds.Inflate(MathF.Max(0f, ink.Width) + MathF.Max(0f, halo.Width) + EdgeRoom),
            }
        );

        Outline Fit(Outline outline, float inside) =>
            outline.Width > 0f
                ? new Outline(outline.Color.WithAlpha(outline.Color.A * Alpha), outline.Width + inside)
                : default;
    }

    /// <summary>Screen units to a unit of <see cref="Transform"/>, whichever way it is turned.</summary>
    private float MeshScale
    {
        get
        {
            ref readonly var m = ref _localToClip;
            return new Vector3(m.M11, m.M21, m.M31).Length() * Screen.Center.X / MathF.Max(m.M44, 1e-3f);
        }
    }

    /// <summary>Enough to clear the floor that the mesh stands on, but never enough to come through the mesh itself.</summary>
    private float OutlineLift(Mesh mesh, float width)
    {
        var thickness = MathF.Min(mesh.Size.X, MathF.Min(mesh.Size.Y, mesh.Size.Z)) * MeshScale;
        return MathF.Min(width, 0.4f * thickness) * _projection.DepthPerUnit;
    }

    private Vector2 ShownSize(Mesh mesh, Picture picture) =>
        picture.Size * (mesh.PictureSpan * MeshScale / MathF.Max(picture.Size.X, picture.Size.Y));

    /// <summary>The screen rectangle round the mesh's box, or null when it lies outside the clip.</summary>
    private Rect? BoundsOf(Mesh mesh)
    {
        const float outlineRoom = 32f;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var side = new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f);
            var corner = Vector4.Transform(mesh.Center + mesh.Size * side, _localToClip);
            if (corner.W <= 0f)
                return Screen.Rect;

            (min, max) = (Vector2.Min(min, ToScreen(corner)), Vector2.Max(max, ToScreen(corner)));
        }

        var bounds = Rect.FromCorners(min, max);
        return bounds.Inflate(outlineRoom).Overlaps(Clip) ? bounds : null;
    }
}
