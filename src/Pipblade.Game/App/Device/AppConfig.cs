namespace Pipblade.Game.App.Device;

/// <summary>The settings that start-up asks the host for.</summary>
public sealed class AppConfig : ConfigRecord
{
    public bool AllowMultitouch { get; init; }
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Seconds before an idle screen may dim; -1 is never.</summary>
    public int ScreenSleepTimeout { get; init; } = -1;
}
