using SkiaSharp;

namespace Pipblade.Engine.Tests.Graphics;

#pragma warning disable RS0030 // Paints from several threads at once, as the painters do.

public sealed class PaintingAsideTests : StageTest, IDisposable
{
    private static readonly byte[] Red = [255, 0, 0, 255];

    private readonly TextureCache _cache = new();

    /// <summary>Holds a painter at work until the test lets it go.</summary>
    private readonly ManualResetEventSlim _canPaint = new();

    [Theory]
    [InlineData(20, true, false)]
    [InlineData(500, false, false)]
    [InlineData(20, true, true)]
    public void A_late_raster_is_kept_clear_then_comes_whole(int pixels, bool sharesAPage, bool paintedAhead)
    {
        _cache.PaintsAhead = paintedAhead;
        var raster = _cache.PaintAside(pixels, pixels, HeldRed);
        _cache.PaintsAhead = false;

        _cache.Collect(TimeSpan.Zero);
        // Not drawn, as while a raster of another size stands in for it, it has not been shown late.
        Assert.Equal(0, _cache.LateRasters);

        // On a page its area is cleared, once; a texture of its own is not on the card yet, and the host draws it clear.
        if (sharesAPage)
        {
            var cleared = Assert.Single(_cache.Patches);
            Assert.Equal((pixels + 2, pixels + 2), (cleared.Width, cleared.Height));
            Assert.All(cleared.Pixels.Span.ToArray(), value => Assert.Equal(0, value));
            // The host lets each patch's pixels go once uploaded; the clear ones serve every late raster after it.
            cleared.Pixels.Dispose();
            Assert.All(cleared.Pixels.Span.ToArray(), value => Assert.Equal(0, value));
        }
        else
            Assert.Empty(_cache.Patches);
        _cache.Patches.Clear();
        for (var frame = 0; frame < 2; frame++)
        {
            new DrawList(_cache).DrawQuad(raster, Rect.Unit, Rect.Unit, Color.White);
            _cache.Collect(TimeSpan.Zero);
        }

        Assert.Empty(_cache.Patches);
        Assert.True(_cache.IsPainting);
        // Drawn late over two frames, it is one raster shown late, painted ahead for its screen or not.
        Assert.Equal(1, _cache.LateRasters);

        _canPaint.Set();
        _cache.Collect(Timeout.InfiniteTimeSpan);

        var painted = Assert.Single(_cache.Patches);
        Assert.Equal(sharesAPage ? pixels + 2 : pixels, painted.Width);
        Assert.All(painted.Pixels.Span.ToArray().Chunk(4), pixel => Assert.Equal(Red, pixel));
        Assert.False(_cache.IsPainting);
    }

    [Fact]
    public void Patches_come_in_the_order_they_were_asked_for_whichever_painter_finishes_first()
    {
        for (var i = 12; i > 0; i--)
            _cache.PaintAside(13 - i, i * 30, canvas => canvas.Clear(SKColors.Red));

        _cache.Collect(Timeout.InfiniteTimeSpan);

        Assert.Equal(Enumerable.Range(1, 12).Select(i => i + 2), _cache.Patches.Select(patch => patch.Width));
    }

    [Fact]
    public void A_texture_let_go_while_it_is_painted_is_never_handed_over()
    {
        var list = new DrawList(new TextureCache(budgetBytes: 0));
        var composer = new SceneComposer(list);
        var raster = list.Textures.PaintAside(500, 500, HeldRed);

        for (var frame = 0; frame <= TextureCache.SparedFrames; frame++)
            composer.Compose(1f);
        _canPaint.Set();
        list.Textures.Collect(Timeout.InfiniteTimeSpan);

        Assert.False(raster.IsValid);
        Assert.Empty(list.Textures.Patches);
        Assert.False(list.Textures.IsPainting);
    }

