/*
 * Decides which cards the shop deals and looks after the row they stand in. SetupOffers lays out
 * either a rigged room's fixed offers or a weighted random draw, and both paths end in
 * CreateOffer, which makes the card, listens for its purchase and resizes the row. One context
 * list runs through a random draw: it names the items to avoid, and grows with each single item
 * dealt. RerollOffers clears the row and deals again, starting that list with the single items
 * left unbought.
 */
namespace Pipblade.Game.Shop.Run;

public sealed partial class ShopOffersView
{
    private const int OffersCount = 3;

    /// <summary>How many draws may come up empty before the remaining places are given up.</summary>
    private const int DrawRetries = 1000;
    private const float DealDelay = 0.05f;

    /// <summary>How much wider than usual a card may grow to fill the shelf, as a share of its width.</summary>
    private const float WidestCard = 1.5f;

    private readonly List<ShopOfferView> _offers = [];

    public event Action OnOffersRerolled = delegate { };
    public event Action<ShopOfferView> OnOfferPurchased = delegate { };

    public IReadOnlyList<ShopOfferView> Offers => _offers;
    /// <summary>
    /// Also true when the row is empty.
    /// </summary>
    public bool AllOffersArePurchased => _offers.TrueForAll(card => card.IsPurchased);

    private static ShopConfig Config => ConfigsData.ShopConfig;

    /// <param name="context">Items that are not to be offered. Each card's own is added as it is made.</param>
    public void SetupOffers(List<LootboxRewardResult> context)
    {
        // A rigged room whose lesson can no longer start, with no tutorial running, falls back to
        // a random draw. The rigged path does not use the context.
        var tutorial = Service.Tutorial;
        if (
            Service.Level.CurrentLevelData.RoomData is RiggedShopRoomData room
            && (tutorial.IsTutorialRunning || tutorial.CanStartTutorial(room.TutorialData))
        )
            SetupTutorialOffers(room);
        else
            DrawOffers(context);
    }

    /// <summary>Replaces every card, avoiding the items that the player has just passed over.</summary>
    public void RerollOffers()
    {
        CompleteDeliveries();
        // Collected before ClearOffers empties the list. Of three single-item cards with one
        // bought, two rewards are passed on; offers of other types add nothing.
        List<LootboxRewardResult> passedOver =
        [
            .. _offers
                .Where(card => !card.IsPurchased)
                .Select(card => card.CurrentShopOffer)
                .OfType<SingleItemShopOffer>()
                .Select(offer => offer.LootboxRewardResult),
        ];

        ClearOffers();
        // RerollPickedDice does nothing more when the anvil is bare, so a die is fetched directly.
        // That includes a reroll while the last die is still flying back: SpawnPickedDice cancels
        // the pending fetch, so a second die does not follow.
        if (DiceSlotView is null)
            SpawnPickedDice();
        else
            RerollPickedDice();

        SetupOffers(passedOver);
        OnOffersRerolled();
    }

    public void ClearOffers()
    {
        foreach (var card in _offers)
        {
            // Unsubscribed first, so that a discarded card can no longer raise OnOfferPurchased.
            card.OnPurchased -= ListenOfferPurchased;
            card.Hidden().Node.Destroy();
        }

        _offers.Clear();
    }

    public ShopOfferView CreateOffer(
        ShopOfferConfig config,
        List<LootboxRewardResult> context,
        IReadOnlyList<LootboxReward> availableRewards
    )
    {
        var template =
            config is SingleModifierShopOfferConfig ? SingleModifierShopOfferView.Template : ShopOfferView.Template;
        // The count is read before this card is added, so the first three wait 0, 0.05 and 0.1.
        var card = template.Instantiate(_offersContainer).PoppingIn(from: 0.7f, delay: DealDelay * _offers.Count);
        _offers.Add(card);
        // The caller's list is changed in place, which is how the next card of the same draw
        // learns to avoid this item.
        if (card.Setup(this, config, context, availableRewards) is SingleItemShopOffer offer)
            context.Add(offer.LootboxRewardResult);
        card.OnPurchased += ListenOfferPurchased;
        FillShelf();
        return card;
    }

    /// <summary>Puts one of the rare offers first in the row. The first realm has none.</summary>
    public bool TryCreateUniqueOffer(List<LootboxRewardResult> context)
    {
        var configs = ConfigsData.ShopUniqueOfferConfigs.Configs;
        if (configs.Count == 0 || Service.Level.GetCurrentLevel().BiomeNo <= 1)
            return false;

        // A single pick is made. If it has no rewards, DrawOffers tries an ordinary offer for the
        // place and comes back to the unique one on its next pass. SendToBack changes the order in
        // the row, while _offers keeps the order of creation.
        var card = TryCreateOffer(configs, context);
        card?.Node.SendToBack();
        return card is not null;
    }

