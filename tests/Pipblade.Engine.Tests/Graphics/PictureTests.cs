/*
 * Shows sprites with drawn pictures and checks which rasters the texture cache paints, at what
 * size, and when it lets them go. A test sets up sprites, composes frames, and then reads the
 * cache's patches, copies and byte count together with the list's batches. Patches pile up until a
 * test clears them, so a test clears them before the frames whose painting it counts. Unless a
 * test is about late painting, each frame waits for its painters, which makes the results the same
 * on every run.
 */
using System.Xml;

namespace Pipblade.Engine.Tests.Graphics;

public sealed class PictureTests : StageTest
{
    /// <summary>
    /// Red at half opacity comes out as 128, 0, 0, 128 once premultiplied, the pixel that several
    /// tests look for. The attributes replace the default viewBox, so a caller that passes its own
    /// must include one. Each call makes a new picture, which the cache paints separately though
    /// the drawing is the same.
    /// </summary>
    internal static Picture Square(string attributes = "viewBox='-50 -50 100 100'") =>
        new(
            "Square",
            $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}><rect x='-50' y='-50' width='100' height='100' fill='red' opacity='.5'/></svg>"
        );

    /// <summary>A frame as the host draws it, when it waits for every picture to be painted.</summary>
    internal static void Frame(DrawList list, SceneComposer composer, float pixelScale)
    {
        // Composing is what asks for the rasters, so it comes before the wait; after it, all that
        // this frame asked for is among the patches.
        composer.Compose(pixelScale);
        list.Textures.Collect(Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// The constructor itself must throw. The cases are a viewBox missing or without width, a
    /// border that is two numbers or none, a smaller drawing without its limit and a limit without
    /// its drawing, a softness that is not one whole number in range, and softness together with a
    /// border.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("viewBox='0 0 0 10'")]
    [InlineData("viewBox='0 0 10 10' data-border='1 2'")]
    [InlineData("viewBox='0 0 10 10' data-border='wide'")]
    [InlineData("viewBox='0 0 10 10' data-small='Bold'")]
    [InlineData("viewBox='0 0 10 10' data-small-below='45'")]
    [InlineData("viewBox='0 0 10 10' data-soft='0'")]
    [InlineData("viewBox='0 0 10 10' data-soft='1.5'")]
    [InlineData("viewBox='0 0 10 10' data-soft='2 2'")]
    [InlineData("viewBox='0 0 10 10' data-soft='1e20'")]
    [InlineData("viewBox='0 0 10 10' data-soft='2' data-border='2'")]
    public void A_malformed_header_is_refused_by_name(string attributes) =>
        Assert.Contains("Square", Assert.Throws<XmlException>(() => Square(attributes)).Message);

    [Theory]
    [InlineData(100, 0.5f, 50)]
    [InlineData(100, 2f, 200)]
    [InlineData(200, 1f, 200)]
    public void It_is_painted_premultiplied_at_the_size_shown(float units, float pixelScale, int pixels)
    {
        var list = new DrawList(new TextureCache());
        new Node("Sprite").Spawn().Add(new SpriteRenderer { Picture = Square(), Size = new Vector2(units) });

        Frame(list, new SceneComposer(list), pixelScale);

        var patch = Assert.Single(list.Textures.Patches);
        // One pixel of margin on each side: 100 units at scale 0.5 make 50 pixels and a patch 52
        // wide. The check below covers the margin too, so it must have the drawing's colour and
        // not be clear.
        Assert.Equal(pixels + 2, patch.Width);
        Assert.All(patch.Pixels.Span.ToArray().Chunk(4), pixel => Assert.Equal([128, 0, 0, 128], pixel));
    }

    /// <summary>
    /// The size shown is divided by the softness: 200 pixels by 4 is 50, and by 3 is 66.7, painted
    /// as 67. For 20 by 4 the result would be 5, which is raised to 16.
    /// </summary>
    [Theory]
    [InlineData(100, 2f, 4, 50)]
    [InlineData(100, 2f, 3, 67)]
    [InlineData(20, 1f, 4, 16)]
    public void A_soft_drawing_is_painted_that_many_times_smaller_but_never_below_the_smallest_raster(
        float units,
        float pixelScale,
        int softness,
        int pixels
    )
    {
        var list = new DrawList(new TextureCache());
        var picture = Square($"viewBox='-50 -50 100 100' data-soft='{softness}'");
        new Node("Sprite").Spawn().Add(new SpriteRenderer { Picture = picture, Size = new Vector2(units) });

        Frame(list, new SceneComposer(list), pixelScale);

        var patch = Assert.Single(list.Textures.Patches);
        Assert.Equal((pixels + 2, pixels + 2), (patch.Width, patch.Height));
    }

    /// <summary>
    /// The bolder drawing is expected at 30 and at 120 pixels, and the plain one at only 10, so it
    /// is the screen's scale and not the size shown that chooses.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 100f, true)]
    [InlineData(0.3f, 400f, true)]
    [InlineData(0.5f, 20f, false)]
    public void On_a_small_screen_its_bolder_drawing_is_painted_however_large_it_is_shown(
        float pixelScale,
        float units,
        bool isBold
    )
    {
        var picture = Square("viewBox='-50 -50 100 100' data-small='Bold' data-small-below='45'");
        picture.Small = new Picture(
            "Bold",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='blue'/></svg>"
        );
        var list = new DrawList(new TextureCache());
        new Node("Sprite").Spawn().Add(new SpriteRenderer { Picture = picture, Size = new Vector2(units) });

        Frame(list, new SceneComposer(list), pixelScale);

        // The last pixel is enough, as each drawing has one colour throughout.
        var pixel = Assert.Single(list.Textures.Patches).Pixels.Span[^4..].ToArray();
        Assert.Equal(isBold ? [0, 0, 255, 255] : [128, 0, 0, 128], pixel);
    }

    [Fact]
    public void The_cache_keeps_to_its_budget_and_what_it_let_go_is_painted_again()
    {
        const int pictureBytes = 800 * 800 * 4;
        // Room for two of the four pictures shown, so the first must have gone by the time it
        // comes round again, and its return must give a new patch.
        var list = new DrawList(new TextureCache(budgetBytes: 2 * pictureBytes));
        var composer = new SceneComposer(list);
        var sprite = new Node("Sprite").Spawn().Add(new SpriteRenderer { Size = new Vector2(800) });
        var first = Square();

        foreach (var picture in new[] { first, Square(), Square(), Square(), first })
        {
            sprite.Picture = picture;
            list.Textures.Patches.Clear();
            Frame(list, composer, 1f);
            Assert.Same(Assert.Single(list.Textures.Patches).Texture, list.Batches[0].Texture);
            // The bound is one picture over the budget, since a new one is painted while those
            // before it may still be kept.
            Assert.InRange(list.Textures.Bytes, 0, 3 * pictureBytes);
            // Keeps the same picture on the screen long enough for the earlier ones to count as
            // unused, as the cache spares what was drawn lately even over its budget.
            for (var frame = 0; frame < TextureCache.SparedFrames; frame++)
                Frame(list, composer, 1f);
        }
    }

    [Fact]
    public void Pictures_that_take_turns_are_not_let_go_though_they_go_over_the_budget()
    {
        const int pictureBytes = 800 * 800 * 4;
        var list = new DrawList(new TextureCache(budgetBytes: pictureBytes));
        var composer = new SceneComposer(list);
        var sprite = new Node("Sprite").Spawn().Add(new SpriteRenderer { Size = new Vector2(800) });
        Picture[] pictures = [Square(), Square()];

        var painted = 0;
        for (var frame = 0; frame < TextureCache.SparedFrames; frame++)
        {
            // Changes the picture every ten frames: 0 to 9 show the first, 10 to 19 the second, 20
            // to 29 the first again. Neither is away long enough to be let go, so two paintings
            // serve the whole run.
            sprite.Picture = pictures[frame / 10 % 2];
            list.Textures.Patches.Clear();
            Frame(list, composer, 1f);
            painted += list.Textures.Patches.Count;
        }

        Assert.Equal((2, 2L * pictureBytes), (painted, list.Textures.Bytes));
    }

    /// <summary>Pictures are painted at the size they are shown, so a screen of half the width keeps fewer in less.</summary>
    [Theory]
    [InlineData(1f, 4, 2048)]
    [InlineData(0.5f, 1, 1024)]
    public void The_budget_and_the_pages_shrink_with_the_screen(float pixelScale, int kept, int page)
    {
        const int pictureBytes = 800 * 800 * 4;
        var list = new DrawList(new TextureCache(budgetBytes: 4 * pictureBytes));
        var composer = new SceneComposer(list);
        // Dividing by the scale keeps the raster at 800 pixels in both cases, so only the budget
        // differs: at half scale it is a quarter, room for one picture in place of four.
        var sprite = new Node("Sprite").Spawn().Add(new SpriteRenderer { Size = new Vector2(800f / pixelScale) });

        for (var shown = 0; shown < 5; shown++)
        {
            sprite.Picture = Square();
            Frame(list, composer, pixelScale);
        }

        // Hidden, so that all five pictures go undrawn for the spared frames; the cache then lets
        // go only as many as bring it within the budget.
        sprite.Node.SetActive(false);
        for (var frame = 0; frame < TextureCache.SparedFrames; frame++)
            Frame(list, composer, pixelScale);
        Assert.Equal(kept * (long)pictureBytes, list.Textures.Bytes);

        // A picture this small goes on a shared page, so the width of its texture is the page's.
        sprite.Node.SetActive(true);
        (sprite.Picture, sprite.Size) = (Square(), new Vector2(20f));
        list.Textures.Patches.Clear();
        Frame(list, composer, pixelScale);
        Assert.Equal(page, Assert.Single(list.Textures.Patches).Texture.Width);
    }

    /// <summary>Squares large enough that, at half the canvas's size, nine fill a page.</summary>
    private static List<SpriteRenderer> PageSquares(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                    new Node("Sprite").Spawn().Add(new SpriteRenderer { Picture = Square(), Size = new Vector2(600) })
                ),
        ];

    [Fact]
    public void A_page_left_mostly_unshown_hands_its_shown_pictures_to_the_newest_and_is_let_go()
    {
        // At half the canvas's size, pages are 1024 pixels wide and hold nine of these, margins and all.
        var list = new DrawList(new TextureCache());
        var composer = new SceneComposer(list);
        var sprites = PageSquares(19);
        Frame(list, composer, 0.5f);
        var pages = list.Textures.Patches.Select(patch => patch.Texture).ToList();
        // Squares 0 to 8 fill the first page, 9 to 17 the second, and 18 stands alone on the
        // newest, which leaves room there.
        var (first, second, newest) = (pages[0], pages[9], pages[18]);
        Assert.Equal(3, pages.Distinct().Count());
        // 283 pixels and the margins: three take 855 of the page's 1024 and a fourth would need
        // 1140, hence nine to a page.
        Assert.All(list.Textures.Patches, patch => Assert.Equal((285, 285), (patch.Width, patch.Height)));
        var kept = list.Textures.Patches[0];

        // One of the first page's nine stays on the screen, and seven of the second's.
        foreach (var (sprite, i) in sprites.Select((sprite, i) => (sprite, i)))
            sprite.Node.SetActive(i is 0 or (>= 9 and < 16));
        list.Textures.Patches.Clear();
        for (var frame = 0; frame < TextureCache.SparedFrames + 30; frame++)
            Frame(list, composer, 0.5f);

        // The picture moves by a copy from texture to texture, without being painted again.
        Assert.Empty(list.Textures.Patches);
        var copy = Assert.Single(list.Textures.Copies);
        Assert.Equal(
            (first, kept.X, kept.Y, newest, 285, 285),
            (copy.From, copy.FromX, copy.FromY, copy.To, copy.Width, copy.Height)
        );
        Assert.Equal([newest, second], list.Batches.ToArray().Select(batch => batch.Texture).ToHashSet());
        // Two pages of four bytes a pixel remain of three, so the first is gone.
        Assert.Equal(2 * 4L * 1024 * 1024, list.Textures.Bytes);
    }

    [Fact]
    public void A_mostly_unshown_page_stays_while_its_shown_pictures_would_not_fit_on_the_newest()
    {
        // Two full pages; the newest stays whole on the screen, the first with one of its nine.
        var list = new DrawList(new TextureCache());
        var composer = new SceneComposer(list);
        var sprites = PageSquares(18);
        Frame(list, composer, 0.5f);
        var pages = list.Textures.Patches.Select(patch => patch.Texture).Distinct().ToList();
        Assert.Equal(2, pages.Count);

        foreach (var (sprite, i) in sprites.Select((sprite, i) => (sprite, i)))
            sprite.Node.SetActive(i is 0 or >= 9);
        list.Textures.Patches.Clear();
        // Runs longer than the test above needs to see its picture moved, so that a move would
        // have shown by now.
        for (var frame = 0; frame < TextureCache.SparedFrames + 60; frame++)
            Frame(list, composer, 0.5f);

        // Moving it would open a third page for one picture, to be half empty in its turn.
        Assert.Empty(list.Textures.Copies);
        Assert.Empty(list.Textures.Patches);
        Assert.Equal(pages.ToHashSet(), list.Batches.ToArray().Select(batch => batch.Texture).ToHashSet());
        Assert.Equal(2 * 4L * 1024 * 1024, list.Textures.Bytes);
    }

    /// <summary>A frame as the window draws it when a painter is late: composed before anything new is painted.</summary>
    [Fact]
    public void A_picture_grown_past_its_raster_is_drawn_at_its_old_size_until_the_new_one_is_painted()
    {
        var list = new DrawList(new TextureCache());
        var composer = new SceneComposer(list);
        var sprite = new Node("Sprite").Spawn().Add(new SpriteRenderer { Picture = Square(), Size = new Vector2(500) });
        Frame(list, composer, 1f);
        var small = list.Batches[0].Texture;

        sprite.Size = new Vector2(800);
        // Composed without collecting, so the larger raster is asked for but not yet handed over.
        composer.Compose(1f);
        Assert.Same(small, list.Batches[0].Texture);

        list.Textures.Collect(Timeout.InfiniteTimeSpan);
        // Batches keep the texture chosen when they were composed, so the new raster shows only
        // after composing again.
        composer.Compose(1f);
        Assert.NotSame(small, list.Batches[0].Texture);
        Assert.Equal(800, list.Batches[0].Texture.Width);
    }
}
