namespace Pipblade.Game.Shop.Offers;

/// <summary>The card of a modifier. A small anvil on it says which die it will change.</summary>
public sealed class SingleModifierShopOfferView : ShopOfferView
{
    public static new ITemplate<ShopOfferView> Template { get; } = new Template<SingleModifierShopOfferView>(Build);

    [Template]
    private static SingleModifierShopOfferView Build()
    {
        var view = Furnish(Composing.Root<SingleModifierShopOfferView>());
        var target = view.Card.Row(8f).Dock(Anchor.Bottom, 56f, gap: 160f, margin: 24f);
        target.Label("Shop.ModifierTarget", TextStyle.Caption with { Size = 30f, Color = Theme.SoftText });
        target.Image("Shop/Anvil").Sized(86f, 44f);
        return view;
    }
}
