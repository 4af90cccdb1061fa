using System.Collections.Immutable;

namespace Pipblade.Game.UI.Widgets.Surfaces;

/// <summary>
/// Lays a glowing coat over a mesh, and fits particles to the mesh's size. The coat is a copy of
/// <see cref="OverlayMaterial"/> fitted to this mesh's box; it is known by its name, so switching the component on again
/// replaces it rather than adding a second.
/// </summary>
public sealed class OverlayFX : Component
{
    private const string RuntimeSuffix = "(Runtime)";

    /// <summary>Which axis of the mesh's box the coat fades in along.</summary>
    public enum GradientAxis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    /// <summary>Which axis of the mesh's box the coat's bands run along.</summary>
    public enum UvDirection
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public static ImmutableArray<string> GradientAxisKeywords { get; } =
    ["_GRADIENT_AXIS_X", "_GRADIENT_AXIS_Y", "_GRADIENT_AXIS_Z"];

    public static ImmutableArray<string> UvDirectionKeywords { get; } =
    ["_UV_DIRECTION_X", "_UV_DIRECTION_Y", "_UV_DIRECTION_Z"];

    public Material? OverlayMaterial { get; set; }
    public MeshRenderer? TargetRenderer { get; set; }
    public List<ParticleEmitter> ParticleSystems { get; init; } = [];
    public float ParticleSizeMultiplier { get; set; } = 0.15f;

    /// <summary>
    /// Euler angles in degrees of the way the mesh really faces. Lying on its back (x up to 90) the coat fades in
    /// upwards with bands across; stood up (x from 270) both run along its depth, and the particles circle in the
    /// plane that faces the viewer.
    /// </summary>
    public Vector3 RendererTrueForward { get; set; }

    protected override void OnEnable()
    {
        if (TargetRenderer is { } target)
        {
            RemoveRuntimeCoats(target.Materials);
            EnsureOverlay(target);
        }

        SyncParticles();
    }

    private static void RemoveRuntimeCoats(List<Material?> materials)
    {
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i]?.Name.EndsWith(RuntimeSuffix, StringComparison.Ordinal) == true)
                materials[i] = null;
        }
    }

    private void EnsureOverlay(MeshRenderer target)
    {
        if (OverlayMaterial is not { } overlay)
            return;

        var materials = target.Materials;
        if (materials.Exists(each => IsCopyOf(each, overlay)))
            return;

        var coat = overlay with { Name = $"{overlay.Name} {RuntimeSuffix}" };
        FitCoat(coat, target);
        if (materials.IndexOf(null) is >= 0 and var empty)
            materials[empty] = coat;
        else
            materials.Add(coat);
    }

    private static bool IsCopyOf(Material? material, Material overlay) =>
        material is not null
        && material.Shader == overlay.Shader
        && material.Name.StartsWith(overlay.Name, StringComparison.Ordinal);

    private void FitCoat(Material coat, MeshRenderer target)
    {
        var (center, extents) = target.Mesh is { } mesh ? (mesh.Center, mesh.Size / 2) : default;
        coat.SetVector("_LocalBoundsMinimum", new Vector4(center - extents, 0f));
        coat.SetVector("_LocalBoundsMaximum", new Vector4(center + extents, 0f));

        // Our meshes are rigid: there are no bones whose turn could stand for the mesh's, so the authored angles hold.
        switch (RendererTrueForward.X)
        {
            case <= 90f:
                SetKeywords(coat, GradientAxis.Y, UvDirection.X);
                break;
            case >= 270f:
                SetKeywords(coat, GradientAxis.Z, UvDirection.Z);
                FlattenOrbits();
                break;
        }
    }

    private static void SetKeywords(Material coat, GradientAxis axis, UvDirection direction)
    {
        SetKeywordGroup(coat, GradientAxisKeywords, (int)axis);
        SetKeywordGroup(coat, UvDirectionKeywords, (int)direction);
    }

    private static void SetKeywordGroup(Material coat, ImmutableArray<string> group, int chosen)
    {
        for (var i = 0; i < group.Length; i++)
        {
            if (i == chosen)
                coat.EnableKeyword(group[i]);
            else
                coat.DisableKeyword(group[i]);
        }
    }

    /// <summary>Puts the whole of each emitter's orbit on the axis that faces the viewer.</summary>
    private void FlattenOrbits()
    {
        foreach (var emitter in ParticleSystems.Where(emitter => emitter.IsAlive()))
        {
            var orbit = emitter.VelocityOverLifetime;
            if (
                !orbit.Enabled
                || !orbit.OrbitalX.IsConstant
                || !orbit.OrbitalY.IsConstant
                || !orbit.OrbitalZ.IsConstant
            )
                continue;

            var fastest = MathF.Max(orbit.OrbitalX.Min, MathF.Max(orbit.OrbitalY.Min, orbit.OrbitalZ.Min));
            (orbit.OrbitalX, orbit.OrbitalY, orbit.OrbitalZ) = (0f, 0f, fastest);
        }
    }

    private void SyncParticles()
    {
        if (TargetRenderer is not { } target)
            return;

        var size = target.Mesh is { } mesh ? mesh.Size * target.Node.WorldScale : Vector3.One;
        foreach (var emitter in ParticleSystems.Where(emitter => emitter.IsAlive()))
        {
            emitter.Area = target.Mesh?.Size.XY ?? Vector2.One;
            emitter.SizeMultiplier = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * ParticleSizeMultiplier;
        }
    }
}
