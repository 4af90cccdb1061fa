/*
 * Lends voices to sound effects and takes them back. Play pops an idle voice, or makes one, and
 * lists it as active; OnUpdate returns it to the stack once it has stopped. A voice is thus in one
 * of the two collections at a time, and the active list doubles as the count for instance limits.
 */
namespace Pipblade.Game.App.Sounds;

/// <summary>Owns the music source and the pool of voices, and holds sounds to their instance limits.</summary>
public sealed class AudioSourcesController : Component
{
    private readonly Stack<SoundObject> _inactiveSoundObjects = new();
    private readonly List<SoundObject> _activeSoundObjects = [];

    public SoundSource MusicAudioSource { get; } = new() { Bus = AudioService.MusicBus, Loop = true };

    public IReadOnlyList<SoundObject> ActiveSoundObjects => _activeSoundObjects;

    public void Play(Audio audio, SoundClip? clip)
    {
        // With MaxInstaces at 2 and two voices active for this Audio, 2 < 2 fails and the request
        // is dropped silently. Voices started through the other overload carry no Audio and do not
        // count.
        if (!audio.LimitInstances || _activeSoundObjects.Count(sound => sound.Audio == audio) < audio.MaxInstaces)
            Take().Play(clip, audio.Volume, audio.Pitch, loop: false, audio);
    }

    public SoundObject Play(SoundClip clip, float volume, float pitch, bool loop)
    {
        var sound = Take();
        sound.Play(clip, volume, pitch, loop);
        return sound;
    }

    protected override void OnCreate()
    {
        Node.Add(MusicAudioSource);
        for (var i = 0; i < ConfigsData.Audios.PoolSize; i++)
            _inactiveSoundObjects.Push(CreateSoundObject());
    }

    protected override void OnUpdate()
    {
        // Runs backwards, because RemoveAt shifts only the later entries, which have been visited
        // already.
        for (var i = _activeSoundObjects.Count - 1; i >= 0; i--)
        {
            var sound = _activeSoundObjects[i];
            if (sound.IsPlaying)
                continue;

            sound.SetActive(false);
            _inactiveSoundObjects.Push(sound);
            _activeSoundObjects.RemoveAt(i);
        }
    }

    private SoundObject Take()
    {
        var sound = _inactiveSoundObjects.TryPop(out var idle) ? idle : CreateSoundObject();
        _activeSoundObjects.Add(sound);
        sound.SetActive(true);
        return sound;
    }

    private SoundObject CreateSoundObject()
    {
        var sound = ConfigsData.Audios.SoundTemplate.Instantiate(Node);
        // The suffix is the number of idle voices, so any made while the stack is empty end in 0
        // and names can repeat.
        sound.Node.Name += _inactiveSoundObjects.Count;
        sound.SetActive(false);
        return sound;
    }
}
