namespace Pipblade.Game.UI.Widgets.Surfaces;

/// <summary>Lays a glowing coat over a mesh, and fits particles to the mesh's size.</summary>
public sealed class OverlayFX : Component
{
    private Material? _coat;

    public Material? OverlayMaterial { get; set; }
    public MeshRenderer? TargetRenderer { get; set; }
    public List<ParticleEmitter> ParticleSystems { get; init; } = [];
    public float ParticleSizeMultiplier { get; set; } = 0.15f;

    protected override void OnEnable()
    {
        if (TargetRenderer is null)
            return;

        ReplaceCoat(TargetRenderer.Materials);
        FitParticles(TargetRenderer);
    }

    private void ReplaceCoat(List<Material?> materials)
    {
        if (_coat is not null && materials.FindIndex(each => ReferenceEquals(each, _coat)) is >= 0 and var old)
            materials[old] = null;
        if (OverlayMaterial is null || materials.Contains(OverlayMaterial))
            return;

        _coat = OverlayMaterial with { };
        if (materials.IndexOf(null) is >= 0 and var empty)
            materials[empty] = _coat;
        else
            materials.Add(_coat);
    }

    private void FitParticles(MeshRenderer target)
    {
        var size = target.Mesh?.Size * target.Node.WorldScale ?? Vector3.One;
        foreach (var emitter in ParticleSystems.Where(emitter => emitter.IsAlive()))
        {
            emitter.Area = target.Mesh?.Size.XY ?? Vector2.One;
            emitter.SizeMultiplier = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * ParticleSizeMultiplier;
        }
    }
}
