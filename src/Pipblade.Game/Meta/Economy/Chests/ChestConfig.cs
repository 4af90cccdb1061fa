namespace Pipblade.Game.Meta.Economy.Chests;

/// <summary>A chest of the store: its look, its price and what it may hold.</summary>
public sealed class ChestConfig : ConfigRecord
{
    public required Picture ChestIcon { get; init; }
    public required Picture ChestIconOpen { get; init; }

    [TextKey]
    public required string ChestName { get; init; }

    public IReadOnlyList<RewardAmountGroup> RewardAmountGroups { get; init; } = [];
    public CurrencyType Currency { get; init; }
    public int Price { get; init; }

    public required ITemplate<ChestDetailsWindow> ChestDetailsWindow { get; init; }

    /// <summary>Whether a video may double what it held.</summary>
    public bool HasDoubleRVReward { get; init; }

    /// <summary>Where the price of the latest purchase flies from.</summary>
    public Node? ResourceFlyingSource { get; private set; }

    public string ChestNameLocalized => Texts.Get(ChestName);
    public bool NeedCurrencyToUnlock => Price > 0;

    public bool CanPurchase() => Service.Wallet.CanSpend(Currency, Price);

    /// <summary>Calls back whether or not the price could be taken: ask <see cref="CanPurchase"/> first.</summary>
    public void DoPurchase(Action? callback, Action? onStep, TransactionPlacement placement, Node? resourceFlyingSource)
    {
        ResourceFlyingSource = resourceFlyingSource;
        Service.IAPService.SpendSoft(Currency, Price, placement);
        callback?.Invoke();
    }

    public string GetPrice() => $"{Price}";

    /// <summary>Scrolls the store to where the chest's currency is sold, if it is.</summary>
    public bool BackToCorrectShop()
    {
        if (Currency is not (CurrencyType.Gems or CurrencyType.Coins))
            return false;

        ShopEvents.OnScrollShopCategory(
            Currency == CurrencyType.Gems ? IAPShopWindow.Category.Gems : IAPShopWindow.Category.Coins,
            true
        );
        return true;
    }
}

/// <summary>A list of rewards with a fixed number of draws.</summary>
public sealed class RewardGroup
{
    public int RewardsCount { get; init; } = 1;
    public IReadOnlyList<LootboxReward> Rewards { get; init; } = [];
}
