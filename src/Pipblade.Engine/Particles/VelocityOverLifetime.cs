namespace Pipblade.Engine.Particles;

/// <summary>A number that a particle takes at birth: one value, or a range that each particle draws its own from.</summary>
public readonly record struct ParticleValue(float Min, float Max)
{
    public ParticleValue(float constant)
        : this(constant, constant) { }

    public bool IsConstant => Min == Max;

    public static implicit operator ParticleValue(float constant) => new(constant);

    /// <param name="share">Where in the range, from 0 to 1.</param>
    public float At(float share) => float.Lerp(Min, Max, share);
}

/// <summary>
/// Swings an emitter's particles round the emitter as they fly, on top of their own paths. Each emitter has its own, so
/// that one can be changed without changing the effect that others play.
/// </summary>
public sealed class VelocityOverLifetime
{
    public bool Enabled { get; set; }

    /// <summary>
    /// Degrees a second about the axes of the plane that the particles fly in, round the emitter. Z points away from the
    /// viewer, so only a turn about it keeps them circling in sight; a turn about X or Y swings them through the plane,
    /// and what is seen of that is a line.
    /// </summary>
    public ParticleValue OrbitalX { get; set; }
    public ParticleValue OrbitalY { get; set; }
    public ParticleValue OrbitalZ { get; set; }

    public VelocityOverLifetime Copy() => (VelocityOverLifetime)MemberwiseClone();

    /// <summary>Where a particle is after <paramref name="age"/> seconds of orbit, given where its own path took it.</summary>
    /// <param name="share">The particle's own draw from the ranges, from 0 to 1.</param>
    public Vector2 Orbit(Vector2 position, float age, float share)
    {
        if (!Enabled)
            return position;

        var turn = new Vector3(OrbitalX.At(share), OrbitalY.At(share), OrbitalZ.At(share)) * age;
        var angle = turn.Length();
        if (angle <= 0f)
            return position;

        var rotation = Quaternion.CreateFromAxisAngle(turn / angle, float.DegreesToRadians(angle));
        return Vector3.Transform(new Vector3(position, 0f), rotation).XY;
    }
}
