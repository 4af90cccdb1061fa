/*
 * Lays out the round results from top to bottom: crest, title, progress, ranking, rewards heading,
 * an empty rewards column and the button. The rewards column is filled later by AnimateRewards.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Results;

public partial class PvpRoundCompletedWindow
{
    /// <summary>
    /// The button sits in a socket because AnimateRewards grows the button's parent, not the button
    /// itself. Windows that derive from this one must call it in their own Build, since OnContinue
    /// uses ContinueButton.
    /// </summary>
    protected void AddContinueButton(SceneObject column) =>
        ContinueButton = column
            .Child("Socket")
            .Sized(520f, 180f)
            .Button("Common.Continue", Tone.Green, OnContinue)
            .Named("Continue")
            .Sized(520f, 156f);

    [Template]
    private static PvpRoundCompletedWindow Build()
    {
        var window = PvpScreens.Root<PvpRoundCompletedWindow>();
        var column = window.Column(20f).Wide(PvpScreens.ContentWidth).At(0f, -30f).PoppingIn();
        var art = column.Child("Art").Sized(320f, 230f);
        art.Rays(Tone.Green.Light.WithAlpha(0.4f), 640f).At(0f, -20f);
        art.Image("Arena/Crest").Sized(375f, 300f).At(0f, -10f);
        window._titleText = column.Ribbon(tone: Tone.Green).Wide(PvpScreens.ContentWidth).Label;
        PvPRoundsProgressView.Build(column);
        PvpLeaderboardBattleEnd.Build(column, EndScreenType.Qualified);
        PvpRoundRewardsHeader.Build(column);
        window._rewardsContainer = column.Column(12f).StretchX().RectNode;
        window.AddContinueButton(column);
        return window;
    }
}
