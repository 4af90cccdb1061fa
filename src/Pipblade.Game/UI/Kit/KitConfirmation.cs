/*
 * Stacks a title, a glowing icon, a text and two buttons in a popup as tall as they need.
 */
namespace Pipblade.Game.UI.Kit;

/// <summary>Builds the question that comes before something that cannot be undone.</summary>
public static class KitConfirmation
{
    public static PopupFrame Confirmation(
        this SceneObject parent,
        string titleKey,
        string icon,
        string bodyKey,
        string acceptKey,
        Action onAccept,
        Action onCancel
    )
    {
        // The cross, which Escape can press too, shares onCancel with the green button.
        var popup = parent.PopupColumn(titleKey, onCancel);
        var art = popup.Child("Art").Sized(230f);
        // Added before the icon, so it lies behind.
        art.Glow(Tone.Red.Light.WithAlpha(0.45f), 420f);
        art.Icon(icon, 210f).Bobbing(6f);
        popup.Label(bodyKey, TextStyle.Body);
        var buttons = popup.Row(32f);
        buttons.Button(acceptKey, Tone.Red, onAccept);
        buttons.Button("Common.Cancel", Tone.Green, onCancel);
        return popup;
    }
}
