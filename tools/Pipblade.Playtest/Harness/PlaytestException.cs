namespace Pipblade.Playtest.Harness;

/// <summary>The game hung, logged an error, or did not offer a control. The message says where it stood.</summary>
public sealed class PlaytestException(string message) : Exception(message);
