using System.Collections.Immutable;

namespace Pipblade.Engine.Graphics;

/// <summary>The programs that the host draws a mesh's surface with.</summary>
public enum SurfaceShader
{
    /// <summary>Lit by the scene's light, with gloss, metal, rim and emission.</summary>
    Lit,

    /// <summary>
    /// A glowing coat laid over another surface: bands that run along one axis of the mesh's box and fade in along
    /// another. It reads the box from the vectors "_LocalBoundsMinimum" and "_LocalBoundsMaximum", the fade's axis from
    /// the keywords "_GRADIENT_AXIS_X", "_Y" or "_Z", and the bands' from "_UV_DIRECTION_X", "_Y" or "_Z"; with none of
    /// a group on it takes X. <see cref="Material.Tiling"/> X counts the bands, <see cref="Material.Offset"/> X moves them.
    /// </summary>
    Overlay,
}

/// <summary>The surface of a mesh. Renderers share materials, so change a copy (<c>material with { }</c>).</summary>
public sealed record Material : IAsset
{
    // Shared while empty, so that materials which never use them still compare equal.
    private static readonly ImmutableSortedSet<string> NoKeywords = ImmutableSortedSet.Create<string>(
        StringComparer.Ordinal
    );
    private static readonly ImmutableDictionary<string, Vector4> NoVectors = ImmutableDictionary<string, Vector4>.Empty;

    // Immutable, so that a copy made with `with` changes its own keywords and vectors and never the original's.
    private ImmutableSortedSet<string> _keywords = NoKeywords;
    private ImmutableDictionary<string, Vector4> _vectors = NoVectors;

    /// <summary>What content and code know it by; copies made at run time add to it.</summary>
    public string Name { get; set; } = "";

    public SurfaceShader Shader { get; set; } = SurfaceShader.Lit;

    /// <summary>
    /// The switches of its shader that are on, in order. The host compiles a variant of the shader for each set. The set
    /// is never changed: switching a keyword replaces it.
    /// </summary>
    public IReadOnlyCollection<string> EnabledKeywords => _keywords;

    /// <summary>Named values that its shader reads, as a shader's uniforms of the same names.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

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

    public void EnableKeyword(string keyword) => _keywords = _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords = _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void SetVector(string name, Vector4 value) => _vectors = _vectors.SetItem(name, value);

    /// <summary>The vector of that name, or zero when it was never set.</summary>
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    /// <summary>
    /// Makes this material equal to <paramref name="other"/>, as a copy made with <c>with</c> would be, without making
    /// another: for a copy that its owner keeps and refreshes, never for one that renderers share.
    /// </summary>
    public void CopyFrom(Material other)
    {
        (_keywords, _vectors, Name, Shader) = (other._keywords, other._vectors, other.Name, other.Shader);
        (Color, Shade, Picture, Tiling, Offset) = (other.Color, other.Shade, other.Picture, other.Tiling, other.Offset);
        (Gloss, Metal, Rim, Emission) = (other.Gloss, other.Metal, other.Rim, other.Emission);
        (IsUnlit, IsAdditive) = (other.IsUnlit, other.IsAdditive);
    }
}
