namespace Pipblade.Game.UI.Kit;

/// <summary>
/// Marks a button that closes what it stands on. Escape presses the front one of these that a click could reach, so a
/// desktop player can back out of a popup as they would anywhere else; one that is covered or locked stays put.
/// </summary>
public sealed class ClosesOnEscape : Component
{
    /// <summary>Lets Escape press the front close button.</summary>
    public static void WatchKey() =>
        Stage.Current.Every(
            FramePhase.Input,
            () =>
            {
                if (Keyboard.WasPressed(Key.Escape))
                    PressFront();
            }
        );

    /// <summary>Presses the close button in front, as a click at its place would; false if none is in reach.</summary>
    public static bool PressFront()
    {
        foreach (var reachable in ReachableControl.FindAll())
        {
            if (reachable.Node.Get<ClosesOnEscape>() is null || reachable.Control is not Button button)
                continue;
            button.OnClick(new PointerEvent(reachable.Point, Vector2.Zero, reachable.Point, 0f));
            return true;
        }

        return false;
    }
}
