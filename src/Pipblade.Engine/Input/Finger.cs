namespace Pipblade.Engine.Input;

/// <summary>One touch of the screen, as it stands in this frame.</summary>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position, Vector2 Delta);

public enum FingerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
