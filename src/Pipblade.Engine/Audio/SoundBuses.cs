namespace Pipblade.Engine.Audio;

/// <summary>The stage's master volumes, one for each named group of sounds.</summary>
public sealed class SoundBuses
{
    private readonly Dictionary<string, float> _decibels = [];

    public static SoundBuses Current => Stage.Local<SoundBuses>();

    /// <summary>The bus's level in decibels; 0, the default, leaves its sounds as they are.</summary>
    public float this[string bus]
    {
        get => _decibels.GetValueOrDefault(bus);
        set => _decibels[bus] = value;
    }

    internal float GainOf(string bus) => MathF.Pow(10f, this[bus] / 20f);
}
