namespace Pipblade.Game.UI.Widgets.Motion;

public enum AnimationType
{
    Scale,
    Position,
    Fade,
    Rotate,
    PunchScale,
    PunchRotation,
    PunchPosition,
}

/// <summary>One step of a <see cref="UIAnimation"/>. Its values mean what its type says: a scale, a place or degrees.</summary>
/// <param name="End">Where the step ends; for a punch, its strength.</param>
public sealed record AnimatedProperties(AnimationType AnimationType, Vector3 Start, Vector3 End)
{
    /// <summary>A step with one value for all axes: a fade, or an even scale.</summary>
    public AnimatedProperties(AnimationType animationType, float start, float end)
        : this(animationType, new Vector3(start), new Vector3(end)) { }

    public Ease EaseType { get; init; } = Ease.OutQuad;

    /// <summary>The last step's count and type govern the whole animation.</summary>
    public int LoopCount { get; init; } = 1;
    public LoopType LoopType { get; init; }

    /// <summary>The pause after this step, in seconds.</summary>
    public float LoopDelay { get; init; }
    public bool UseShortestRotation { get; init; }
    public float Elasticity { get; init; } = 1f;
    public int Vibration { get; init; } = 10;
}

/// <summary>A placeholder for shared punch settings; the steps carry their own.</summary>
public sealed record PunchSettings;
