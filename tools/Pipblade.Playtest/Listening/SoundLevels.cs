namespace Pipblade.Playtest.Listening;

/// <summary>Levels of a stretch of the mixer's output, in decibels of full scale.</summary>
public static class SoundLevels
{
    /// <summary>The window over which the ear sums a sound into one loudness.</summary>
    private const float LoudnessWindow = 0.1f;

    private const float LoudnessStep = 0.01f;

    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-10));

    /// <summary>What the mixer was given before its limiter bent it: the limiter is steady and can be undone.</summary>
    public static float BeforeLimiter(float sample)
    {
        const float Knee = SoundMixer.Knee;
        var excess = MathF.Abs(sample) - Knee;
        if (excess <= 0)
            return sample;
        var bent = MathF.Min(excess / (1 - Knee), 1 - 1e-7f);
        return MathF.CopySign(Knee + (1 - Knee) * MathF.Atanh(bent), sample);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(BeforeLimiter(sample)));
        return peak;
    }

    /// <summary>The loudest tenth of a second, as its RMS: short clicks and long chords are heard alike by it.</summary>
    public static double Loudness(ReadOnlySpan<float> samples)
    {
        var (window, step) = (Samples(LoudnessWindow), Samples(LoudnessStep));
        var loudest = 0.0;
        for (var start = 0; start < Math.Max(1, samples.Length - window + step); start += step)
        {
            var stretch = samples[start..Math.Min(samples.Length, start + window)];
            var sum = 0.0;
            foreach (var sample in stretch)
                sum += sample * sample;
            loudest = Math.Max(loudest, sum / window);
        }

        return Decibels(Math.Sqrt(loudest));
    }

    public static int Samples(float seconds) => (int)(seconds * SoundMixer.SampleRate);
}
