using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// The first layers of the window's picture while they keep still, such as the battle's clear, its tray and its
/// backdrop: drawn once into a picture of the window's size, as they would be drawn into the window, and laid back each
/// frame by a copy of its pixels, leaving the depths, which a software renderer makes faster than it draws the layers
/// themselves. The picture holds what the window would after those layers; it is drawn again only when what it shows
/// changes, and while that changes every frame the layers are drawn straight to the window.
/// </summary>
internal sealed unsafe partial class StillBase : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const uint Bgra = 0x80E1;
    private const uint Bytes = 0x1401;

    /// <summary>
    /// The driver's call that gives a texture its pixels: the picture's are laid out blue first, as a window's usually
    /// are, so that laying it may be a copy of memory rather than a draw (the software renderer still spends on it about
    /// what a quad over the picture costs). Null where it cannot be found.
    /// </summary>
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _store =
        GlCalls.TexImage2D;

    /// <summary>The texture that <see cref="_store"/> last laid out, which a grown picture replaces.</summary>
    private uint _laidOut;

    private readonly OffscreenPicture _picture;

    /// <summary>What the picture shows, and what the last frame asked for.</summary>
    private Key? _held;
    private Key? _last;

    public StillBase(SharedDepth depth) =>
        _picture = new(
            "The graphics card cannot draw offscreen; the window's first layers are drawn each frame.",
            depth
        );

    /// <summary>
    /// Readies the picture for the layers that <paramref name="key"/> stands for, before the window's picture is drawn,
    /// drawing them with <paramref name="paint"/> into it if they changed and have kept still since the frame before
    /// (or the frame must be <paramref name="complete"/>). Gives whether it can be laid this frame; if not, the layers
    /// are drawn straight. <paramref name="paint"/> draws as into the window, with the window's viewport and clips.
    /// </summary>
    public bool Prepare(Letterbox box, in Key key, bool complete, Action paint)
    {
        var last = _last;
        _last = key;
        if (_held == key)
            return true;
        _held = null;
        var (width, height) = ((int)box.WindowSize.X, (int)box.WindowSize.Y);
        if ((!complete && last != key) || !_picture.IsWorking || !_picture.Fit(width, height))
            return false;

        if (_picture.Color != _laidOut && _store != null)
        {
            Rlgl.EnableTexture(_picture.Color);
            _store(Texture2D, 0, Rgba8, _picture.Size.Width, _picture.Size.Height, 0, Bgra, Bytes, null);
            Rlgl.DisableTexture();
            _laidOut = _picture.Color;
        }

        Rlgl.EnableFramebuffer(_picture.Framebuffer);
        paint();
        Rlgl.DisableFramebuffer();
        GlCalls.NoScissor();

        _held = key;
        return true;
    }

    /// <summary>Copies the picture over the window's picture, pixel for pixel, leaving its depths.</summary>
    public void Lay(Letterbox box)
    {
        var picture = box.Picture;
        GlCalls.NoScissor();
        Rlgl.BindFramebuffer(ReadFramebuffer, _picture.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var (x, y) = ((int)picture.Min.X, (int)picture.Min.Y);
        FramebufferCopy.Colors(x, y, (int)picture.Width, (int)picture.Height, x, y);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>Forgets what the picture shows, so that it is drawn again before it is laid.</summary>
    public void Forget() => (_held, _last) = (null, null);

    public void Dispose() => _picture.Dispose();

    /// <summary>
    /// What the layers drawn into the picture are made of: the window's shape, the colour that it is cleared to, the
    /// held mesh's picture and quad, by <see cref="HeldMesh.Version"/>, and the run of flat triangles drawn over it, with
    /// its corners.
    /// </summary>
    public readonly record struct Key(Letterbox Box, Color Background, int Held, DrawBatch Over, Corners Corners);

    /// <summary>The six corners of a quad, compared by value.</summary>
    [System.Runtime.CompilerServices.InlineArray(6)]
    public struct Corners : IEquatable<Corners>
    {
        private BatchVertex _first;

        public static Corners Of(ReadOnlySpan<BatchVertex> vertices)
        {
            var corners = default(Corners);
            vertices.CopyTo(corners);
            return corners;
        }

        public readonly bool Equals(Corners other) =>
            ((ReadOnlySpan<BatchVertex>)this).SequenceEqual((ReadOnlySpan<BatchVertex>)other);

        public override readonly bool Equals(object? obj) => obj is Corners other && Equals(other);

        public override readonly int GetHashCode() => this[0].GetHashCode();
    }
}
