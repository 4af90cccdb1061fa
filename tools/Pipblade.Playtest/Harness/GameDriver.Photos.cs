using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Harness;

public sealed partial class GameDriver
{
    private const int PhotoWidth = 540;

    private Photographer? _photographer;

    /// <summary>Saves the screen as a PNG through the real renderer. Unlike everything else here, it needs a display.</summary>
    public void Screenshot(string path, int width = PhotoWidth) => PhotographerAt(width).Save(path);

    /// <summary>The real renderer at this width in pixels, kept until another width is asked for.</summary>
    public Photographer PhotographerAt(int width = PhotoWidth)
    {
        if (_photographer?.Width != width)
            ClosePhotographer();
        return _photographer ??= new Photographer(width);
    }

    private void ClosePhotographer()
    {
        _photographer?.Dispose();
        _photographer = null;
    }
}
