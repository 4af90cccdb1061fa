namespace Pipblade.Playtest.Harness;

/// <summary>Getting into the in-run shop, and shopping there through the pointer.</summary>
public static class ShopMoves
{
    /// <summary>Long enough for the cards to be dealt and the die to reach the anvil.</summary>
    private const float SettlingTime = 0.9f;

    /// <summary>The shop in the middle of the first dungeon after the tutorial.</summary>
    public static LevelProgress FirstShop => new(1, 3, 2);

    extension(GameDriver game)
    {
        public ShopOffersView Shop =>
            Service.UI.TryGetWindow<ShopWindow>()?.ShopOffersView ?? throw game.Failure("No shop is open");

        /// <summary>Starts the game and a classic run, and stops on the map at that level with this much Essence.</summary>
        public void StartShoppingRun(int essence = 500, LevelProgress? level = null)
        {
            game.StartAt(level ?? FirstShop);
            Service.GameFlow.StartGameMode<ClassicGameMode>();
            game.RunUntil(() => Service.GameFlow is { State: GameState.Dungeon, IsBiomeInProgress: true });
            game.Step();
            Service.Bag.SetInitialBagSetup();
            Service.Player.SetInitialHealth();
            var missing = essence - Service.Wallet.GetAmountOf(CurrencyType.Essence);
            Service.Wallet.Add(CurrencyType.Essence, missing, TransactionPlacement.Unknown);
        }

        /// <summary>Opens a shop over whatever is on screen, with these offers for its first cards or else with a draw of its own.</summary>
        public T OpenShop<T>(params ShopOfferConfig[] offers)
            where T : ShopWindow
        {
            RoomDoors.OpenWithBalances<T>(WindowGroup.Default);
            if (offers.Length > 0)
                game.Shop.ClearOffers();

            List<LootboxRewardResult> context = [];
            foreach (var offer in offers)
                game.Shop.CreateOffer(offer, context, offer.GetShopOfferRewards(context));

            game.Run(SettlingTime);
            return game.WaitFor<T>();
        }

        public ShopWindow OpenShop(params ShopOfferConfig[] offers) => game.OpenShop<ShopWindow>(offers);

        /// <summary>Presses a card's price, and no more: the item may still be in the air.</summary>
        public void PressBuy(ShopOfferView card) => game.Press(card.BuyButton);

        /// <summary>Buys a card and sees it through: takes the best of a pack, and gives up the least rare charm for a new one.</summary>
        public void Buy(ShopOfferView card)
        {
            game.PressBuy(card);
            if (Service.UI.TryGetWindow<PackWindow>() is { } pack)
                game.TakeFromPack(pack);
            else if (card.ShopOffersView.IsReplacing)
                game.ReplaceCharm();
            game.RunUntil(() => card.Delivered.IsCompleted);
        }

        /// <summary>Taps a charm on the table, the least rare unless a slot is given, and agrees to give it up.</summary>
        public void ReplaceCharm(int? slot = null)
        {
            var place = slot ?? WeakestCharm()?.SlotIndex ?? throw game.Failure("No charm can be replaced");
            game.Press(game.CharmOnTable(place));
            game.Press("Tooltip.Replace");
        }

        public CharmVisual CharmOnTable(int slot) =>
            Service.Table.CharmsHolder?.CharmSlots[slot].CharmVisual
            ?? throw game.Failure($"Slot {slot} shows no charm");

        /// <summary>Takes the most promising card, or skips a pack that holds none, and waits for the window to go.</summary>
        public void TakeFromPack(PackWindow pack)
        {
            game.Run(SettlingTime);
            if (
                pack.Cards.Where(card => card.SelectButton.Interactable).MaxBy(WorthOf) is { } best
                && WorthOf(best) >= 0
            )
                game.Press(best.SelectButton);
            else
                game.Press("Common.Skip");

            if (pack is CharmsPackWindow { ChosenCard: not null })
                game.ReplaceCharm();
            game.RunUntil(() => pack.IsDestroyed);
        }

        public void RerollShop()
        {
            game.Press("Shop.Reroll");
            game.Run(SettlingTime);
        }

