namespace Pipblade.Game.Gameplay.Tables;

/// <summary>One level of a table slot: the Amber that reaches it, and the factor on the values of the charm that stands there.</summary>
public sealed record TableSlotLevelData(int UpgradeCost, float CharmMultiplier);

/// <summary>One link of the chain of tables that Gems buy.</summary>
public sealed record TablePurchaseData(TableConfig TableConfig, int GemCost);
