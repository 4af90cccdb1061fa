namespace Pipblade.Game.UI.Battle.Map;

/// <summary>What every kind of map does: count the dungeons, scroll to the room to enter and catch up when a room is done.</summary>
public abstract class DungeonMapView : Component
{
    private static readonly LevelProgress LastLevelWithoutCounter = new(1, 1, 4);

    // How far a room keeps from the counter, for the horns or wings that stand out of its ring; and how far the room to
    // enter keeps from the bottom edge, where the health and the purse stand.
    private const float ClearGap = 24f;
    private const float BottomClear = 200f;

    private RectNode _dungeonInfoHolder = null!;
    private Label _dungeonCaption = null!;
    private Label _dungeonText = null!;
    private Tween? _scrollTween;

    protected static LevelService Level => Service.Level;
    protected static int CurrentRow => Level.GetCurrentLevel().LevelId;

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

        _dungeonCaption.Key = DungeonCounter.CaptionKey;
        _dungeonText.Text = DungeonCounter.NumberOfAll;
        ScrollToCenter().Forget();
    }

    /// <returns>False when the dungeon has nothing to show.</returns>
    protected abstract bool ShowRooms();

    protected override void OnStart()
    {
        // Shown or not before the first scroll, which keeps the rooms clear of it.
        _dungeonInfoHolder.SetActive(Level.IsInEndlessMode || Level.CurrentLevel > LastLevelWithoutCounter);
        Setup();
        if (
            Level.CurrentLevelData.RoomData is RiggedShopRoomData
            && Level.GetCurrentLevel().DungeonNo == ShopTutorialDungeonNo
        )
            Service.Tutorial.StartTutorial(ConfigsData.RoomViewsConfig.ShopTutorialConfig);

        Service.UI.WindowClosed += ListenWindowClosed;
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
        from = ClearOfTopEdge(from, PreviousActiveRoomItem ?? CurrentActiveRoomItem);
        var target = ClearOfTopEdge(PositionThatCentres(CurrentActiveRoomItem), CurrentActiveRoomItem);
        ScrollRect.VerticalPosition = from;
        var feedback = ConfigsData.Feedbacks;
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

        var ribbon = this.Ribbon().At(Anchor.Top, 0f, -112f).Wide(700f);
        var title = ribbon.Row(16f).Stretch((100f, 10f, 100f, 44f));
        var style = TextStyle.Title with { Size = 58f };
        _dungeonCaption = title.Label("Map.Dungeon", style);
        _dungeonText = title.Label(style);
        _dungeonInfoHolder = ribbon.RectNode;

        // What the choice between a camp and a shop turns on.
        this.Image("Map/EdgeShade").At(Anchor.Bottom, 0f, 130f).Sized(Screen.Width, 260f).Turned(180f).KeepsAspect =
            false;
        HealthView.Build(this).Pin(Anchor.BottomLeft, 30f, 30f);
        CurrencyView.Build(this, CurrencyType.Essence).Pin(Anchor.BottomRight, -24f, 30f);
    }

    /// <summary>
    /// Nudges a scroll position, by as little as it takes, so that no room is cut by the top edge or lies half under the
    /// counter: each is shown whole below them or lies out of sight above. <paramref name="kept"/> stays clear of the
    /// health and the purse at the bottom.
    /// </summary>
    private float ClearOfTopEdge(float position, RectNode kept)
    {
        var viewport = ScrollRect.Viewport;
        ScrollRect.VerticalPosition = position;
        var area = viewport.Rect;
        var banner = _dungeonInfoHolder.IsActiveInHierarchy ? _dungeonInfoHolder.TransformBoundsTo(viewport) : default;
        var rooms = RoomsContainer
            .GetAllInChildren<DungeonRoomViewNew>()
            .Select(room =>
            {
                var bounds = room.RectNode.TransformBoundsTo(viewport);
                var underBanner = banner.Size.X > 0f && bounds.Max.X > banner.Min.X && bounds.Min.X < banner.Max.X;
                var line = (underBanner ? MathF.Min(area.Max.Y, banner.Min.Y) : area.Max.Y) - ClearGap;
                return (Bottom: bounds.Min.Y, Top: bounds.Max.Y, Line: line);
            })
            .ToList();
        var keptBottom = kept.TransformBoundsTo(viewport).Min.Y;

        bool Fits(float shift) =>
            keptBottom + shift >= area.Min.Y + BottomClear
            && rooms.TrueForAll(room => room.Top + shift <= room.Line + 0.5f || room.Bottom + shift >= area.Max.Y);

        var shifts = rooms
            .SelectMany(room => (float[])[room.Line - room.Top, area.Max.Y - room.Bottom])
            .Prepend(0f)
            .OrderBy(MathF.Abs);
        foreach (var shift in shifts)
        {
            if (!Fits(shift))
                continue;
            var moved = Maths.Clamp01(position - ScrollRect.NormalizeScrollDistance(Axis.Vertical, shift));
            // At either end of the scroll the map cannot move as far as that.
            if (MathF.Abs(moved - (position - ScrollRect.NormalizeScrollDistance(Axis.Vertical, shift))) < 1e-4f)
                return moved;
        }

        return position;
    }

    private float PositionThatCentres(RectNode room)
    {
        var viewport = ScrollRect.Viewport;
        var distance = viewport.Rect.Center.Y - room.TransformBoundsTo(viewport).Center.Y;
        return Maths.Clamp01(ScrollRect.VerticalPosition - ScrollRect.NormalizeScrollDistance(Axis.Vertical, distance));
    }
}
