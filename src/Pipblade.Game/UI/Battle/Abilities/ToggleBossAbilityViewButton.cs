/*
 * Tells a tap from a long press on one collider. Press down starts the timer, the hold call shows
 * the parent view once the timer reports a hold, and release hides it again.
 */
namespace Pipblade.Game.UI.Battle.Abilities;

/// <summary>A tap on an enemy's ability badge toggles its description; a long press shows it while held.</summary>
public sealed class ToggleBossAbilityViewButton : Component, IColliderPressHandler
{
    private readonly LongPress _press = new();
    /// <summary>
    /// Stays set after release until the next press down, so the click of a long press is ignored
    /// whether it comes before or after the up call.
    /// </summary>
    private bool _wasHoldShown;

    private BossAbilityView? View => field ??= Node.GetInParents<BossAbilityView>();

    void IColliderPressHandler.OnColliderDown()
    {
        _wasHoldShown = false;
        _press.Begin();
    }

    void IColliderPressHandler.OnColliderHold()
    {
        if (!_press.TakeHold())
            return;

        _wasHoldShown = true;
        View?.Show();
    }

    void IColliderPressHandler.OnColliderClick()
    {
        if (!_wasHoldShown)
            View?.ToggleVisibility();
    }

    void IColliderPressHandler.OnColliderUp()
    {
        _press.End();
        if (_wasHoldShown)
            View?.Hide();
    }
}
