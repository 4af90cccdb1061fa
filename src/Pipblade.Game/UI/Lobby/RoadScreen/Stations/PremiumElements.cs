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

/// <summary>A reward on the premium track told by the art of its kind and a caption, and nothing else of its own.</summary>
public abstract class ProgressionPremiumFeatureElementUI(DungeonRewardType kind, string captionKey)
    : ProgressionPremiumElementUI
{
    protected virtual void DrawArt(RectNode art) => art.FeatureArt(kind);

    [Template]
    private static T Build<T>()
        where T : ProgressionPremiumFeatureElementUI, new() =>
        Compose<T>((element, art) => element.DrawArt(art), element => element.CaptionKey);

    private string CaptionKey => captionKey;
}

/// <summary>Rune shards on the premium track.</summary>
public sealed class ProgressionPremiumRuneChestElementUI()
    : ProgressionPremiumFeatureElementUI(DungeonRewardType.RuneShard, "RuneShards.Title")
{
    protected override void DrawArt(RectNode art) => art.RuneChestArt();
}

/// <summary>Dice shards on the premium track.</summary>
public sealed class ProgressionPremiumDiceChestElementUI()
    : ProgressionPremiumFeatureElementUI(DungeonRewardType.DiceShard, "DiceShards.Title");

/// <summary>New charms on the premium track.</summary>
public sealed class ProgressionPremiumCharmElementUI()
    : ProgressionPremiumFeatureElementUI(DungeonRewardType.CharmUnlock, "TrophyRoad.Charms");
