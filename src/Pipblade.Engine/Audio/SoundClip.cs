namespace Pipblade.Engine.Audio;

/// <summary>A sound, written as a recipe of layers and synthesised when it is first heard.</summary>
public sealed class SoundClip : ConfigRecord
{
    private float[]? _samples;

    public required IReadOnlyList<SoundLayer> Layers { get; init; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => Layers.Select(layer => layer.End).DefaultIfEmpty().Max();

    /// <summary>Mono, at <see cref="SoundMixer.SampleRate"/>. Every clip is brought to the same peak level.</summary>
    public ReadOnlyMemory<float> Samples => _samples ??= Synthesizer.Render(this);
}
