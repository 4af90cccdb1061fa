namespace Pipblade.Playtest.Listening;

/// <summary>
/// The sound device of a game that nobody hears. After each frame it takes that frame's share of samples from the
/// game's mixer, and notes which named sounds the pooled voices began during the frame.
/// </summary>
public sealed class SoundRecorder : ISoundOutput
{
    public static readonly int SamplesPerFrame = Maths.RoundToInt(SoundMixer.SampleRate * GameDriver.FrameTime);

    private readonly SoundMixer _mixer = new();
    private readonly List<float> _samples = [];
    private readonly Dictionary<SoundObject, (Heard Heard, float EndsAt)> _playing = [];
    private Stage? _stage;
    private AudioSourcesController? _controller;
    private SoundMixer? _aside;

    public SoundMixer Mixer => _aside ?? _mixer;

    public List<float> Samples => _samples;
    public List<SoundStart> Starts { get; } = [];

    /// <summary>The most instances of each limited sound that sounded at once.</summary>
    public Dictionary<string, int> MostAtOnce { get; } = [];

    /// <summary>Plays whatever <paramref name="play"/> starts into a mixer of its own, away from the recording.</summary>
    public SoundMixer Aside(Action play)
    {
        _aside = new SoundMixer();
        try
        {
            play();
            return _aside;
        }
        finally
        {
            _aside = null;
        }
    }

    /// <summary>Call after every frame.</summary>
    public void TakeFrame(int frame)
    {
        if (Service.WasInitialised)
            NoteStarts(frame);

        var chunk = new float[SamplesPerFrame];
        _mixer.Read(chunk);
        _samples.AddRange(chunk);
    }

    /// <summary>
    /// A voice is taken from the pool only while it is idle, but it may be handed back and taken again within one
    /// frame. So a voice that sounds another clip, or still sounds after its last sound would have ended, began anew.
    /// </summary>
    private void NoteStarts(int frame)
    {
        if (!ReferenceEquals(_stage, Stage.Current))
        {
            _stage = Stage.Current;
            _controller = _stage.Root.GetInChildren<AudioSourcesController>();
            _playing.Clear();
        }

        if (_controller is null)
            return;

        var now = Time.UnscaledElapsed;
        var sounding = new HashSet<SoundObject>();
        foreach (var sound in _controller.ActiveSoundObjects)
        {
            var source = sound.Source;
            if (!sound.IsPlaying || source.Clip is not { } clip)
                continue;

            sounding.Add(sound);
            var heard = new Heard(clip, source.Volume, source.Pitch, sound.Audio);
            if (_playing.TryGetValue(sound, out var was) && was.Heard == heard && now < was.EndsAt)
                continue;

            _playing[sound] = (heard, now + clip.Length / MathF.Max(source.Pitch, 0.05f));
            var name = SoundNames.Of(sound.Audio, clip);
            Starts.Add(
                new SoundStart(frame, _samples.Count, name, clip, source.Volume, source.Pitch, sound.Audio is not null)
            );
        }

        foreach (var gone in _playing.Keys.Where(sound => !sounding.Contains(sound)).ToList())
            _playing.Remove(gone);

        foreach (
            var group in _playing
                .Values.Where(p => p.Heard.Audio is { LimitInstances: true })
                .GroupBy(p => p.Heard.Audio!)
        )
        {
            var name = SoundNames.Of(group.Key, null);
            MostAtOnce[name] = Math.Max(MostAtOnce.GetValueOrDefault(name), group.Count());
        }
    }

    private readonly record struct Heard(SoundClip Clip, float Volume, float Pitch, Audio? Audio);
}

/// <summary>
/// A named sound that began on a frame, at this sample of the recording, and how it was played: as its entry, within
/// the entry's instance limit, or as a clip at a pitch of the caller's.
/// </summary>
public sealed record SoundStart(
    int Frame,
    int Sample,
    string Name,
    SoundClip Clip,
    float Volume,
    float Pitch,
    bool AsEntry
)
{
    public int Length => (int)(Clip.Length / MathF.Max(Pitch, 0.05f) * SoundMixer.SampleRate);
}

/// <summary>The names by which the game plays its sounds.</summary>
public static class SoundNames
{
    public static IEnumerable<string> ClipsOf(Audio audio) =>
        audio is RandomAudio { ClipVariations.Count: > 0 } random ? random.ClipVariations : [audio.ClipName];

    /// <summary>The entry's own name; a clip played without its entry goes by the first entry that plays it.</summary>
    public static string Of(Audio? audio, SoundClip? clip)
    {
        var entries = ConfigsData.Audios.AudioDictionary;
        if (audio is not null)
            return entries.First(entry => entry.Value == audio).Key;
        return entries.FirstOrDefault(entry => ClipsOf(entry.Value).Contains(clip?.Name)).Key ?? $"({clip?.Name})";
    }
}
