namespace Pipblade.Game.UI.Battle.Results;

/// <summary>The results of a dungeon's last fight, under the way that the run has come through its realm.</summary>
public sealed class ClassicDungeonCompletedWindow : ClassicLevelCompletedWindow
{
    private const float WithProsperBlessingRewardsTopPadding = -10f;
    private const float WithProsperBlessingRewardsSpacing = 2f;

    private RealmProgressBar _realmProgressBar = null!;

    protected override void OnCreate()
    {
        _realmProgressBar.SetActive(Service.GameFlow.CurrentGameMode is not EndlessGameMode);
        base.OnCreate();
        DungeonCompleteRibbon.Label.Text = Texts.Format("Dungeon {0} Cleared", DungeonCounter.Number);
        if (Service.BlessingsService.EssenceRewardAdded <= 0)
            return;

        RewardsContainer.Padding = new Insets(Top: WithProsperBlessingRewardsTopPadding);
        RewardsContainer.Spacing = WithProsperBlessingRewardsSpacing;
    }

    protected override Timeline AnimateRewards(Timeline timeline) =>
        base.AnimateRewards(timeline.Append(_realmProgressBar.ProgressAnim()));

    [Template]
    private static ClassicDungeonCompletedWindow Build() =>
        Compose<ClassicDungeonCompletedWindow>(
            270f,
            emblem => OnRibbon(emblem, "Tutorial/SirPipCheering", 330f).Bobbing(5f, 1.2f),
            (window, column) => window._realmProgressBar = RealmProgressBar.Build(column)
        );
}
