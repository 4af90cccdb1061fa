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
            var place = slot ?? ShopSense.WeakestCharm()?.SlotIndex ?? throw game.Failure("No charm can be replaced");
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
            if (ShopSense.BestCard(pack) is { } best)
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
            var window = game.WaitFor<ShopWindow>();
            game.Run(SettlingTime);
            for (var (bought, rerolls) = (0, 0); ; )
            {
                if (window.IsClosing)
                    return bought;

                if (ShopSense.BestOffer(game.Shop.Offers) is { } best)
                {
                    game.Buy(best);
                    game.Run(SettlingTime);
                    if (!best.IsPurchased)
                        return bought;
                    bought++;
                }
                else if (rerolls++ < maxRerolls && ShopSense.IsWorthRerolling(window))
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
}
