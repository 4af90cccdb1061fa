namespace Pipblade.Game.Shop.Ads;

/// <summary>How often Gems can be had for a video.</summary>
public sealed class RVAccessibilityServiceConfig : ConfigRecord
{
    public int MaxGemOffersPerRun { get; init; } = 1;

    /// <summary>With videos removed the offer costs nothing, so it has a daily limit as well.</summary>
    public int MaxGemOffersPerDayForAdFreeCardIAP { get; init; } = 6;
}
