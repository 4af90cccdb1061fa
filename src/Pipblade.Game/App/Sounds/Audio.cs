namespace Pipblade.Game.App.Sounds;

/// <summary>How one of the game's named sounds is played: which clip, how loud, and at what spread of pitches.</summary>
public abstract class Audio
{
    public Vector2 PitchRange { get; init; } = Vector2.One;
    public float Volume { get; init; } = 1f;

    /// <summary>Whether no more than <see cref="MaxInstaces"/> may sound at once.</summary>
    public bool LimitInstances { get; init; }
    public int MaxInstaces { get; init; } = -1;

    /// <summary>A new draw on every read.</summary>
    public float Pitch => CosmeticRng.Range(PitchRange.X, PitchRange.Y);

    public abstract string ClipName { get; }
}

/// <summary>A sound that always plays the same clip.</summary>
public class SingleAudio : Audio
{
    public string SingleClipName { get; init; } = "";

    public override string ClipName => SingleClipName;
}

/// <summary>A sound that picks one of several clips each time it plays.</summary>
public sealed class RandomAudio : SingleAudio
{
    public IReadOnlyList<string> ClipVariations { get; init; } = [];

    public override string ClipName =>
        ClipVariations.Count == 0 ? SingleClipName : ClipVariations[CosmeticRng.Range(0, ClipVariations.Count)];
}
