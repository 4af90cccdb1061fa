/*
 * Composes the store window from two scrolling pages, the market and the deals, under an awning
 * and a row of tabs. Build makes both pages empty, has StockMarket and StockDeals fill them from
 * the storefront config, and then hands pages and tab buttons to a ShopLayout. Sections are added
 * in the order of the calls, so moving a call moves its section. The stocking methods also record
 * the scroll targets in _newShopCategories and the power-up section in _powerupOffers.
 */
namespace Pipblade.Game.Shop.Store;

public sealed partial class IAPShopWindow
{
    /// <summary>
    /// Where the pages begin, measured from the top. The awning is 360 tall, so its lowest 70 units
    /// reach over the top of a page.
    /// </summary>
    private const float HeaderHeight = 290f;

    private static StorefrontConfig Goods => ConfigsData.Storefront;

    [Template]
    private static IAPShopWindow Build()
    {
        var window = Composing.Root<IAPShopWindow>().Stretch();
        window.Backdrop(Theme.Picture("Store/Backdrop"));
        var (market, deals) = (AddPage(window), AddPage(window));
        market.With(new TutorialScrollRectTarget(ScrollRectTargetName.ShopScrollRect));
        window.StockMarket(market.Content);
        window.StockDeals(deals.Content);

        window.Image("Store/Awning").Dock(Anchor.Top, 360f).KeepsAspect = false;
        var tabs = window.Row(24f).Dock(Anchor.Top, 108f, gap: LobbyLayout.TopBarHeight + 12f);
        var marketTab = StoreTabButton.Build(tabs, "Store.Tab.Market", "Chest");
        // Buttons and pages are listed in the same order, market first. Keep the two lists in
        // step, and the market at index 0, which the scroll categories name as their tab.
        window._shopLayout = window.Node.Add(
            new ShopLayout
            {
                MainTabButton = marketTab,
                TabsButtons = [marketTab, StoreTabButton.Build(tabs, "Store.Tab.Deals", "Gift")],
                Tabs = [market, deals],
            }
        );
        return window;
    }

    /// <summary>
    /// The bottom padding adds the rise of the selected tab to a margin of 40, so that the last
    /// card can be scrolled clear of it.
    /// </summary>
    private static ScrollView AddPage(IAPShopWindow window) =>
        window
            .ScrollColumn(36f, padding: new Insets(Top: 50f, Bottom: LobbyLayout.SelectedTabRise + 40f))
            .Stretch(new Insets(Top: HeaderHeight, Bottom: LobbyLayout.TabBarHeight))
            .WithScrollMark();

    /// <summary>
    /// Returns the whole section and not just the shelf, so that a caller's HiddenUntil takes the
    /// title away together with the chests.
    /// </summary>
    private static LineLayout AddChests(RectNode page, string titleKey, IEnumerable<ChestOfferData> chests, Tone tone)
    {
        var section = page.Section(titleKey);
        var shelf = section.Shelf();
        foreach (var chest in chests)
            ChestShopOffer.Build(shelf, chest, tone);
        return section;
    }

