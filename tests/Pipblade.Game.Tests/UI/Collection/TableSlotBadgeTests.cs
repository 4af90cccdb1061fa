/*
 * Checks that the shop's badge for a table slot shows that slot's own level, by raising one slot
 * and comparing the badges of two.
 */
using Pipblade.Game.Shop.Run;

namespace Pipblade.Game.Tests.UI.Collection;

public sealed class TableSlotBadgeTests : GearTest
{
    [Fact]
    public void A_slots_badge_in_the_shop_shows_its_level_number()
    {
        Start();
        // Raising the second slot makes the two levels differ, so a badge that ignored its slot
        // number would be caught.
        Service.Table.UpgradeTableSlot(1);
        var badges = Enumerable
            .Range(0, 2)
            .Select(slot =>
            {
                var badge = ShopTableSlotLvlBadge.Template.Instantiate(Service.UI.GetCanvas(WindowGroup.Overlay).Node);
                badge.Setup(slot);
                return badge.Node.GetInChildren<Label>()!.Text;
            });

        // The badges are built here, when the lazy query is read.
        Assert.Equal([$"{Service.Table.GetTableSlotLevel(0)}", $"{Service.Table.GetTableSlotLevel(0) + 1}"], badges);
    }
}
