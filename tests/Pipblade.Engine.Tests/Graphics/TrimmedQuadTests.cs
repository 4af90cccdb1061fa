using Pipblade.Engine.UI.Composition;
using SkiaSharp;

namespace Pipblade.Engine.Tests.Graphics;

public sealed class TrimmedQuadTests : StageTest
{
    private static readonly Rect Area = new(100, 100, 200, 200);

    private readonly DrawList _list = new(new TextureCache());

    /// <summary>
    /// A 20-pixel picture, red over <paramref name="painted"/> (x y width height, or nothing), shown over 200 screen
    /// units, whose y runs up: its quad keeps two texels round the red, and each side's texels still fall where they did.
    /// </summary>
    [Theory]
    [InlineData("clear round a square", "6 4 6 6", "140 180 240 280")]
    [InlineData("red to its edges", "0 0 20 20", "100 100 300 300")]
    [InlineData("red in a corner", "0 0 3 3", "100 250 150 300")]
    [InlineData("red along a side", "17 0 3 20", "250 100 300 300")]
    [InlineData("clear", "", "")]
    public void A_picture_is_drawn_only_over_its_visible_part_and_the_texels_round_it(
        string why,
        string painted,
        string drawn
    )
    {
        var red = painted.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray();
        var raster = _list.Textures.Paint(
            20,
            20,
            canvas =>
            {
                if (red.Length > 0)
                    canvas.DrawRect(red[0], red[1], red[2], red[3], new SKPaint { Color = SKColors.Red });
            }
        );

        Draw(raster);

        Assert.Equal(drawn, Describe());
        if (_list.Batches is [var batch])
        {
            // A texel covers ten screen units along each side, as it does over the whole quad.
            var (min, max, uvMin, uvMax) = Extents();
            var texels = (uvMax - uvMin) * new Vector2(batch.Texture.Width, batch.Texture.Height);
            Assert.Equal(10f, (max.X - min.X) / texels.X, 3);
            Assert.Equal(10f, (max.Y - min.Y) / texels.Y, 3);
        }

        _ = why;
    }

    [Fact]
    public void A_picture_still_being_painted_is_drawn_whole()
    {
        Draw(_list.Textures.PaintAside(20, 20, static canvas => canvas.DrawRect(6, 4, 6, 6, new SKPaint())));

        Assert.Equal("100 100 300 300", Describe());
    }

    private void Draw(Raster raster)
    {
        var screen = (RectNode)new RectNode("Screen").Spawn();
        screen.Add(new Layer());
        new RectNode("Picture").Spawn(screen).Add(new Quad(raster));
        new SceneComposer(_list).Compose(1f);
    }

    private string Describe()
    {
        if (_list.Vertices.IsEmpty)
            return "";
        var (min, max, _, _) = Extents();
        return $"{min.X:0} {min.Y:0} {max.X:0} {max.Y:0}";
    }

    /// <summary>The screen and the texture coordinates that the frame's vertices span.</summary>
    private (Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax) Extents()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (uvMin, uvMax) = (min, max);
        foreach (var vertex in _list.Vertices)
        {
            var at = (vertex.Position.AsVector2() / vertex.Position.W + Vector2.One) * Screen.Center;
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            (uvMin, uvMax) = (Vector2.Min(uvMin, vertex.Uv), Vector2.Max(uvMax, vertex.Uv));
        }

        return (min, max, uvMin, uvMax);
    }

    private sealed class Quad(Raster raster) : Renderer
    {
        public override void Draw(DrawList list) => list.DrawQuad(raster, Area, Rect.Unit, Color.White);
    }

    private sealed class Layer : Component, IDrawLayer
    {
        public bool StartsLayer => true;
        public int SortingOrder => 0;
        public bool IsOverlay => true;
    }
}
