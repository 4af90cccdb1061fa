/*
 * Draws a tab button with a face each for the open, closed and locked states, and a notification
 * dot. Build hides the faces, so none shows until SetActive picks one. The dot is switched
 * separately and keeps its state through tab changes.
 */
namespace Pipblade.Game.Shop.Store;

/// <summary>The button of one of the store's pages.</summary>
public sealed class StoreTabButton : Component
{
    private Node _onContent = null!;
    private Node _offContent = null!;
    private Node _lockedContent = null!;
    private Node _notificationDot = null!;

    public enum TabState
    {
        On,
        Off,
        Locked,
    }

    public Button Button { get; private set; } = null!;

    public static StoreTabButton Build(SceneObject row, string key, string icon)
    {
        var button = row.Pressable(key, null).Sized(380f, 108f);
        return button.Node.Add(
            new StoreTabButton
            {
                Button = button,
                _onContent = Face(Tone.Blue, icon),
                _offContent = Face(Tone.Panel, icon),
                _lockedContent = Face(Tone.Grey, "Lock"),
                _notificationDot = button.Dot().Hidden().Node,
            }
        );

        // Adds one hidden face to the shared button. The key gives each face the same label, while
        // the locked one gets its own sign.
        Node Face(Tone tone, string sign)
        {
            var face = button.Look(tone).Hidden();
            face.AsRow(14f, padding: new Insets(Bottom: 10f));
            face.Icon(sign, 68f);
            face.Label(key, TextStyle.Number);
            return face.Node;
        }
    }

    /// <summary>
    /// Exactly one face matches each state, and a locked tab also stops taking presses.
    /// </summary>
    public void SetActive(TabState state)
    {
        _onContent.SetActive(state == TabState.On);
        _offContent.SetActive(state == TabState.Off);
        _lockedContent.SetActive(state == TabState.Locked);
        Button.Interactable = state != TabState.Locked;
    }

    public void SetNotificationDotActive(bool isActive) => _notificationDot.SetActive(isActive);
}
