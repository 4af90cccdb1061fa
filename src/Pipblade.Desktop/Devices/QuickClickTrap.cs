using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>
/// Catches a click that begins and ends between two polls, as the tap of a touchpad can. The window library keeps only a
/// button's latest state, but every button event also overwrites its current gesture; so a gesture that no mouse can make
/// is planted before the poll, and if it is gone while no button has changed, there was such a click.
/// </summary>
internal sealed class QuickClickTrap
{
    private const uint SetGestureEvent = 17;
    private const Gesture Bait = Gesture.PinchIn;

    private bool _isSet;

    public bool IsSprung => _isSet && Raylib.GetGestureDetected() != Bait && !HasAnyButtonChanged();

    public unsafe void Set()
    {
        var plant = new AutomationEvent { Type = SetGestureEvent };
        plant.Params[0] = (int)Bait;
        Raylib.PlayAutomationEvent(plant);
        _isSet = Raylib.GetGestureDetected() == Bait;
    }

    private static bool HasAnyButtonChanged()
    {
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
        {
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
                return true;
        }

        return false;
    }
}
