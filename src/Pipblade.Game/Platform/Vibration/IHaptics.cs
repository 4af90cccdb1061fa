namespace Pipblade.Game.Platform.Vibration;

/// <summary>The device's vibration motor. A desktop has none, and gives the stage none.</summary>
public interface IHaptics
{
    /// <summary>One short pulse; both values run from 0 to 1.</summary>
    void Pulse(float amplitude, float sharpness);
}
