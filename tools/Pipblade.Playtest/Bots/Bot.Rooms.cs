/*
 * Makes the bot's moves on the dungeon map and in its angel, camp, bargain, shop and pack rooms.
 * The window in front decides which method is called, once per look, and each makes its next move
 * from what is on screen then, so a purchase or a swap of charms is spread over several looks. The
 * strategy and ShopSense make the choices, while the current visit remembers what was tried and
 * how often the shop was rerolled.
 */
namespace Pipblade.Playtest.Bots;

public sealed partial class Bot
{
    /// <summary>Seconds for a shop's or a pack's cards to be dealt.</summary>
    private const float DealingTime = 0.9f;
    private const int MostRerolls = 2;

    /// <summary>
    /// The key under which visits are tallied. Gold mines and treasure hunts are told apart by
    /// their data, the rest by the view's type name without its ending.
    /// </summary>
    private static string KindOf(DungeonRoomViewNew node) =>
        node.RoomData switch
        {
            GoldMineRoomData => "GoldMine",
            TreasureHuntRoomData => "Treasure",
            _ => node.GetType().Name.Replace("RoomViewNew", ""),
        };

    private bool ChooseRoom()
    {
        // Kinds entered least often come first, and one not yet tallied counts as zero.
        var nodes = game.OpenNodes().OrderBy(node => tally.Rooms.GetValueOrDefault(KindOf(node))).ToList();
        if (nodes.Count == 0)
            return Press("Map.Card.Fight", "Map.Card.Enter");

        var chosen = strategy.ChooseNode(nodes);
        // A node out of view is only dragged closer in this look, so the room is counted later,
        // when the press lands.
        if (!Seek(chosen))
            return false;

        tally.CountRoom(KindOf(chosen));
        return true;
    }

    private bool MeetAngel() =>
        (WatchesVideos && Press("Angel.Both")) || Press(strategy.WantsHealth ? "Angel.Health" : "Angel.Essence");

    private bool Rest(CampNodeWindow camp) =>
        Press("Common.Continue")
        || Did("ambushes", Press("Camp.Fight"))
        || (
            camp.Node.GetAllInChildren<SleepOptionView>().ElementAtOrDefault(strategy.WantsHealth ? 1 : 0) is { } sleep
            && game.TryPress(sleep)
        );

    private bool Haggle(BargainNodeWindow room)
    {
        if (room.Node.GetInChildren<ShopOffersView>() is { IsReplacing: true })
            return GiveUpCharm();
        if (Press("Common.Continue", "CursedChest.ChooseAgain"))
            return true;

        // Waiving and accepting share one mark, set on the room itself: after either, only leaving
        // remains.
        if (
            !HasTried(room)
            && room.Node.GetAllInChildren<ExchangeButton>().FirstOrDefault(way => way.Node.Name == "Gems")
                is { Cost: { } price } gems
            && game.CanPress(gems.Button)
            && strategy.WaivesWithGems(room, price)
        )
            return Did("waivers", Try(room, gems.Button));

        // Once only: a chest that has given a curse offers to be opened again.
        return game.CanPress(room.AcceptButton) && strategy.Accepts(room) && !HasTried(room)
            ? Did("bargains", Try(room, room.AcceptButton))
            : Press("Common.Leave");
    }

    private bool Shop(ShopWindow shop)
    {
        var offers = shop.ShopOffersView;
        if (offers.IsReplacing)
            return GiveUpCharm();
        if (Press("KeepCharm") || offers.HasPendingDeliveries || SecondsInWindow < DealingTime)
            return false;
        if (_isLeaving)
            return Press("Exit", "Common.Leave", "Common.Continue");

        if (strategy.ChooseOffer(offers.Offers.Where(card => !HasTried(card))) is { } best)
            return Did("purchases", Try(best, best.BuyButton));
        if (_visit is not { Rerolls: < MostRerolls } visit || !strategy.WantsReroll(shop))
            return Press("Common.Leave", "Common.Continue");

        // Counted before the press, so a reroll that fails uses up one of the two as well and
        // cannot repeat without end.
        visit.Rerolls++;
        return Did("rerolls", Press("Shop.Reroll"));
    }

    private bool OpenPack(PackWindow pack)
    {
        if (pack is CharmsPackWindow { ChosenCard: not null })
            return ShopSense.WeakestCharm() is null ? Press("Common.Skip") : GiveUpCharm();
        if (Press("KeepCharm") || pack.IsDecided || SecondsInWindow < DealingTime)
            return false;

        return ShopSense.BestCard(pack) is { } best ? game.TryPress(best.SelectButton) : Press("Common.Skip");
    }

    /// <summary>
    /// Takes at least two looks: one presses the weakest charm on the table, a later one confirms
    /// once the replace button is in reach.
    /// </summary>
    private bool GiveUpCharm() =>
        FindInReach("Tooltip.Replace") is { } confirm
            ? Did("replacements", game.TryPress(confirm))
            : Press("KeepCharm")
                || (ShopSense.WeakestCharm() is { } weakest && game.TryPress(game.CharmOnTable(weakest.SlotIndex)));

    private bool HasTried(Component thing) => _visit?.Tried.Contains(thing) == true;

    /// <summary>
    /// Marks the thing only if the press landed, and is true only the first time for each thing in
    /// a visit.
    /// </summary>
    private bool Try(Component thing, Component button) => game.TryPress(button) && _visit?.Tried.Add(thing) == true;
}
