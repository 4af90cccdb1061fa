namespace Pipblade.Engine.Particles;

/// <summary>
/// An authored effect: layers of small pictures that fly, in the plane that faces the viewer. It is also the template
/// of an emitter that plays it, so it can be instantiated and pooled.
/// </summary>
public sealed class ParticleEffect : ConfigRecord, ITemplate<ParticleEmitter>
{
    /// <summary>Drawn in order, the last on top.</summary>
    public required IReadOnlyList<ParticleLayer> Layers { get; init; }

    /// <summary>Whether it goes on until it is stopped.</summary>
    public bool Loops { get; init; }

    /// <summary>Seconds for which the layers with a rate emit, unless it loops.</summary>
    public float EmitTime { get; init; }

    /// <summary>Whether it is in full flow from the first frame, as a backdrop should be.</summary>
    public bool StartsFull { get; init; }

    /// <summary>Whether particles stay where they were born when the emitter moves on.</summary>
    public bool LeavesTrail { get; init; }

    /// <summary>What each emitter of it starts with; it changes its own copy.</summary>
    public VelocityOverLifetime? VelocityOverLifetime { get; init; }

    /// <summary>Seconds from the start until the last particle is gone; for a looping effect, from the stop.</summary>
    public float Duration => Layers.Max(layer => layer.Delay + layer.Lifetime.Y + (layer.Rate > 0 ? EmitTime : 0f));

    public Type ProductType => typeof(ParticleEmitter);

    public ParticleEmitter Build() => new Node(Name).Add(new ParticleEmitter(this));
}
