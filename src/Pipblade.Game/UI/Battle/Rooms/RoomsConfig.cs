namespace Pipblade.Game.UI.Battle.Rooms;

/// <summary>What the rooms of the map give, and what they ask for it.</summary>
public sealed class RoomsConfig : ConfigRecord
{
    public int AngelHealthAmount { get; init; }
    public required CurrencyPair AngelEssence { get; init; }

    /// <summary>Seconds from lying down at a camp to waking.</summary>
    public float SleepDuration { get; init; } = 2f;
    public required IReadOnlyList<SleepOptionConfig> SleepOptionConfigs { get; init; }

    /// <summary>Each of the altar's dice is drawn from this by itself.</summary>
    public required SingleDiceShopOfferConfig AltarDiceOfferConfig { get; init; }
    public required CurrencyPair AltarGemsOption { get; init; }

    public required IReadOnlyList<CursedChestData> CursedChestsData { get; init; }
    public required SingleDiceShopOfferConfig CursedShopOfferConfig { get; init; }

    public required IReadOnlyList<DevilLootboxReward> DevilRewards { get; init; }
}
