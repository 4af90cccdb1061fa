/*
 * Shows a beaten player the round that they went out in, the ranking and the prize already earned.
 * Build lays out the parts, then OnCreate fills them and claims the prize at once, so the reward
 * is granted before any button is pressed. OnContinue commits the save and closes the window.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Results;

/// <summary>The end of a match for a player who missed the cut or left, with the prize of the last round that they came through.</summary>
public sealed class PvPLevelFailedWindow : Window
{
    private KitButton _continueButton = null!;
    private Label _titleText = null!;
    private Node _rewardsHeader = null!;
    private PvpPrizeView _prize = null!;

    public void OnContinue()
    {
        // Disabled first, so that a second press cannot commit and close again.
        _continueButton.Interactable = false;
        Service.Save.Commit();
        Close();
    }

    protected override void OnCreate()
    {
        var round = Service.PvpService.CurrentRoundNo;
        _titleText.Text = Texts.Format("Pvp.RoundFailed", round);
        // Nobody has come through a round before the first, so there is no prize to put a heading
        // over.
        _rewardsHeader.SetActive(round > 1);
        // Rounds count from 1 and the list from 0, and the prize is that of the round before:
        // failing round 3 reads index 1. Failing round 1 reads index -1, which gives null, and
        // Claim then grants nothing.
        _prize.Claim(PvPGameModeConfig.Current.RoundQualifiedRewards.ElementAtOrDefault(round - 2));
    }

    protected override void OnWindowOpened() => Service.Audio.PlaySound(ConfigsData.Feedbacks.LevelFailSound);

    [Template]
    private static PvPLevelFailedWindow Build()
    {
        var window = PvpScreens.Root<PvPLevelFailedWindow>();
        var column = window.Column(20f).Wide(PvpScreens.ContentWidth).PoppingIn();
        var art = column.Child("Art").Sized(440f, 310f);
        art.Glow(Tone.Red.Base.WithAlpha(0.5f), 1000f);
        art.Image("Arena/BrokenCrest").Sized(450f, 360f).At(0f, -6f);
        window._titleText = column.Ribbon(tone: Tone.Red).Wide(PvpScreens.ContentWidth).Label;
        PvpLeaderboardBattleEnd.Build(column, EndScreenType.Fail);
        window._rewardsHeader = column.Label("Pvp.Prize", TextStyle.Name).Node;
        window._prize = PvpPrizeView.Build(column);
        column.Gap(6f);
        window._continueButton = column
            .Button("Common.Continue", Tone.Green, window.OnContinue)
            .Named("Continue")
            .Sized(520f, 156f);
        return window;
    }
}
