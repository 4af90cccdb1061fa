namespace Pipblade.Desktop.Devices;

/// <summary>How often the game steps and draws.</summary>
public static class FrameCap
{
    /// <summary>A window that the player is not looking at costs the machine little.</summary>
    public const int InBackground = 10;

    public static int RateFor(int target, bool isMinimised, bool isFocused) =>
        isMinimised || !isFocused ? Math.Min(target, InBackground) : target;
}
