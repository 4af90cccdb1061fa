namespace Pipblade.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Whether it is playing follows the stage's unscaled clock, not the device, so the game
/// behaves alike with and without sound.
/// </summary>
public sealed class SoundSource : Component
{
    private const float LowestPitch = 0.05f;

    private Voice? _voice;
    private float _endsAt = float.NegativeInfinity;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsMuted { get; set; }

    /// <summary>The speed of the next <see cref="Play"/>; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether the next <see cref="Play"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The entry of <see cref="SoundBuses"/> that this source is heard through.</summary>
    public string Bus { get; set; } = "";

    public bool IsPlaying => Time.UnscaledElapsed < _endsAt;

    private float Gain => IsMuted ? 0f : Volume * SoundBuses.Current.GainOf(Bus);

    /// <summary>Starts the clip from its beginning. A disabled source stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        var pitch = MathF.Max(Pitch, LowestPitch);
        _endsAt = Loop ? float.PositiveInfinity : Time.UnscaledElapsed + Clip.Length / pitch;
        if (Stage.Find<ISoundOutput>() is not { } output)
            return;

        _voice = new Voice(Clip.Samples, Gain, pitch, Loop);
        output.Mixer.Start(_voice);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        _endsAt = float.NegativeInfinity;
    }

    protected override void OnLateUpdate() => _voice?.SetGain(Gain);

    protected override void OnDisable() => Stop();
}
