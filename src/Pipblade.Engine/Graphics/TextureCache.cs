using System.Diagnostics;
using Pipblade.Engine.Assets;
using SkiaSharp;

namespace Pipblade.Engine.Graphics;

#pragma warning disable RS0030 // Takes what the painters made; it waits only a bounded time.

/// <summary>
/// Holds every raster. Small ones are packed onto shared pages, so that a screen takes few draw calls, and the textures
/// that have gone unused for longest are let go when the whole outgrows its budget. Letters have pages of their own:
/// painted one by one as texts first show them, they would otherwise scatter a word over every page that pictures
/// filled meanwhile, and break each text into a call per page.
/// </summary>
/// <param name="budgetBytes">
/// The budget on a screen of the canvas's own size. Rasters are painted at the size they are shown, so a smaller screen
/// needs less: its pages shrink with its area, and its budget a little more slowly, since a page stays as long as any
/// raster on it is shown. What has been shown in the last moments is never let go, since it would only be painted
/// again; a busy screen may go over the budget for as long as it stands. The default is set against the peak, not
/// the painting: each picture held unshown adds to what is held as a screen opens over another, and saves painting
/// only if its screen comes back before it would be let go anyway.
/// </param>
/// <remarks>
/// Pictures are painted aside, by painters on other threads, while the frame goes on: their rasters have their place at
/// once, and their pixels join <see cref="Patches"/> when <see cref="Collect"/> finds them done. One that is not done
/// by the frame's deadline is kept clear until it is, so that a frame shows it whole a frame late, never half painted.
/// </remarks>
public sealed class TextureCache(long budgetBytes = 84L << 20) : IDisposable
{
    private const int LargestPage = 2048;
    private const int SmallestPage = 1024;
    private const int LargestPacked = 400;
    private const int ShelfStep = 8;

    /// <summary>Frames in which a texture must have gone unused before it can be let go: two seconds of the game.</summary>
    public const int SparedFrames = 120;

    /// <summary>Frames between looks for a page to empty.</summary>
    private const int TidyingPeriod = 15;

    /// <summary>Pixels moved from page to page in a frame at most, unless one raster alone is larger.</summary>
    private const int MovedPerFrame = 160 * 1024;

    /// <summary>The share of a page that its shown rasters may fill at most for it to be emptied.</summary>
    private const float TidiedShare = 0.5f;

    /// <summary>Bytes of pixels painted aside, about a screen's opening, after which the C heaps are handed back.</summary>
    private const long GivenBackAfter = 2L << 20;

    /// <summary>
    /// Frames after which the C heaps are handed back even without a burst of painting, ten seconds of the game: the
    /// runtime compiles the code that a screen runs often again, in the background for some seconds after it opens,
    /// and the compiler's scratch stays free in the heaps after it.
    /// </summary>
    private const int GivenBackEvery = 600;

    /// <summary>
    /// Frames for which a raster painted ahead is kept unshown, waiting for its screen: half a minute of the game. One
    /// whose screen comes later is painted again then, as it would have been without.
    /// </summary>
    public const int AheadFrames = 1800;

    /// <summary>
    /// Frames for which a raster painted ahead is still kept unshown once the screen to come has been chosen, a second
    /// of the game: the chosen screen draws its own by then.
    /// </summary>
    public const int PassedFrames = 60;

    /// <summary>
    /// Bytes of pixels painted ahead that a frame hands over at most, beyond the first: handing them over takes the
    /// frame's own time, which a frame that does not show them should barely feel.
    /// </summary>
    private const long AheadPerFrame = 1L << 20;

    /// <summary>What an area holds until its pixels are painted.</summary>
    private static readonly PixelBuffer NoPixels = PixelBuffer.Shared(0);

    /// <summary>Transparent pixels enough for the largest area on a page, to clear one whose paint is late.</summary>
    private static readonly PixelBuffer Clear = PixelBuffer.Shared((LargestPacked + 2) * (LargestPacked + 2) * 4);