    /// <summary>
    /// Single items share their names with the packs, so a lesson finds its target whichever way
    /// UseSingleShopOffers is set. A single item gets a name if one of its rewards is marked as the
    /// target; null means no tutorial button.
    /// </summary>
    private static ButtonName? TutorialNameOf(ShopOfferConfig config) =>
        config switch
        {
            DicePackShopOfferConfig => ButtonName.ShopDicePackOfferButton,
            CharmPackShopOfferConfig => ButtonName.ShopCharmsPackOfferButton,
            ModifierPackShopOfferConfig => ButtonName.ShopModifiersPackOfferButton,
            SingleDiceShopOfferConfig
                when config.Rewards.Any(reward => reward is RiggedDiceLootboxReward { IsTutorialTargetReward: true }) =>
                ButtonName.ShopDicePackOfferButton,
            SingleCharmShopOfferConfig
                when config.Rewards.Any(reward =>
                    reward is RiggedCharmLootboxReward { IsTutorialTargetReward: true }
                ) => ButtonName.ShopCharmsPackOfferButton,
            SingleModifierShopOfferConfig
                when config.Rewards.Any(reward =>
                    reward is RiggedModifierLootboxReward { IsTutorialTargetReward: true }
                ) => ButtonName.ShopModifiersPackOfferButton,
            _ => null,
        };

    private void SetupTutorialOffers(RiggedShopRoomData room)
    {
        if (room.TutorialData is { } lesson)
        {
            Service.Tutorial.StartTutorial(lesson);
            // OnCreate calls SetupOffers before SpawnPickedDice, so the order is set before the
            // first die leaves the bag.
            if (lesson == Config.SecondShopTutorialConfig && Config.SecondShopTutorialDiceConfig is { } material)
                Service.Bag.SetRiggedDiceOrder([DiceData.Of(material)]);
        }

        foreach (var config in Config.UseSingleShopOffers ? room.RiggedSingleShopOffers : room.RiggedShopOffers)
        {
            // Such as a potion at full health.
            if (config.GetShopOfferRewards([]) is not { Count: > 0 } rewards)
                continue;

            // Each card gets a fresh context, so the lesson's fixed items do not rule each other
            // out.
            var card = CreateOffer(config, [], rewards);
            if (TutorialNameOf(config) is { } name)
                card.With(new TutorialButton(name) { Button = card.BuyButton.Button });
        }
    }

    private void DrawOffers(List<LootboxRewardResult> context)
    {
        var configs = (
            Config.UseSingleShopOffers ? ConfigsData.ShopOffersConfigs : ConfigsData.ShopOfferPacksConfigs
        ).Configs;
        // Rolled once for the whole draw and cleared on success, so a draw deals at most one
        // unique offer.
        var wantsUniqueOffer = Rng.Value <= Config.ChanceToGetGemOffer;
        var retries = DrawRetries;
        // The place advances when a card is made, or when there are no configs at all; without the
        // latter an empty list would use up the retries.
        for (var place = 0; place < OffersCount; )
        {
            if (wantsUniqueOffer && TryCreateUniqueOffer(context))
            {
                wantsUniqueOffer = false;
                place++;
            }
            else if (configs.Count == 0 || TryCreateOffer(configs, context) is not null)
            {
                place++;
            }
            else if (--retries == 0)
            {
                // The retries are shared by all places: the 1000th empty pick ends the draw, and
                // the cards dealt so far stay.
                Log.Info($"No offers available for {context.Count}.");
                return;
            }
        }
    }

    private ShopOfferView? TryCreateOffer(List<ShopOfferConfig> configs, List<LootboxRewardResult> context)
    {
        // The weighted pick comes before the check for rewards, so null means that this one config
        // had nothing to give, and another try may succeed. Both callers make sure that the list
        // is not empty.
        var config = configs.RandomElementByWeight();
        var rewards = config.GetShopOfferRewards(context);
        return rewards.Count > 0 ? CreateOffer(config, context, rewards) : null;
    }

    /// <summary>Fewer cards than places share the shelf out between them, rather than leave a gap at its ends.</summary>
    private void FillShelf()
    {
        // A view made by BuildHost alone has no container. The check for zero cards also guards
        // the division below.
        if (_offersContainer?.Get<LineLayout>() is not { } row || _offers.Count == 0)
            return;

        // With card width w and spacing s the shelf is 3w + 2s. Three cards get w each; two would
        // get 1.5w + s/2 and are held to 1.5w, as is a single card. More than three would fall
        // below w, so they keep w and run past the shelf.
        var shelf = OffersCount * ShopOfferView.Width + (OffersCount - 1) * row.Spacing;
        var share = (shelf - (_offers.Count - 1) * row.Spacing) / _offers.Count;
        var width = Math.Clamp(share, ShopOfferView.Width, WidestCard * ShopOfferView.Width);
        foreach (var card in _offers)
            card.Wide(width);
    }

    /// <summary>
    /// A named method, so that ClearOffers can remove the same handler that CreateOffer added.
    /// </summary>
    private void ListenOfferPurchased(ShopOfferView card) => OnOfferPurchased(card);
}
