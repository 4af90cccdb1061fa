using Pipblade.Engine.UI.Composition;
using SkiaSharp;

namespace Pipblade.Engine.Tests.Graphics;

public sealed class RoundQuadTests : StageTest
{
    /// <summary>A 40-pixel picture over 200 screen units: five to a texel, its middle at 200, 200.</summary>
    private static readonly Rect Area = new(100, 100, 200, 200);

    private static readonly Vector2 Middle = new(200, 200);

    /// <summary>In texels: half a texel's diagonal and the one texel more that filtering reads.</summary>
    private const float Reach = 1.71f;

    private readonly DrawList _list = new(new TextureCache());

    /// <summary>
    /// A round picture is drawn as a polygon round what of it shows, and a ring round its clear middle too: everything
    /// painted stays within the triangles, with the texels round it, and less than the whole quad is drawn.
    /// </summary>
    [Theory]
    [InlineData("a disc", 0f, 16f, 0.9f)]
    [InlineData("a ring", 12f, 16f, 0.7f)]
    [InlineData("a ring to the picture's sides", 15f, 20f, 0.85f)]
    [InlineData("a disc nearly to the picture's sides", 0f, 18.5f, 0.9f)]
    public void A_round_picture_is_drawn_round_what_shows(string why, float inner, float outer, float mostShare)
    {
        Draw(Paint(inner, outer));

        Assert.True(_list.Vertices.Length > 6, why);
        var triangles = Triangles();
        // Every texel that the shape touches reaches half its diagonal past the shape, and filtering reads a texel further.
        for (var angle = 0f; angle < MathF.Tau; angle += 0.05f)
        {
            var (sin, cos) = MathF.SinCos(angle);
            for (var radius = MathF.Max(0f, inner - Reach); radius <= MathF.Min(outer + Reach, 20f); radius += 0.25f)
            {
                var point = Middle + new Vector2(cos, sin) * radius * 5f;
                if (point.X is > 100f and < 300f && point.Y is > 100f and < 300f)
                    Assert.True(IsCovered(triangles, point), $"{why}: {point} is left out");
            }
        }

        Assert.True(Covered(triangles) < mostShare * 200f * 200f, why);
        if (inner > 0f)
            Assert.False(IsCovered(triangles, Middle), why);
    }

    [Fact]
    public void A_picture_that_is_not_round_is_drawn_as_its_quad()
    {
        Draw(
            _list.Textures.Paint(40, 40, canvas => canvas.DrawRect(0, 8, 40, 24, new SKPaint { Color = SKColors.Red }))
        );

        Assert.Equal(6, _list.Vertices.Length);
    }

    [Fact]
    public void A_round_picture_is_drawn_whole_while_asked_to()
    {
        _list.DrawsWholeQuads = true;

        Draw(Paint(0f, 16f));

        Assert.Equal(6, _list.Vertices.Length);
    }

    private Raster Paint(float inner, float outer) =>
        _list.Textures.Paint(
            40,
            40,
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                if (inner <= 0f)
                    canvas.DrawCircle(20, 20, outer, paint);
                else
                {
                    paint.Style = SKPaintStyle.Stroke;
                    paint.StrokeWidth = outer - inner;
                    canvas.DrawCircle(20, 20, (inner + outer) / 2f, paint);
                }
            }
        );

    private void Draw(Raster raster)
    {
        var screen = (RectNode)new RectNode("Screen").Spawn();
        screen.Add(new Layer());
        new RectNode("Picture").Spawn(screen).Add(new Quad(raster));
        new SceneComposer(_list).Compose(1f);
    }

    /// <summary>The frame's triangles on the screen.</summary>
    private List<(Vector2, Vector2, Vector2)> Triangles()
    {
        var corners = new List<Vector2>();
        foreach (var vertex in _list.Vertices)
            corners.Add((vertex.Position.AsVector2() / vertex.Position.W + Vector2.One) * Screen.Center);
        return [.. corners.Chunk(3).Select(three => (three[0], three[1], three[2]))];
    }

    private static bool IsCovered(List<(Vector2 A, Vector2 B, Vector2 C)> triangles, Vector2 point) =>
        triangles.Any(triangle =>
        {
            var (a, b, c) = (
                Cross(triangle.A, triangle.B, point),
                Cross(triangle.B, triangle.C, point),
                Cross(triangle.C, triangle.A, point)
            );
            return (a >= -1e-3f && b >= -1e-3f && c >= -1e-3f) || (a <= 1e-3f && b <= 1e-3f && c <= 1e-3f);
        });

    private static float Covered(List<(Vector2 A, Vector2 B, Vector2 C)> triangles) =>
        triangles.Sum(triangle => MathF.Abs(Cross(triangle.A, triangle.B, triangle.C)) / 2f);

    private static float Cross(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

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
