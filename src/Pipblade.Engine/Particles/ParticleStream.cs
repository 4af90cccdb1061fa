namespace Pipblade.Engine.Particles;

/// <summary>The living particles of one layer of one emitter. It catches up with the clock only when it is drawn.</summary>
internal sealed class ParticleStream(ParticleLayer layer)
{
    private readonly List<Particle> _particles = [];
    private float? _burstAt;
    private float _nextBirth = float.PositiveInfinity;

    public ParticleLayer Layer => layer;
    public List<Particle> Particles => _particles;

    public void Start(float time)
    {
        _burstAt = time + layer.Delay;
        _nextBirth = layer.Rate > 0 ? time + layer.Delay : float.PositiveInfinity;
    }

    public void Clear(float now)
    {
        _particles.Clear();
        _nextBirth = MathF.Max(_nextBirth, now);
        _burstAt = null;
    }

    /// <summary>Makes the particles that were due by <paramref name="now"/> and drops those that have died.</summary>
    public void CatchUp(float now, float emitsUntil, Vector2 extraArea, Func<float, Vector3> originAt)
    {
        if (_burstAt is { } burstAt && burstAt <= now)
        {
            _burstAt = null;
            // Each takes its own slice of the directions, so that a burst is never lopsided.
            for (var i = 0; i < layer.Burst; i++)
                Bear(burstAt, (i + CosmeticRng.Value) / layer.Burst);
        }

        // Those that were born and died unseen are never made.
        _nextBirth = MathF.Max(_nextBirth, now - layer.Lifetime.Y);
        for (; _nextBirth <= MathF.Min(now, emitsUntil); _nextBirth = NextAfter(_nextBirth))
            Bear(_nextBirth, CosmeticRng.Value);

        DropDead(now);

        void Bear(float time, float heading) =>
            _particles.Add(
                new Particle(layer, layer.Area + extraArea, heading) { BornAt = time, Origin = originAt(time) }
            );
    }

    // Days into a game, a float can be too coarse to hold one interval.
    private float NextAfter(float birth) => MathF.Max(birth + 1f / layer.Rate, MathF.BitIncrement(birth));

    private void DropDead(float now)
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            if (now - _particles[i].BornAt < _particles[i].Lifetime)
                _particles[kept++] = _particles[i];
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }
}
