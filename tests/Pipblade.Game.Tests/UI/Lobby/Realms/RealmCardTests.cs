namespace Pipblade.Game.Tests.UI.Lobby.Realms;

public sealed class RealmCardTests : GameTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_lessons_cast_keeps_off_the_realms_name_and_length_while_it_points_at_play(string language)
    {
        const string lesson = "AfterTrophyRoadClosedTutorialConfig";
        Game.Language = language;
        Game.StartBefore(lesson);
        Game.FollowLessons(() => Service.Tutorial.CurrentTutorialStepData?.DialogName == "NextRun");
        Game.Run(2.6f);

        var card = Game.FindAll<RealmCard>().MinBy(card => card.DistanceFromMiddle)!;
        var name = card.Node.GetAllInChildren<Ribbon>().Single().Label;
        var length = card
            .Node.GetAllInChildren<Label>()
            .Single(label =>
                label.PlainText.StartsWith(Texts.Get("Lobby.Realm.Length").Trim(), StringComparison.Ordinal)
            );
        var view = Game.WaitFor<NarrativeView>();
        var figure = view
            .CharacterLeft.PrefabParent.GetAllInChildren<Image>()
            .Single(image => image.Node.Name == Portraits.FigureName)
            .RectNode.ScreenRect;
        var bubble = view.TextView.RectNode.ScreenRect;
        foreach (var words in (Label[])[name, length])
        {
            var area = words.RectNode.ScreenRect;
            Assert.True(Screen.Rect.Contains(area.Center));
            Assert.False(bubble.Intersect(area) is { Width: > 1f, Height: > 1f }, $"the bubble over {words.PlainText}");
            Assert.False(figure.Intersect(area) is { Width: > 1f, Height: > 1f }, $"Sir Pip over {words.PlainText}");
        }
    }
}