    [Fact]
    public void A_picture_asked_for_again_while_it_is_painted_is_painted_once()
    {
        var list = new DrawList(new TextureCache());
        var composer = new SceneComposer(list);
        var picture = PictureTests.Square();
        for (var i = 0; i < 2; i++)
            new Node("Sprite").Spawn().Add(new SpriteRenderer { Picture = picture, Size = new Vector2(100) });

        composer.Compose(1f);
        composer.Compose(1f);
        list.Textures.Collect(Timeout.InfiniteTimeSpan);

        Assert.Single(list.Textures.Patches);
        Assert.Equal(2 * 6, Assert.Single(list.Batches.ToArray()).VertexCount);
    }

    [Fact]
    public void A_raster_painted_ahead_is_never_waited_for_and_is_kept_though_no_frame_draws_it()
    {
        var list = new DrawList(new TextureCache(budgetBytes: 0));
        var composer = new SceneComposer(list);
        // Asked for first, so that a machine with a single painter paints it before it takes the held one.
        var shown = list.Textures.PaintAside(500, 500, canvas => canvas.Clear(SKColors.Red));
        list.Textures.PaintsAhead = true;
        var ahead = list.Textures.PaintAside(500, 500, HeldRed);
        // As composing its screen aside draws it.
        new DrawList(list.Textures).DrawQuad(ahead, Rect.Unit, Rect.Unit, Color.White);
        list.Textures.PaintsAhead = false;

        // A frame's deadline would hold it for an hour, were it waiting for the held painter.
        list.Textures.Collect(TimeSpan.FromHours(1));
        Assert.True(list.Textures.IsPainting);
        Assert.Equal(0, list.Textures.LateRasters);
        _canPaint.Set();
        for (var frame = 0; frame <= TextureCache.SparedFrames; frame++)
            composer.Compose(1f);
        list.Textures.Collect(Timeout.InfiniteTimeSpan);

        // Over the budget, what no frame has drawn for a while is let go, but not what waits for its screen.
        Assert.False(shown.IsValid);
        Assert.True(ahead.IsValid);
    }

    [Fact]
    public void What_was_painted_ahead_is_kept_only_moments_once_a_screen_to_come_has_been_chosen()
    {
        var list = new DrawList(new TextureCache(budgetBytes: 0));
        var composer = new SceneComposer(list);
        list.Textures.PaintsAhead = true;
        var ahead = list.Textures.PaintAside(500, 500, canvas => canvas.Clear(SKColors.Red));
        list.Textures.PaintsAhead = false;
        list.Textures.Collect(Timeout.InfiniteTimeSpan);

        PicturesAhead.Passed();
        for (var frame = 0; frame <= TextureCache.PassedFrames; frame++)
            composer.Compose(1f);
        Assert.True(ahead.IsValid);

        // Then, over the budget, it goes as any picture that no frame has drawn for a while.
        for (var frame = 0; frame <= TextureCache.SparedFrames; frame++)
            composer.Compose(1f);
        Assert.False(ahead.IsValid);
    }

    [Fact]
    public void Screens_to_come_are_handed_over_oldest_first_and_once_each_and_only_the_latest_few_are_kept()
    {
        // As a window does; left so, as other tests that read pictures ahead set it alike.
        ContentStore.DrawsPictures = true;
        var camera = new Node("Camera").Add<Camera>();
        var screens = Enumerable.Range(0, PicturesAhead.Kept + 2).Select(i => new Node($"Screen {i}")).ToList();
        PicturesAhead.Paint(screens[0], camera);
        Assert.Same(screens[0], PicturesAhead.Take()?.Root);
        Assert.Null(PicturesAhead.Take());

        foreach (var screen in screens)
            PicturesAhead.Paint(screen, camera);
        var handed = new List<Node>();
        while (PicturesAhead.Take() is var (root, _))
            handed.Add(root);

        Assert.Equal(screens[^PicturesAhead.Kept..], handed);
    }

