namespace Pipblade.Engine.Graphics;

/// <summary>Tints the edges of the screen. In the world it lies over everything but the canvases.</summary>
public sealed class Vignette : Renderer
{
    private const int Segments = 32;
    private const int Bands = 4;
    private const int OverTheWorld = 10_000;

    /// <summary>The distance to the screen's corners, where its sides are at 1.</summary>
    private const float CornerRadius = 1.43f;

    public Vignette() => Order = OverTheWorld;

    public Color Color { get; set; } = Color.Black.WithAlpha(0.6f);

    /// <summary>From nothing at 0 to full strength at 1.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>The radius of the untouched middle, where the screen's sides are at 1.</summary>
    public float ClearRadius { get; set; } = 0.7f;

    public override void Draw(DrawList list)
    {
        if (Weight <= 0f)
            return;

        // A ring rather than a picture: the middle of the screen is then not drawn over at all.
        list.UseScreenSpace();
        var tint = Color.WithAlpha(Color.A * Maths.Clamp01(Weight));
        for (var i = 0; i < Segments * Bands; i++)
        {
            var (band, step) = Math.DivRem(i, Segments);
            list.DrawFan(
                list.Textures.White,
                [At(step, band), At(step + 1, band), At(step + 1, band + 1), At(step, band + 1)],
                tint
            );
        }
    }

    private Vertex At(int step, int band)
    {
        var outward = (float)band / Bands;
        var (sin, cos) = MathF.SinCos(step % Segments * MathF.Tau / Segments);
        var point =
            Screen.Center * (Vector2.One + new Vector2(cos, sin) * float.Lerp(ClearRadius, CornerRadius, outward));
        return new Vertex(
            point.WithZ(),
            new Vector2(0.5f),
            Color.White.WithAlpha(outward * outward * (3f - 2f * outward))
        );
    }
}
