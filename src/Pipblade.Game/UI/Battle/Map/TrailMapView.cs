namespace Pipblade.Game.UI.Battle.Map;

/// <summary>A map of nodes joined by trails, over the realm's scenery, with the angel's node before the first room.</summary>
public abstract class TrailMapView : DungeonMapView
{
    protected const float BottomMargin = 400f;
    private const float Parallax = 0.5f;

    private Image _background = null!;
    private float _parallaxMultiplier;
    private bool _angelRoomClicked;

    protected static DungeonViewSettings Settings => Level.CurrentDungeonPrefab.DungeonViewSettings;

    protected float TopMargin { get; private set; }
    protected DungeonRoomViewNew? AngelRoomView { get; private set; }
    protected List<MapLine> Lines { get; } = [];
    protected int PositionsSeed { get; private set; }
    protected int LinesSeed { get; private set; }

    /// <summary>While the angel waits it takes the first row's place, which locks all the others.</summary>
    protected int RowShift => IsAngelRoomActive() ? 1 : 0;

    private float HiddenHeight => HiddenBy(RoomsContainer.Size.Y);

    public static T Build<T>(SceneObject parent, float topMargin)
        where T : TrailMapView, new()
    {
        var view = parent.Child<T>().Stretch().Clipped();
        view.TopMargin = topMargin;
        view._background = AddBackground(view);
        view.RectNode.AddParticles(Fx.Motes);
        view.BuildFrame(view.Scroll<ScrollView>(Axis.Vertical).With(it => it.MovementType = MovementType.Clamped));
        return view;
    }

    /// <summary>The angel waits at the door of every dungeon but the first of a list.</summary>
    public static bool ShouldSpawnAngelRoom() =>
        AngelNodeRemoteConfig.Config.IsEnabled && DungeonCounter.IndexInList > 0;

    /// <summary>
    /// Gives a copy of the map built aside the realm's scenery as the map shows it behind rooms so tall, for its pictures
    /// to be painted ahead.
    /// </summary>
    public void ShowSceneryAhead(Picture scenery, float roomsHeight)
    {
        _background.Picture = scenery;
        Extend(_background, HiddenBy(roomsHeight));
    }

    public bool IsAngelRoomActive() => ShouldSpawnAngelRoom() && !_angelRoomClicked;

    public void OnAngelRoomCompleted()
    {
        _angelRoomClicked = true;
        Setup();
    }

    /// <summary>For trying out layouts: moves the nodes by a new seed.</summary>
    public void RandomPositionsSet() => LayOut(Rng.Range(0, int.MaxValue), LinesSeed);

    /// <summary>For trying out layouts: bends the trails by a new seed.</summary>
    public void RandomLinesSet() => LayOut(PositionsSeed, Rng.Range(0, int.MaxValue));

    /// <summary>Whether the angel's node shows a checkmark once it is done.</summary>
    protected virtual bool MarksAngelDone => true;

    protected abstract void PositionRooms(Random random);

    protected abstract void GenerateLines(Random random);

    protected abstract void SetLinesColors();

    protected override void OnStart()
    {
        base.OnStart();
        SetupBackground().Forget();
        ScrollRect.Scrolled += OnScrollValueChanged;
    }

    protected override void ListenWindowClosed(Window window)
    {
        base.ListenWindowClosed(window);
        if (window is AngelNodeWindow && AngelRoomView is not null)
            OnAngelRoomCompleted();
    }

    protected void CreateAngelRoom()
    {
        _angelRoomClicked |= CurrentRow > 0;
        if (ShouldSpawnAngelRoom() && ConfigsData.RoomViewsConfig.AngelRoomPrefab is { } template)
            AngelRoomView = template.Instantiate(RoomsContainer).At(Anchor.Bottom, 0f, BottomMargin);
    }

    protected void UpdateAngelRoom()
    {
        if (AngelRoomView is null)
            return;

        AngelRoomView.Setup(_angelRoomClicked ? -1 : 0, branchNo: 1);
        if (MarksAngelDone)
            AngelRoomView.PassedCheckmark.SetActive(_angelRoomClicked);
        if (!_angelRoomClicked)
            CurrentActiveRoomItem = AngelRoomView.RectNode;
    }

    /// <summary>Whether the map of the current dungeon has the angel's node, as <see cref="CreateAngelRoom"/> finds.</summary>
    protected static bool HasAngelRoom() =>
        ShouldSpawnAngelRoom() && ConfigsData.RoomViewsConfig.AngelRoomPrefab is not null;

    /// <summary>Whether the room has a node on the map, as <see cref="CreateNode"/> finds.</summary>
    protected static bool HasView(DungeonRoomData room) =>
        ConfigsData.RoomViewsConfig.GetRoomViewPrefab(room) is not null;

    protected DungeonRoomViewNew? CreateNode(DungeonRoomData room) =>
        ConfigsData.RoomViewsConfig.GetRoomViewPrefab(room)?.Instantiate(RoomsContainer);

    /// <summary>Seeded, so that a dungeon looks the same on every visit.</summary>
    protected void LayOut(int positionsSeed, int linesSeed)
    {
        (PositionsSeed, LinesSeed) = (positionsSeed, linesSeed);
        Lines.ForEach(line => line.Node.Destroy());
        Lines.Clear();
        PositionRooms(new Random(positionsSeed));
        GenerateLines(new Random(linesSeed));
        SetLinesColors();
    }

    protected void AddLine(DungeonRoomViewNew from, DungeonRoomViewNew to, float bend1 = 0f, float bend2 = 0f) =>
        Lines.Add(new MapLine(from, to, bend1, bend2).LayUnder(RoomsContainer));

    /// <summary>The next draw, spread evenly from -1 to 1.</summary>
    protected static float NextSigned(Random random) => 2f * (float)random.NextDouble() - 1f;

    private async FrameTask SetupBackground()
    {
        _background.Picture = Level.ActiveBiome.DungeonEnviroBackground ?? _background.Picture;
        await FrameTask.LateUpdate();
        if (IsDestroyed)
            return;

        Extend(_background, HiddenHeight);
        _parallaxMultiplier = Parallax;
        OnScrollValueChanged(ScrollRect.NormalizedPosition);
    }

    /// <summary>What rooms so tall leave out of sight.</summary>
    private float HiddenBy(float roomsHeight) => MathF.Max(roomsHeight - ScrollRect.RectNode.Size.Y, 0f);

    private static Image AddBackground(SceneObject view)
    {
        var background = view.Image("Kit/Backdrop").Named("Background").Stretch();
        background.KeepsAspect = false;
        return background;
    }

    /// <summary>Makes the scenery taller than the view by its share of what the rooms hide, which it scrolls through.</summary>
    private static void Extend(Image background, float hiddenHeight) =>
        background.Pivoted(Anchor.Bottom).RectNode.SetOffsets(Vector2.Zero, new Vector2(0f, hiddenHeight * Parallax));

    private void OnScrollValueChanged(Vector2 position) =>
        _background.RectNode.AnchoredPosition = _background.RectNode.AnchoredPosition with
        {
            Y = -position.Y * _parallaxMultiplier * HiddenHeight,
        };
}
