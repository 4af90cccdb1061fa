/*
 * Starts the toggle from the stored vibration setting, and on a change updates icon and setting.
 */
namespace Pipblade.Game.UI.Widgets.Toggles;

/// <summary>The setting that switches vibration on and off.</summary>
public sealed class HapticToggleButton : ToggleButton
{
    protected override void OnStart()
    {
        ToggleOn = Service.Feedbacks.HapticEnabled;
        base.OnStart();
    }

    protected override void OnValueChangelistner(bool value)
    {
        ChangeUI(value);
        // Compared before the switch below, which would make both equal. The call from the base
        // start brings the stored value, so it saves nothing.
        var isChange = Service.Feedbacks.HapticEnabled != value;
        if (value)
            Service.Feedbacks.HapticOn();
        else
            Service.Feedbacks.HapticOff();

        if (isChange)
            Service.Save.Commit();
    }
}
