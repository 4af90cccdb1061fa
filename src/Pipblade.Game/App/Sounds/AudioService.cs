namespace Pipblade.Game.App.Sounds;

/// <summary>Plays the sounds of <see cref="AudiosConfig"/> by name, fades music, and keeps the player's switches for both.</summary>
public sealed class AudioService : IService, ISaveable
{
    public const string MusicBus = "music";
    public const string SoundBus = "sound";

    /// <summary>The decibels of a master volume of 0.</summary>
    private const int MinVolume = -80;

    /// <summary>In place of a volume: the one that the sound is configured with.</summary>
    private const float OwnVolume = -1f;

    private readonly ClipsDictionary _clipsDictionary = new();
    private readonly AudioSourcesController _controller;
    private Tween? _fadeMusicTween;
    private Music? _currentMusic;

    public AudioService()
    {
        _controller = new Node(nameof(AudioSourcesController)) { IsPersistent = true }
            .Spawn()
            .Add<AudioSourcesController>();
        this.RegisterSaveable();
    }

    [Saveable, Initializable]
    public bool SoundsEnabled { get; set; } = true;

    [Saveable, Initializable]
    public bool MusicEnabled
    {
        get => MusicAudioSource.Enabled;
        set => MusicAudioSource.Enabled = value;
    }

    /// <summary>True while an advertisement shows: what already sounds goes on, but nothing new starts.</summary>
    public bool IsMuted { get; private set; }

    public SoundSource MusicAudioSource => _controller.MusicAudioSource;

    private bool CanPlaySounds => SoundsEnabled && !IsMuted;

    /// <summary>Plays a sound as configured: at a pitch from its range and within its instance limit.</summary>
    public void PlaySound(string soundName)
    {
        if (FindAudio(soundName) is { } audio)
            PlaySound(audio, ClipOf(audio));
    }

    public void PlaySound(Audio audio, SoundClip? clip)
    {
        if (CanPlaySounds)
            _controller.Play(audio, clip);
    }

    /// <summary>Plays a sound at exactly this pitch, however many of it are sounding.</summary>
    public void PlaySound(string soundName, float volume = OwnVolume, float pitch = 1f)
    {
        if (FindAudio(soundName) is { } audio)
            PlaySound(ClipOf(audio), volume == OwnVolume ? audio.Volume : volume, pitch);
    }

    public SoundObject? PlaySound(SoundClip? clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        if (!CanPlaySounds)
            return null;
        if (clip is not null)
            return _controller.Play(clip, volume, pitch, loop);

        Log.Warning("Tried to play null clip");
        return null;
    }

    public SoundObject? PlaySoundReturnSoundObject(string soundName, float volume = 1f, float pitch = 1f) =>
        FindAudio(soundName) is { } audio ? PlaySound(ClipOf(audio), volume, pitch) : null;

    /// <summary>Fades out whatever plays, then fades this in.</summary>
    public void PlayMusic(Music music, SoundClip clip)
    {
        if (!MusicEnabled || IsMuted)
            return;

        _fadeMusicTween?.Kill(complete: true);
        FadeMusic(0f, _currentMusic?.FadeDuration ?? 0f)
            .OnComplete(() =>
            {
                _currentMusic = music;
                (MusicAudioSource.Clip, MusicAudioSource.Pitch) = (clip, music.Pitch);
                MusicAudioSource.Play();
                FadeMusic(music.Volume, music.FadeDuration);
            });
    }

    public void StopMusic()
    {
        _fadeMusicTween?.Kill(complete: true);
        if (_currentMusic is null)
            return;

        FadeMusic(0f, _currentMusic.FadeDuration)
            .OnComplete(() =>
            {
                _currentMusic = null;
                MusicAudioSource.Stop();
                MusicAudioSource.Volume = 1f;
            });
    }

    public void Mute()
    {
        Log.Info("Mute");
        IsMuted = true;
    }

    public void Unmute()
    {
        Log.Info("UnMute");
        IsMuted = false;
    }

    /// <summary>Both volumes run from 0 to 1.</summary>
    public void SetMasterVolume(float musicVolume, float soundsVolume)
    {
        SoundBuses.Current[MusicBus] = (1 - musicVolume) * MinVolume;
        SoundBuses.Current[SoundBus] = (1 - soundsVolume) * MinVolume;
    }

    public void FillInitializableProperty(string property)
    {
        if (property == nameof(SoundsEnabled))
            SoundsEnabled = ConfigsData.Audios.SoundOn;
        else if (property == nameof(MusicEnabled))
            MusicEnabled = true;
    }

    private static Audio? FindAudio(string soundName)
    {
        var audio = ConfigsData.Audios.GetAudioByName(soundName);
        if (audio is null)
            Log.Warning("Audio is null");
        return audio;
    }

    private SoundClip? ClipOf(Audio audio) => _clipsDictionary.GetClipByName(audio.ClipName);

    private Tween FadeMusic(float volume, float duration)
    {
        // Completing a fade-out starts the next piece's fade-in, which must not run on against this fade.
        _fadeMusicTween?.Kill();
        return _fadeMusicTween = Tween.To(
            () => MusicAudioSource.Volume,
            v => MusicAudioSource.Volume = v,
            volume,
            duration
        );
    }
}
