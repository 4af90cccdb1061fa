namespace Pipblade.Engine.Audio;

/// <summary>One playing of a clip inside the mixer.</summary>
internal sealed class Voice(ReadOnlyMemory<float> clip, float gain, float pitch, bool loop)
{
    /// <summary>The most that the gain moves in one sample; a jump would be heard as a click.</summary>
    private const float GainStep = 1f / (0.008f * SoundMixer.SampleRate);

    private double _position;
    private float _heardGain = gain;
    private volatile float _wantedGain = gain;
    private volatile bool _isStopping;

    public void SetGain(float value) => _wantedGain = value;

    public void Stop() => _isStopping = true;

    /// <summary>Adds the next stretch to <paramref name="buffer"/>; false once there is no more.</summary>
    public bool AddTo(Span<float> buffer)
    {
        var samples = clip.Span;
        var isStopping = _isStopping;
        var target = isStopping ? 0f : _wantedGain;
        foreach (ref var output in buffer)
        {
            if (_position >= samples.Length)
            {
                if (!loop || samples.Length == 0)
                    return false;
                _position %= samples.Length;
            }

            var index = (int)_position;
            var next = samples[(index + 1) % samples.Length];
            _heardGain = Maths.MoveTowards(_heardGain, target, GainStep);
            output += float.Lerp(samples[index], next, (float)(_position - index)) * _heardGain;
            _position += pitch;
        }

        return !isStopping || _heardGain > 0;
    }
}
