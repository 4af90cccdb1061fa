/*
 * Explains the rules of an endless run and starts one. The Enter button takes the highest
 * completed realm, turns endless mode on in the level service and, if that took effect, starts the
 * game mode; the window closes in either case.
 */
namespace Pipblade.Game.UI.Modes.Endless;

/// <summary>The door to an endless run, which is played in the last realm that the player has finished.</summary>
public sealed class EndlessEnterIntroWindow : Window
{
    [Template]
    private static EndlessEnterIntroWindow Build()
    {
        var window = Composing.Root<EndlessEnterIntroWindow>().Stretch();
        var popup = window.PopupColumn("Modes.Endless.Name", window.Close, spacing: 22f);
        popup.Diorama("Endless", "Modes/EndlessGate");
        popup.Rule("Map", "Endless.Rule.Realm");
        popup.Rule("Charm", "Endless.Rule.Keep");
        popup.Rule("Flag", "Endless.Rule.End");
        popup
            .Button("Modes.Enter", Tone.Green, window.OnEnterButtonClicked)
            .Sized(480f, 160f)
            .TutorialTarget(ButtonName.EnterEndlessModeButton);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void OnEnterButtonClicked()
    {
        // With no realm completed the number is not above zero, so the press only closes the
        // window.
        if (Service.Level.HighestCompletedBiomeNo is > 0 and var realmNo)
        {
            // The realm's number counts from one and the call takes it less one, so realm 3 is
            // passed as 2. The check that follows keeps the game mode from starting unless endless
            // mode is really on.
            Service.Level.EnableEndlessMode(realmNo - 1, isPlayingPreviousLevels: false);
            if (Service.Level.IsInEndlessMode)
                Service.GameFlow.StartGameMode<EndlessGameMode>();
        }

        Close();
    }
}
