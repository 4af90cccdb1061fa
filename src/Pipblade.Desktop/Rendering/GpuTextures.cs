using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Keeps the graphics card's textures in step with the engine's cache.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    private readonly Dictionary<Texture, uint> _ids = [];
    private readonly HashSet<Texture> _patched = [];
    private readonly HashSet<Texture> _opaque = [];
    private uint _clear;

    /// <summary>The framebuffers that a copy reads from and draws into, made at the first copy.</summary>
    private (uint From, uint To) _copying;

    public TextureCache Cache { get; } = new();

    /// <summary>
    /// The bytes of pixels that the last <see cref="Synchronise"/> uploaded, the textures that it made, and the bytes
    /// that it copied from texture to texture on the card.
    /// </summary>
    public (long Bytes, int Made, long Copied) LastUploads { get; private set; }

    /// <summary>Whether the last <see cref="Synchronise"/> changed any of the texture's pixels.</summary>
    public bool WasPatched(Texture texture) => _patched.Contains(texture);

    /// <summary>
    /// Whether every pixel of the texture on the card is wholly opaque: one painted whole at once with no pixel that
    /// lets anything through, and not patched since with one that does.
    /// </summary>
    public bool IsOpaque(Texture texture) => _opaque.Contains(texture);

    /// <summary>A texture whose pixels are still being painted is drawn as clear.</summary>
    public void Bind(Texture texture) =>
        Rlgl.EnableTexture(
            _ids.TryGetValue(texture, out var id) ? id
            : _clear != 0 ? _clear
            : _clear = CreateClear()
        );

    /// <summary>The kinds of texture that frames bind, for <see cref="Warm"/>: the clear one, and a page clamped or repeated.</summary>
    public const int WarmKinds = 3;

    /// <summary>
    /// Runs <paramref name="draw"/> with a texture of the <paramref name="kind"/>th of <see cref="WarmKinds"/> bound, as a
    /// software renderer builds code of its own for each way of reading one.
    /// </summary>
    public void Warm(int kind, Action draw)
    {
        if (kind == 0)
        {
            Rlgl.EnableTexture(_clear != 0 ? _clear : _clear = CreateClear());
            draw();
            return;
        }

        var id = Create(1, 1, repeats: kind == 2);
        Rlgl.EnableTexture(id);
        draw();
        Rlgl.UnloadTexture(id);
    }

    /// <summary>Uploads what the cache has painted, waiting for what is painted aside until the deadline.</summary>
    public void Synchronise(TimeSpan deadline)
    {
        Cache.Collect(deadline);
        LastUploads = (0, 0, 0);
        _patched.Clear();
        foreach (var (texture, x, y, width, height, pixels) in Cache.Patches)
        {
            if (!_ids.TryGetValue(texture, out var id))
            {
                _ids[texture] = id = Create(texture);
                LastUploads = LastUploads with { Made = LastUploads.Made + 1 };
            }

            _patched.Add(texture);
            if (x == 0 && y == 0 && width == texture.Width && height == texture.Height && IsOpaque(pixels.Span))
                _opaque.Add(texture);
            else if (_opaque.Contains(texture) && !IsOpaque(pixels.Span))
                _opaque.Remove(texture);
            LastUploads = LastUploads with { Bytes = LastUploads.Bytes + 4L * width * height };
            fixed (byte* first = pixels.Span)
                Rlgl.UpdateTexture(id, x, y, width, height, Format, first);
            // The card has its own copy now.
            pixels.Dispose();
        }

        Copy();

        foreach (var texture in Cache.Released)
        {
            _opaque.Remove(texture);
            if (_ids.Remove(texture, out var id))
                LetGo(texture, id);
        }

        Cache.Patches.Clear();
        Cache.Released.Clear();
        DropStaleSpare();
    }

    /// <summary>
    /// Lets the kept page go once it has waited ten seconds of frames: a page let go is most often followed within
    /// moments by another, as a screen's pictures are tidied or the next screen opens, while one that has waited that
    /// long is seldom asked for before the screen changes, and meanwhile holds four megabytes for nothing.
    /// </summary>
    private void DropStaleSpare()
    {
        if (_spare is not var (spare, width, height))
            return;
        if (++_spareWaited < SpareKeptFrames)
            return;
        Unload(spare, width, height);
        _spare = null;
    }

    /// <summary>Copies areas between textures on the card, pixel for pixel, as the cache moves rasters.</summary>
    private void Copy()
    {
        if (Cache.Copies.Count == 0)
            return;
        if (_copying.From == 0)
            _copying = (Rlgl.LoadFramebuffer(), Rlgl.LoadFramebuffer());
        // Copies keep to the clip, as drawing does.
        GlCalls.NoScissor();
        foreach (var (from, fromX, fromY, to, x, y, width, height) in Cache.Copies)
        {
            if (!_ids.TryGetValue(from, out var source))
                continue;
            if (!_ids.TryGetValue(to, out var target))
            {
                _ids[to] = target = Create(to);
                LastUploads = LastUploads with { Made = LastUploads.Made + 1 };
            }

            _patched.Add(to);
            LastUploads = LastUploads with { Copied = LastUploads.Copied + 4L * width * height };
            Attach(_copying.From, source);
            Attach(_copying.To, target);
            Rlgl.BindFramebuffer(ReadFramebuffer, _copying.From);
            Rlgl.BindFramebuffer(DrawFramebuffer, _copying.To);
            FramebufferCopy.Colors(fromX, fromY, width, height, x, y);
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // A texture attached to a framebuffer outlives its deletion, and the one copied from is often let go next.
        Attach(_copying.From, 0);
        Attach(_copying.To, 0);
        Cache.Copies.Clear();
    }

    private static void Attach(uint framebuffer, uint texture) =>
        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );

    public void Dispose()
    {
        Cache.Dispose();
        Synchronise(TimeSpan.Zero);
        if (_clear != 0)
            Rlgl.UnloadTexture(_clear);
        if (_spare is var (spare, width, height))
            Unload(spare, width, height);
        _spare = null;
        if (_copying.From != 0)
        {
            Rlgl.UnloadFramebuffer(_copying.From);
            Rlgl.UnloadFramebuffer(_copying.To);
        }
    }

    /// <summary>Whether every pixel's alpha, the last of its four bytes, is full.</summary>
    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(pixels))
        {
            if ((pixel & 0xff000000u) != 0xff000000u)
                return false;
        }

        return true;
    }

    private static uint CreateClear()
    {
        var pixel = 0u;
        return Rlgl.LoadTexture(&pixel, 1, 1, Format, 1);
    }

    private uint Create(Texture texture)
    {
        if (_spare is var (id, width, height) && IsPage(texture) && (texture.Width, texture.Height) == (width, height))
        {
            _spare = null;
            return id;
        }

        CardMemory.AddPictures(CardMemory.Of(texture.Width, texture.Height));
        return Create(texture.Width, texture.Height, texture.Repeats);
    }

    /// <summary>
    /// A page let go, kept on the card for the next page of its size. A software renderer maps and clears the memory of
    /// each texture made, some milliseconds for a page, and pages come and go as screens change; whatever the kept one
    /// still holds lies where nothing is drawn from until its new pictures are patched over it, as on a new page.
    /// </summary>
    private (uint Id, int Width, int Height)? _spare;

    /// <summary>The frames for which the kept page has waited, and the most that it waits.</summary>
    private int _spareWaited;

    private const int SpareKeptFrames = 600;

    /// <summary>The cache's pages of pictures and letters: square, clamped, and shared by many rasters.</summary>
    private static bool IsPage(Texture texture) =>
        texture is { Repeats: false, Width: >= 1024 } && texture.Width == texture.Height;

    private void LetGo(Texture texture, uint id)
    {
        if (IsPage(texture))
        {
            if (_spare is var (spare, width, height))
                Unload(spare, width, height);
            (_spare, _spareWaited) = ((id, texture.Width, texture.Height), 0);
            return;
        }

        Unload(id, texture.Width, texture.Height);
    }

    private static void Unload(uint id, int width, int height)
    {
        Rlgl.UnloadTexture(id);
        CardMemory.AddPictures(-CardMemory.Of(width, height));
    }

    private static uint Create(int width, int height, bool repeats)
    {
        var id = Rlgl.LoadTexture(null, width, height, Format, 1);
        var sheet = new Texture2D { Id = id, Mipmaps = 1 };
        Raylib.SetTextureFilter(sheet, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(sheet, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return id;
    }
}
