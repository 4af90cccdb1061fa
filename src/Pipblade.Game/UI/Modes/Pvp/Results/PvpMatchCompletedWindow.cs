/*
 * Shows the player's final place with their figurine, the ranking and a prize, on top of the
 * ordinary round results. The inherited OnCreate calls AnimateRewards, which here claims the prize
 * and fills the headline instead of counting up Essence rows. Closing still runs the inherited
 * Close, which pays the round's Essence.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Results;

/// <summary>The results of the final, with the prize of the player's place.</summary>
public sealed class PvpMatchCompletedWindow : PvpRoundCompletedWindow
{
    /// <summary>Where the confetti bursts from: the hero's head.</summary>
    private const float ConfettiHeight = 60f;

    private Node _crown = null!;
    private Label _headerText = null!;
    private Image _figurine = null!;
    private PvpPrizeView _prize = null!;

    public override void OnContinue()
    {
        // The prize was claimed when the window was created; this commits it before the window
        // closes.
        Service.Save.Commit();
        base.OnContinue();
    }

    /// <summary>
    /// Build leaves the inherited title and rewards container unset, so this override must not call
    /// the base version, which puts its rows in that container.
    /// </summary>
    protected override void AnimateRewards()
    {
        var prizes = PvPGameModeConfig.Current.FinalRoundRewardsByPlace;
        // Places beyond the last prize share it: with 3 prizes, place id 5 becomes 2. The list
        // must hold at least one prize.
        var place = Math.Min(Service.PvpService.PlayerPlaceId, prizes.Count - 1);
        _prize.Claim(prizes[place]);
        // Uses the limited place too, so in that example the key is Pvp.Place.3.
        _headerText.Key = $"Pvp.Place.{place + 1}";
        _figurine.Picture = Service.PvpService.Player.FigurineConfig.HeroIcon;
        _crown.SetActive(place == 0);
    }

    [Template]
    private static PvpMatchCompletedWindow Build()
    {
        var window = PvpScreens.Root<PvpMatchCompletedWindow>();
        var column = window.Column(20f).Wide(PvpScreens.ContentWidth).At(0f, -30f).PoppingIn();
        var art = column.Child("Art").Sized(PvpScreens.ContentWidth, 400f);
        art.Glow(Tone.Gold.Base.WithAlpha(0.45f), 1100f);
        art.Rays(Tone.Gold.Light.WithAlpha(0.5f), 900f);
        art.Image("Arena/Laurel").Sized(660f, 440f).At(0f, -24f);
        window._figurine = art.Child("Figurine").Add(new Image()).Sized(380f).At(0f, -40f);
        window._crown = art.Icon("PvpCrowns", 170f).Named("Crown").At(0f, 224f).Bobbing().Node;
        // Over the picture and under the words: the place, the table, the prize and the button hide it.
        art.Child("Confetti").At(0f, ConfettiHeight).Scaled(1.6f).AddParticles(Fx.Confetti).PlaysOnEnable = true;
        window._headerText = column.Ribbon(tone: Tone.Gold).Wide(PvpScreens.ContentWidth).Label;
        PvpLeaderboardBattleEnd.Build(column, EndScreenType.Win);
        column.Label("Pvp.Prize", TextStyle.Name);
        window._prize = PvpPrizeView.Build(column);
        window.AddContinueButton(column);
        return window;
    }
}
