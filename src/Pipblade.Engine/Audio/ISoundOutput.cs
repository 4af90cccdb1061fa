namespace Pipblade.Engine.Audio;

/// <summary>
/// The sound device. A host that has one gives it to the stage with <c>Stage.Provide&lt;ISoundOutput&gt;</c>; without
/// one, sounds still take their time but nothing is synthesised or mixed.
/// </summary>
public interface ISoundOutput
{
    /// <summary>The mixer that the device keeps pulling samples from with <see cref="SoundMixer.Read"/>.</summary>
    SoundMixer Mixer { get; }
}
