namespace Pipblade.Engine.Audio.Synthesis;

/// <summary>A resonant filter whose cutoff may glide over the length of a note.</summary>
public sealed class SoundFilter
{
    public enum Band
    {
        Low,
        Middle,
        High,
    }

    /// <summary>The part of the spectrum that gets through.</summary>
    public Band Pass { get; init; }

    /// <summary>The cutoff in hertz when the note starts.</summary>
    public float From { get; init; } = 1000f;

    /// <summary>The cutoff when the note ends, if it moves.</summary>
    public float? To { get; init; }

    public float Resonance { get; init; } = 0.7f;

    // A trapezoidal state-variable filter, which stays stable however fast the cutoff moves.
    internal void Apply(Span<float> note)
    {
        var glide = (To ?? From) / From;
        var (bandState, lowState) = (0f, 0f);
        for (var i = 0; i < note.Length; i++)
        {
            var cutoff = From * MathF.Pow(glide, (float)i / note.Length) / SoundMixer.SampleRate;
            var g = MathF.Tan(MathF.PI * MathF.Min(cutoff, 0.45f));
            var band = (bandState + g * (note[i] - lowState)) / (1 + g * (g + 1 / Resonance));
            var low = lowState + g * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            note[i] = Pass switch
            {
                Band.Low => low,
                Band.Middle => band,
                _ => note[i] - band / Resonance - low,
            };
        }
    }
}
