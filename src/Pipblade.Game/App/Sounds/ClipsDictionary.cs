/*
 * Indexes the clips under Sounds/ once, at construction, so two clips of one name make
 * ToDictionary throw, while looking up a missing name only warns and gives null.
 */
namespace Pipblade.Game.App.Sounds;

/// <summary>The sound recipes of the content folder, by name.</summary>
public sealed class ClipsDictionary
{
    private readonly Dictionary<string, SoundClip> _clips = Stage
        .Require<ContentStore>()
        .InFolder<SoundClip>("Sounds/")
        .ToDictionary(clip => clip.Name);

    public SoundClip? GetClipByName(string soundName)
    {
        if (!_clips.TryGetValue(soundName, out var clip))
            Log.Warning($"Clip with name {soundName} not found in dictionary");
        return clip;
    }
}
