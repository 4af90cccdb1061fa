namespace Pipblade.Game.Shop.Offers;

/// <summary>The card of a modifier. A small anvil on it says which die it will change.</summary>
public sealed class SingleModifierShopOfferView : ShopOfferView
{
    public static new ITemplate<ShopOfferView> Template { get; } = new Template<SingleModifierShopOfferView>(Build);

    [Template]
    private static SingleModifierShopOfferView Build()
    {
        var view = Furnish(Composing.Root<SingleModifierShopOfferView>());
        view.Card.Image("Shop/Anvil").At(Anchor.TopRight, -54f, -52f).Sized(62f, 32f);
        return view;
    }
}
