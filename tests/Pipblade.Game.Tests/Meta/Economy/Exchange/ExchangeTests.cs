/*
 * Checks what happens when a price button is pressed without enough of its currency: it opens an
 * offer that sells the missing amount for Gems. The constructor gives every test a button priced
 * at 100 Coins and a balance of 79, so 21 are missing unless a test sets other numbers. The tests
 * press the button, press the buy button inside the popup and then compare balances, with
 * _purchases counting how often the button's own action ran.
 */
namespace Pipblade.Game.Tests.Meta.Economy.Exchange;

public sealed class ExchangeTests : GameTest
{
    private readonly ExchangeButton _button;
    private int _purchases;

    public ExchangeTests()
    {
        // The loading window has to be gone before the tests look for popups and press buttons.
        Game.StartAt(new LevelProgress(1, 3, 1)).WaitUntilGone<SceneLoadingWindow>();
        _button = Service.UI.GetCanvas(WindowGroup.Popup).ExchangeButton();
        _button.Setup(() => _purchases++, new CurrencyPair(CurrencyType.Coins, 100));
        Game.SetBalance(CurrencyType.Coins, 79);
    }

    /// <summary>
    /// 21 missing Coins at 5 Coins a Gem take 5 Gems, which bring 25 Coins: Gems go from 50 to 45
    /// and Coins from 79 to 104. The exchange does not make the purchase itself, so _purchases
    /// reaches 1 only with the last press.
    /// </summary>
    [Fact]
    public void A_price_out_of_reach_turns_red_and_sells_what_is_missing_once()
    {
        Game.SetBalance(CurrencyType.Gems, 50);

        Game.Press(_button);
        var popup = Game.WaitFor<ExchangePopup>();
        Assert.Contains("21", Game.VisibleTexts(popup));
        Assert.Equal((0, new Color(1f, 0f, 0f)), (_purchases, _button.PriceText?.Color));
        var buy = Assert.Single(popup.Node.GetAllInChildren<ExchangeButton>());
        Game.Press(buy);
        // A second press while the popup is closing would sell the same amount again.
        Assert.False(Game.CanPress(buy));
        Game.WaitUntilGone<ExchangePopup>();

        Assert.Equal(
            (45, 104),
            (Service.Wallet.GetAmountOf(CurrencyType.Gems), Service.Wallet.GetAmountOf(CurrencyType.Coins))
        );
        Assert.Equal(Color.White, _button.PriceText?.Color);
        Game.Press(_button);
        Assert.Equal(1, _purchases);
    }

    // The Gems cover the missing amount rounded up to whole Gems; the number is written as it is, like a price.
    [Theory]
    [InlineData(1_000, 4_999, "3999", 800, 5_000)]
    [InlineData(0, 25, "25", 5, 25)]
    [InlineData(0, 26, "26", 6, 30)]
    public void The_offer_names_the_missing_amount_and_sells_it_in_whole_gems(
        int balance,
        int price,
        string shown,
        int gems,
        int coinsAfter
    )
    {
        Game.SetBalance(CurrencyType.Gems, 1_000);
        Game.SetBalance(CurrencyType.Coins, balance);
        // Setup runs a second time here and replaces the constructor's price. In the first row
        // 3999 are missing, a fifth of that is 799.8, so 800 Gems bring 4000 Coins and the balance
        // ends at 5000. 26 missing take 6 Gems and leave 4 Coins over.
        _button.Setup(() => _purchases++, new CurrencyPair(CurrencyType.Coins, price));

        Game.Press(_button);
        var popup = Game.WaitFor<ExchangePopup>();
        Assert.Contains(shown, Game.VisibleTexts(popup));
        Game.Press(Assert.Single(popup.Node.GetAllInChildren<ExchangeButton>()));

        Assert.Equal(
            (1_000 - gems, coinsAfter),
            (Service.Wallet.GetAmountOf(CurrencyType.Gems), Service.Wallet.GetAmountOf(CurrencyType.Coins))
        );
    }

    /// <summary>
    /// The 21 missing Coins cost 5 Gems, so 4 is the largest balance that must still be refused.
    /// </summary>
    [Fact]
    public void Without_the_gems_nothing_is_exchanged_and_the_offer_stays()
    {
        Game.SetBalance(CurrencyType.Gems, 4);

        Game.Press(_button);
        var popup = Game.WaitFor<ExchangePopup>();
        Game.Press(Assert.Single(popup.Node.GetAllInChildren<ExchangeButton>()));

        Assert.False(popup.IsClosing);
        Assert.Equal(79, Service.Wallet.GetAmountOf(CurrencyType.Coins));
    }

    /// <summary>
    /// Two popups are open at once, and only the upper one may show its close button. When the
    /// offer closes, the cross of the slot popup has to come back, or the player could not leave
    /// it.
    /// </summary>
    [Fact]
    public void An_offer_over_the_slot_that_asked_for_it_shows_one_cross_and_gives_the_slots_back_on_closing()
    {
        Game.SetBalance(CurrencyType.Amber, 0);
        var slot = Service.UI.CreateWindow<TableSlotUpgradePopup>(WindowGroup.Popup);
        slot.Setup(0);
        Game.Run(1);
        Game.Press(Assert.Single(slot.Node.GetAllInChildren<ExchangeButton>()));
        var offer = Game.WaitFor<ExchangePopup>();
        Game.Run(1);

        var crosses = Crosses();
        Assert.Single(crosses);
        Assert.Same(offer, crosses[0].Node.GetInParents<ExchangePopup>());

        Game.Press(crosses[0]);
        Game.WaitUntilGone<ExchangePopup>();
        Assert.Same(slot, Assert.Single(Crosses()).Node.GetInParents<TableSlotUpgradePopup>());

        // Looks through the frames anew at each call, so the crosses can be compared before and
        // after the offer closes.
        List<KitButton> Crosses() =>
            [
                .. Game.FindAll<PopupFrame>()
                    .Select(frame => frame.CloseButton)
                    .Where(cross => cross.Node.IsActiveInHierarchy),
            ];
    }

    /// <summary>
    /// Gems are what the player pays with, so they need no rate; PvpCrowns and keys are left out as
    /// well. A new currency outside these exceptions fails here until one Gem buys more than 0 of
    /// it.
    /// </summary>
    [Fact]
    public void Every_currency_that_a_price_can_be_in_has_a_rate() =>
        Assert.All(
            Enum.GetValues<CurrencyType>()
                .Where(currency => currency is not (CurrencyType.Gems or CurrencyType.PvpCrowns) && !currency.IsKey()),
            currency => Assert.True(ConfigsData.ExchangesConfig.CalculateCurrencyAmountForGems(1, currency) > 0)
        );
}
