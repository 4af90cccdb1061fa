/*
 * Starts the toggle from the stored sound setting, and saves only when a new value differs from
 * it.
 */
namespace Pipblade.Game.UI.Widgets.Toggles;

/// <summary>The setting that switches sounds on and off.</summary>
public sealed class SoundToggleButton : ToggleButton
{
    protected override void OnStart()
    {
        ToggleOn = Service.Audio.SoundsEnabled;
        base.OnStart();
    }

    protected override void OnValueChangelistner(bool value)
    {
        ChangeUI(value);
        // Must be read before the assignment below, after which nothing would differ.
        var isChange = Service.Audio.SoundsEnabled != value;
        Service.Audio.SoundsEnabled = value;
        if (isChange)
            Service.Save.Commit();
    }
}
