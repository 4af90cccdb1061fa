namespace Pipblade.Game.Shop.Offers;

/// <summary>A charm that flies to a free slot of the table, or takes the place of one that the player gives up.</summary>
public sealed class SingleCharmShopOffer : SingleItemShopOffer
{
    private readonly CharmLootboxRewardResult _result;
    private readonly CharmVisual _charmVisual;

    public SingleCharmShopOffer(
        ShopOfferView view,
        SingleCharmShopOfferConfig config,
        List<LootboxRewardResult> context,
        IReadOnlyList<LootboxReward> rewards
    )
        : base(view, config)
    {
        _result = Draw<CharmLootboxRewardResult>(rewards, context);
        CharmData = new CharmData(_result.CharmConfig);
        _charmVisual = Card.AddCharm(CharmData);
        var listPrice = config.GetPricePerRarity(_result.CharmConfig.Rarity);
        Price = (int)MathF.Round(Service.Player.Stats.CharmsPriceMultiplier * listPrice, MidpointRounding.ToEven);
    }

    public CharmData CharmData { get; }
    public override int Price { get; }
    public override LootboxRewardResult LootboxRewardResult => _result;

    protected override bool CanBeDelivered => CharmPlacement.IsAnySlotUnlocked;

    protected override TransactionPlacement Placement =>
        ShopOfferConfig.CurrencyType == CurrencyType.Gems ? TransactionPlacement.CharmOfferShop : base.Placement;

    public override void Setup() => Card.Describe(CharmData);

    public override FrameTask ApplyOffer()
    {
        // A charm that is still in the air must take its slot before this one looks for its own.
        Shop.CompleteDeliveries();
        var slot = Service.Charms.FindFreeSlot();
        return slot == CharmsService.NoSlot
            ? ReplaceAnother()
            : Shop.Track(CharmPlacement.Place(_charmVisual, slot, Shop.DiceMoveDuration));
    }

    private async FrameTask ReplaceAnother()
    {
        Shop.SetInteractions(false);
        if (await Shop.PickCharmToReplace() is not { } replaced)
            return;

        await Shop.Track(CharmPlacement.Replace(_charmVisual, replaced, Shop.DiceMoveDuration));
        Shop.SetInteractions(true);
    }
}
