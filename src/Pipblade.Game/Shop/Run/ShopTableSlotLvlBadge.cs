namespace Pipblade.Game.Shop.Run;

/// <summary>The level of a slot of the table, on the slot's rim. It names the slot, so that it does not pass for a charm's level.</summary>
public sealed class ShopTableSlotLvlBadge : Component
{
    private Label _levelText = null!;

    public static ITemplate<ShopTableSlotLvlBadge> Template { get; } = new Template<ShopTableSlotLvlBadge>(Build);

    public void Setup(int slotId) =>
        _levelText.Text = Texts.Format("Shop.SlotLevel", Service.Table.GetTableSlotLevel(slotId));

    [Template]
    private static ShopTableSlotLvlBadge Build()
    {
        var view = Composing.Root<ShopTableSlotLvlBadge>().At(Anchor.BottomRight, -24f, 20f);
        view._levelText = view.Badge(null, Tone.Panel).Tall(54f).Label;
        return view;
    }
}
