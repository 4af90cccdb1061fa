namespace Pipblade.Game.Shop.Store;

/// <summary>Which goods stand where: on the store's shelves, in the popups and beside the upgrades.</summary>
public sealed class StorefrontConfig : ConfigRecord
{
    public required IReadOnlyList<ChestOfferData> KeyChests { get; init; }

    /// <summary>Chests for the arena's crowns.</summary>
    public IReadOnlyList<ChestOfferData> ArenaChests { get; init; } = [];

    public required IReadOnlyList<ChestOfferData> CombinationChests { get; init; }
    public required IReadOnlyList<ChestOfferData> DiceChests { get; init; }
    public required IReadOnlyList<ChestOfferData> RuneChests { get; init; }

    /// <summary>Smallest first: the first is also offered wherever Gems run short.</summary>
    public required IReadOnlyList<PurchaseConfig> GemPacks { get; init; }
    public required IReadOnlyList<PurchaseConfig> CoinPacks { get; init; }
    public required IReadOnlyList<PurchaseConfig> AmberPacks { get; init; }
    public required IReadOnlyList<PurchaseConfig> ManaPacks { get; init; }
    public required PurchaseConfig EnergyPack { get; init; }
    public required IReadOnlyList<PlacedOffer> PowerUpPacks { get; init; }

    public required RVPurchaseConfig DailyGems { get; init; }
    public required RVPurchaseConfig DailyCoins { get; init; }
    public required RVPurchaseConfig VideoGems { get; init; }
    public required RVPurchaseConfig VideoEnergy { get; init; }
    public required RVPurchaseConfig VideoMana { get; init; }

    public required IAPPurchaseConfig StarterDeal { get; init; }
    public required IAPPurchaseConfig Realm4Deal { get; init; }
    public required IAPPurchaseConfig Realm6Deal { get; init; }
    public required IAPPurchaseConfig KeysPack { get; init; }
    public required IAPPurchaseConfig NoAds { get; init; }
    public required IAPPurchaseConfig AdFreeCard { get; init; }
    public required IAPPurchaseConfig PremiumPass { get; init; }
    public required IAPPurchaseConfig BlessingPack { get; init; }

    /// <summary>The product that gives a table; null for a table that the store does not sell.</summary>
    public static IAPPurchaseConfig? ProductOf(TableConfig table) =>
        ConfigsData.IAPConfig.Configs.FirstOrDefault(product =>
            product.GetReward<TablePurchaseReward>()?.TableConfig == table
        );
}

public sealed record PlacedOffer(PurchaseConfig Config, TransactionPlacement Placement);

/// <summary>A chest on the store's shelf, and the one that takes its place during a lesson, if any does.</summary>
public sealed class ChestOfferData
{
    public required ChestConfig Chest { get; init; }
    public required TransactionPlacement Placement { get; init; }
    public ButtonName TutorialTarget { get; init; }
    public ChestConfig? TutorialChest { get; init; }
    public TutorialDataConfig? Tutorial { get; init; }
}
