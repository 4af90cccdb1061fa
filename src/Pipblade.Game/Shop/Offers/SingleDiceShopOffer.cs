/*
 * Draws one die in the constructor and keeps its visual for the life of the offer. The card calls
 * Setup again whenever the wallet or the bag changes, so Setup only rewrites the description and
 * must not draw or add a die. ApplyOffer sends that same visual to the bag.
 */
namespace Pipblade.Game.Shop.Offers;

/// <summary>A die that turns on its card until it is bought, and then flies into the bag.</summary>
public sealed class SingleDiceShopOffer : SingleItemShopOffer
{
    private readonly DiceLootboxRewardResult _result;
    private readonly string _diceEffectDescription = "";

    public SingleDiceShopOffer(
        ShopOfferView view,
        ShopOfferConfig config,
        List<LootboxRewardResult> context,
        IReadOnlyList<LootboxReward> rewards
    )
        : base(view, config)
    {
        _result = Draw<DiceLootboxRewardResult>(rewards, context);
        UiDiceVisual = Card.AddDie(DiceData.Of(_result.DiceConfig));
        UiDiceVisual.AllowToShowToolTip();
        // Both the modifier and its effect must be present; with either missing, the die is shown
        // plain.
        if (_result is { ModifierConfig: { } modifier, ModifierEffectToApply: { } effect })
        {
            effect.ApplyEffect(UiDiceVisual);
            _diceEffectDescription = modifier.GetApplyEffectDescription(effect);
        }
    }

    public UIDiceVisual UiDiceVisual { get; }
    public DiceData DiceData => UiDiceVisual.DiceData;
    public override LootboxRewardResult LootboxRewardResult => _result;

    protected override TransactionPlacement Placement =>
        ShopOfferConfig.CurrencyType == CurrencyType.Gems ? TransactionPlacement.DiceOfferShop : base.Placement;

    public override void Setup() => Card.Describe(UiDiceVisual, _diceEffectDescription);

    /// <summary>
    /// Tracking the flight lets Shop.CompleteDeliveries finish it early, which a pack relies on
    /// before it draws from what the player owns.
    /// </summary>
    public override FrameTask ApplyOffer() =>
        Shop.Track(Delivery.ToBag(UiDiceVisual, Shop.GameplayBagView, Shop.DiceMoveDuration, _result.Apply));
}
