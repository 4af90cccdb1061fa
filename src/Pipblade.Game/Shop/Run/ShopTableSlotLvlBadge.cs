namespace Pipblade.Game.Shop.Run;

/// <summary>The level of a slot of the table, on the slot's rim. It bears the table's mark, so that it does not pass for a charm's level.</summary>
public sealed class ShopTableSlotLvlBadge : Component
{
    private Label _levelText = null!;

    public static ITemplate<ShopTableSlotLvlBadge> Template { get; } = new Template<ShopTableSlotLvlBadge>(Build);

    /// <summary>The number alone: the table's mark before it says whose level it is, and its tooltip names it.</summary>
    public void Setup(int slotId) => _levelText.Text = $"{Service.Table.GetTableSlotLevel(slotId)}";

    /// <summary>The slot's level as a title, then what it multiplies, as the other tooltips put a name over a description.</summary>
    public static string Meaning(int slotId)
    {
        var table = Service.Table;
        var multiplier = SwordView.FormatMultiplier(table.GetTableSlotCharmMultiplier(slotId));
        return Texts.Format("Tooltip.TableSlot.Title", table.GetTableSlotLevel(slotId))
            + Environment.NewLine
            + Environment.NewLine
            + Texts.Format("Tooltip.TableSlot.Body", multiplier);
    }

    [Template]
    private static ShopTableSlotLvlBadge Build()
    {
        // Under the middle of its slot, so that the last one stays clear of the rack's corner.
        var view = Composing.Root<ShopTableSlotLvlBadge>().At(Anchor.Bottom, 0f, 20f);
        // In the table's wood, so that it reads as a part of the table rather than of a charm.
        var badge = view.Badge(null, Tone.Wood).Tall(54f);
        // Narrow enough that six of them stand apart on the rack.
        badge.Node.Get<LineLayout>()!.Padding = (12f, 0f);
        // The table's mark before the number says whose level it is: the slot's, not a charm's.
        badge.Icon("Table", 50f).Node.SiblingIndex = 0;
        view._levelText = badge.Label;
        return view;
    }
}
