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

    /// <summary>
    /// Whether the window goes on showing the last frame drawn, rather than the frames stepped since, which are played
    /// as ever but not drawn: see <see cref="HoldPicture"/>.
    /// </summary>
    public static bool IsPictureHeld => Stage.Local<Hold>().IsHeld;

    /// <summary>
    /// From this frame until <see cref="LetPictureGo"/>, or for <paramref name="mostFrames"/> frames at the most, the
    /// window shows the picture that it showed before this frame: for a screen that is torn down and built again over
    /// a few frames, which would otherwise show it gone and then half built. The frame that lets it go is drawn. A press
    /// meanwhile reaches nothing, as what lies under it is not what the player sees.
    /// </summary>
    public static void HoldPicture(int mostFrames)
    {
        var hold = Stage.Local<Hold>();
        hold.IsHeld = true;
        LetGoAtTheLatest(hold, ++hold.Holds, mostFrames).Forget();
    }

    /// <summary>Ends <see cref="HoldPicture"/>: this frame is drawn.</summary>
    public static void LetPictureGo() => Stage.Local<Hold>().IsHeld = false;

    /// <summary>Should the step that lets the picture go never come, as when a step before it fails.</summary>
    private static async FrameTask LetGoAtTheLatest(Hold hold, int holds, int frames)
    {
        await FrameTask.Frames(frames);
        if (holds == hold.Holds)
            hold.IsHeld = false;
    }

    private sealed class Pace
    {
        public int FrameRate { get; set; } = DefaultFrameRate;
    }

    private sealed class Hold
    {
        public bool IsHeld { get; set; }

        /// <summary>Counts the holds, so that a later hold is not ended by an earlier one's deadline.</summary>
        public int Holds { get; set; }
    }
}
