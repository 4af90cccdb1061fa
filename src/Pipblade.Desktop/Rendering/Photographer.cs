using Raylib_cs;
using SkiaSharp;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// The real renderer in a hidden window, for tools that step a stage by hand and want to see it. It needs a display, if
/// only a virtual one, and there can be only one at a time.
/// </summary>
public sealed class Photographer : IDisposable
{
    private readonly NativeWindow _window;
    private readonly StageRenderer _renderer;
    private readonly int _height;

    /// <param name="width">The pictures' width in pixels; their height follows from the screen's shape.</param>
    /// <exception cref="LaunchException">There is no display.</exception>
    public Photographer(int width)
    {
        (Width, _height) = (width, Maths.RoundToInt(width * Screen.Height / Screen.Width));
        _window = NativeWindow.OpenHidden(width, _height);
        _renderer = new StageRenderer();
    }

    public int Width { get; }

    /// <summary>What the last picture was made of.</summary>
    public DrawList List => _renderer.List;

    /// <summary>Draws the current stage and waits until it is done, as a frame of the game does.</summary>
    public void Draw()
    {
        Render();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the current stage into a PNG file, making its folder if need be.</summary>
    public unsafe void Save(string path)
    {
        Render();
        var pixels = Rlgl.ReadScreenPixels(Width, _height);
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

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }

    private void Render() => _renderer.Draw(new Letterbox(new Vector2(Width, _height)));
}
