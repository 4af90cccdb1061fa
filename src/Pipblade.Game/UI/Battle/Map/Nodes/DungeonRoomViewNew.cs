namespace Pipblade.Game.UI.Battle.Map.Nodes;

/// <summary>One room on the map. A tap enters it if it is the player's turn there; a hold tells what it is.</summary>
public abstract partial class DungeonRoomViewNew : Component, IPressHandler
{
    private readonly LongPress _press = new();
    private RoomLooks _looks = null!;
    private bool _showedToolTip;

    public Picture Icon { get; private set; } = null!;
    public Button OpenRoomButton { get; private set; } = null!;
    public Node PassedCheckmark { get; private set; } = null!;

    public bool IsActive { get; private set; }
    public bool IsLocked { get; private set; }
    public bool WasPassed { get; private set; }

    /// <summary>The node's row; one more while the angel is waiting.</summary>
    public int Index { get; private set; }

    /// <summary>Its place in the row, from 1 at the left.</summary>
    public int BranchNo { get; private set; }

    /// <summary>Null for the node that a random room turned into, which has no tooltip.</summary>
    public DungeonRoomData? RoomData { get; private set; }

    /// <summary>The emblem as it shows while the room can be entered.</summary>
    protected Image RoomImage { get; private set; } = null!;

    private static LevelService Level => Service.Level;

    /// <summary>Whether a hold has something to tell: a node without a room ignores presses.</summary>
    protected virtual bool HasTooltip => RoomData is not null;

    public virtual void SetupDungeonRoomData(DungeonRoomData roomData) => RoomData = roomData;

    public virtual void Setup(int index, int branchNo, bool overrideIsConnected = false)
    {
        var currentRow = Level.GetCurrentLevel().LevelId;
        (Index, BranchNo) = (index, branchNo);
        IsActive = index == currentRow && (overrideIsConnected || IsConnected());
        IsLocked = index > currentRow;
        _looks.Show(IsActive, IsLocked);
        OpenRoomButton.Interactable = IsActive;
        // The node that a random room turned into stands for the room of the current level.
        if (IsActive && PicturesAhead.IsWanted && (RoomData ?? Level.CurrentLevelData.RoomData) is { } room)
            PaintAheadFor(room);
        if (IsActive || IsLocked || !Level.IsBranched)
            return;

        WasPassed = BranchTakenAt(index) == branchNo;
        PassedCheckmark.SetActive(WasPassed);
    }

    /// <summary>Changes how the node looks and whether it can be tapped, but not its state.</summary>
    public void SetActive(bool active, bool passedCheckmarkActive)
    {
        _looks.Show(active, isLocked: false);
        PassedCheckmark.SetActive(passedCheckmarkActive);
        OpenRoomButton.Interactable = active;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _showedToolTip = false;
        if (HasTooltip)
            _press.Begin();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!HasTooltip)
            return;

        _press.End();
        Service.UI.TryClose<DungeonStepToolTipWindow>();
    }

    protected abstract void Enter();

    /// <summary>
    /// For a room that paints much as it opens, a window or a fight: has those pictures painted ahead, so that its
    /// first frames find them. The map's node does so while the room can be walked into next, and the results of the
    /// fight before it while they stand. Only where something draws pictures.
    /// </summary>
    public static void PaintAheadFor(DungeonRoomData room) =>
        PicturesAhead.Ask("A room to come", () => PaintAhead(room));

    private static void PaintAhead(DungeonRoomData room)
    {
        switch (room)
        {
            // Their fights open a dungeon of their own, with a fixed backdrop, which it paints as it opens.
            case TreasureHuntRoomData or GoldMineRoomData:
                return;
            case CampRoomData:
                Service.UI.PaintAhead<CampNodeWindow>(WindowGroup.Default);
                return;
            // The realm's backdrop, the largest picture of a battle.
            case CombatRoomData fight:
                Dungeon.PaintBackdropAhead(ClassicBoardMode.BackdropOf(fight));
                return;
            case ShopRoomData:
                Service.UI.PaintAhead<ShopWindow>(WindowGroup.Default);
                return;
            case DevilRoomData:
                Service.UI.PaintAhead<DevilNodeWindow>(WindowGroup.Default);
                return;
            case AngelRoomData:
                Service.UI.PaintAhead<AngelNodeWindow>(WindowGroup.Popup);
                return;
        }
    }

    protected override void OnUpdate() => TryShowTooltip();

    private static int? BranchTakenAt(int row) =>
        Level.CompletedLevelBranchNumbersInCurrentDungeon is var taken && row >= 0 && row < taken.Count
            ? taken[row]
            : null;

    // The chosen branch is only a fallback: a tap on this row has already overwritten it.
    private bool IsConnected()
    {
        if (!Level.IsBranched || Index <= 0)
            return true;

        var graph = Level.CurrentDungeonPrefab.DungeonGraph;
        var previous = graph.GetNodeAtDepthAndBranch(Index - 1, BranchTakenAt(Index - 1) ?? Level.CurrentBranchNo);
        return previous is null
            || graph.GetNodeAtDepthAndBranch(Index, BranchNo) is not { } node
            || previous.IsConnectedTo(node.Id);
    }

    private void TryShowTooltip()
    {
        if (!HasTooltip || !_press.TakeHold())
            return;

        Service.UI.CreateWindow<DungeonStepToolTipWindow>(WindowGroup.Overlay).SetUp(RoomData, Node, isUiSpace: true);
        _showedToolTip = true;
    }

    private void OnRoomClicked()
    {
        if (_showedToolTip || Node.GetInParents<DungeonMapView>() is { IsSettling: true })
            return;

        Level.CurrentBranchNo = BranchNo;
        // A room's window, or its fight, is set up on this frame; what the others painted ahead is no longer near.
        CollectorCalm.OverSetup();
        PicturesAhead.Passed();
        Enter();
    }
}
