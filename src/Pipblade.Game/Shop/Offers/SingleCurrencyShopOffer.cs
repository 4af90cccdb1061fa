/*
 * Sells an amount of currency drawn once, when the offer is built, so the amount on the card is
 * the amount that ApplyOffer pays out.
 */
namespace Pipblade.Game.Shop.Offers;

/// <summary>A heap of one currency for a price in another.</summary>
public sealed class SingleCurrencyShopOffer(ShopOfferView view, ShopOfferConfig config) : BaseShopOffer(view, config)
{
    /// <summary>
    /// An empty draw and a reward of another kind both end as null here, so a wrong configuration
    /// throws while the card is being set up, before anything can be bought.
    /// </summary>
    private readonly CurrencyLootboxRewardResult _result =
        config.Rewards.RandomElement()?.GetRewardResult([]) as CurrencyLootboxRewardResult
        ?? throw new InvalidOperationException($"{config} may hold nothing but currency rewards.");

    public override void Setup()
    {
        var currency = ConfigsData.Wallet.GetCurrencyData(_result.CurrencyType);
        Card.SetFrame(currency.UINameLocalized, ShopOfferConfig.Rarity.Tone, ShopOfferConfig.Rarity);
        Card.SetIcon(currency.Icon);
        Card.SetTexts($"+{_result.Amount}", ShopOfferConfig.DescriptionLocalized);
    }

    public override FrameTask ApplyOffer()
    {
        _result.Apply();
        // A resources window that is already open is reused, so repeated purchases do not stack
        // popups.
        if (Service.UI.TryGetWindow<ResourcesWindow>() is null)
            Service.UI.CreateWindow<ResourcesWindow>(WindowGroup.Popup);
        Service.UI.FlyCurrency(_result.CurrencyType, View.Node.Position, _result.Amount);
        return FrameTask.Completed;
    }
}
