namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>Some currency on the premium track. Until it can be claimed, a tap says what that is for.</summary>
public sealed class ProgressionPremiumCurrencyElementUI : ProgressionPremiumElementUI
{
    public override void Setup(ProgressionRoadUI road, DungeonReward premiumRewardData, int biomeNo, int dungeonNo)
    {
        base.Setup(road, premiumRewardData, biomeNo, dungeonNo);
        Caption.Text = $"{premiumRewardData.Amount}";
    }

    /// <summary>While its bubble is open, the road's next movement runs the tap again, and so claims it if it has become claimable.</summary>
    protected override void Explain()
    {
        Bubble.Toggle(Road, RewardData.CurrencyType);
        Road.OnScrolled -= ScrollListner;
        if (Bubble.Node.IsActive)
            Road.OnScrolled += ScrollListner;
    }

    private void ScrollListner()
    {
        Road.OnScrolled -= ScrollListner;
        if (IsClaimable)
            ButtonListner();
    }

    [Template("PremiumCoins")]
    private static ProgressionPremiumCurrencyElementUI BuildCoins() => Build(CurrencyType.Coins);

    [Template("PremiumGems")]
    private static ProgressionPremiumCurrencyElementUI BuildGems() => Build(CurrencyType.Gems);

    [Template("PremiumAmber")]
    private static ProgressionPremiumCurrencyElementUI BuildAmber() => Build(CurrencyType.Amber);

    private static ProgressionPremiumCurrencyElementUI Build(CurrencyType currency) =>
        Compose<ProgressionPremiumCurrencyElementUI>(art => art.PileArt(currency));
}

/// <summary>Rune shards on the premium track.</summary>
public sealed class ProgressionPremiumRuneChestElementUI : ProgressionPremiumElementUI
{
    [Template]
    private static ProgressionPremiumRuneChestElementUI Build() =>
        Compose<ProgressionPremiumRuneChestElementUI>(art => art.RuneChestArt(), "RuneShards.Title");
}

/// <summary>Dice shards on the premium track.</summary>
public sealed class ProgressionPremiumDiceChestElementUI : ProgressionPremiumElementUI
{
    [Template]
    private static ProgressionPremiumDiceChestElementUI Build() =>
        Compose<ProgressionPremiumDiceChestElementUI>(
            art => art.FeatureArt(DungeonRewardType.DiceShard),
            "DiceShards.Title"
        );
}

/// <summary>New charms on the premium track.</summary>
public sealed class ProgressionPremiumCharmElementUI : ProgressionPremiumElementUI
{
    [Template]
    private static ProgressionPremiumCharmElementUI Build() =>
        Compose<ProgressionPremiumCharmElementUI>(
            art => art.FeatureArt(DungeonRewardType.CharmUnlock),
            "TrophyRoad.Charms"
        );
}
