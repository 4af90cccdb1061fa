namespace Pipblade.Game.Shop.Run;

/// <summary>The settings of the in-run shop, the price of a discard bought in battle, and when the store shows itself.</summary>
public sealed class ShopConfig : ConfigRecord
{
    /// <summary>Seconds between a realm's last win and the deal that follows it.</summary>
    public float IAPOffersDelay { get; init; } = 1f;

    /// <summary>The lobby's store opens once the realm of this index, counted from 0, is unlocked.</summary>
    public int UnlockRealmIndex { get; init; } = 2;

    /// <summary>True sells single items, false sells packs.</summary>
    public bool UseSingleShopOffers { get; init; }

    public int InitialRerollPrice { get; init; }
    public int RerollPriceIncrement { get; init; }

    public int InitialDiscardPrice { get; init; } = 25;
    public int DiscardPriceIncrement { get; init; }
    public LevelProgress DiscardGemDiscoverLevel { get; init; }

    /// <summary>The chance that a draw tries to put a unique offer first.</summary>
    public float ChanceToGetGemOffer { get; init; }

    /// <summary>The lesson for which the shop slips a die of <see cref="SecondShopTutorialDiceConfig"/> into the next draw.</summary>
    public TutorialDataConfig? SecondShopTutorialConfig { get; init; }
    public DiceConfig? SecondShopTutorialDiceConfig { get; init; }

    public bool UseCheats { get; init; }

    public IReadOnlyList<ShopOfferConfig>? ForceShopOffers { get; init; }

    public bool IsDiscardGemUnlocked => Service.Level.HighestCompletedLevel >= DiscardGemDiscoverLevel;
}
