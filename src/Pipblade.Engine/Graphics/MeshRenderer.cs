namespace Pipblade.Engine.Graphics;

/// <summary>Shows a lit mesh, once for each of its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The surface, then any see-through coats over it. Empty slots are skipped.</summary>
    public List<Material?> Materials { get; set; } = [new()];

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material Material
    {
        get => Materials[0] ??= new Material();
        set => Materials[0] = value;
    }

    public Color Tint { get; set; } = Color.White;

    /// <inheritdoc cref="Brush.Grey"/>
    public float Grey { get; set; }

    /// <inheritdoc cref="Brush.Flash"/>
    public float Flash { get; set; }

    public Outline Outline { get; set; }

    /// <summary>A second outline round the first, for something that is picked.</summary>
    public Outline Halo { get; set; }

    internal override Opacity Opacity =>
        Materials is [{ IsAdditive: false, Color.A: >= 1f }, ..] && Tint.A >= 1f ? Opacity.Solid : Opacity.Translucent;

    public override void Draw(DrawList list)
    {
        if (Mesh is null)
            return;

        var brush = new Brush(Tint) { Grey = Grey, Flash = Flash };
        var (ink, halo) = (Faded(Outline), Faded(Halo));
        foreach (var material in Materials)
        {
            if (material is null)
                continue;

            list.DrawMesh(Mesh, material, brush, ink, halo);
            ink = halo = Outline.None;
        }
    }

    private Outline Faded(Outline outline) =>
        outline with
        {
            Color = outline.Color.WithAlpha(outline.Color.A * Tint.A),
        };
}
