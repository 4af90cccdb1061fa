namespace Pipblade.Engine.Input;

/// <summary>The mouse in this frame, in screen units. Its left button is also touch 0.</summary>
public static class Pointer
{
    private static InputFeed Feed => InputFeed.Current;

    public static Vector2 Position => Feed.Position;

    /// <summary>How far it moved since the last frame; zero in the frame of a press.</summary>
    public static Vector2 Delta => Feed.Delta;

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public static bool IsDown => Feed.IsDown;
    public static bool WasPressed => Feed.IsDown && !Feed.WasDown;
    public static bool WasReleased => !Feed.IsDown && Feed.WasDown;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Feed.Wheel;

    /// <summary>1 from the frame of the press through the frame of the release, otherwise 0.</summary>
    public static int TouchCount => Feed.IsDown || Feed.WasDown ? 1 : 0;

    /// <summary>The button seen as a finger, or null while there is none.</summary>
    public static Finger? Touch => TouchCount == 0 ? null : new Finger(0, Phase, Position, Delta);

    private static FingerPhase Phase =>
        WasPressed ? FingerPhase.Began
        : WasReleased ? FingerPhase.Ended
        : Delta == Vector2.Zero ? FingerPhase.Stationary
        : FingerPhase.Moved;
}
