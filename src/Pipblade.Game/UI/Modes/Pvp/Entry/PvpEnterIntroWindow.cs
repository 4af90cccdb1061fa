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
        var popup = window.PopupColumn("Modes.Pvp.Name", window.Close, spacing: 20f);
        var art = popup.Child("Art").Sized(480f, 380f);
        art.Rays(Tone.Gold.Light.WithAlpha(0.45f), 640f);
        art.Image("Arena/Crest").Sized(475f, 380f).Bobbing(6f);

        var match = ConfigsData.PvpConfig;
        Rule("CrossedSwords", Texts.Format("Pvp.Rule.Rivals", match.MaxPlayersCount - 1, match.MaxRoundsCount));
        Rule("Timer", Texts.Format("Pvp.Rule.Hands", PvPGameModeConfig.Current.MaxPlaysCount, match.FightDuration));
        Rule("Shop", Texts.Get("Pvp.Rule.Shop"));
        Rule("PvpCrowns", Texts.Get("Pvp.Rule.Final"));

        popup.Gap(4f);
        popup.Button("Pvp.Enter", Tone.Green, window.OnEnterButtonClicked).Named("EnterMatch").Sized(520f, 156f);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });

        void Rule(string icon, string text)
        {
            var rule = popup.Well().StretchX().Tall(124f);
            rule.Icon(icon, 84f).At(Anchor.Left, 70f);
            rule.Label(TextStyle.Body with { Size = 34f }).Showing(text).Stretch((136f, 8f, 24f, 8f)).Aligned(Anchor.Left);
        }
    }
}
