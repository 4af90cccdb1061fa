namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>On an enemy's collider: a tap toggles the description of its ability, and a long press shows it while held.</summary>
public sealed class ToggleBossAbilityViewButton(BossAbilityView view) : Component, IColliderPressHandler
{
    private float _pressedAt;
    private bool _wasHoldShown;

    public void OnColliderDown() => (_pressedAt, _wasHoldShown) = (Time.Elapsed, false);

    public void OnColliderHold()
    {
        if (_wasHoldShown || Time.Elapsed - _pressedAt <= ConfigsData.TooltipConfig.HoldToShowDuration)
            return;

        _wasHoldShown = true;
        view.Show();
    }

    public void OnColliderClick()
    {
        if (!_wasHoldShown)
            view.ToggleVisibility();
    }

    public void OnColliderUp()
    {
        if (_wasHoldShown)
            view.Hide();
    }
}
