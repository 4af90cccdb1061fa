namespace Pipblade.Desktop.Rendering;

/// <summary>Where the game's picture lies in a window of any shape: as large as fits, in the middle, on whole pixels.</summary>
public readonly record struct Letterbox(Vector2 WindowSize)
{
    /// <summary>Pixels to a screen unit.</summary>
    public float Scale => MathF.Max(MathF.Min(WindowSize.X / Screen.Width, WindowSize.Y / Screen.Height), 0.01f);

    /// <summary>The picture's pixels, from the window's lower left corner.</summary>
    public Rect Picture
    {
        get
        {
            var size = Vector2.Round(Screen.Size * Scale);
            return new Rect(Vector2.Truncate((WindowSize - size) / 2), size);
        }
    }

    public bool HasMargins => Picture.Size != WindowSize;

    public Rect ToPixels(Rect area) => Rect.FromCorners(ToPixel(area.Min), ToPixel(area.Max));

    /// <summary>The screen position of a point given from the window's upper left corner, as the mouse is.</summary>
    public Vector2 ToScreen(Vector2 mouse) =>
        (new Vector2(mouse.X, WindowSize.Y - mouse.Y) - Picture.Min) / Picture.Size * Screen.Size;

    private Vector2 ToPixel(Vector2 point) => Picture.Min + Vector2.Round(point / Screen.Size * Picture.Size);
}
