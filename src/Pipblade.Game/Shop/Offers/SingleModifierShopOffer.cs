/*
 * Draws one modifier when the offer is built and, once bought, applies it to the die picked in the
 * shop. Without a die slot view the offer cannot be delivered.
 */
namespace Pipblade.Game.Shop.Offers;

/// <summary>A modifier for the die on the shop's anvil.</summary>
public sealed class SingleModifierShopOffer(
    ShopOfferView view,
    ShopOfferConfig config,
    List<LootboxRewardResult> context,
    IReadOnlyList<LootboxReward> rewards
) : SingleItemShopOffer(view, config)
{
    public ModifierLootboxRewardResult ModifierLootboxRewardResult { get; } =
        Draw<ModifierLootboxRewardResult>(rewards, context);

    public override LootboxRewardResult LootboxRewardResult => ModifierLootboxRewardResult;

    protected override bool CanBeDelivered => Shop.DiceSlotView is not null;

    public override void Setup() => Card.Describe(ModifierLootboxRewardResult.ModifierData);

    /// <summary>
    /// The change is made within this call, so the completed task lets the card dim without waiting
    /// for a flight.
    /// </summary>
    public override FrameTask ApplyOffer()
    {
        Shop.ModifyPickedDice(ModifierLootboxRewardResult.ModifierData);
        return FrameTask.Completed;
    }
}
