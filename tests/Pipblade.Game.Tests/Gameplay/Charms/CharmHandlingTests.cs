/*
 * Drives the charm rack and the favourites dragger with simulated presses, holds and drags, then
 * checks the slots, the visuals and the events raised. ShowRack puts Whetstone and HotPepper in
 * slots 0 and 1 of a table on a blank page and records its clicks and reorders in _events. Tests
 * that drag on that rack also enable the main camera and step once before they read screen
 * positions. Game time is run after an input so that movements can finish.
 */
namespace Pipblade.Game.Tests.Gameplay.Charms;

public sealed class CharmHandlingTests : GameTest
{
    /// <summary>
    /// Filled by the handlers that ShowRack attaches. xunit makes a new instance for each test
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// The holder exists only once a table is shown, so call ShowRack or start a battle first.
    /// </summary>
    private static IReadOnlyList<CharmSlot> Slots => Service.Table.CharmsHolder!.CharmSlots;

    [Fact]
    public void A_press_is_a_tap_or_a_tooltip_and_never_both()
    {
        ShowRack();

        Game.Press(Slots[0].CharmVisual!);
        Game.Hold(
            Slots[1].CharmVisual!,
            1f,
            () => Assert.Contains("+2 Multiplier", string.Concat(Game.VisibleTexts(Game.WaitFor<TooltipWindow>())))
        );

        Game.WaitUntilGone<TooltipWindow>();
        // Only the short press was recorded. The long one on HotPepper opened its tooltip and
        // raised no click.
        Assert.Equal(["Whetstone"], _events);
    }

    /// <summary>
    /// Slot 3 holds a locked Horseshoe. The rows are a swap, a move into a free slot, a drop back
    /// home, a drop on the locked slot and a drag out of it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0:HotPepper 1:Whetstone 3:Horseshoe", true)]
    [InlineData(0, 2, "1:HotPepper 2:Whetstone 3:Horseshoe", true)]
    [InlineData(0, 0, "0:Whetstone 1:HotPepper 3:Horseshoe", false)]
    [InlineData(0, 3, "0:Whetstone 1:HotPepper 3:Horseshoe", false)]
    [InlineData(3, 2, "0:Whetstone 1:HotPepper 3:Horseshoe", false)]
    public void A_drag_moves_or_swaps_unless_a_slot_is_locked(int from, int to, string expected, bool isReordered)
    {
        ShowRack();
        Service.Camera.EnableCamera(CameraPlacement.Main);
        Game.Step();
        Service.Charms.EquipCharm(new CharmData(Game.Charm("Horseshoe")), 3);
        Service.Charms.LockSlot(3);

        // The drop is off the slot's centre on purpose: it must still count for that slot.
        Game.Drag(Slots[from].Node.ScreenPosition, Slots[to].Node.ScreenPosition + new Vector2(20f, 120f));
        Game.Run(0.5f);

        Assert.Equal(expected, Game.EquippedCharms);
        Assert.Equal(isReordered ? ["reordered"] : [], _events);
        Assert.Equal(3, Service.Table.CharmsHolder!.Node.GetAllInChildren<CharmVisual>().Count);
        // Each charm's visual must sit at rest in the charm's own slot. A slot without a visual
        // yields the default pair, whose null data cannot match.
        Assert.All(
            Service.Charms.EquippedCharms,
            charm =>
                Assert.Equal(
                    (charm.CharmData, Vector3.Zero),
                    Slots[charm.SlotIndex].CharmVisual is { } shown
                        ? (shown.CharmData, shown.Node.LocalPosition)
                        : default
                )
        );
    }

    [Fact]
    public void The_charm_that_a_drop_would_displace_stands_aside_while_the_drag_is_over_it()
    {
        ShowRack();
        Service.Camera.EnableCamera(CameraPlacement.Main);
        Game.Step();
        var pepper = Slots[1].CharmVisual!;
        var (from, over) = (Slots[0].Node.ScreenPosition, Slots[1].Node.ScreenPosition + new Vector2(20f, 120f));
        var feed = InputFeed.Current;

        // The raw feed is used because the test must look while the pointer is still down, which a
        // finished drag would not allow.
        feed.Press(from);
        Game.Step();
        for (var step = 1; step <= 15; step++)
        {
            feed.Move(Vector2.Lerp(from, over, step / 15f));
            Game.Step();
        }

        Game.Run(0.5f);
        Assert.True(
            Vector3.Distance(pepper.Node.Position, Slots[0].CharmVisualParent.Position) < 0.01f,
            $"The displaced charm stands at {pepper.Node.Position}, not in the dragged one's slot"
        );

        // Going back before the release must also bring the displaced charm home and leave the
        // order unchanged.
        feed.Move(from);
        Game.Run(0.5f);
        Assert.Equal(Vector3.Zero, pepper.Node.LocalPosition);
        feed.Release(from);
        Game.Step();
        Assert.Equal("0:Whetstone 1:HotPepper", Game.EquippedCharms);
    }

