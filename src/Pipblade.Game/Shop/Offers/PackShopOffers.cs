namespace Pipblade.Game.Shop.Offers;

/// <summary>A sealed pack. Its items are drawn when it is bought, and a window lets the player keep one.</summary>
public abstract class PackShopOffer(ShopOfferView view, ShopOfferConfig config) : BaseShopOffer(view, config)
{
    public override void Setup()
    {
        Card.SetFrame(Texts.Get("Shop.Kind.Pack"), ShopOfferConfig.Rarity.Tone, ShopOfferConfig.Rarity);
        Card.SetIcon(ShopOfferConfig.Icon);
        Card.SetTexts(ShopOfferConfig.UINameLocalized, ShopOfferConfig.DescriptionLocalized);
    }

    public sealed override FrameTask ApplyOffer()
    {
        // What the pack may hold depends on what the player already has.
        Shop.CompleteDeliveries();
        return Open(DrawContents()).Settled;
    }

    protected abstract PackWindow Open(List<LootboxRewardResult> contents);

    private List<LootboxRewardResult> DrawContents()
    {
        // Each item is rolled beside those before it, which keeps a charm, a die or a modifier from coming twice: the
        // draw of the pack's rewards may name one twice, and one that the items so far rule out is drawn again, a few
        // rounds at most. A reward with nothing left to give adds nothing.
        var contents = new List<LootboxRewardResult>();
        var wanted = ShopOfferConfig.RewardsCount;
        for (var round = 0; round < DrawRounds && contents.Count < wanted; round++)
        {
            foreach (var reward in ShopOfferConfig.GetShopOfferRewards(contents))
            {
                if (
                    contents.Count < wanted
                    && reward.CanReceive(contents)
                    && reward.GetRewardResult(contents) is { } result
                )
                    contents.Add(result);
            }
        }

        return contents;
    }

    /// <summary>Draws of the pack's rewards, after which a pack that can fill no more places opens with fewer items.</summary>
    private const int DrawRounds = 4;
}

public sealed class DicePackShopOffer(ShopOfferView view, ShopOfferConfig config) : PackShopOffer(view, config)
{
    protected override PackWindow Open(List<LootboxRewardResult> contents)
    {
        var pack = Service.UI.CreateWindow<DicePackWindow>(WindowGroup.Default);
        pack.Setup([.. contents.OfType<DiceLootboxRewardResult>()]);
        return pack;
    }
}

public sealed class ModifierPackShopOffer(ShopOfferView view, ShopOfferConfig config) : PackShopOffer(view, config)
{
    protected override bool CanBeDelivered => Service.Bag.AvailableDice.Count > 0;

    protected override PackWindow Open(List<LootboxRewardResult> contents)
    {
        var pack = Service.UI.CreateWindow<ModifierPackWindow>(WindowGroup.Default);
        pack.Setup([.. contents.OfType<ModifierLootboxRewardResult>()]);
        return pack;
    }
}

public sealed class CharmsPackShopOffer(ShopOfferView view, ShopOfferConfig config) : PackShopOffer(view, config)
{
    protected override bool CanBeDelivered => CharmPlacement.IsAnySlotUnlocked;

    protected override PackWindow Open(List<LootboxRewardResult> contents)
    {
        var pack = Service.UI.CreateWindow<CharmsPackWindow>(WindowGroup.Default);
        pack.Setup([.. contents.OfType<CharmLootboxRewardResult>()]);
        return pack;
    }
}
