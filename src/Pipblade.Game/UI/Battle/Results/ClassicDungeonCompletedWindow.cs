namespace Pipblade.Game.UI.Battle.Results;

/// <summary>The results of a dungeon's last fight, under the way that the run has come through its realm.</summary>
public sealed class ClassicDungeonCompletedWindow : ClassicLevelCompletedWindow
{
    private RealmProgressBar _realmProgressBar = null!;

    /// <summary>Pulls the rewards up to make room for the essence row; a template sets what its own column needs.</summary>
    private int _withProsperBlessingRewardsTopPadding = -65;
    private float _withProsperBlessingRewardsSpacing;

    protected override void OnCreate()
    {
        // The realm's bar has a point for each of its dungeons, and its training is none of them.
        _realmProgressBar.SetActive(
            Service.GameFlow.CurrentGameMode is not EndlessGameMode && !DungeonCounter.IsTraining
        );
        base.OnCreate();
        if (Service.BlessingsService.EssenceRewardAdded <= 0)
            return;

        RewardsContainer.Padding = new Insets(Top: _withProsperBlessingRewardsTopPadding);
        RewardsContainer.Spacing = _withProsperBlessingRewardsSpacing;
    }

    protected override void ShowPosition()
    {
        base.ShowPosition();
        DungeonCompleteRibbon.Label.Text = Texts.Format(
            DungeonCounter.IsTraining ? "Results.TrainingCleared" : "Dungeon {0} Cleared",
            DungeonCounter.Number
        );
    }

    // The training's results leave the bar out, and do not wait for it to grow out of sight.
    protected override Timeline AnimateRewards(Timeline timeline) =>
        base.AnimateRewards(DungeonCounter.IsTraining ? timeline : timeline.Append(_realmProgressBar.ProgressAnim()));

    [Template]
    private static ClassicDungeonCompletedWindow Build()
    {
        var window = Compose<ClassicDungeonCompletedWindow>(
            270f,
            emblem => OnRibbon(emblem, "Tutorial/SirPipCheering", 330f).Bobbing(5f, 1.2f),
            (window, column) => window._realmProgressBar = RealmProgressBar.Build(column)
        );
        // This column's rows sit 12 apart under a padding of 10, so the fourth row needs only a little of both.
        (window._withProsperBlessingRewardsTopPadding, window._withProsperBlessingRewardsSpacing) = (-10, 2f);
        return window;
    }
}
