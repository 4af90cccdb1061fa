namespace Pipblade.Engine.Graphics;

/// <summary>A soft shadow on the floor under its node, which spreads and fades as the node rises.</summary>
public sealed class BlobShadow : Renderer
{
    /// <summary>Keeps the shadow from flickering against the floor.</summary>
    private const float Lift = 0.004f;

    private static readonly Picture Blob = new(
        nameof(BlobShadow),
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <radialGradient id="fade">
            <stop offset=".5" stop-color="#fff"/>
            <stop offset=".68" stop-color="#fff" stop-opacity=".7"/>
            <stop offset=".86" stop-color="#fff" stop-opacity=".18"/>
            <stop offset="1" stop-color="#fff" stop-opacity="0"/>
          </radialGradient>
          <circle cx="32" cy="32" r="32" fill="url(#fade)"/>
        </svg>
        """
    );

    public BlobShadow() => Order = -1;

    /// <summary>The width in the node's units.</summary>
    public float Size { get; set; } = 1.8f;
    public float FloorHeight { get; set; }
    public Color Color { get; set; } = Color.Hex(0x0d0820).WithAlpha(0.45f);

    /// <summary>The height, in widths of the shadow, at which it is gone.</summary>
    public float Reach { get; set; } = 4f;

    public override void Draw(DrawList list)
    {
        var width = Size * MathF.Abs(Node.WorldScale.X);
        var height = Node.Position.Y - FloorHeight;
        if (list.IsOnCanvas || width <= 0f || height < -Lift)
            return;

        var toSun = Lighting.Current.ToSun;
        var spot = Node.Position - toSun * (height / MathF.Max(toSun.Y, 0.3f));
        var rise = Maths.Clamp01(height / (width * Reach));
        list.Transform =
            Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(spot.X, FloorHeight + Lift, spot.Z);
        var area = Rect.Around(Vector2.Zero, new Vector2(width * (1f + rise / 2)));
        list.DrawPicture(Blob, area, Color.WithAlpha(Color.A * (1f - rise)));
    }
}
