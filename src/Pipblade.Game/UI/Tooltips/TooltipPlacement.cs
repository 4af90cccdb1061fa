namespace Pipblade.Game.UI.Tooltips;

/// <summary>Works out where a tooltip goes.</summary>
public static class TooltipPlacement
{
    /// <summary>Where the target is seen: through its canvas if it is part of a screen, else through the game's camera.</summary>
    public static Vector2 ScreenPointOf(Node target, bool isUiSpace) =>
        isUiSpace || Canvas.Of(target) is { IsOverlay: true } || Service.Camera.Camera is not { } camera
            ? target.ScreenPosition
            : camera.WorldToScreen(target.Position);

    /// <summary>The shortest move that brings a box back inside the screen.</summary>
    public static Vector2 ShiftOntoScreen(Rect box) =>
        Vector2.Max(-box.Min, Vector2.Zero) - Vector2.Max(box.Max - Screen.Size, Vector2.Zero);
}
