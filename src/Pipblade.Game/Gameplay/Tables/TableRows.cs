namespace Pipblade.Game.Gameplay.Tables;

/// <summary>One level of a table slot: the Amber that reaches it, and the factor on the values of the charm that stands there.</summary>
public sealed record TableSlotLevelData(int UpgradeCost, float CharmMultiplier);

/// <summary>One link of the chain of tables that Gems buy.</summary>
public sealed record TablePurchaseData(TableConfig TableConfig, int GemCost);

/// <summary>A table that the player can change to, and the product that sells it if the store does.</summary>
public sealed record TableListing(TableConfig TableConfig, PurchaseConfig? PurchaseConfig)
{
    public bool IsEquipped => TableConfig == Service.Table.EquippedTableConfig;

    /// <summary>Nothing records a table that Gems bought: it is owned for as long as the player has one as large.</summary>
    public bool IsOwned =>
        PurchaseConfig is { AlreadyBought: true }
        || (TableConfig.IsDefault && TableConfig.SlotsCount == Service.Table.EquippedTableConfig.SlotsCount);
}
