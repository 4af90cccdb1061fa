/*
 * Confirms leaving a run: the leave button abandons the game through GameFlow and then closes the
 * popup, while the cancel button closes it and leaves the run untouched.
 */
namespace Pipblade.Game.UI.Lobby.Menu;

/// <summary>Asks before a run is given up between its battles.</summary>
public sealed class AreYouSureExitPopupWindow : Window
{
    public void ExitButtonClicked()
    {
        Service.GameFlow.AbandonGame();
        Close();
    }

    public void CancelButtonClicked() => Close();

    [Template]
    private static AreYouSureExitPopupWindow Build()
    {
        var window = Composing.Root<AreYouSureExitPopupWindow>().Stretch();
        var popup = window.Confirmation(
            "AbandonRun.Title",
            "Flag",
            "AbandonRun.Body",
            "Common.Leave",
            window.ExitButtonClicked,
            window.CancelButtonClicked
        );
        // The fader targets the popup's node, not the whole stretched window.
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
