/*
 * Sells a potion that works as soon as it is paid for: the constructor draws it, Setup writes it
 * on the card and ApplyOffer applies it.
 */
namespace Pipblade.Game.Shop.Offers;

/// <summary>A potion, which is drunk on the spot.</summary>
public sealed class HealingShopoffer(
    ShopOfferView view,
    ShopOfferConfig config,
    List<LootboxRewardResult> context,
    IReadOnlyList<LootboxReward> rewards
) : SingleItemShopOffer(view, config)
{
    /// <summary>
    /// Drawn once and kept, so repeated Setup calls show the same potion that ApplyOffer applies.
    /// Draw throws if the rewards yield none.
    /// </summary>
    private readonly PotionLootboxRewardResult _result = Draw<PotionLootboxRewardResult>(rewards, context);

    public override LootboxRewardResult LootboxRewardResult => _result;

    public override void Setup()
    {
        Card.SetFrame(Texts.Get("Shop.Kind.Potion"), Tone.Green, ShopOfferConfig.Rarity);
        Card.SetIcon(ShopOfferConfig.Icon);
        Card.SetTexts(
            ShopOfferConfig.UINameLocalized,
            Texts.Format(ShopOfferConfig.Description, _result.PotionConfig.HealAmount)
        );
    }

    public override FrameTask ApplyOffer()
    {
        _result.Apply();
        Fx.Heal.PlayAt(Card.ItemPosition, View.RectNode);
        // Nothing flies to the player, so the task is already complete.
        return FrameTask.Completed;
    }
}
