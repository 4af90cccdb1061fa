namespace Pipblade.Game.Shop.Offers;

/// <summary>What one card of the shop sells: how it looks on the card, what it costs and how it reaches the player.</summary>
public abstract class BaseShopOffer(ShopOfferView view, ShopOfferConfig config)
{
    public ShopOfferConfig ShopOfferConfig => config;

    public virtual int Price => config.Price;

    public CurrencyPair Cost => new(config.CurrencyType, Price);

    protected ShopOfferView View => view;
    protected ItemCard Card => view.Card;
    protected ShopOffersView Shop => view.ShopOffersView;

    protected virtual TransactionPlacement Placement => TransactionPlacement.DungeonShop;

    /// <summary>False while the player would have nowhere to put the item.</summary>
    protected virtual bool CanBeDelivered => true;

    /// <summary>Writes the offer on its card. It runs again whenever a balance changes, since some texts count money.</summary>
    public abstract void Setup();

    public virtual bool TryPurchase() => CanBeDelivered && Service.Wallet.TrySpend(Cost, Placement);

    /// <summary>Hands over the item, which has been paid for. The task ends when the player has it.</summary>
    public abstract FrameTask ApplyOffer();
}

/// <summary>An offer of one item, which is drawn when the card is made.</summary>
public abstract class SingleItemShopOffer(ShopOfferView view, ShopOfferConfig config) : BaseShopOffer(view, config)
{
    public abstract LootboxRewardResult LootboxRewardResult { get; }

    protected static T Draw<T>(IReadOnlyList<LootboxReward> rewards, List<LootboxRewardResult> context)
        where T : LootboxRewardResult =>
        rewards.RandomElement()?.GetRewardResult(context) as T
        ?? throw new InvalidOperationException($"The offer's rewards give no {typeof(T).Name}.");
}
