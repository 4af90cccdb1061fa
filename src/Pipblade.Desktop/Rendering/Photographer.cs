using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// The real renderer in a hidden window, for tools that step a stage by hand and want to see it. It needs a display, if
/// only a virtual one, and there can be only one at a time.
/// </summary>
public sealed partial class Photographer : IDisposable
{
    private const uint DrawFramebuffer = 0x8CA9;

    private readonly NativeWindow _window;
    private readonly StageRenderer _renderer;
    private readonly int _height;

    /// <param name="width">The pictures' width in pixels; their height follows from the screen's shape.</param>
    public Photographer(int width)
    {
        (Width, _height) = (width, Maths.RoundToInt(width * Screen.Height / Screen.Width));
        _window = NativeWindow.OpenHidden(width, _height);
        _renderer = new StageRenderer();
    }

    public int Width { get; }

    /// <summary>Where the picture lies in the window's pixels, in which its changed rectangles are found.</summary>
    public Rect Picture => new Letterbox(new Vector2(Width, _height)).Picture;

    /// <summary>The draw calls made since the window opened.</summary>
    public static long DrawCalls => GlCalls.Draws;

    /// <summary>What the last picture was made of.</summary>
    public DrawList List => _renderer.List;

    /// <inheritdoc cref="RenderTrial"/>
    public RenderTrial Trial
    {
        get => _renderer.Trial;
        set => _renderer.Trial = value;
    }

    /// <inheritdoc cref="StageRenderer.KeepsFrames"/>
    public bool KeepsFrames
    {
        get => _renderer.KeepsFrames;
        set => _renderer.KeepsFrames = value;
    }

    /// <inheritdoc cref="FrameChanges.MostCovered"/>
    public float MostCovered
    {
        get => _renderer.MostCovered;
        set => _renderer.MostCovered = value;
    }

    /// <inheritdoc cref="StageRenderer.LastChanged"/>
    public IReadOnlyList<Rect>? LastChanged => _renderer.LastChanged;

    /// <inheritdoc cref="StageRenderer.FrameCounts"/>
    public (long Kept, long Whole) FrameCounts => _renderer.FrameCounts;

    /// <inheritdoc cref="FrameChanges.Found"/>
    public Action<int, Rect>? ChangesFound
    {
        set => _renderer.ChangesFound = value;
    }

    /// <inheritdoc cref="StageRenderer.WholeCounts"/>
    public long[] WholeCounts => [.. _renderer.WholeCounts];

    /// <summary>
    /// Says how many of the frames drawn between two readings of <see cref="WholeCounts"/> were drawn in their changed
    /// rectangles, and why the others were drawn whole.
    /// </summary>
    public static string TellWhole(long[] before, long[] after)
    {
        var reasons = Enum.GetValues<WholeFrame>();
        var told = reasons
            .Skip(1)
            .Where(reason => after[(int)reason] > before[(int)reason])
            .Select(reason => $"{reason} {after[(int)reason] - before[(int)reason]}");
        return $"in rectangles {after[0] - before[0]}; whole: {string.Join(", ", told.DefaultIfEmpty("none"))}";
    }

    /// <summary>
    /// Times each batch of the window's picture in the frames drawn, waiting for the card after each: called with its
    /// place in the list (-2 for the swap and the composing before them, -1 for the layer and the held picture, drawn
    /// first, and <see cref="LayerBatches"/> more for a batch drawn into the layer) and the milliseconds it took.
    /// </summary>
    public const int LayerBatches = StageRenderer.LayerBatches;

