namespace Pipblade.Game.Shop.Purchases;

/// <summary>The day's claims of Gems and of Coins: the first is free, the second takes a video.</summary>
[SavedRecord]
public sealed class FreeCurrencyOffersData
{
    public DateTime GemsRvOfferNextAvailableTime { get; set; }
    public bool UsedFreeGemsOfferToday { get; set; }
    public DateTime CoinsRvOfferNextAvailableTime { get; set; }
    public bool UsedFreeCoinsOfferToday { get; set; }
}