    [Fact]
    public void A_tree_built_aside_has_its_pictures_painted_at_the_sizes_that_the_stage_then_shows_them()
    {
        var list = new DrawList(new TextureCache());
        var composer = new SceneComposer(list);
        var picture = PictureTests.Square();
        var camera = new Node("Camera") { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        var sprite = new Node("Sprite") { LocalPosition = new Vector3(0, 0, 5) };
        sprite.Add(new SpriteRenderer { Picture = picture, Size = new Vector2(2) });

        var painted = PaintedAhead(list, sprite, camera);

        camera.Node.Spawn();
        sprite.Spawn();
        composer.Compose(1f);
        list.Textures.Collect(Timeout.InfiniteTimeSpan);

        Assert.Empty(list.Textures.Patches);
        Assert.Equal(painted.Texture, Assert.Single(list.Batches.ToArray()).Texture);
    }

    [Theory]
    [InlineData(CanvasMode.Camera)]
    [InlineData(CanvasMode.Overlay)]
    public void A_window_on_a_canvas_built_aside_is_painted_at_the_size_that_a_canvas_on_the_stage_shows_it(
        CanvasMode mode
    )
    {
        var list = new DrawList(new TextureCache());
        var picture = PictureTests.Square();
        var camera = new Node("Camera") { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        RectNode Window()
        {
            var canvas = new RectNode("Canvas");
            canvas.Add(new Canvas { Mode = mode });
            var panel = canvas.AddChild(
                new RectNode("Panel")
                {
                    AnchorMin = Vector2.Zero,
                    AnchorMax = Vector2.One,
                    SizeDelta = new(-300, -900),
                }
            );
            panel.Add(new Image { Picture = picture });
            return canvas;
        }

        var aside = Window();
        aside.Get<Canvas>()!.StandOverScreen();
        var painted = PaintedAhead(list, aside, camera);

        camera.Node.Spawn();
        Window().Spawn();
        Step(1);
        new SceneComposer(list).Compose(1f);
        list.Textures.Collect(Timeout.InfiniteTimeSpan);

        Assert.Empty(list.Textures.Patches);
        Assert.Equal(painted.Texture, Assert.Single(list.Batches.ToArray()).Texture);
    }

    [Fact]
    public void A_picture_painted_by_many_threads_at_once_is_read_once_and_painted_alike()
    {
        // A body that cannot be read is reported each time it is read.
        var broken = new Picture("Broken", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect></svg>");
        var square = PictureTests.Square();
        using var start = new Barrier(8);

        var painters = Enumerable
            .Range(0, 8)
            .Select(_ =>
                Task.Run(() =>
                {
                    start.SignalAndWait();
                    using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
                    using var canvas = new SKCanvas(bitmap);
                    broken.Paint(canvas, new Vector2(4));
                    square.Paint(canvas, new Vector2(4));
                    return bitmap.Bytes;
                })
            )
            .ToList();
        var painted = painters.Select(task => task.Result);

        Assert.All(painted, pixels => Assert.All(pixels.Chunk(4), pixel => Assert.Equal([128, 0, 0, 128], pixel)));
        Assert.True(square.IsRead && broken.IsRead);
        Assert.Single(TakeErrors());
    }

    void IDisposable.Dispose()
    {
        _canPaint.Set();
        _cache.Dispose();
        Dispose();
    }

    private void HeldRed(SKCanvas canvas)
    {
        _canPaint.Wait();
        canvas.Clear(SKColors.Red);
    }

    /// <summary>What composing a tree built aside, as the pictures of a screen to come, painted and handed over.</summary>
    private static TexturePatch PaintedAhead(DrawList list, Node aside, Camera camera)
    {
        list.Textures.PaintsAhead = true;
        new SceneComposer(new DrawList(list.Textures)).ComposeAside(aside, camera, 1f);
        list.Textures.PaintsAhead = false;
        list.Textures.Collect(Timeout.InfiniteTimeSpan);
        var painted = Assert.Single(list.Textures.Patches);
        list.Textures.Patches.Clear();
        return painted;
    }
}
