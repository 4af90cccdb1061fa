namespace Pipblade.Game.Tests;

public sealed class TourTests : GameTest
{
    [Fact]
    public void The_tour_names_unfinished_and_overflowing_labels_and_windows_that_it_has_not_seen()
    {
        var tour = new Tour(_ => { });

        tour.Visit(new FlawedStop(), Game);

        Assert.Equal(2, tour.RawTexts.Count(finding => finding.Contains("Flawed/")));
        Assert.Contains("Unbreakable", Assert.Single(tour.Overflows, finding => finding.Contains("Flawed/")));
        Assert.Contains(nameof(SceneLoadingWindow), tour.WindowsNotShown);
    }

    private sealed class FlawedStop : TourStop
    {
        public override void Visit(GameDriver game, Tour tour)
        {
            game.Start().WaitUntilGone<SceneLoadingWindow>();
            var column = Service.UI.GetCanvas(WindowGroup.Overlay).Column().Named("Flawed");
            foreach (var text in new[] { "Shop.Title", "Gain {0} gems", "Done.", "x1.5", "v0.1.0" })
                column.Label(TextStyle.Caption).Showing(text);
            column.Label(TextStyle.Caption).Showing("Unbreakable").Sized(40, 40);
            tour.Shoot();
        }
    }
}