    /// <summary>All that may send the player to a currency lies on this page, because a scroll request turns no page.</summary>
    private void StockMarket(RectNode page)
    {
        ShopDailyOffersCategory.Build(page.Section("Store.Section.Daily"));
        AddChests(page, "Store.Section.KeyChests", Goods.KeyChests, Tone.Green);
        AddChests(page, "Store.Section.ArenaChests", Goods.ArenaChests, Tone.Gold)
            .HiddenUntil(new PvPUnlockedLockerCondition());
        AddChests(page, "Store.Section.CombinationChests", Goods.CombinationChests, Tone.Blue)
            .HiddenUntil(new CombinationsUnlockedLockerCondition());
        AddChests(page, "Store.Section.DiceChests", Goods.DiceChests, Tone.Violet)
            .HiddenUntil(new DiceShardsUnlockedLockerCondition());
        AddChests(page, "Store.Section.RuneChests", Goods.RuneChests, Tone.Red)
            .HiddenUntil(new RunesUnlockedLockerCondition());

        // The gift is passed as a function because its shelf does not exist until AddCurrency has
        // made it.
        AddCurrency(
            Category.Gems,
            Goods.GemPacks,
            TransactionPlacement.GemsPackShop,
            Tone.Violet,
            shelf =>
                CurrencyTimedRVShopOffer.Build(shelf, Goods.DailyGems, TransactionPlacement.RVGemsPackShop, Tone.Violet)
        );
        AddCurrency(
            Category.Coins,
            Goods.CoinPacks,
            TransactionPlacement.CoinsPackShop,
            Tone.Blue,
            shelf =>
                CurrencyTimedRVShopOffer.Build(shelf, Goods.DailyCoins, TransactionPlacement.RVCoinsPackShop, Tone.Blue)
        );
        // These switches are read once, while the window is built. A currency that is switched off
        // gets neither a section nor a scroll target.
        if (TableUpgradesRemoteConfig.Config.TableUpgradesEnabled)
            AddCurrency(Category.Amber, Goods.AmberPacks, TransactionPlacement.AmberPackShop, Tone.Green);
        if (TimedUpgradesRemoteConfig.Config.IsEnabled)
            AddCurrency(
                Category.Mana,
                Goods.ManaPacks,
                TransactionPlacement.ManaPackShop,
                Tone.Blue,
                ManaTimedRVOffer.Build
            );

        void AddCurrency(
            Category category,
            IEnumerable<PurchaseConfig> packs,
            TransactionPlacement placement,
            Tone tone,
            Func<SceneObject, VideoOffer>? addGift = null
        )
        {
            // The enum member's name becomes part of the text key: Category.Gems gives
            // "Currency.Gems.Name". Renaming a member therefore needs a matching key.
            var section = page.Section($"Currency.{category}.Name");
            _newShopCategories.Add(new ScrollCategory(category, TabIndex: 0, section.RectNode));
            var shelf = section.Shelf();
            // Built before the packs, so the gift comes first on the shelf. Amber passes none and
            // its shelf starts with the packs.
            addGift?.Invoke(shelf);
            foreach (var pack in packs)
                shelf.PackCard(pack, placement, tone).BackToShopWhenNotEnough = true;
        }
    }

    private void StockDeals(RectNode page)
    {
        RotatingOfferViewsManager.Build(page.Section("Store.Section.Rotating"));

        var bundles = page.Section("Store.Section.Bundles");
        bundles.BundleCard(Goods.StarterDeal, TransactionPlacement.StarterPackShop, Tone.Green);
        bundles.BundleCard(Goods.Realm4Deal, TransactionPlacement.Realm4PackShop, Tone.Blue);
        bundles.BundleCard(Goods.Realm6Deal, TransactionPlacement.Realm6PackShop, Tone.Red);
        bundles.BundleCard(Goods.KeysPack, TransactionPlacement.RealmKeysPackShop, Tone.Violet);
        bundles
            .BundleCard(Goods.AdFreeCard, TransactionPlacement.RemoveRVsShop, Tone.Blue)
            .HiddenUntil(new IsPermanentAdFreeCardEnabledLockerCondition());
        // The condition here lists the ad-free card, a different purchase from the one this card
        // sells.
        bundles
            .BundleCard(Goods.NoAds, TransactionPlacement.ShopNoAds, Tone.Panel)
            .With(new HideWhenPurchased { Configs = [Goods.AdFreeCard] });

        var powerUps = page.Section("Store.Section.PowerUps");
        // The same pack and placement go to both the card and its ShopPackView, so the two must be
        // changed together.
        foreach (var (pack, placement) in Goods.PowerUpPacks)
            powerUps
                .BundleCard(pack, placement, Tone.Red)
                .With(new ShopPackView { Config = pack, Placement = placement });
        _powerupOffers = powerUps.Node;

        page.Label("Store.NoMoney", TextStyle.Hint).Wide(OfferCards.WideWidth);
    }
}
