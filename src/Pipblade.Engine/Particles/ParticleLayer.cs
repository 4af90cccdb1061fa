namespace Pipblade.Engine.Particles;

/// <summary>One kind of particle in an effect. Lengths are world units, angles degrees, and a pair is a range to draw from.</summary>
public sealed class ParticleLayer
{
    public required Picture Picture { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The colour that particles turn to over their life, if they change.</summary>
    public Color? EndColor { get; init; }
    public bool IsAdditive { get; init; }

    /// <summary>How many are born at once when the layer starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second.</summary>
    public float Rate { get; init; }
    public float Delay { get; init; }
    public Vector2 Lifetime { get; init; } = new(0.5f);

    /// <summary>The width and height of the oval that they are born in.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Which way they set off; 0 is right and 90 is up.</summary>
    public Vector2 Direction { get; init; } = new(0f, 360f);
    public Vector2 Speed { get; init; }

    /// <summary>How quickly the air slows them; they travel their speed divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>The pull down the screen; negative makes them rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How far they wander from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The width; the height follows from the picture.</summary>
    public Vector2 Size { get; init; } = new(0.2f);

    /// <summary>Multiples of the size, spread evenly over a particle's life.</summary>
    public IReadOnlyList<float> SizeOverLife { get; init; } = [1f];

    /// <summary>Opacities, spread evenly over a particle's life.</summary>
    public IReadOnlyList<float> AlphaOverLife { get; init; } = [1f, 1f, 1f, 0f];

    public Vector2 Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; init; }

    /// <summary>Turns a second about its own upright axis, as a coin or a slip of paper tumbles.</summary>
    public float Tumble { get; init; }

    /// <summary>Whether the picture's right side points the way that the particle flies.</summary>
    public bool FacesMotion { get; init; }
}
