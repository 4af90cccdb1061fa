using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Draws the current stage into the open window.</summary>
internal sealed class StageRenderer : IDisposable
{
    private static readonly Color Margin = Color.Hex(0x0a0614);

    /// <summary>
    /// How long a frame waits for the pictures that it asked to be painted. One that is later still shows a frame
    /// after: a first opening that paints many then spreads them over a few frames, rather than stalling one.
    /// </summary>
    private static readonly TimeSpan PaintWait = TimeSpan.FromMilliseconds(8);

    private readonly GpuTextures _textures = new();
    private readonly FlatPainter _flat = new();
    private readonly MeshPainter _meshes = new();
    private readonly SceneComposer _composer;

    public StageRenderer()
    {
        ContentStore.ReadsPicturesAhead = true;
        List = new DrawList(_textures.Cache);
        _composer = new SceneComposer(List);
        // The library remembers the mode of an earlier window, and skips what it takes to be no change.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>What the last frame was made of.</summary>
    public DrawList List { get; }

    /// <param name="complete">Waits for every picture to be painted, as a screenshot must.</param>
    public void Draw(Letterbox box, bool complete = false)
    {
        Compose(box, complete);
        Submit(box);
    }

    /// <summary>The first half of <see cref="Draw"/>: what the frame is made of, with its pictures and vertices.</summary>
    public void Compose(Letterbox box, bool complete = false)
    {
        _composer.Compose(box.Scale);
        _textures.Synchronise(complete ? Timeout.InfiniteTimeSpan : PaintWait);
    }

    /// <summary>The second half of <see cref="Draw"/>: the calls that hand the composed frame to the card.</summary>
    public void Submit(Letterbox box)
    {
        _flat.Upload(List.Vertices);
        _meshes.BeginFrame(Lighting.Current);

        Rlgl.Viewport((int)box.Picture.Min.X, (int)box.Picture.Min.Y, (int)box.Picture.Width, (int)box.Picture.Height);
        Rlgl.EnableDepthMask();
        if (box.HasMargins)
        {
            Clear(Margin);
            ClipTo(box.Picture);
        }

        Clear(List.Background);
        foreach (ref readonly var batch in List.Batches)
        {
            ClipTo(box.ToPixels(batch.Clip));
            _textures.Bind(batch.Texture);
            if (batch.MeshIndex is { } index)
                _meshes.Draw(List.Meshes[index]);
            else
                _flat.Draw(batch);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _flat.Dispose();
        _textures.Dispose();
    }

    private static void Clear(Color color)
    {
        Rlgl.ClearColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
    }

    private static void ClipTo(Rect pixels)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)pixels.Min.X, (int)pixels.Min.Y, (int)pixels.Width, (int)pixels.Height);
    }
}
