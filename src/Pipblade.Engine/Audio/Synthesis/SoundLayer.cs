namespace Pipblade.Engine.Audio.Synthesis;

/// <summary>One voice of a sound recipe: a struck tone or a breath of noise, played once for each of its notes.</summary>
public sealed class SoundLayer
{
    public Timbre Timbre { get; init; }

    /// <summary>The pitches in hertz, one after the other. Noise ignores the pitch, but is struck as often.</summary>
    public List<float> Notes { get; init; } = [440f];

    /// <summary>Seconds before the first note.</summary>
    public float Start { get; init; }

    /// <summary>Seconds between two notes; 0 makes a chord.</summary>
    public float Spacing { get; init; }

    /// <summary>Seconds from a note's start to silence.</summary>
    public float Length { get; init; } = 0.2f;

    /// <summary>Seconds in which a note swells to its full level.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>How steeply a note dies away after its attack: 0 holds it, 5 rings, 10 is a tick.</summary>
    public float Decay { get; init; } = 5f;

    public float Gain { get; init; } = 1f;

    /// <summary>Each note's level as a multiple of the one before.</summary>
    public float GainPerNote { get; init; } = 1f;

    /// <summary>The multiple of its pitch that a note slides to.</summary>
    public float Sweep { get; init; } = 1f;

    /// <summary>The share of the note's length that the slide takes.</summary>
    public float SweepShare { get; init; } = 1f;

    public SoundFilter? Filter { get; init; }

    internal float End => Start + Spacing * (Notes.Count - 1) + Length;
}