    public Action<int, double>? BatchTimes
    {
        set
        {
            if (value is null)
            {
                _renderer.AfterBatch = null;
                return;
            }

            var last = Stopwatch.GetTimestamp();
            _renderer.AfterBatch = index =>
            {
                Finish();
                var now = Stopwatch.GetTimestamp();
                value(index, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = Stopwatch.GetTimestamp();
            };
        }
    }

    /// <summary>
    /// Called, for a probe of what each batch fills, after each batch that the window's picture draws, with its place in
    /// the list and the window's pixels as they then stand, four bytes each, top row first. Each read stalls the card,
    /// so a frame drawn so is many times slower; what it draws is the same.
    /// </summary>
    public Action<int, byte[]>? AfterBatchPixels
    {
        set
        {
            if (value is null)
            {
                _renderer.AfterBatch = null;
                return;
            }

            _renderer.AfterBatch = index =>
            {
                if (index is < 0 or >= LayerBatches)
                    return;
                // A read is a copy, which the batch's clip would cut short; each batch sets its own again.
                GlCalls.NoScissor();
                value(index, ReadWindow());
            };
        }
    }

    private unsafe byte[] ReadWindow()
    {
        var pixels = ReadPixels();
        try
        {
            return new ReadOnlySpan<byte>(pixels, 4 * Width * _height).ToArray();
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    /// <summary>The areas of the mesh layer laid again as they were, and those drawn, since the window opened.</summary>
    public (long Kept, long Drawn) LayerCounts => _renderer.LayerCounts;

    /// <inheritdoc cref="StageRenderer.LayerAreas"/>
    public IReadOnlyList<Rect> LayerAreas => _renderer.LayerAreas;

    /// <summary>While set, given the pixels of each frame that <see cref="Draw"/> makes as the player sees them, top row first.</summary>
    public Action<byte[]>? BeforeSwap { get; set; }

    /// <summary>Brings the window onto the screen, where the game's own would be, so that each frame reaches it.</summary>
    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Draws the current stage and waits until it is done, as a frame of the game does.</summary>
    public void Draw() => LastParts = DrawFrame(waitForCard: false);

    /// <summary>
    /// Where the time of the last <see cref="Draw"/> went, without waiting for the card: its work falls into the calls
    /// that need it done and into the swap.
    /// </summary>
    public FrameParts LastParts { get; private set; }

    /// <summary>
    /// The bytes of pictures that the last frame handed to the card, the textures that it made for them, and the bytes
    /// of pictures that it moved from texture to texture.
    /// </summary>
    public (long Bytes, int Made, long Copied) LastUploads => _renderer.LastUploads;

    /// <inheritdoc cref="SceneComposer.SlowestDraw"/>
    public (Renderer? Renderer, double Milliseconds) SlowestDraw => _renderer.SlowestDraw;

    /// <summary>
    /// Draws as <see cref="Draw"/> does, but waits for the card after its calls, to say how long each part took. The
    /// wait keeps the card from working on one frame while the next is composed, so the whole is somewhat slower.
    /// </summary>
    public FrameParts DrawTimed() => DrawFrame(waitForCard: true);

    /// <summary>
    /// While set, the calling thread's own processor time in milliseconds, read as each part of a frame begins and
    /// ends, so that <see cref="ThreadParts"/> sums what the parts of the frames drawn took of it.
    /// </summary>
    public Func<double>? ThreadTime { get; set; }

    /// <summary>The processor time of the drawing thread in each part of the frames drawn while <see cref="ThreadTime"/> was set, summed.</summary>
    public FrameParts ThreadParts { get; set; }

    private FrameParts DrawFrame(bool waitForCard)
    {
        var box = new Letterbox(new Vector2(Width, _height));
        var clock = ThreadTime;
        var own = clock?.Invoke() ?? 0;
        var started = Stopwatch.GetTimestamp();
        _renderer.Compose(box);
        var composed = Stopwatch.GetTimestamp();
        var ownComposed = clock?.Invoke() ?? 0;
        _renderer.Submit(box);
        var submitted = Stopwatch.GetTimestamp();
        var ownSubmitted = clock?.Invoke() ?? 0;
        if (waitForCard)
            Finish();
        var finished = Stopwatch.GetTimestamp();
        var ownFinished = clock?.Invoke() ?? 0;
        if (BeforeSwap is { } look)
            look(ReadWindow());
        Raylib.SwapScreenBuffer();
        var swapped = Stopwatch.GetTimestamp();
        if (clock is not null)
        {
            var parts = ThreadParts;
            ThreadParts = new FrameParts(
                parts.Compose + ownComposed - own,
                parts.Calls + ownSubmitted - ownComposed,
                parts.Raster + ownFinished - ownSubmitted,
                parts.Swap + clock() - ownFinished
            );
        }

        return new FrameParts(
            Stopwatch.GetElapsedTime(started, composed).TotalMilliseconds,
            Stopwatch.GetElapsedTime(composed, submitted).TotalMilliseconds,
            Stopwatch.GetElapsedTime(submitted, finished).TotalMilliseconds,
            Stopwatch.GetElapsedTime(finished, swapped).TotalMilliseconds
        )
        {
            Pictures = _renderer.PicturesMilliseconds,
            Layer = _renderer.LayerMilliseconds,
        };
    }

    /// <summary>Draws the current stage into a PNG file, making its folder if need be, with every picture painted.</summary>
    public unsafe void Save(string path)
    {
        Render(complete: true);
        var pixels = ReadPixels();
        try
        {
            var format = new SKImageInfo(Width, _height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var picture = new SKPixmap(format, (nint)pixels);
            new FileInfo(path).Directory?.Create();
            using var file = File.Create(path);
            picture.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    /// <summary>
    /// Draws the current stage as a frame of the game does, without waiting for pictures still being painted, and gives
    /// its pixels, four bytes each, from the lower left corner.
    /// </summary>
    public unsafe byte[] Capture()
    {
        Render();
        var pixels = ReadPixels();
        try
        {
            return new ReadOnlySpan<byte>(pixels, 4 * Width * _height).ToArray();
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    /// <summary>
    /// Times copying the window's picture into a picture kept on the card the <paramref name="way"/> given, and back,
    /// <paramref name="times"/> times each after a frame of the current stage is drawn, waiting for the card after each
    /// copy: gives, for the copy in and the copy back, the medians of what <paramref name="clock"/>'s figures grew by
    /// across one. Also gives the driver's name for the renderer and the bits of the window's colours.
    /// </summary>
    public (double[] Save, double[] Restore, double[] Nothing, string Renderer, string Bits) TimeCopies(
        KeepWay way,
        int times,
        Func<double[]> clock
    )
    {
        using var kept = new KeptFrame(way);
        var box = new Letterbox(new Vector2(Width, _height));
        var whole = new Rect(Vector2.Zero, box.WindowSize);
        var (saves, restores, nothing) = (new List<double[]>(), new List<double[]>(), new List<double[]>());
        for (var i = 0; i < times && kept.Fit(Width, _height); i++)
        {
            Render();
            Finish();
            nothing.Add(Timed(() => { }));
            saves.Add(Timed(() => kept.Save(whole)));
            restores.Add(Timed(() => kept.Restore(whole)));
            Raylib.SwapScreenBuffer();
        }

        var bits = GlCalls.WindowBits();
        return (
            Medians(saves),
            Medians(restores),
            Medians(nothing),
            GlCalls.Renderer,
            $"{bits.Red}/{bits.Green}/{bits.Blue}/{bits.Alpha}{(kept.IsWorking ? "" : ", refused")}"
        );

        double[] Timed(Action copy)
        {
            var before = clock();
            copy();
            Finish();
            var after = clock();
            return [.. after.Zip(before, (a, b) => a - b)];
        }

        static double[] Medians(List<double[]> samples) =>
            samples.Count == 0
                ? []
                :
                [
                    .. Enumerable
                        .Range(0, samples[0].Length)
                        .Select(i => samples.Select(s => s[i]).Order().ElementAt(samples.Count / 2)),
                ];
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }

    private static void Finish()
    {
        if (OperatingSystem.IsWindows())
            FinishOnWindows();
        else
            FinishElsewhere();
    }

    [LibraryImport("opengl32", EntryPoint = "glFinish")]
    private static partial void FinishOnWindows();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void FinishElsewhere();

    /// <summary>Reads through a copy: asked for the window's own pixels, some drivers skip the smoothing of edges.</summary>
    private unsafe byte* ReadPixels()
    {
        var copy = Raylib.LoadRenderTexture(Width, _height);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Id);
        FramebufferCopy.Colors(Width, _height);
        Rlgl.EnableFramebuffer(copy.Id);
        var pixels = Rlgl.ReadScreenPixels(Width, _height);
        Rlgl.DisableFramebuffer();
        Raylib.UnloadRenderTexture(copy);
        return pixels;
    }

    private void Render(bool complete = false) => _renderer.Draw(new Letterbox(new Vector2(Width, _height)), complete);
}
