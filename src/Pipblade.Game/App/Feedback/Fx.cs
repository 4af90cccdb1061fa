namespace Pipblade.Game.App.Feedback;

/// <summary>The particle effects that all parts of the game share, and the ways to set one off.</summary>
public static class Fx
{
    /// <summary>Seconds that a finished effect waits before it goes back to its pool.</summary>
    private const float Linger = 0.2f;

    public static ParticleEffect Sparks => Named(nameof(Sparks));
    public static ParticleEffect HitBurst => Named(nameof(HitBurst));
    public static ParticleEffect Puff => Named(nameof(Puff));
    public static ParticleEffect Sparkle => Named(nameof(Sparkle));
    public static ParticleEffect TrayShine => Named(nameof(TrayShine));
    public static ParticleEffect Shimmer => Named(nameof(Shimmer));
    public static ParticleEffect Confetti => Named(nameof(Confetti));
    public static ParticleEffect Motes => Named(nameof(Motes));
    public static ParticleEffect Flames => Named(nameof(Flames));
    public static ParticleEffect PoisonBubbles => Named(nameof(PoisonBubbles));
    public static ParticleEffect Heal => Named(nameof(Heal));
    public static ParticleEffect Shards => Named(nameof(Shards));
    public static ParticleEffect Coins => Named(nameof(Coins));

    /// <summary>An effect of the content's Particles folder.</summary>
    public static ParticleEffect Named(string name) =>
        Stage.Require<ContentStore>().Find<ParticleEffect>($"Particles/{name}")
        ?? throw new ArgumentException($"There is no particle effect named '{name}'.", nameof(name));

    /// <summary>Plays an effect once from the pool, at a point of the world. To show it on a canvas, name a rectangle there as its parent.</summary>
    public static ParticleEmitter PlayAt(
        this ITemplate<ParticleEmitter> effect,
        Vector3 position,
        Node? parent = null,
        Color? tint = null,
        float scale = 1f
    )
    {
        var emitter = Service.Pools.Spawn(effect, parent);
        emitter.Node.Position = position;
        emitter.Node.LocalScale = new Vector3(scale);
        emitter.Tint = tint ?? Color.White;
        emitter.Play();
        Service.Pools.Despawn(emitter, emitter.Duration + Linger);
        return emitter;
    }

    /// <summary>Builds an emitter into a layout. A looping effect plays whenever it is shown; any other waits to be played.</summary>
    public static ParticleEmitter AddParticles(this Node parent, ParticleEffect effect, Vector3 localPosition = default)
    {
        var emitter = effect.Build();
        emitter.PlaysOnEnable = effect.Loops;
        emitter.Node.LocalPosition = localPosition;
        parent.AddChild(emitter.Node);
        return emitter;
    }
}
