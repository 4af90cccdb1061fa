namespace Pipblade.Engine.Particles;

/// <summary>
/// Plays a <see cref="ParticleEffect"/> in the world or on a canvas. It does no work of its own from frame to frame:
/// particles exist only once they are drawn, and whether it is playing follows from the clock.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>Screen units to one unit of an effect on an interface rectangle: about what one covers on the tray.</summary>
    public const float CanvasUnits = 250f;

    /// <summary>In the world the particles are drawn this much nearer the camera, so that what they burst from does not hide them.</summary>
    private const float Lift = 0.2f;
    private const int OverScenery = 50;

    private readonly ParticleStream[] _streams;
    private readonly Func<float, Vector3> _originAt;
    private readonly float _duration;
    private float _emitsUntil = float.NegativeInfinity;
    private float _endsAt = float.NegativeInfinity;
    private (float Time, Vector3 Position)? _lastSeen;

    public ParticleEmitter(ParticleEffect effect)
    {
        Effect = effect;
        Order = OverScenery;
        _streams = [.. effect.Layers.Select(layer => new ParticleStream(layer))];
        _originAt = OriginAt;
        _duration = effect.Duration;
        VelocityOverLifetime = effect.VelocityOverLifetime?.Copy() ?? new VelocityOverLifetime();
    }

    public ParticleEffect Effect { get; }

    /// <summary>Whether it starts whenever its node is switched on.</summary>
    public bool PlaysOnEnable { get; set; } = true;
    public bool UsesUnscaledTime { get; set; }

    /// <summary>Multiplies every particle's colour; its alpha fades the whole effect.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Scales the particles but not their paths. The node's scale does both.</summary>
    public float SizeMultiplier { get; set; } = 1f;

    /// <summary>This emitter's own orbit of its particles, which starts as the effect's.</summary>
    public VelocityOverLifetime VelocityOverLifetime { get; }

    /// <summary>Widens the oval that particles are born in, in the node's units, so that they cover a card or a figure.</summary>
    public Vector2 Area { get; set; }

    /// <inheritdoc cref="ParticleEffect.Duration"/>
    public float Duration => _duration;

    /// <summary>True from <see cref="Play"/> until it is stopped or its last particle is gone.</summary>
    public bool IsPlaying
    {
        get => field && Now < _endsAt;
        private set;
    }

    private float Now => UsesUnscaledTime ? Time.UnscaledElapsed : Time.Elapsed;

    private float Unit => Node is RectNode || Node.Parent is RectNode ? CanvasUnits : 1f;

    /// <summary>Starts the effect, over what is left of an earlier playing. A loop that is playing just goes on.</summary>
    public void Play()
    {
        if (Effect.Loops && IsPlaying)
            return;

        var start = Effect.StartsFull ? Now - Duration : Now;
        foreach (var stream in _streams)
            stream.Start(start);
        _emitsUntil = Effect.Loops ? float.PositiveInfinity : Now + Effect.EmitTime;
        _endsAt = Effect.Loops ? float.PositiveInfinity : Now + Duration;
        _lastSeen = null;
        IsPlaying = true;
    }

    /// <summary>Stops emitting. The particles in the air live out their time, unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        _emitsUntil = MathF.Min(_emitsUntil, Now);
        _endsAt = clear ? float.NegativeInfinity : MathF.Min(_endsAt, Now + Duration);
        if (clear)
            Clear();
    }

    /// <summary>Removes the particles in the air.</summary>
    public void Clear()
    {
        foreach (var stream in _streams)
            stream.Clear(Now);
    }

    public override void Draw(DrawList list)
    {
        var now = Now;
        if (now >= _endsAt)
            return;

        foreach (var stream in _streams)
            stream.CatchUp(now, _emitsUntil, Area / Unit, _originAt);
        _lastSeen = (now, Node.Position);

        list.Transform = FacingViewer(list);
        foreach (var stream in _streams)
            DrawStream(list, stream, now);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    private Vector3 OriginAt(float time) =>
        _lastSeen is { } seen
            ? Vector3.Lerp(seen.Position, Node.Position, Maths.InverseLerp(seen.Time, Now, time))
            : Node.Position;

    private Matrix4x4 FacingViewer(DrawList list)
    {
        var facing =
            Matrix4x4.CreateScale(Node.WorldScale.Y * Unit)
            * Matrix4x4.CreateFromQuaternion(list.ViewRotation)
            * Matrix4x4.CreateTranslation(Node.Position);
        // Shrinking towards the camera changes the depth and nothing that is seen.
        return IsOnCanvas() || Camera.Main is not { } camera
            ? facing
            : facing * Matrix4x4.CreateScale(1f - Lift, camera.Node.Position);
    }

    private bool IsOnCanvas() => Node.GetInParents<IDrawLayer>() is not null;

    private void DrawStream(DrawList list, ParticleStream stream, float now)
    {
        if (stream.Particles.Count == 0)
            return;

        var layer = stream.Layer;
        var widest = layer.Size.Y * SizeMultiplier;
        var raster = list.Rasterize(layer.Picture, layer.Picture.Size * (widest / layer.Picture.Size.X));
        foreach (var particle in stream.Particles)
        {
            var age = now - particle.BornAt;
            var pose = particle.PoseAt(age, SizeMultiplier);
            pose.Translation = VelocityOverLifetime.Orbit(pose.Translation, age, particle.Share);
            if (Effect.LeavesTrail)
                pose.Translation += OffsetTo(particle.Origin, list.ViewRotation);

            list.DrawFan(
                raster,
                [Corner(0, 0, pose), Corner(1, 0, pose), Corner(1, 1, pose), Corner(0, 1, pose)],
                new Brush(particle.ColorAt(age) * Tint) { IsAdditive = layer.IsAdditive }
            );
        }
    }

    /// <summary>The way from the emitter to a point of the world, as the viewer sees it and in the effect's units.</summary>
    private Vector2 OffsetTo(Vector3 point, Quaternion view) =>
        Quaternion.Inverse(view).Rotate(point - Node.Position).XY / MathF.Max(Node.WorldScale.Y * Unit, 1e-6f);

    private static Vertex Corner(float u, float v, in Matrix3x2 pose) =>
        new(Vector2.Transform(new Vector2(u - 0.5f, v - 0.5f), pose), new Vector2(u, v));
}
