namespace Pipblade.Engine.Particles;

/// <summary>What a particle was given at birth. Its look at any age follows from that, so it needs no stepping.</summary>
internal readonly struct Particle
{
    private const float SwayRate = 3f;

    private readonly ParticleLayer _layer;
    private readonly Vector2 _start;
    private readonly Vector2 _velocity;
    private readonly Color _color;
    private readonly float _size;
    private readonly float _angle;
    private readonly float _spin;
    private readonly float _phase;

    /// <param name="layer">The kind of particle.</param>
    /// <param name="area">The oval to be born in.</param>
    /// <param name="heading">Where in the layer's range of directions it sets off, from 0 to 1.</param>
    public Particle(ParticleLayer layer, Vector2 area, float heading)
    {
        var (sin, cos) = MathF.SinCos(
            float.DegreesToRadians(float.Lerp(layer.Direction.X, layer.Direction.Y, heading))
        );
        _layer = layer;
        _start = CosmeticRng.InsideUnitCircle() * area / 2;
        _velocity = new Vector2(cos, sin) * Draw(layer.Speed);
        _color = layer.Colors[CosmeticRng.Range(0, layer.Colors.Count)];
        _size = Draw(layer.Size);
        _angle = Draw(layer.Angle);
        _spin = Draw(layer.Spin);
        _phase = CosmeticRng.Value * MathF.Tau;
        Lifetime = Draw(layer.Lifetime);
    }

    public float Lifetime { get; }

    /// <summary>Its own draw from the ranges of the emitter's modules, from 0 to 1.</summary>
    public float Share => _phase / MathF.Tau;
    public float BornAt { get; init; }

    /// <summary>Where in the world the emitter stood at the birth.</summary>
    public Vector3 Origin { get; init; }

    public Color ColorAt(float age)
    {
        var color = Color.Lerp(_color, _layer.EndColor ?? _color, age / Lifetime);
        return color.WithAlpha(color.A * Sample(_layer.AlphaOverLife, age / Lifetime));
    }

    /// <summary>Takes a unit square round the origin to the particle's place, size and turn.</summary>
    public Matrix3x2 PoseAt(float age, float sizeMultiplier)
    {
        var (position, velocity) = Fly(age);
        position.X += _layer.Sway * (MathF.Sin(_phase + age * SwayRate) - MathF.Sin(_phase));

        var width = _size * sizeMultiplier * Sample(_layer.SizeOverLife, age / Lifetime);
        var height = width * _layer.Picture.Size.Y / _layer.Picture.Size.X;
        if (_layer.Tumble != 0)
            width *= MathF.Cos(_phase + age * _layer.Tumble * MathF.Tau);

        var turn = _layer.FacesMotion
            ? MathF.Atan2(velocity.Y, velocity.X)
            : float.DegreesToRadians(_angle + _spin * age);
        return Matrix3x2.CreateScale(width, height)
            * Matrix3x2.CreateRotation(turn)
            * Matrix3x2.CreateTranslation(position);
    }

    private static float Draw(Vector2 range) => CosmeticRng.Range(range.X, range.Y);

    private static float Sample(IReadOnlyList<float> values, float share)
    {
        var place = Maths.Clamp01(share) * (values.Count - 1);
        var index = (int)place;
        return float.Lerp(values[index], values[Math.Min(index + 1, values.Count - 1)], place - index);
    }

    private (Vector2 Position, Vector2 Velocity) Fly(float age)
    {
        var pull = new Vector2(0, -_layer.Gravity);
        if (_layer.Drag <= 0)
            return (_start + _velocity * age + pull * age * age / 2, _velocity + pull * age);

        var terminal = pull / _layer.Drag;
        var left = MathF.Exp(-_layer.Drag * age);
        var excess = _velocity - terminal;
        return (_start + terminal * age + excess * (1 - left) / _layer.Drag, terminal + excess * left);
    }
}
