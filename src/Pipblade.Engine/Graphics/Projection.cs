namespace Pipblade.Engine.Graphics;

/// <summary>
/// The way from the world to clip space, through a camera or, without one, straight from screen units. The world gets the
/// far half of the depth range and each 3D object on a canvas a thin slice of the near half, nearer than all before it,
/// so that the depth buffer never has to be cleared in the middle of a frame.
/// </summary>
/// <param name="DepthPerUnit">How much clip-space z changes over the length of one screen unit.</param>
internal readonly record struct Projection(Matrix4x4 WorldToClip, float DepthPerUnit)
{
    private const int Slices = 256;
    private const float HalfSlice = 0.5f / Slices;
    private const float ScreenSpaceReach = 10_000f;

    public static Projection Flat(Camera? camera) => Make(camera, 0f, 0f);

    public static Projection World(Camera? camera)
    {
        if (camera is null)
            return Make(null, 0.5f / ScreenSpaceReach, 0.5f);

        var scale = camera.Far / (camera.Far - camera.Near);
        return Make(camera, scale, -camera.Near * scale);
    }

    public static Projection Slice(Camera? camera, int index, Vector3 center, float radius)
    {
        var middle = -(2 * Math.Min(index, Slices - 2) + 1) * HalfSlice;
        var slope = HalfSlice / MathF.Max(radius, 1e-4f);
        if (camera is null)
            return Make(null, slope, middle - slope * center.Z);

        var depth = camera.DepthOf(center);
        return Make(camera, middle + slope * depth, -slope * depth * depth);
    }

    private static Projection Make(Camera? camera, float depthScale, float depthOffset)
    {
        var lens = new Matrix4x4 { M33 = depthScale, M43 = depthOffset };
        if (camera is null)
        {
            (lens.M11, lens.M22) = (2f / Screen.Width, 2f / Screen.Height);
            (lens.M41, lens.M42, lens.M44) = (-1f, -1f, 1f);
            return new Projection(lens, depthScale);
        }

        var unit = camera.UnitSizeAt(1f);
        (lens.M11, lens.M22, lens.M34) = (2f / (Screen.Width * unit), 2f / (Screen.Height * unit), 1f);
        return new Projection(camera.View * lens, -depthOffset * unit);
    }
}
