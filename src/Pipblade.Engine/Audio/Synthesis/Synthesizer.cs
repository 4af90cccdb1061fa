/*
 * Renders a clip's layers into one array of mono samples. For each note, Render sums noise or
 * decaying sines into a buffer, filters it, then mixes it in under its gain and envelope.
 * Normalize runs last over the whole clip, so a layer's gain only sets its balance against the
 * other layers, not the clip's loudness.
 */
namespace Pipblade.Engine.Audio.Synthesis;

/// <summary>Turns a sound's recipe into samples. The same recipe always gives the same samples.</summary>
internal static class Synthesizer
{
    private const int Rate = SoundMixer.SampleRate;

    /// <summary>
    /// Where every clip peaks before its volume. It leaves room for the dice's knocks and a blow to land in one frame
    /// without passing full scale.
    /// </summary>
    private const float Peak = 0.6f;
    /// <summary>
    /// In hertz, and well below 22050, half the sample rate, above which a sine would fold back as
    /// a false lower tone.
    /// </summary>
    private const float HighestOvertone = 14000f;

    /// <summary>The last share of every note is faded out, so that none ends with a click.</summary>
    private const float ReleaseShare = 0.25f;

    public static float[] Render(SoundClip clip)
    {
        // The extra sample keeps the array from being empty for a clip of no length, where Max in
        // Normalize would throw.
        var samples = new float[ToSamples(clip.Length) + 1];
        // The fixed seed makes renders repeatable. All noise notes draw from this one generator,
        // so reordering layers changes their samples.
        var noise = new Random(0);
        foreach (var layer in clip.Layers)
        {
            for (var n = 0; n < layer.Notes.Count; n++)
            {
                var note = new float[ToSamples(layer.Length)];
                if (layer.Timbre == Timbre.Noise)
                    FillWithNoise(note, noise);
                foreach (var overtone in Overtone.Of(layer.Timbre))
                    AddOvertone(note, layer, layer.Notes[n], overtone);
                layer.Filter?.Apply(note);

                // With GainPerNote 0.5, the notes get 1, 0.5 and 0.25 times the layer's gain.
                var gain = layer.Gain * MathF.Pow(layer.GainPerNote, n);
                var start = ToSamples(layer.Start + n * layer.Spacing);
                // Start and length are each rounded down on their own, so the limit keeps a note
                // from running past the array.
                for (var i = 0; i < Math.Min(note.Length, samples.Length - start); i++)
                    samples[start + i] += note[i] * gain * Envelope(layer, (float)i / Rate);
            }
        }

        Normalize(samples);
        return samples;
    }

    private static int ToSamples(float seconds) => (int)(seconds * Rate);

    private static void FillWithNoise(Span<float> note, Random noise)
    {
        foreach (ref var sample in note)
            sample = noise.NextSingle() * 2 - 1;
    }

    private static void AddOvertone(Span<float> note, SoundLayer layer, float pitch, Overtone overtone)
    {
        var frequency = pitch * overtone.Ratio;
        // The higher end of the slide decides. A 2000 Hz marimba note loses its 9.2 overtone at
        // 18400 Hz but keeps the one at 8000 Hz.
        if (frequency * MathF.Max(1, layer.Sweep) > HighestOvertone)
            return;

        var sweepSamples = MathF.Max(1, note.Length * layer.SweepShare);
        // Multiplying by this once per sample reaches Sweep at the end of the slide: 2 ends an
        // octave up. At least one sample is assumed, which avoids dividing by zero.
        var slide = Math.Pow(layer.Sweep, 1.0 / sweepSamples);
        // Over the whole note the level falls by e^-Damping, so 3 leaves about 5%.
        var fade = Math.Exp(-overtone.Damping / note.Length);
        var (phase, step, level) = (0.0, Math.Tau * frequency / Rate, (double)overtone.Level);
        for (var i = 0; i < note.Length; i++)
        {
            note[i] += (float)(Math.Sin(phase) * level);
            // Phase is added up step by step, so the wave stays continuous while the pitch slides.
            phase += step;
            level *= fade;
            if (i < sweepSamples)
                step *= slide;
        }
    }

    private static float Envelope(SoundLayer layer, float time)
    {
        // The attack lasts at least one sample, so its range is not empty when Attack is 0.
        var attack = SmoothStep(Maths.InverseLerp(0, MathF.Max(layer.Attack, 1f / Rate), time));
        var decay = MathF.Exp(-layer.Decay * Maths.InverseLerp(layer.Attack, layer.Length, time));
        // The range runs backwards: for a note of 0.2 s the factor falls from 1 at 0.15 s to 0 at
        // the end.
        var release = SmoothStep(Maths.InverseLerp(layer.Length, layer.Length * (1 - ReleaseShare), time));
        return attack * decay * release;
    }

    private static float SmoothStep(float t) => t * t * (3 - 2 * t);

    private static void Normalize(float[] samples)
    {
        var loudest = samples.Max(MathF.Abs);
        // Silence has no peak to scale to; 0 times the infinite factor would fill the clip with
        // NaN.
        if (loudest == 0)
            return;

        foreach (ref var sample in samples.AsSpan())
            sample *= Peak / loudest;
    }
}
