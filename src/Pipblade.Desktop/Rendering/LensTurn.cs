namespace Pipblade.Desktop.Rendering;

/// <summary>
/// A lens that only turns on its own centre moves every point along its own line of sight, whatever its depth: a
/// picture drawn before the turn can then be laid again through it, instead of being drawn anew.
/// </summary>
public static class LensTurn
{
    /// <summary>Pixels by which a point may move with its depth, for the move to pass as the lens's turn alone.</summary>
    private const float DepthSlip = 0.05f;

    /// <summary>
    /// The move from the clip space of <paramref name="then"/> to that of <paramref name="now"/>, two ways from the same
    /// space to the clip space of <paramref name="picture"/>'s pixels, if they differ only by a turn of the lens on its
    /// centre that moves no corner of <paramref name="shown"/> further than <paramref name="room"/> pixels; else null.
    /// </summary>
    public static Matrix4x4? Between(in Matrix4x4 then, in Matrix4x4 now, Rect shown, Rect picture, float room)
    {
        if (!Matrix4x4.Invert(then, out var back))
            return null;

        var turn = back * now;
        for (var i = 0; i < 4; i++)
        {
            var pixel = shown.Min + shown.Size * new Vector2(i & 1, i >> 1);
            var point = ToClip(pixel, picture);
            var (near, far) = (
                Vector4.Transform(new Vector4(point, -1f, 1f), turn),
                Vector4.Transform(new Vector4(point, 1f, 1f), turn)
            );
            if (near.W <= 0f || far.W <= 0f)
                return null;
            var (nearPixel, farPixel) = (ToPixel(near, picture), ToPixel(far, picture));
            if (Vector2.Distance(nearPixel, farPixel) > DepthSlip || Vector2.Distance(nearPixel, pixel) > room)
                return null;
        }

        return turn;
    }

    /// <summary>A pixel of the picture in its clip space.</summary>
    public static Vector2 ToClip(Vector2 pixel, Rect picture) =>
        (pixel - picture.Min) / picture.Size * 2f - Vector2.One;

    private static Vector2 ToPixel(Vector4 clip, Rect picture) =>
        picture.Min + (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2f * picture.Size;
}