    private readonly List<Texture> _textures = [];
    private readonly List<Aside> _aside = [];
    private readonly List<Raster> _ahead = [];
    private readonly Pages _pictures = new();
    private readonly Pages _letters = new();
    private Raster? _white;
    private long _frame;
    private long _budget;
    private int _pageSize = LargestPage;
    private long _paintedAside;
    private long _givenBackAt;
    private int _passes = PicturesAhead.Passes;

    /// <summary>
    /// Pixels that the host has yet to upload; it empties the list, and lets each patch's pixels go once uploaded. Some
    /// may be more than the area needs.
    /// </summary>
    public List<TexturePatch> Patches { get; } = [];

    /// <summary>
    /// Areas that the host has yet to copy from one texture to another on the card, after it has uploaded the
    /// <see cref="Patches"/> of the same frame and before it deletes what is <see cref="Released"/>; it empties the list.
    /// </summary>
    public List<TextureCopy> Copies { get; } = [];

    /// <summary>Textures that the host has yet to delete; it empties the list.</summary>
    public List<Texture> Released { get; } = [];

    public long Bytes { get; private set; }

    /// <summary>
    /// Rasters so far that a frame drew before their pixels were painted, and so showed clear, a frame late or more:
    /// for measuring how often the painters fall behind.
    /// </summary>
    public int LateRasters { get; private set; }

    /// <summary>
    /// What the textures are, for measuring: the pages of pictures and of letters, and the rasters with textures of
    /// their own, the largest first, each marked when a frame of the last moments drew from it.
    /// </summary>
    public string Describe()
    {
        string Kept(Texture texture) => texture.LastUsed > _frame - SparedFrames ? "" : " unshown";
        var own = _textures.Where(texture =>
            !_pictures.Placed.ContainsKey(texture) && !_letters.Placed.ContainsKey(texture)
        );
        var largest = own.OrderByDescending(texture => texture.Bytes)
            .Take(6)
            .Select(texture =>
                $"{texture.Width}x{texture.Height}{(texture.Name is { } name ? $" {name}" : "")}{Kept(texture)}"
            );
        var unshown = _textures.Where(texture => Kept(texture) != "").Sum(texture => texture.Bytes);
        return $"{_pictures.Placed.Count} pages of pictures, {_letters.Placed.Count} of letters, {own.Count()} of "
            + $"their own ({own.Sum(texture => texture.Bytes) >> 20} MB: {string.Join(", ", largest)}), "
            + $"{unshown >> 20} MB unshown, budget {_budget >> 20} MB, {_aside.Count} being painted, {_ahead.Count} ahead";
    }

    /// <summary>Whether pictures are still being painted aside.</summary>
    public bool IsPainting => _aside.Count > 0;

    /// <summary>
    /// While set, the rasters asked for are painted ahead, for a screen that has yet to come: no frame waits for them,
    /// they come onto the card a few a frame, and they are kept for a while though no frame draws them.
    /// </summary>
    public bool PaintsAhead { get; set; }

    /// <summary>A plain white raster on the newest page of pictures.</summary>
    public Raster White =>
        _white is { IsValid: true } && _white.Texture == _pictures.Page
            ? _white
            : _white = Paint(2, 2, static canvas => canvas.Clear(SKColors.White), _pictures, white: true);

    /// <summary>Makes a raster of whatever <paramref name="paint"/> draws on a clear canvas of that many pixels.</summary>
    public Raster Paint(int width, int height, Action<SKCanvas> paint, bool repeats = false) =>
        Paint(width, height, paint, _pictures, repeats);

    /// <summary>Makes a raster as <see cref="Paint"/> does, on the pages of letters.</summary>
    internal Raster PaintLetter(int width, int height, Action<SKCanvas> paint) => Paint(width, height, paint, _letters);

    private Raster Paint(
        int width,
        int height,
        Action<SKCanvas> paint,
        Pages pages,
        bool repeats = false,
        bool white = false
    )
    {
        var (raster, area, margin) = Place(width, height, repeats, pages, white);
        Patches.Add(area with { Pixels = Render(raster, area, margin, paint) });
        return raster;
    }

