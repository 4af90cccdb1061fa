namespace Pipblade.Game.App.Sounds;

/// <summary>How a piece of music is played.</summary>
public sealed class Music
{
    public string ClipName { get; init; } = "";
    public float Volume { get; init; } = 1f;
    public float Pitch { get; init; } = 1f;
    public float FadeDuration { get; init; } = 1f;
}