        /// <summary>Leaves an ordinary or a treasure hunt's shop. An advertisement may stand between this and its closing.</summary>
        public void LeaveShop() =>
            game.Press(
                Service.UI.TryGetWindow<ShopWindow>() is TreasureHuntShopWindow or PvpShopWindow
                    ? "Common.Continue"
                    : "Common.Leave"
            );

        /// <summary>Spends Essence as a careful player would, the most useful offer first, and rerolls while there is plenty left.</summary>
        /// <returns>How many offers were bought.</returns>
        public int ShopSensibly(int maxRerolls = 2)
        {
            const int WorthRerollingFor = 60;
            var window = game.WaitFor<ShopWindow>();
            game.Run(SettlingTime);
            for (var (bought, rerolls) = (0, 0); ; )
            {
                if (window.IsClosing)
                    return bought;

                var best = game.Shop.Offers.Where(CanAfford).MaxBy(card => UseOf(card.Offer));
                if (best is not null && UseOf(best.Offer) > 0)
                {
                    game.Buy(best);
                    game.Run(SettlingTime);
                    if (!best.IsPurchased)
                        return bought;
                    bought++;
                }
                else if (
                    rerolls++ < maxRerolls
                    && Service.Wallet.CanSpend(CurrencyType.Essence, window.RerollPrice + WorthRerollingFor)
                )
                    game.RerollShop();
                else
                    return bought;
            }
        }
    }

    /// <summary>The offer of that name, from any of the shop's lists.</summary>
    public static ShopOfferConfig OfferNamed(string name) =>
        Stage
            .Require<ContentStore>()
            .InFolder<ShopOfferConfig>("Configs/ShopOffers_General/")
            .Concat(ConfigsData.ShopOfferPacksConfigs.Configs)
            .Concat(ConfigsData.ShopUniqueOfferConfigs.Configs)
            .First(offer => offer.Name == name);

    private static bool CanAfford(ShopOfferView card) =>
        card is { IsPurchased: false, Offer.ShopOfferConfig.CurrencyType: CurrencyType.Essence }
        && Service.Wallet.CanSpend(CurrencyType.Essence, card.Offer.Price);

    private static EquippedCharmData? WeakestCharm() =>
        Service
            .Charms.EquippedCharms.Where(charm => !Service.Charms.IsSlotLocked(charm.SlotIndex))
            .MinBy(charm => charm.CharmData.CharmConfig.Rarity);

    /// <summary>A rough order of preference; 0 is not worth buying.</summary>
    private static int UseOf(BaseShopOffer offer)
    {
        var hasFreeSlot = Service.Charms.FindFreeSlot() != CharmsService.NoSlot;
        var weakest = WeakestCharm()?.CharmData.CharmConfig.Rarity;
        return offer switch
        {
            HealingShopoffer => Service.Player.CurrentHealth * 2 < Service.Player.MaxHealth ? 9 : 0,
            SingleCharmShopOffer when hasFreeSlot => 8,
            CharmsPackShopOffer when hasFreeSlot => 7,
            SingleCharmShopOffer charm => charm.CharmData.CharmConfig.Rarity > weakest ? 6 : 0,
            ModifierPackShopOffer => 5,
            DicePackShopOffer => 4,
            SingleDiceShopOffer => 3,
            SingleModifierShopOffer modifier => modifier.ModifierLootboxRewardResult.ModifierData.BreaksDice ? 0 : 2,
            _ => 0,
        };
    }

    /// <summary>Below 0 for a card that is better left.</summary>
    private static int WorthOf(PackCard card) =>
        card switch
        {
            DiceInShopView dice => Math.Max(0, (int)dice.DiceData.DiceConfig.Rarity),
            CharmInShopView charm => Math.Max(0, (int)charm.CharmData.CharmConfig.Rarity),
            ModifierEffectView { ModifierData.BreaksDice: true } => -1,
            ModifierEffectView { ModifierData.ModifierEffect: MakeAllFacesSameTypeModifierEffect } => 1,
            _ => 0,
        };
}