    /// <summary>
    /// Makes a raster as <see cref="Paint"/> does, but has it painted on another thread: <paramref name="paint"/> may
    /// touch nothing that is not safe to share, and its pixels come to <see cref="Patches"/> through <see cref="Collect"/>.
    /// </summary>
    /// <param name="name">What is painted, told by <see cref="Describe"/> of a raster with a texture of its own.</param>
    public Raster PaintAside(int width, int height, Action<SKCanvas> paint, bool repeats = false, string? name = null)
    {
        var (raster, area, margin) = Place(width, height, repeats, _pictures);
        // Only a raster with a texture of its own is placed without a margin.
        if (margin == 0)
            raster.Texture.Name = name;
        var pixels = Painters.Run<PixelBuffer?>(() =>
            area.Texture.IsReleased ? null : Render(raster, area, margin, paint)
        );
        _aside.Add(new Aside(raster, area, pixels));
        _paintedAside += 4L * area.Width * area.Height;
        raster.IsPending = true;
        if (PaintsAhead)
        {
            raster.KeptUntil = _frame + AheadFrames;
            _ahead.Add(raster);
        }

        return raster;
    }

    /// <summary>
    /// Hands the pixels painted aside to <see cref="Patches"/>, in the order they were asked for, waiting until
    /// <paramref name="deadline"/> for those still being painted. Those still not done have their area cleared, and
    /// come in a later call; those whose texture was let go meanwhile are dropped.
    /// </summary>
    /// <param name="deadline">How long to wait at most, or <see cref="Timeout.InfiniteTimeSpan"/> for every one.</param>
    public void Collect(TimeSpan deadline)
    {
        GiveBackAfterBurst();
        var started = Stopwatch.GetTimestamp();
        var waits = deadline != Timeout.InfiniteTimeSpan;
        var (kept, aheadHanded) = (0, 0L);
        for (var next = 0; next < _aside.Count; next++)
        {
            var aside = _aside[next];
            var (area, pixels) = (aside.Area, aside.Pixels);
            if (area.Texture.IsReleased)
            {
                // Its pixels are let go once painted; until then it is kept, as still being painted.
                if (IsDone(pixels, waits ? TimeSpan.Zero : Timeout.InfiniteTimeSpan))
                    LetGo(pixels);
                else
                    _aside[kept++] = aside;
                continue;
            }

            // What no frame has drawn yet is never waited for, and comes a few a frame.
            var isAhead = waits && aside.Raster.KeptUntil > 0;
            if (isAhead && aheadHanded > 0 && aheadHanded + 4L * area.Width * area.Height > AheadPerFrame)
            {
                _aside[kept++] = aside;
                continue;
            }

            var left = waits && !isAhead ? deadline - Stopwatch.GetElapsedTime(started) : TimeSpan.Zero;
            if (IsDone(pixels, waits ? (left > TimeSpan.Zero ? left : TimeSpan.Zero) : Timeout.InfiniteTimeSpan))
            {
                if (isAhead)
                    aheadHanded += 4L * area.Width * area.Height;
                Hand(area, pixels);
                aside.Raster.IsPending = false;
                continue;
            }

            // Counted once, and only if a frame drew it: one that a raster of another size stands in for meanwhile, or
            // that waits for its screen to come, is not shown clear.
            if (aside.Raster.IsDrawn && !aside.IsLate)
            {
                aside.IsLate = true;
                LateRasters++;
            }

            // A texture of its own has no pixels on the card until its paint is done, and the host draws it as clear.
            if (!aside.IsCleared && !IsWhole(area))
            {
                Patches.Add(area with { Pixels = Clear });
                aside.IsCleared = true;
            }

            _aside[kept++] = aside;
        }

        _aside.RemoveRange(kept, _aside.Count - kept);
    }

