namespace Pipblade.Engine.Audio.Synthesis;

/// <summary>What a layer of a sound seems to be made of.</summary>
public enum Timbre
{
    Sine,
    Triangle,

    /// <summary>A soft sawtooth, for fanfares.</summary>
    Horn,

    /// <summary>A tuned wooden bar.</summary>
    Marimba,

    /// <summary>An untuned block of wood.</summary>
    Wood,
    Chime,

    /// <summary>Thin clashing overtones: coins, blades and glass.</summary>
    Metal,
    Noise,
}
