namespace Pipblade.Game.UI.Battle.Map;

/// <summary>What every kind of map does: count the dungeons, scroll to the room to enter and catch up when a room is done.</summary>
public abstract class DungeonMapView : Component
{
    private static readonly LevelProgress LastLevelWithoutCounter = new(1, 1, 4);

    private const float RibbonWidth = 700f;

    /// <summary>The widest the ribbon grows: its folded ends stay clear of the buttons in the screen's top corners.</summary>
    private const float WidestRibbon = 790f;

    private const float TitleGap = 16f;
    private const float TitleSize = 58f;

    /// <summary>What the ribbon's folded ends take on each side, and the face's own margin inside them.</summary>
    private const float RibbonEnd = 100f;
    private const float FaceMargin = 24f;

    private RectNode _dungeonInfoHolder = null!;
    private Label _dungeonCaption = null!;
    private Label _dungeonText = null!;
    private Tween? _scrollTween;
    private bool _isShown;
    private float _settlesAt;

    protected static LevelService Level => Service.Level;
    protected static int CurrentRow => Level.GetCurrentLevel().LevelId;

    /// <summary>
    /// Whether the map is still gliding to the room to enter after a window over it has closed. Its rooms take no tap
    /// until it comes to rest: a player aims at a room where it stood, and the glide would carry it from under the tap.
    /// </summary>
    public bool IsSettling => Time.Elapsed < _settlesAt;

    protected ScrollView ScrollRect { get; private set; } = null!;
    protected RectNode RoomsContainer => ScrollRect.Content;
    protected RectNode? CurrentActiveRoomItem { get; set; }
    protected RectNode? PreviousActiveRoomItem { get; set; }

    /// <summary>The dungeon in which a scripted shop is pointed out on the map.</summary>
    protected virtual int ShopTutorialDungeonNo => 2;

    /// <summary>Builds the rooms the first time, and afterwards brings their states up to date.</summary>
    public void Setup()
    {
        if (!ShowRooms())
            return;

        _dungeonCaption.Text = DungeonCounter.Caption;
        _dungeonText.Text = DungeonCounter.NumberOfAll;
        FitRibbon();
        ScrollToCenter().Forget();
    }

    /// <returns>False when the dungeon has nothing to show.</returns>
    protected abstract bool ShowRooms();

    protected override void OnStart()
    {
        Setup();
        if (
            Level.CurrentLevelData.RoomData is RiggedShopRoomData
            && Level.GetCurrentLevel().DungeonNo == ShopTutorialDungeonNo
        )
            Service.Tutorial.StartTutorial(ConfigsData.RoomViewsConfig.ShopTutorialConfig);

        _dungeonInfoHolder.SetActive(Level.IsInEndlessMode || Level.CurrentLevel > LastLevelWithoutCounter);
        Service.UI.WindowClosed += ListenWindowClosed;
        _isShown = true;
    }

    protected override void OnDestroy() => Service.UI.WindowClosed -= ListenWindowClosed;

    protected virtual void ListenWindowClosed(Window window)
    {
        if (window is ShopWindow)
            Setup();
    }

    /// <summary>Remembers a room of the current row, or of the one before, as an end of the scroll.</summary>
    protected void NoteScrollTarget(Component room, int row)
    {
        if (row == CurrentRow)
            CurrentActiveRoomItem = room.RectNode;
        else if (row == CurrentRow - 1)
            PreviousActiveRoomItem = room.RectNode;
    }

    protected virtual async FrameTask ScrollToCenter()
    {
        if (CurrentActiveRoomItem is null)
            return;

        var from = PreviousActiveRoomItem is null ? 0f : PositionThatCentres(PreviousActiveRoomItem);
        ScrollRect.VerticalPosition = from;
        var target = PositionThatCentres(CurrentActiveRoomItem);
        var feedback = ConfigsData.Feedbacks;
        if (_isShown)
            _settlesAt = Time.Elapsed + feedback.ScrollDelay + feedback.ScrollDuration;
        await FrameTask.Delay(feedback.ScrollDelay);
        if (IsDestroyed)
            return;

        _scrollTween?.Kill();
        _scrollTween = Tween
            .Between(from, target, feedback.ScrollDuration, position => ScrollRect.VerticalPosition = position)
            .Eased(feedback.ScrollEase)
            .For(this);
    }

    /// <summary>Adds the scrolling rooms and what stands round them to a template.</summary>
    protected void BuildFrame(ScrollView rooms)
    {
        ScrollRect = rooms.Stretch();
        this.Image("Map/EdgeShade").Dock(Anchor.Top, 340f).KeepsAspect = false;

        var ribbon = this.Ribbon().At(Anchor.Top, 0f, -112f).Wide(RibbonWidth);
        var title = ribbon.Row(TitleGap).Stretch((RibbonEnd, 10f, RibbonEnd, 44f));
        var style = TextStyle.Title with { Size = TitleSize };
        _dungeonCaption = title.Label("Map.Dungeon", style);
        _dungeonText = title.Label(style);
        _dungeonInfoHolder = ribbon.RectNode;

        // What the choice between a camp and a shop turns on.
        this.Image("Map/EdgeShade").At(Anchor.Bottom, 0f, 130f).Sized(Screen.Width, 260f).Turned(180f).KeepsAspect =
            false;
        HealthView.Build(this).Pin(Anchor.BottomLeft, 30f, 30f);
        CurrencyView.Build(this, CurrencyType.Essence).Pin(Anchor.BottomRight, -24f, 30f);
    }

    // The title stays on the ribbon's face, whatever the language makes of it: the ribbon grows for a longer one, as far
    // as the corners' buttons allow, and past that the words take a smaller size.
    private void FitRibbon()
    {
        foreach (var label in (ReadOnlySpan<Label>)[_dungeonCaption, _dungeonText])
            label.FontSize = TitleSize;
        var words = _dungeonCaption.PreferredWidth + TitleGap + _dungeonText.PreferredWidth;
        var width = Math.Clamp(words + 2f * (RibbonEnd + FaceMargin), RibbonWidth, WidestRibbon);
        _dungeonInfoHolder.Wide(width);
        var room = width - 2f * (RibbonEnd + FaceMargin);
        if (words <= room)
            return;

        var size = MathF.Max(TitleSize * (room - TitleGap) / (words - TitleGap), Theme.SmallestText);
        foreach (var label in (ReadOnlySpan<Label>)[_dungeonCaption, _dungeonText])
            label.FontSize = size;
    }

    private float PositionThatCentres(RectNode room)
    {
        var viewport = ScrollRect.Viewport;
        var distance = viewport.Rect.Center.Y - room.TransformBoundsTo(viewport).Center.Y;
        return Maths.Clamp01(ScrollRect.VerticalPosition - ScrollRect.NormalizeScrollDistance(Axis.Vertical, distance));
    }
}
