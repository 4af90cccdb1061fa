namespace Pipblade.Game.UI.Battle.Map;

/// <summary>The map of a dungeon that is played straight: one winding trail of fights and shops.</summary>
public sealed class DungeonViewNew : TrailMapView
{
    /// <summary>The share of a step that may go sideways, so that the trail always climbs.</summary>
    private const float MaxSidestep = 0.9f;

    private const string StraightRoomsOnly = "A straight dungeon holds only fights and shops.";

    private readonly List<DungeonRoomViewNew> _rooms = [];

    /// <summary>The trail leaves the angel's node as it was made: its rooms carry no marks of the path taken.</summary>
    protected override bool MarksAngelDone => false;

    protected override bool ShowRooms()
    {
        if (_rooms.Count == 0)
        {
            CreateAngelRoom();
            _rooms.AddRange(Level.CurrentDungeonPrefab.LevelsData.Select(level => CreateRoom(level.RoomData)));
            if (_rooms.Count == 0)
                return false;

            LayOut(Settings.StepsSeed, Settings.LinesSeed);
        }

        UpdateAngelRoom();
        foreach (var (index, level) in Level.CurrentDungeonPrefab.LevelsData.Index())
            SetupRoom(level.RoomData, index, index + RowShift);
        SetLinesColors();
        return true;
    }

    protected override void PositionRooms(Random random)
    {
        var (places, height) = Lay(_rooms.Count, AngelRoomView is not null, TopMargin, random);
        foreach (var (view, place) in _rooms.Zip(places))
            view.At(Anchor.Bottom, place.X, place.Y);
        RoomsContainer.Tall(height);
    }

    /// <summary>The height of the rooms of the current dungeon, as the map lays them out when it is built.</summary>
    public static float RoomsHeight(float topMargin) =>
        Lay(
            Level.CurrentDungeonPrefab.LevelsData.Count,
            HasAngelRoom(),
            topMargin,
            new Random(Settings.StepsSeed)
        ).Height;

    /// <summary>Where each of so many rooms stands along the trail, and the height that they take.</summary>
    private static (List<Vector2> Places, float Height) Lay(int count, bool withAngel, float topMargin, Random random)
    {
        if (count == 0)
            return ([], 0f);

        var step = Settings.DistanceBetweenSteps;
        var x = Settings.HorizontalLimit * NextSigned(random);
        var place = new Vector2(x, BottomMargin + (withAngel ? Rise(x) : 0f));
        var bottom = withAngel ? BottomMargin : place.Y;
        var places = new List<Vector2> { place };
        for (var next = 1; next < count; next++)
        {
            var wanted = Settings.HorizontalLimit * NextSigned(random) - place.X;
            var sideways = Math.Clamp(wanted, -MaxSidestep * step, MaxSidestep * step);
            place += new Vector2(sideways, Rise(sideways)) * (1f + Settings.DistDeviation * NextSigned(random));
            places.Add(place);
        }

        return (places, place.Y - bottom + topMargin + BottomMargin);

        float Rise(float sideways) => MathF.Sqrt(MathF.Max(0f, step * step - sideways * sideways));
    }

    protected override void GenerateLines(Random random)
    {
        if (AngelRoomView is not null)
            AddLine(AngelRoomView, _rooms[0]);

        var bend = Settings.DistanceBetweenSteps * Settings.BezierControlPointOffset;
        foreach (var (from, to) in _rooms.Zip(_rooms.Skip(1)))
            AddLine(from, to, bend * NextSigned(random), bend * NextSigned(random));
    }

    protected override void SetLinesColors() => Lines.ForEach(line => line.IsCompleted = !line.To.IsLocked);

    /// <summary>Places the rooms again by a seed, as they stand on every visit with the dungeon's own.</summary>
    public void GenerateStepsPositions(int seed) => PositionRooms(new Random(seed));

    /// <summary>Brings the node of one level up to date, and notes it as an end of the scroll if it is due.</summary>
    public void SetupRoom(DungeonRoomData room, int index, int adjustedIndex)
    {
        if (room is not (CombatRoomData or ShopRoomData))
            throw new ArgumentOutOfRangeException(nameof(room), room, StraightRoomsOnly);

        var view = _rooms[index];
        view.SetupDungeonRoomData(room);
        view.Setup(adjustedIndex, branchNo: 1);
        NoteScrollTarget(view, adjustedIndex);
    }

    private DungeonRoomViewNew CreateRoom(DungeonRoomData room) =>
        room switch
        {
            CombatRoomData => CreateCombatRoom(room),
            ShopRoomData => CreateShopRoom(room),
            _ => throw new ArgumentOutOfRangeException(nameof(room), room, StraightRoomsOnly),
        };

    private CombatRoomViewNew CreateCombatRoom(DungeonRoomData room) =>
        CreateNode(room) as CombatRoomViewNew
        ?? throw new ArgumentOutOfRangeException(nameof(room), room, StraightRoomsOnly);

    private ShopRoomViewNew CreateShopRoom(DungeonRoomData room) =>
        CreateNode(room) as ShopRoomViewNew
        ?? throw new ArgumentOutOfRangeException(nameof(room), room, StraightRoomsOnly);
}
