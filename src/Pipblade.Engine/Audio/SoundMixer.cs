namespace Pipblade.Engine.Audio;

/// <summary>
/// Adds the playing voices into one mono stream. The game starts voices from the frame loop, and the device may call
/// <see cref="Read"/> from a thread of its own.
/// </summary>
public sealed class SoundMixer
{
    public const int SampleRate = 44100;

    /// <summary>Louder sums are bent towards full scale, so that a pile of sounds never crackles.</summary>
    public const float Knee = 0.7f;

    private readonly List<Voice> _voices = [];
    private readonly Lock _gate = new();

    /// <summary>Overwrites <paramref name="buffer"/> with the next samples, each within -1..1.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (_gate)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(buffer))
                    _voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    internal void Start(Voice voice)
    {
        lock (_gate)
            _voices.Add(voice);
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
