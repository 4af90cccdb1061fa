using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// Where lit meshes are drawn with smooth edges: an offscreen picture at twice the window's density each way, of just
/// the area round them, laid over the window's picture as it is shrunk back, so that each pixel of an edge gets the
/// average of four samples. The rest of the frame, whose pictures bring their own soft edges, is drawn once a pixel.
/// </summary>
internal sealed unsafe class MeshLayer : IDisposable
{
    /// <summary>Samples a pixel along each side.</summary>
    public const int Density = 2;

    /// <summary>The offscreen picture grows in steps of this many pixels, so that a moving area rarely outgrows it.</summary>
    private const int Step = 64;

    private readonly ShaderProgram _copy = new("Flat");
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private readonly uint _quad;
    private uint _framebuffer;
    private uint _color;
    private (int Width, int Height) _size;
    private Rect _area;

    public MeshLayer()
    {
        Rlgl.EnableVertexArray(_layout);
        _quad = Rlgl.LoadVertexBuffer(null, 6 * sizeof(BatchVertex), true);
        new VertexLayout(sizeof(BatchVertex)).Floats(4).Floats(2).Bytes().Bytes();
        Rlgl.DisableVertexArray();
    }

    /// <summary>Whether the card could make the offscreen picture; without it, meshes are drawn straight to the window.</summary>
    public bool IsWorking { get; private set; } = true;

    /// <summary>
    /// Starts drawing into a clear offscreen picture of <paramref name="area"/>, a rectangle of whole pixels of the
    /// window, where the frame's picture is laid as <paramref name="box"/> says.
    /// </summary>
    public bool Begin(Letterbox box, Rect area)
    {
        if (!IsWorking || !Fit((int)area.Width * Density, (int)area.Height * Density))
            return false;

        _area = area;
        Rlgl.EnableFramebuffer(_framebuffer);
        var picture = box.Picture;
        Rlgl.Viewport(
            (int)(picture.Min.X - area.Min.X) * Density,
            (int)(picture.Min.Y - area.Min.Y) * Density,
            (int)picture.Width * Density,
            (int)picture.Height * Density
        );
        ClipTo(area);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        return true;
    }

    /// <summary>Limits what follows to the part of <paramref name="pixels"/>, in the window's pixels, that is in the area.</summary>
    public void ClipTo(Rect pixels)
    {
        var inside = pixels.Intersect(_area);
        var min = (inside.Min - _area.Min) * Density;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)inside.Width * Density, (int)inside.Height * Density);
    }

    /// <summary>Goes back to the window, and lays what was drawn over its picture.</summary>
    public void End(Letterbox box)
    {
        Rlgl.DisableFramebuffer();
        var picture = box.Picture;
        Rlgl.Viewport((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Width, (int)picture.Height);
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();

        // The quad covers the area's pixels exactly, so that the card's smoothing reads each one's four samples alike.
        var (min, max) = (ToClip(_area.Min, picture), ToClip(_area.Max, picture));
        var reach = new Vector2(_area.Width * Density / _size.Width, _area.Height * Density / _size.Height);
        const uint White = uint.MaxValue;
        var corners = stackalloc BatchVertex[6];
        var (a, b, c, d) = (
            new BatchVertex(new Vector4(min.X, min.Y, 0f, 1f), Vector2.Zero, White, 0),
            new BatchVertex(new Vector4(max.X, min.Y, 0f, 1f), new Vector2(reach.X, 0f), White, 0),
            new BatchVertex(new Vector4(max.X, max.Y, 0f, 1f), reach, White, 0),
            new BatchVertex(new Vector4(min.X, max.Y, 0f, 1f), new Vector2(0f, reach.Y), White, 0)
        );
        (corners[0], corners[1], corners[2], corners[3], corners[4], corners[5]) = (a, b, c, a, c, d);
        Rlgl.UpdateVertexBuffer(_quad, corners, 6 * sizeof(BatchVertex), 0);

        _copy.Use();
        Rlgl.EnableTexture(_color);
        Rlgl.EnableVertexArray(_layout);
        Rlgl.DrawVertexArray(0, 6);
    }

    public void Dispose()
    {
        Release();
        Rlgl.UnloadVertexBuffer(_quad);
        Rlgl.UnloadVertexArray(_layout);
        _copy.Dispose();
    }

    private static Vector2 ToClip(Vector2 pixel, Rect picture) =>
        (pixel - picture.Min) / picture.Size * 2f - Vector2.One;

    /// <summary>Makes the offscreen picture at least this large, keeping it if it is.</summary>
    private bool Fit(int width, int height)
    {
        if (width <= _size.Width && height <= _size.Height)
            return true;

        Release();
        var size = (Width: Grown(Math.Max(width, _size.Width)), Height: Grown(Math.Max(height, _size.Height)));
        _framebuffer = Rlgl.LoadFramebuffer();
        _color = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Raylib.SetTextureFilter(new Texture2D { Id = _color, Mipmaps = 1 }, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(new Texture2D { Id = _color, Mipmaps = 1 }, TextureWrap.Clamp);
        var depth = Rlgl.LoadTextureDepth(size.Width, size.Height, true);
        Rlgl.FramebufferAttach(
            _framebuffer,
            _color,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            _framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
        if (_framebuffer == 0 || _color == 0 || depth == 0 || !Rlgl.FramebufferComplete(_framebuffer))
        {
            Log.Warning("The graphics card cannot draw offscreen; meshes are drawn without smoothed edges.");
            Release();
            IsWorking = false;
            return false;
        }

        _size = size;
        return true;

        static int Grown(int pixels) => (pixels + Step - 1) / Step * Step;
    }

    private void Release()
    {
        Rlgl.DisableFramebuffer();
        // This lets go of the depth buffer too.
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);
        if (_color != 0)
            Rlgl.UnloadTexture(_color);
        (_framebuffer, _color, _size) = (0, 0, (0, 0));
    }
}
