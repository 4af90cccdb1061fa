namespace Pipblade.Game.Shop.Offers;

public partial class ShopOfferView
{
    public const float Width = 336f;
    public const float Height = 750f;

    private const float PriceHeight = 116f;

    public static ITemplate<ShopOfferView> Template { get; } = new Template<ShopOfferView>(BuildTemplate);

    /// <summary>Adds a card to a layout, for a room that makes an offer of its own.</summary>
    public static ShopOfferView Build(SceneObject parent) => Furnish(parent.Child<ShopOfferView>());

    /// <summary>For a card that its room buys on the player's behalf: it has no button, and is shorter by as much.</summary>
    public ShopOfferView WithoutPrice()
    {
        _showsPrice = false;
        BuyButton.Hidden();
        Card.LeaveRoomBelow(0f);
        return this.Tall(Height - PriceHeight);
    }

    private protected static T Furnish<T>(T view)
        where T : ShopOfferView
    {
        view.Sized(Width, Height);
        view.Card = ItemCard.Build(view);
        view.Card.LeaveRoomBelow(PriceHeight);
        view.BuyButton = view.ExchangeButton().Dock(Anchor.Bottom, 108f, gap: 30f, margin: 18f);

        view._purchasedOverlay = view.Child("Sold").Stretch().Hidden();
        view._dimOverlay = view._purchasedOverlay.Veil(Theme.Ink.WithAlpha(0.6f)).Stretch(4f);
        var stamp = view._purchasedOverlay.Badge("Shop.Sold", Tone.Red).At(Anchor.Bottom, 0f, 88f);
        stamp.Scaled(1.5f).Turned(8f).PoppingIn(from: 2f);
        return view;
    }

    [Template(nameof(ShopOfferView))]
    private static ShopOfferView BuildTemplate() => Furnish(Composing.Root<ShopOfferView>());
}
