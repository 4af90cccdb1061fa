namespace Pipblade.Game.Shop.DailyOffers;

/// <summary>One of the day's packs.</summary>
[SavedRecord]
public class OfferSaveData
{
    public bool HasLastCollectionByRv { get; set; }

    /// <summary>Collections left.</summary>
    public int NotCollectedAmount { get; set; }

    /// <summary>Gems for one collection.</summary>
    public int Price { get; set; }

    public bool IsVideoCollectionNext => NotCollectedAmount == 1 && HasLastCollectionByRv;
}

/// <summary>A daily pack of one rune's shards.</summary>
[SavedRecord]
public sealed class RuneOfferSaveData : OfferSaveData
{
    public string RuneConfigName { get; set; } = "";

    /// <summary>Shards in one collection.</summary>
    public int Amount { get; set; }

    /// <summary>Null once the rune has left the game.</summary>
    public RuneConfig? Rune => ConfigsData.RuneConfigs.GetConfig(RuneConfigName);
}
