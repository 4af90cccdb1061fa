/*
 * Builds the popup and wires its buttons: Leave exits the battle and closes, while Stay only
 * closes.
 */
namespace Pipblade.Game.UI.Battle.Popups;

public sealed partial class AreYouSureExitBattlePopupWindow
{
    [Template]
    private static AreYouSureExitBattlePopupWindow Build()
    {
        var window = Composing.Root<AreYouSureExitBattlePopupWindow>().Stretch();
        var popup = window.PopupColumn("ExitBattle.Title", window.CancelButtonClicked);
        var art = popup.Child("Art").Sized(240f);
        art.Glow(Tone.Red.Light.WithAlpha(0.5f), 440f);
        art.Icon("Flag", 220f).Bobbing();
        // Starts on the classic text, which stays if no game mode is current; otherwise OnCreate
        // sets the key that fits the mode.
        window._descriptionText = popup.Label("ExitBattle.Classic");
        var buttons = popup.Row(28f);
        buttons.Button("Common.Leave", Tone.Red, window.ExitButtonClicked);
        buttons.Button("ExitBattle.Stay", Tone.Green, window.CancelButtonClicked);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