    /// <summary>
    /// Once the painters have gone idle after a burst, such as a screen's opening, and its pixels have been uploaded
    /// and let go, has a painter hand back to the system what the C heaps hold free: the painters' scratch and the pixels
    /// that went through them, which the heaps would otherwise keep for the next burst. Between bursts it does so now and
    /// then too, for what other threads have freed. A painter does it, so that the frame never waits for it.
    /// </summary>
    private void GiveBackAfterBurst()
    {
        if (_aside.Count > 0 || (_paintedAside < GivenBackAfter && _frame - _givenBackAt < GivenBackEvery))
            return;
        (_paintedAside, _givenBackAt) = (0, _frame);
        _ = Painters.Run(static () =>
        {
            NativeHeap.GiveBack();
            return true;
        });
    }

    public void Dispose()
    {
        while (_textures is [.., var last])
            Release(last);
        // What a painter still holds is freed when it is collected.
        foreach (var aside in _aside)
            LetGo(aside.Pixels);
        _aside.Clear();
    }

    internal void Touch(Raster raster)
    {
        raster.LastUsed = _frame;
        raster.Texture.LastUsed = _frame;
        if (!PaintsAhead)
            (raster.KeptUntil, raster.IsDrawn) = (0, true);
    }

    /// <summary>
    /// Keeps what was painted ahead as if shown, until a frame draws it or its time is up, which comes sooner once its
    /// screen has been passed over.
    /// </summary>
    private void KeepAhead()
    {
        var passed = PicturesAhead.Passes != _passes;
        _passes = PicturesAhead.Passes;
        var kept = 0;
        for (var next = 0; next < _ahead.Count; next++)
        {
            var raster = _ahead[next];
            if (passed)
                raster.KeptUntil = Math.Min(raster.KeptUntil, _frame + PassedFrames);
            if (raster.KeptUntil < _frame || !raster.IsValid)
                continue;
            raster.LastUsed = _frame;
            raster.Texture.LastUsed = _frame;
            _ahead[kept++] = raster;
        }

        _ahead.RemoveRange(kept, _ahead.Count - kept);
    }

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
        KeepAhead();
        while (Bytes > _budget && Oldest() is { } oldest)
            Release(oldest);
        Tidy(_pictures);
        Tidy(_letters);
        _frame++;
    }

    /// <summary>Finds the place of a raster of that many pixels: the area of a page, or a texture of its own.</summary>
    /// <returns>The raster, and the area that its pixels fill with a margin of this many pixels around them.</returns>
    private (Raster Raster, TexturePatch Area, int Margin) Place(
        int width,
        int height,
        bool repeats,
        Pages pages,
        bool white = false
    )
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (repeats || Math.Max(width, height) > LargestPacked)
        {
            var texture = Create(width, height, repeats);
            return (
                new Raster(texture, new Rect(0, 0, width, height)) { IsWhite = white },
                new(texture, 0, 0, width, height, NoPixels),
                0
            );
        }

        var (page, x, y) = Pack(pages, width + 2, height + 2);
        var raster = new Raster(page, new Rect(x + 1, y + 1, width, height), margin: 1)
        {
            LastUsed = _frame,
            IsWhite = white,
        };
        pages.Placed[page].Add(raster);
        return (raster, new(page, x, y, width + 2, height + 2, NoPixels), 1);
    }

    /// <summary>
    /// Empties a page that holds mostly rasters gone unshown, a few of its shown ones a frame, by moving those onto the
    /// newest page; once none is left, the page is let go with the unshown ones. Pages are filled in the order rasters
    /// are asked for, so one screen's pictures spread over several pages, and each page would otherwise stay as long as
    /// any one of them is still shown, with the rest of it held for nothing.
    /// </summary>
    private void Tidy(Pages pages)
    {
        if (pages.Emptied is { IsReleased: true })
            pages.Emptied = null;
        if (pages.Emptied is null && _frame % TidyingPeriod == 0)
            pages.Emptied = MostlyUnshown(pages);
        if (pages.Emptied is not { } emptied)
            return;

        var (moved, isLeft) = (0, false);
        foreach (var raster in pages.Placed[emptied])
        {
            if (raster.Texture != emptied || !IsShown(raster))
                continue;
            if (raster.IsPending || moved >= MovedPerFrame)
            {
                isLeft = true;
                continue;
            }

            moved += Move(raster, pages);
        }

        if (isLeft)
            return;
        Release(emptied);
        pages.Emptied = null;
    }

    /// <summary>The page other than the newest whose shown rasters fill the least of it, if they fill little enough.</summary>
    private Texture? MostlyUnshown(Pages pages)
    {
        var (least, fewest) = ((Texture?)null, long.MaxValue);
        foreach (var (page, rasters) in pages.Placed)
        {
            if (page == pages.Page)
                continue;
            var shown = 0L;
            foreach (var raster in rasters)
            {
                if (raster.Texture == page && IsShown(raster))
                    shown += AreaOf(raster);
            }

            if (shown < fewest && shown <= page.Width * page.Height * TidiedShare && FitsOnNewest(pages, page))
                (least, fewest) = (page, shown);
        }

        return least;
    }

    private bool IsShown(Raster raster) => raster.IsPending || raster.LastUsed > _frame - SparedFrames;

    private static long AreaOf(Raster raster) =>
        (long)(raster.Pixels.Width + 2 * raster.Margin) * (long)(raster.Pixels.Height + 2 * raster.Margin);

    /// <summary>Moves a raster onto the newest page, margin and all. Returns the pixels that the card copies.</summary>
    private int Move(Raster raster, Pages pages)
    {
        var (from, margin) = (raster.Pixels, raster.Margin);
        var (width, height) = ((int)from.Width + 2 * margin, (int)from.Height + 2 * margin);
        var (page, x, y) = Pack(pages, width, height);
        Copies.Add(
            new TextureCopy(
                raster.Texture,
                (int)from.Min.X - margin,
                (int)from.Min.Y - margin,
                page,
                x,
                y,
                width,
                height
            )
        );
        raster.Place(page, new Rect(x + margin, y + margin, from.Width, from.Height));
        pages.Placed[page].Add(raster);
        // A page is let go by when it was last drawn from: it now holds a raster shown as lately as this one.
        page.LastUsed = Math.Max(page.LastUsed, raster.LastUsed);
        return width * height;
    }

    private static bool IsWhole(TexturePatch area) =>
        area.Width == area.Texture.Width && area.Height == area.Texture.Height;

    private static bool IsDone(Task pixels, TimeSpan wait)
    {
        try
        {
            return pixels.Wait(wait);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    private static void LetGo(Task<PixelBuffer?> pixels)
    {
        if (pixels.IsCompletedSuccessfully)
            pixels.Result?.Dispose();
    }

    private void Hand(TexturePatch area, Task<PixelBuffer?> pixels)
    {
        if (pixels.IsCompletedSuccessfully)
        {
            if (pixels.Result is { } painted)
                Patches.Add(area with { Pixels = painted });
            return;
        }

        // Clear rather than whatever the card held there; the picture stays missing, as one that cannot be read does.
        Log.Error("A picture could not be painted.", pixels.Exception?.InnerException);
        if (!IsWhole(area))
            Patches.Add(area with { Pixels = Clear });
    }

    /// <summary>Paints the raster's pixels, and notes on it the part of them that is not wholly clear.</summary>
    private static unsafe PixelBuffer Render(Raster raster, TexturePatch area, int margin, Action<SKCanvas> paint)
    {
        var (width, height) = (area.Width - 2 * margin, area.Height - 2 * margin);
        var stride = area.Width * 4;
        var pixels = new PixelBuffer(stride * area.Height);
        try
        {
            fixed (byte* first = &pixels.Span[margin * (stride + 4)])
            {
                var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var surface = SKSurface.Create(format, (nint)first, stride);
                paint(surface.Canvas);
            }
        }
        catch
        {
            pixels.Dispose();
            throw;
        }

        raster.Visible = VisibleOf(pixels.Span, stride, margin, width, height);
        if (margin > 0)
            RepeatEdges(pixels.Span, stride);
        return pixels;
    }

    /// <summary>The pixels round all those of the painted area whose alpha is not zero, from its corner.</summary>
    private static Rect VisibleOf(ReadOnlySpan<byte> pixels, int stride, int margin, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice((y + margin) * stride + margin * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[4 * x + 3] != 0)
                {
                    first = x;
                    break;
                }
            }

            if (first < 0)
                continue;
            var last = width - 1;
            while (row[4 * last + 3] == 0)
                last--;
            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        return right <= left ? default : Rect.FromCorners(new Vector2(left, top), new Vector2(right, bottom));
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

    private (Texture Page, int X, int Y) Pack(Pages pages, int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (pages.Page is not { IsReleased: false } page)
            page = StartPage(pages);

        var shelves = pages.Shelves;
        var shelf = ShelfFor(shelves, page.Width, width, height);
        if (shelf is null)
        {
            if (BottomOf(shelves) + height > page.Height)
                page = StartPage(pages);
            shelves.Add(shelf = new Shelf(BottomOf(shelves), height));
        }

        shelf.Used += width;
        return (page, shelf.Used - width, shelf.Top);
    }

    private static Shelf? ShelfFor(List<Shelf> shelves, int pageWidth, int width, int height) =>
        shelves.Find(row => row.Height >= height && row.Height <= height * 1.5f && row.Used + width <= pageWidth);

    private static int BottomOf(List<Shelf> shelves) => shelves is [.., var last] ? last.Top + last.Height : 0;

    /// <summary>
    /// Whether the shown rasters of <paramref name="page"/> all fit in the room left on the newest page, packed as
    /// <see cref="Pack"/> would pack them. Moving them when they do not would open a page to take the rest, and that page
    /// would in turn be half empty: an idle screen would then have a page made and one let go at every tidying.
    /// </summary>
    private bool FitsOnNewest(Pages pages, Texture page)
    {
        if (pages.Page is not { IsReleased: false } newest)
            return false;
        var shelves = pages.Shelves.ConvertAll(row => new Shelf(row.Top, row.Height) { Used = row.Used });
        foreach (var raster in pages.Placed[page])
        {
            if (raster.Texture != page || !IsShown(raster))
                continue;
            var (width, height) = (
                (int)raster.Pixels.Width + 2 * raster.Margin,
                (int)raster.Pixels.Height + 2 * raster.Margin
            );
            height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            var shelf = ShelfFor(shelves, newest.Width, width, height);
            if (shelf is null)
            {
                if (BottomOf(shelves) + height > newest.Height)
                    return false;
                shelves.Add(shelf = new Shelf(BottomOf(shelves), height));
            }

            shelf.Used += width;
        }

        return true;
    }

    private Texture StartPage(Pages pages)
    {
        pages.Shelves.Clear();
        pages.Page = Create(_pageSize, _pageSize, repeats: false);
        pages.Placed[pages.Page] = [];
        return pages.Page;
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
        _pictures.Placed.Remove(texture);
        _letters.Placed.Remove(texture);
        Released.Add(texture);
        Bytes -= texture.Bytes;
    }

    /// <summary>A raster being painted aside, and whether its area has been cleared while it waits.</summary>
    private sealed class Aside(Raster raster, TexturePatch area, Task<PixelBuffer?> pixels)
    {
        public Raster Raster { get; } = raster;
        public TexturePatch Area { get; } = area;
        public Task<PixelBuffer?> Pixels { get; } = pixels;
        public bool IsCleared { get; set; }
        public bool IsLate { get; set; }
    }

    /// <summary>The pages of one kind of raster: the newest with its shelves, and every page's rasters.</summary>
    private sealed class Pages
    {
        public Texture? Page { get; set; }

        /// <summary>The rasters placed on each page, some of which may have moved since.</summary>
        public Dictionary<Texture, List<Raster>> Placed { get; } = [];

        /// <summary>The page whose shown rasters are being moved off it, if any.</summary>
        public Texture? Emptied { get; set; }

        public List<Shelf> Shelves { get; } = [];
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
