namespace Pipblade.Game.UI.Battle.Map;

/// <summary>A moment at the door of the next dungeon. It goes by itself, or at a tap.</summary>
public sealed class NextDungeonWindow : Window
{
    private const float Duration = 2f;
    private const float Approach = 1.08f;

    private Label _nextDungeonText = null!;
    private Label _nextDungeonHeadlineText = null!;
    private Image _backgroundImage = null!;

    protected override void OnStart()
    {
        // The dungeon's map opens as this goes, two seconds on, and then the angel's window where one waits there.
        ClassicDungeonWindowNew.PaintAhead();
        if (TrailMapView.ShouldSpawnAngelRoom())
            DungeonRoomViewNew.PaintAheadFor(new AngelRoomData());
        _nextDungeonText.Text = $"{DungeonCounter.Number}";
        _nextDungeonHeadlineText.Text = Texts.Format(
            DungeonCounter.IsTraining ? "Map.Training.Next" : "Dungeon: #{0}",
            DungeonCounter.Number
        );
        _backgroundImage.Picture = Door ?? _backgroundImage.Picture;
        _backgroundImage.Node.TweenScale(Approach, Duration).Eased(Ease.InOutSine).OnComplete(Close);
    }

    /// <summary>
    /// Has the window's pictures painted ahead as it will show them, with the door of the realm's dungeons that it opens
    /// on: the largest picture of the way to the next dungeon, which, painted as it opens, would hold up its first
    /// frames.
    /// </summary>
    public static void PaintAhead() =>
        Service.UI.PaintAhead<NextDungeonWindow>(
            WindowGroup.Default,
            dress: window => window._backgroundImage.Picture = Door ?? window._backgroundImage.Picture
        );

    private static Picture? Door => Service.Level.ActiveBiome.DungeonEntrance;

    [Template]
    private static NextDungeonWindow Build()
    {
        var window = Composing.Root<NextDungeonWindow>().Stretch().Clipped();
        window._backgroundImage = window.Backdrop();
        window._nextDungeonHeadlineText = window.Ribbon().At(Anchor.Top, 0f, -230f).PoppingIn(from: 0.5f).Label;
        var shield = window.Image("Map/Shield").At(0f, 400f).PoppingIn(from: 0f, delay: 0.25f);
        window._nextDungeonText = shield.Label(TextStyle.Banner).Stretch((40f, 30f, 40f, 50f));
        window.Label("Common.TapToContinue", TextStyle.Hint).Dock(Anchor.Bottom, 60f, gap: 130f).Pulsing();
        window.Clickable("Continue", window.Close).Stretch();
        return window.With(new CurtainFader());
    }
}
