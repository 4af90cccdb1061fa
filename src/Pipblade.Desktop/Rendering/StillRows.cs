using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// The rows of the window's picture above and below the mesh layer's areas, or the whole picture where there are none,
/// held from frame to frame: rows drawn from the same as in the frame before are laid again from here as they were,
/// and the frame's drawing is kept to the rest. Rows drawn anew are copied here after the frame's calls.
/// </summary>
internal sealed class StillRows : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    /// <summary>Rows fewer than this are drawn each frame, as holding them would save less than it costs.</summary>
    private const float FewestRows = 32f;

    private readonly SharedDepth _depth = new();
    private readonly OffscreenPicture _picture;
    private readonly Rect[] _bands = new Rect[2];
    private readonly bool[] _kept = new bool[2];
    private int _count;

    public StillRows() => _picture = new OffscreenPicture("The card refused a picture to hold still rows in.", _depth);

    /// <summary>What each band was drawn from in the frame before.</summary>
    public LayerMemory Memory { get; } = new();

    /// <summary>The rows that this frame draws, in the window's pixels; the whole picture unless a band is kept.</summary>
    public Rect Drawn { get; private set; }

    /// <summary>Bands laid again as they were, and bands drawn, since the renderer was made.</summary>
    public (long Kept, long Drawn) Counts => Memory.Counts;

    /// <summary>
    /// Starts the frame: finds the bands outside <paramref name="areas"/> and gives them, to be recorded one by one with
    /// <see cref="Memory"/> between <see cref="LayerMemory.BeginArea"/> and <see cref="Keep"/>. When
    /// <paramref name="holds"/> is false, or the card cannot hold them, there are none, and whatever was held is forgotten.
    /// </summary>
    public ReadOnlySpan<Rect> Begin(
        Letterbox box,
        ReadOnlySpan<Rect> areas,
        bool holds,
        Lighting light,
        Color background
    )
    {
        var picture = box.Picture;
        (_count, Drawn) = (0, picture);
        holds = holds && _picture.Fit((int)MathF.Ceiling(picture.Max.X), (int)MathF.Ceiling(picture.Max.Y));
        Memory.BeginFrame(_picture.Framebuffer, _picture.Size, box, light, background);
        if (!holds)
        {
            Memory.Forget();
            return default;
        }

        var (lowest, highest) = (picture.Max.Y, picture.Min.Y);
        foreach (var area in areas)
            (lowest, highest) = (MathF.Min(lowest, area.Min.Y), MathF.Max(highest, area.Max.Y));
        if (areas.IsEmpty)
            Add(picture);
        else
        {
            Add(Rect.FromCorners(picture.Min, new Vector2(picture.Max.X, MathF.Floor(lowest))));
            Add(Rect.FromCorners(new Vector2(picture.Min.X, MathF.Ceiling(highest)), picture.Max));
        }

        return _bands.AsSpan(0, _count);
    }

    /// <summary>Ends the record of band <paramref name="index"/>; a band drawn from the same as before is kept.</summary>
    public void Keep(int index)
    {
        _kept[index] = Memory.EndArea();
        if (!_kept[index])
            return;
        // The bands lie below and above the rest, so what is left to draw stays one run of rows.
        var (band, drawn) = (_bands[index], Drawn);
        Drawn =
            band.Min.Y <= drawn.Min.Y
                ? Rect.FromCorners(new Vector2(drawn.Min.X, MathF.Min(band.Max.Y, drawn.Max.Y)), drawn.Max)
                : Rect.FromCorners(drawn.Min, new Vector2(drawn.Max.X, MathF.Max(band.Min.Y, drawn.Min.Y)));
    }

    /// <summary>
    /// After the frame's calls: lays the kept bands over the window's picture, and holds those drawn for the next frame.
    /// </summary>
    public void End()
    {
        if (_count == 0)
            return;
        Rlgl.DisableScissorTest();
        for (var i = 0; i < _count; i++)
        {
            var (x, y) = ((int)_bands[i].Min.X, (int)_bands[i].Min.Y);
            var (width, height) = ((int)_bands[i].Width, (int)_bands[i].Height);
            Rlgl.BindFramebuffer(ReadFramebuffer, _kept[i] ? _picture.Framebuffer : 0);
            Rlgl.BindFramebuffer(DrawFramebuffer, _kept[i] ? 0 : _picture.Framebuffer);
            FramebufferCopy.Colors(x, y, width, height, x, y);
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    public void Dispose()
    {
        _picture.Dispose();
        _depth.Dispose();
    }

    private void Add(Rect band)
    {
        if (band.Height < FewestRows || band.Width <= 0f)
            return;
        _bands[_count] = band;
        _kept[_count++] = false;
    }
}
