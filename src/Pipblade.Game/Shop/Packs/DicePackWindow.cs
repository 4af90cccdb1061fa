/*
 * Shows one card per drawn die and lets the player keep one. Setup fills the cards, a card reports
 * its choice through OnDiceSelected, and the window closes after the delivery and a pause.
 */
namespace Pipblade.Game.Shop.Packs;

/// <summary>A pack of dice. The one that the player picks flies into the bag.</summary>
public sealed class DicePackWindow : PackWindow
{
    private const float DiceMoveDuration = 1f;
    private const float ClosingPause = 1f;

    private GameplayBagView _gameplayBagView = null!;

    /// <summary>The dice come plain, whatever modifiers their results carry.</summary>
    public void Setup(IReadOnlyList<DiceLootboxRewardResult> results)
    {
        foreach (var result in results)
        {
            // Null for an ordinary result; only a tutorial result says true or false.
            var isTarget = (result as TutorialDiceLootboxRewardResult)?.IsTutorialTargetReward;
            AddCard<DiceInShopView>(isTarget, ButtonName.ShopTargetDiceButton)
                .Setup(this, DiceData.Of(result.DiceConfig));
        }
    }

    public void OnDiceSelected(DiceInShopView card)
    {
        // Deciding comes first, so a second tap during the flight cannot send another die.
        if (!TryDecide())
            return;

        Spotlight(card);
        // The bag receives the card's own DiceData through the delivery's callback, not through
        // the result's Apply.
        var delivery = Delivery.ToBag(
            card.UIDiceVisual,
            _gameplayBagView,
            DiceMoveDuration,
            () => Service.Bag.AddToBag(card.DiceData)
        );
        CloseAfter(delivery, ClosingPause).Forget();
    }

    [Template]
    private static DicePackWindow Build()
    {
        var window = Composing.Root<DicePackWindow>();
        window.Furnish("Shop.DicePack.Name", "Pack.ChooseDice");
        window._gameplayBagView = ShopBag.Build(window);
        return window;
    }
}
