/*
 * Checks when a batch counts as plain. The test puts one square per letter of the case under an
 * overlay layer, composes one frame into the draw list and reads the flag off the only batch.
 */
using Pipblade.Engine.UI.Composition;
using SkiaSharp;

namespace Pipblade.Engine.Tests.Graphics;

public sealed class PlainRunsTests : StageTest
{
    private readonly DrawList _list = new(new TextureCache());

    /// <summary>Each draw is <c>W</c> for a plain rectangle or <c>P</c> for a picture on the same page, side by side.</summary>
    [Theory]
    [InlineData("WW", true)]
    [InlineData("WP", false)]
    [InlineData("PW", false)]
    [InlineData("P", false)]
    public void A_run_is_plain_only_while_every_triangle_shows_the_white_raster(string draws, bool isPlain)
    {
        var picture = _list.Textures.Paint(8, 8, static canvas => canvas.Clear(SKColors.Red));
        var screen = (RectNode)new RectNode("Screen").Spawn();
        screen.Add(new Layer());
        // Squares are 50 wide and start 100 apart, so they never overlap. For W the raster is
        // null, which the square swaps for the list's white one.
        for (var i = 0; i < draws.Length; i++)
            new RectNode("Shape").Spawn(screen).Add(new Square(draws[i] == 'W' ? null : picture, 100 * i));

        new SceneComposer(_list).Compose(1f);

        // Requiring one batch shows that a picture clears the flag without splitting the run.
        var batch = Assert.Single(_list.Batches.ToArray());
        Assert.Equal(isPlain, batch.IsPlain);
    }

    private sealed class Square(Raster? raster, float x) : Renderer
    {
        public override void Draw(DrawList list) =>
            list.DrawQuad(raster ?? list.Textures.White, new Rect(x, 0, 50, 50), Rect.Unit, Color.White);
    }

    private sealed class Layer : Component, IDrawLayer
    {
        public bool StartsLayer => true;
        public int SortingOrder => 0;
        public bool IsOverlay => true;
    }
}
