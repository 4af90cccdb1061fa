using SkiaSharp;

namespace Pipblade.Engine.Graphics;

/// <summary>
/// Holds every raster. Small ones are packed onto shared pages, so that a screen takes few draw calls, and the textures
/// that have gone unused for longest are let go when the whole outgrows its budget.
/// </summary>
/// <param name="budgetBytes">
/// The budget on a screen of the canvas's own size. Rasters are painted at the size they are shown, so a smaller screen
/// needs less: its pages shrink with its area, and its budget a little more slowly, since a page stays as long as any
/// raster on it is shown. What has been shown in the last moments is never let go, since it would only be painted
/// again; a busy screen may go over the budget for as long as it stands.
/// </param>
public sealed class TextureCache(long budgetBytes = 96L << 20) : IDisposable
{
    private const int LargestPage = 2048;
    private const int SmallestPage = 1024;
    private const int LargestPacked = 400;
    private const int ShelfStep = 8;

    /// <summary>Frames in which a texture must have gone unused before it can be let go: two seconds of the game.</summary>
    public const int SparedFrames = 120;

    private readonly List<Texture> _textures = [];
    private readonly List<Shelf> _shelves = [];
    private Texture? _page;
    private Raster? _white;
    private long _frame;
    private long _budget;
    private int _pageSize = LargestPage;

    /// <summary>Pixels that the host has yet to upload; it empties the list.</summary>
    public List<TexturePatch> Patches { get; } = [];

    /// <summary>Textures that the host has yet to delete; it empties the list.</summary>
    public List<Texture> Released { get; } = [];

    public long Bytes { get; private set; }

    /// <summary>A plain white raster on the newest page.</summary>
    public Raster White =>
        _white is { IsValid: true } && _white.Texture == _page
            ? _white
            : _white = Paint(2, 2, static canvas => canvas.Clear(SKColors.White));

    /// <summary>Makes a raster of whatever <paramref name="paint"/> draws on a clear canvas of that many pixels.</summary>
    public Raster Paint(int width, int height, Action<SKCanvas> paint, bool repeats = false)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (repeats || Math.Max(width, height) > LargestPacked)
        {
            var texture = Create(width, height, repeats);
            Patches.Add(new TexturePatch(texture, 0, 0, width, height, Render(width, height, 0, paint)));
            return new Raster(texture, new Rect(0, 0, width, height));
        }

        var pixels = Render(width, height, 1, paint);
        var (page, x, y) = Pack(width + 2, height + 2);
        Patches.Add(new TexturePatch(page, x, y, width + 2, height + 2, pixels));
        return new Raster(page, new Rect(x + 1, y + 1, width, height));
    }

    public void Dispose()
    {
        while (_textures is [.., var last])
            Release(last);
    }

    internal void Touch(Texture texture) => texture.LastUsed = _frame;

    /// <summary>Trims the cache, sparing whatever the last frames showed, and starts a new frame.</summary>
    /// <param name="pixelScale">Pixels of the screen to a unit of the canvas.</param>
    internal void BeginFrame(float pixelScale)
    {
        _budget = (long)(budgetBytes * MathF.Pow(Math.Clamp(pixelScale, 0f, 1f), 1.5f));
        _pageSize = Math.Clamp(
            1 << BitOperations.Log2((uint)Math.Max(LargestPage * pixelScale, 1f)),
            SmallestPage,
            LargestPage
        );
        while (Bytes > _budget && Oldest() is { } oldest)
            Release(oldest);
        _frame++;
    }

    private static unsafe byte[] Render(int width, int height, int margin, Action<SKCanvas> paint)
    {
        var stride = (width + 2 * margin) * 4;
        var pixels = new byte[stride * (height + 2 * margin)];
        fixed (byte* first = &pixels[margin * (stride + 4)])
        {
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)first, stride);
            paint(surface.Canvas);
        }

        if (margin > 0)
            RepeatEdges(pixels, stride);
        return pixels;
    }

    /// <summary>Copies the outermost pixels into the margin, so that filtering never reaches a neighbour on the page.</summary>
    private static void RepeatEdges(Span<byte> pixels, int stride)
    {
        for (var start = 0; start < pixels.Length; start += stride)
        {
            var row = pixels.Slice(start, stride);
            row[4..8].CopyTo(row);
            row[^8..^4].CopyTo(row[^4..]);
        }

        pixels.Slice(stride, stride).CopyTo(pixels);
        pixels[^(2 * stride)..^stride].CopyTo(pixels[^stride..]);
    }

    private (Texture Page, int X, int Y) Pack(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (_page is null || _page.IsReleased)
            _page = StartPage();

        var shelf = _shelves.Find(row =>
            row.Height >= height && row.Height <= height * 1.5f && row.Used + width <= _page.Width
        );
        if (shelf is null)
        {
            if (ShelvesBottom + height > _page.Height)
                _page = StartPage();
            _shelves.Add(shelf = new Shelf(ShelvesBottom, height));
        }

        shelf.Used += width;
        return (_page, shelf.Used - width, shelf.Top);
    }

    private int ShelvesBottom => _shelves is [.., var last] ? last.Top + last.Height : 0;

    private Texture StartPage()
    {
        _shelves.Clear();
        return Create(_pageSize, _pageSize, repeats: false);
    }

    private Texture Create(int width, int height, bool repeats)
    {
        var texture = new Texture(width, height, repeats) { LastUsed = _frame };
        _textures.Add(texture);
        Bytes += texture.Bytes;
        return texture;
    }

    private Texture? Oldest()
    {
        Texture? oldest = null;
        foreach (var texture in _textures)
        {
            if (texture.LastUsed < (oldest?.LastUsed ?? _frame - SparedFrames + 1))
                oldest = texture;
        }

        return oldest;
    }

    private void Release(Texture texture)
    {
        texture.IsReleased = true;
        _textures.Remove(texture);
        Released.Add(texture);
        Bytes -= texture.Bytes;
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
