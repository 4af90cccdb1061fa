namespace Pipblade.Game.Gameplay.PowerUps;

/// <summary>How one more of a power-up is sold in the middle of a battle.</summary>
public sealed class PowerUpExtraStruct
{
    public required TransactionPlacement Placement { get; init; }
    public required PowerUpConfig PowerUpConfig { get; init; }
    public required SoftPurchaseConfig PurchaseConfig { get; init; }

    /// <summary>The offer under the health system, where it differs.</summary>
    public SoftPurchaseConfig? PurchaseConfigNewHP { get; init; }

    public SoftPurchaseConfig CurrentOffer =>
        HealthSystemRemoteConfig.Config.HealthSystemEnabled ? PurchaseConfigNewHP ?? PurchaseConfig : PurchaseConfig;
}
