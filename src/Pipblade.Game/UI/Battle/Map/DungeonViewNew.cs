namespace Pipblade.Game.UI.Battle.Map;

/// <summary>The map of a dungeon that is played straight: one winding trail of fights and shops.</summary>
public sealed class DungeonViewNew : TrailMapView
{
    /// <summary>The share of a step that may go sideways, so that the trail always climbs.</summary>
    private const float MaxSidestep = 0.9f;

    private readonly List<DungeonRoomViewNew> _rooms = [];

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
        foreach (var (index, view) in _rooms.Index())
        {
            view.Setup(index + RowShift, branchNo: 1);
            NoteScrollTarget(view, view.Index);
        }

        SetLinesColors();
        return true;
    }

    protected override void PositionRooms(Random random)
    {
        var step = Settings.DistanceBetweenSteps;
        var x = Settings.HorizontalLimit * NextSigned(random);
        var place = new Vector2(x, BottomMargin + (AngelRoomView is null ? 0f : Rise(x)));
        var bottom = AngelRoomView is null ? place.Y : BottomMargin;
        _rooms[0].At(Anchor.Bottom, place.X, place.Y);
        foreach (var view in _rooms.Skip(1))
        {
            var wanted = Settings.HorizontalLimit * NextSigned(random) - place.X;
            var sideways = Math.Clamp(wanted, -MaxSidestep * step, MaxSidestep * step);
            place += new Vector2(sideways, Rise(sideways)) * (1f + Settings.DistDeviation * NextSigned(random));
            view.At(Anchor.Bottom, place.X, place.Y);
        }

        RoomsContainer.Tall(place.Y - bottom + TopMargin + BottomMargin);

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

    private DungeonRoomViewNew CreateRoom(DungeonRoomData room)
    {
        if (CreateNode(room) is not { } view || view is not (CombatRoomViewNew or ShopRoomViewNew))
            throw new ArgumentOutOfRangeException(
                nameof(room),
                room,
                "A straight dungeon holds only fights and shops."
            );

        view.SetupDungeonRoomData(room);
        return view;
    }
}
