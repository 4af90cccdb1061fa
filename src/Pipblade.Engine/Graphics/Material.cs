namespace Pipblade.Engine.Graphics;

/// <summary>The surface of a mesh. Renderers share materials, so change a copy (<c>material with { }</c>).</summary>
public sealed record Material : IAsset
{
    /// <summary>Multiplies the picture. An alpha below 1 makes the surface see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the sides that are turned from the light, so that shade can have a hue of its own.</summary>
    public Color Shade { get; set; } = Color.White;

    public Picture? Picture { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>The strength of the highlight, from 0 to 1.</summary>
    public float Gloss { get; set; }

    /// <summary>From 0 to 1: how much the surface shows bands of reflection in its own colour.</summary>
    public float Metal { get; set; }

    /// <summary>Light added where the surface turns away from the viewer, as strong as its alpha.</summary>
    public Color Rim { get; set; } = Color.Clear;

    /// <summary>Light added everywhere, as strong as its alpha.</summary>
    public Color Emission { get; set; } = Color.Clear;

    /// <summary>Shows the colour and the picture as they are, whatever the light.</summary>
    public bool IsUnlit { get; set; }

    /// <summary>Adds light instead of covering, for a glow laid over another material.</summary>
    public bool IsAdditive { get; set; }

    internal bool Repeats => Offset != Vector2.Zero || Tiling != Vector2.One;
}
