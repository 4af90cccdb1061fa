namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The walk through the first realm and its gate, then the road as a tab, with and without the pass.</summary>
public sealed class RoadStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartOnRoad(new LevelProgress(2, 2, 1));
        tour.Shoot("Start", after: 0.3f);
        game.WaitFor<ProgressionRewardInfoWindow>();
        tour.Shoot("FeatureUnlocked");
        game.WalkRoad(until: () => game.FindAll<ProgressionRoadGateElementUI>()[1].State == RoadElementState.Current);
        tour.Shoot("Gate", after: 1f);
        game.WalkRoad();
        game.WaitFor<HomeWindow>();
        tour.Shoot("Tab");

        game.Press(game.ShowRoadElement(2).Prize);
        tour.Shoot("CharmsInfo", after: 1f);
        game.Press("Common.Ok");
        game.Press(
            game.ShowRoadElement(ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.UnlockPvpMode)).Prize
        );
        tour.Shoot("UnlockInfo");
        game.Press("Common.Ok");
        game.Press(game.ShowRoadElement(7).PremiumRewardView!);
        tour.Shoot("Bubble");

        Service.ProgressionRoad.EnablePremiumProgression();
        ShopEvents.OnDealBought("");
        game.Run(2f);
        game.Press(game.ShowRoadElement(2).PremiumRewardView!);
        tour.Shoot("Premium", after: 2f);

        var road = game.WaitFor<ProgressionRoadUI>();
        foreach (var (index, gate) in game.FindAll<ProgressionRoadGateElementUI>().Index().Skip(2))
        {
            game.Await(road.ScrollToElement(gate));
            tour.Shoot($"Realm{index + 1}");
        }

        game.ShowRoadElement(Service.Level.MaxContinuousDungeonNo());
        tour.Shoot("End");
        game.Scroll(road, -1000f);
        game.Scroll(road, 1000f);
        tour.Shoot("EndByHand", after: 0.5f);
    }
}

/// <summary>The walk to the road's table, which opens its own window and then its lesson; then the table on the road.</summary>
public sealed class RoadTableStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartOnRoadBefore(DungeonRewardType.TableUnlock, withLessons: true);
        game.WalkRoad(until: () => game.Find<TableUnlockRewardsWindow>() is not null);
        // The lesson opens over the window a second after it, too soon for its Continue to be pressed; that waits
        // until the lesson is over.
        tour.Shoot("Window", after: 0.8f, isPressable: false);
        game.RunUntil(() => Service.Tutorial.CurrentTutorialDataConfig?.Name == "TableUnlockTutorial");
        tour.Shoot("Lesson", after: 1.5f);
        game.FinishLesson("TableUnlockTutorial");
        tour.Shoot("AfterLesson");
        game.WalkRoad();

        game.HasLessons = false;
        game.Restart().OpenTab<MenuProgressionRoadButton>();
        var place = ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.TableUnlock);
        game.ShowRoadElement(place);
        tour.Shoot("Element", after: 1f);
    }
}
