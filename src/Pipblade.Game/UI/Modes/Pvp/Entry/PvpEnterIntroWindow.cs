/*
 * Lists the arena's rules, with their numbers read from the configs when the window is built. The
 * button does not start a fight directly: it opens the waiting window, hands it the most players a
 * match can have, and closes this one.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Entry;

/// <summary>Explains the arena, and enters the player for a match.</summary>
public sealed class PvpEnterIntroWindow : Window
{
    public void OnEnterButtonClicked()
    {
        Service.UI.CreateWindow<PvPWaitingWindow>(WindowGroup.Overlay).Setup(ConfigsData.PvpConfig.MaxPlayersCount);
        Close();
    }

    [Template]
    private static PvpEnterIntroWindow Build()
    {
        var window = Composing.Root<PvpEnterIntroWindow>().Stretch();
        var popup = window.PopupColumn("Modes.Pvp.Name", window.Close, spacing: 22f);
        popup.Diorama("Pvp", "Arena/Crest");

        var match = ConfigsData.PvpConfig;
        var hands = PvPGameModeConfig.Current.MaxPlaysCount;
        // Built without a key, since the text needs numbers. The player is not their own rival, so
        // 8 players give 7.
        popup.Rule("CrossedSwords", null).Text = Texts.Format(
            "Pvp.Rule.Rivals",
            match.MaxPlayersCount - 1,
            match.MaxRoundsCount
        );
        popup.Rule("Timer", null).Text = Texts.Format("Pvp.Rule.Hands", hands, match.FightDuration);
        popup.Rule("Shop", "Pvp.Rule.Shop");
        popup.Rule("PvpCrowns", "Pvp.Rule.Final");
        popup.Button("Modes.Enter", Tone.Green, window.OnEnterButtonClicked).Sized(480f, 160f);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
