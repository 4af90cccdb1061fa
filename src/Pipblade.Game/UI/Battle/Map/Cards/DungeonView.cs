/*
 * Creates one card for each level the first time the rooms are shown and keeps them in level
 * order; later calls only set up the same cards again. The inherited Setup then updates the title
 * and scrolls to the current card.
 */
namespace Pipblade.Game.UI.Battle.Map.Cards;

/// <summary>The older map's list of cards, one for each level, with the first at the bottom.</summary>
public sealed class DungeonView : DungeonMapView
{
    private readonly List<DungeonRoomView> _rooms = [];

    protected override int ShopTutorialDungeonNo => 1;

    private static IReadOnlyList<LevelData> Levels => Level.CurrentDungeonPrefab.LevelsData;

    public static DungeonView Build(SceneObject parent)
    {
        var view = parent.Child<DungeonView>().Stretch();
        view.BuildFrame(view.ScrollColumn(spacing: 30f, padding: (60f, 260f, 60f, 160f)));
        return view;
    }

    protected override bool ShowRooms()
    {
        if (_rooms.Count == 0)
            _rooms.AddRange(Levels.Select((level, index) => CreateRoom(level.RoomData, index)));

        foreach (var (index, card) in _rooms.Index())
        {
            // Data is read afresh from the current dungeon, but the kind and colour of a card stay
            // as first built.
            card.Setup(Levels[index].RoomData, index);
            NoteScrollTarget(card, index);
        }

        return true;
    }

    protected override async FrameTask ScrollToCenter()
    {
        // The cards have no places until their column has been laid out.
        await FrameTask.NextFrame();
        // The view may have been destroyed during the awaited frame, and then there is nothing to
        // scroll.
        if (!IsDestroyed)
            await base.ScrollToCenter();
    }

    private DungeonRoomView CreateRoom(DungeonRoomData room, int index)
    {
        // The order of the cases matters. Treasure hunts and gold mines are fights too, so they
        // must be matched before the plain ones. The first level is tested before the last, so a
        // lone fight gets the blue card, not the red.
        DungeonRoomView card = room switch
        {
            TreasureHuntRoomData or GoldMineRoomData => CombatRoomView.Build(Tone.Wood),
            CombatRoomData when index == 0 => CombatRoomView.Build(Tone.Blue),
            CombatRoomData when index == Levels.Count - 1 => CombatRoomView.Build(Tone.Red),
            CombatRoomData => CombatRoomView.Build(Tone.Panel),
            ShopRoomData => ShopRoomView.Build(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(room),
                room,
                "There are cards only for fights and shops."
            ),
        };
        // Each new card goes before its siblings in the column, so the first level ends up at the
        // bottom while the list still starts with it.
        card.Into(RoomsContainer).Node.SendToBack();
        return card;
    }
}
