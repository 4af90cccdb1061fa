namespace Pipblade.Game.App.Sounds;

/// <summary>One of the pooled voices that sound effects play on.</summary>
public sealed class SoundObject(SoundSource source) : Component
{
    public SoundSource Source => source;

    /// <summary>The named sound that it counts as an instance of, if any.</summary>
    public Audio? Audio { get; private set; }
    public bool IsPlaying => source.IsPlaying;
    public bool IsLooping => source.Loop;

    public void Play(SoundClip? clip, float volume, float pitch, bool loop, Audio? audio = null)
    {
        Audio = audio;
        (source.Clip, source.Volume, source.Pitch, source.Loop) = (clip, volume, pitch, loop);
        source.Play();
    }

    public void StopLoop()
    {
        source.Loop = false;
        source.Stop();
    }

    [Template]
    public static SoundObject Build()
    {
        var node = new Node(nameof(SoundObject));
        return node.Add(new SoundObject(node.Add(new SoundSource { Bus = AudioService.SoundBus })));
    }
}
