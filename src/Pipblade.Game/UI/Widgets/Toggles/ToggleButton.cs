/*
 * Binds a Toggle to an icon. Subclasses load their setting into ToggleOn before calling the base
 * OnStart, and override the listener to store later changes.
 */
namespace Pipblade.Game.UI.Widgets.Toggles;

/// <summary>A toggle whose icon tells whether it is on.</summary>
public class ToggleButton : Component
{
    /// <summary>The state that it starts in.</summary>
    public bool ToggleOn { get; set; }
    public Toggle Toggle { get; set; } = null!;
    public Image Icon { get; set; } = null!;
    public Picture? ToggleOnSprite { get; set; }
    public Picture? ToggleOffSprite { get; set; }

    public void SetValue(bool isOn) => Toggle.IsOn = isOn;

    public void ChangeUI(bool isOn) => Icon.Picture = isOn ? ToggleOnSprite : ToggleOffSprite;

    protected virtual void OnValueChangelistner(bool value) => ChangeUI(value);

    protected override void OnStart()
    {
        Toggle.IsOn = ToggleOn;
        OnValueChangelistner(ToggleOn);
        // Subscribed last, so that setting IsOn above does not run the listener in addition to the
        // direct call.
        Toggle.Changed += OnValueChangelistner;
    }

    protected override void OnDestroy() => Toggle.Changed -= OnValueChangelistner;
}
