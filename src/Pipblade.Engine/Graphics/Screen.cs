namespace Pipblade.Engine.Graphics;

/// <summary>The picture that the player sees: 1080 by 1920 units from the lower left corner, whatever the window's size.</summary>
public static class Screen
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    private const int DefaultFrameRate = 60;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Rect => new(Vector2.Zero, Size);

    /// <summary>The most frames a second that a host with a window plays.</summary>
    public static int TargetFrameRate
    {
        get => Stage.Local<Pace>().FrameRate;
        set => Stage.Local<Pace>().FrameRate = value > 0 ? value : DefaultFrameRate;
    }

    private sealed class Pace
    {
        public int FrameRate { get; set; } = DefaultFrameRate;
    }
}
