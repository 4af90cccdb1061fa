/*
 * Adds the blessings button to a side column and opens the blessings popup on a tap, with one free
 * blessing if the tutorial has asked for it beforehand.
 */
namespace Pipblade.Game.UI.Lobby.Menu;

/// <summary>Opens the blessings from the battle tab.</summary>
public sealed class BlessingsButton : Component
{
    private Node _alertDot = null!;
    private bool _isNextPopupFreeForTutorial;

    public static BlessingsButton Build(SceneObject parent)
    {
        // Created before the button, whose click handler is bound to this instance; it joins the
        // button's node at the end.
        var blessings = new BlessingsButton();
        var button = parent
            .SideButton("Sparkle", "Lobby.Blessings", blessings.OpenBlessings)
            .TutorialTarget(ButtonName.BlessingsButton);
        blessings._alertDot = button.Dot().Hidden().Node;
        button.HiddenUntil(new BlessingsUnlockedLockerCondition());
        return button.Node.Add(blessings);
    }

    public void SetNextPopupFreeForTutorial() => _isNextPopupFreeForTutorial = true;

    private void OpenBlessings()
    {
        _alertDot.SetActive(false);
        var popup = Service.UI.CreateWindow<BlessingsPopupWindow>(WindowGroup.Popup);
        popup.Setup(false);
        if (!_isNextPopupFreeForTutorial)
            return;

        popup.SetFreeBlessingForTutorial();
        // The free blessing is good for one popup, so later taps open the ordinary one.
        _isNextPopupFreeForTutorial = false;
    }
}