    [Fact]
    public void In_a_battle_charms_can_be_read_but_not_moved()
    {
        Game.StartBattle(new BattleSetup { Prepare = () => Game.EquipCharms("Whetstone", "HotPepper") });

        Game.Hold(Slots[0].CharmVisual!, 1f, () => Game.WaitFor<TooltipWindow>());
        Game.Drag(Slots[0].Node.ScreenPosition, Slots[1].Node.ScreenPosition);

        Assert.Equal("0:Whetstone 1:HotPepper", Game.EquippedCharms);
    }

    [Fact]
    public void Chains_fall_in_turn_and_one_that_is_lifted_early_never_shows()
    {
        ShowRack();
        var delay = ConfigsData.EnemiesConfig.CharmChainSpawnDelay;
        foreach (var slot in (int[])[0, 1, 2])
            Service.Charms.LockSlot(slot);
        // The empty slot 2 shows its lock at once, while the two with charms wait for their
        // chains.
        Assert.Equal([false, false, true, false], Slots.Select(slot => slot.ShowsLock));

        // After 1.5 delays the first chain has fallen and the second has not. Slot 1 is then
        // unlocked, and two more delays take it well past its turn.
        Game.Run(delay * 1.5f);
        Assert.Equal([true, false, true, false], Slots.Select(slot => slot.ShowsLock));

        Service.Charms.UnlockSlot(1);
        Game.Run(delay * 2f);
        Assert.Equal([true, false, true, false], Slots.Select(slot => slot.ShowsLock));
    }

    /// <summary>
    /// Slot 1 is unlocked in the test and takes the charm. Slot 2 stays closed, so the charm
    /// remains in slot 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_favourite_glides_only_into_an_open_slot(int droppedOn, int endsIn)
    {
        var page = OpenPage();
        Service.Charms.UnlockFavoriteSlot(1);
        Service.Charms.AddToFavorites(Game.Charm("Whetstone"));
        List<FavoriteSlot> slots =
        [
            .. Enumerable.Range(0, 3).Select(id => new FavoriteSlot(id, page.CharmStand(200f, 300f * (id - 1)))),
        ];
        var charm = CharmVisual.Show(new CharmData(Game.Charm("Whetstone")), slots[0].Node);

        var dragger = new FavoriteCharmDragger(charm, slots[0], page, slots);
        // Nothing else drives the dragger here, so the test does it in order: point at the target,
        // update once, then complete the drop.
        Game.Tap(slots[droppedOn].Node.ScreenPosition);
        dragger.UpdateDragger();
        dragger.Complete();
        Game.Run(1f);

        Assert.Equal("Whetstone", Service.Charms.GetFavoriteCharmById(endsIn)?.Name);
        // A refused charm is back under its first slot. After an accepted drop the dragged visual
        // is destroyed.
        Assert.True(endsIn == 0 ? charm.Node.Parent == slots[0].Node : charm.IsDestroyed);
    }

    private RectNode OpenPage()
    {
        Game.Start();
        return Service.UI.GetCanvas(WindowGroup.Popup).Child("Page").Stretch().Blocking();
    }

    /// <summary>
    /// The handlers are attached after the charms are equipped and the table is spawned, so that
    /// setup leaves nothing in _events.
    /// </summary>
    private void ShowRack()
    {
        var page = OpenPage();
        Game.EquipCharms("Whetstone", "HotPepper");
        var holder = Service.Table.SpawnUITable(Service.Table.EquippedTableConfig, page);
        holder.OnCharmClicked += charm => _events.Add(charm.CharmData.CharmConfig.Name);
        holder.OnCharmsReordered += () => _events.Add("reordered");
        Game.Step();
    }

    /// <summary>
    /// Both the lock state and the visual are looked up on each read, so the slot follows changes
    /// made during the drag.
    /// </summary>
    private sealed record FavoriteSlot(int SlotId, Node Node) : IFavoriteCharmSlot
    {
        public bool IsUnlocked => Service.Charms.IsFavoriteSlotUnlocked(SlotId);
        public Node CharmHolder => Node;
        public CharmVisual? CharmVisual => Node.GetInChildren<CharmVisual>();
    }
}
