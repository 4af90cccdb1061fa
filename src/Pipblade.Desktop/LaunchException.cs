namespace Pipblade.Desktop;

/// <summary>A reason why the game cannot run here, worded to follow "Pipblade cannot start: ".</summary>
public sealed class LaunchException(string reason, Exception? cause = null) : Exception(reason, cause);
