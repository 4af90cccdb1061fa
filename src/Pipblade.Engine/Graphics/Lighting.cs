namespace Pipblade.Engine.Graphics;

/// <summary>The stage's light: an ambient of three colours by the way a surface faces, and one sun.</summary>
public sealed class Lighting
{
    public static Lighting Current => Stage.Local<Lighting>();

    public Color Sky { get; set; } = new(0.76f, 0.76f, 0.76f);
    public Color Equator { get; set; } = new(0.7f, 0.67f, 0.68f);
    public Color Ground { get; set; } = new(0.5f, 0.45f, 0.56f);
    public Color Sun { get; set; } = new(0.25f, 0.25f, 0.24f);

    /// <summary>The way to the sun: high up, on the player's left.</summary>
    public Vector3 ToSun { get; set; } = Vector3.Normalize(new Vector3(-0.38f, 0.92f, -0.1f));
}
