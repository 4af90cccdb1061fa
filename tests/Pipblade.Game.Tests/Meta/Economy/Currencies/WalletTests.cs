/*
 * Checks the wallet from its callers' side: starting balances, loading a save, the order of its
 * events and reports, the reset of Essence, and the view that shows a balance. Each test starts a
 * simulated game, changes balances through the wallet service, then compares amounts, the
 * callbacks it heard and the ItemTransaction entries in the analytics log. Both helper properties
 * look up the service and the log at the moment of use, so they stay current after a restart.
 */
namespace Pipblade.Game.Tests.Meta.Economy.Currencies;

public sealed class WalletTests : GameTest
{
    private static WalletService Wallet => Service.Wallet;

    private IEnumerable<ItemTransaction> Transactions => Game.Analytics.OfType<ItemTransaction>();

    /// <summary>
    /// The names must match the configured gifts one for one and in enum order, so a second grant
    /// of a gift fails just as a missing one does. Currencies with an initial value of 0 are
    /// expected to send no report.
    /// </summary>
    [Fact]
    public void A_new_player_gets_the_initial_balances_once()
    {
        Game.Start();
        Service.Save.Commit();
        Game.Restart();

        var gifts = Enum.GetValues<CurrencyType>()
            .Select(ConfigsData.Wallet.GetCurrencyData)
            .Where(data => data.InitialValue != 0)
            .ToList();
        Assert.All(gifts, gift => Assert.Equal(gift.InitialValue, Wallet.GetAmountOf(gift.CurrencyType)));
        Assert.Equal(
            gifts.Select(gift => $"{gift.CurrencyType}"),
            Transactions.Where(it => it.Placement == "InitialCurrency").Select(it => it.ItemName)
        );
    }

    /// <summary>
    /// The loaded dictionary holds only Coins, so Gems must come out as 0 while Energy comes out at
    /// its configured cap of 12.
    /// </summary>
    [Fact]
    public void A_save_from_before_a_currency_gains_it_empty_but_energy_full()
    {
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true, MaxEnergyCap = 12 }).Start();

        Wallet.CurrentWallet.SetFromSaveData(
            new SaveData
            {
                {
                    "Resources",
                    new Dictionary<CurrencyType, int> { [CurrencyType.Coins] = 3 }
                },
            }
        );

        Assert.Equal(
            [3, 0, 12],
            new[] { CurrencyType.Coins, CurrencyType.Gems, CurrencyType.Energy }.Select(Wallet.GetAmountOf)
        );
    }

    [Fact]
    public void Changes_are_announced_in_order_and_a_refused_spend_leaves_no_trace()
    {
        Game.Start();
        // Starting the game reports the initial balances, which would upset the report counts
        // below.
        Game.Analytics.Clear();
        var heard = new List<string>();
        // Each handler counts the reports at the moment it is called, which pins the report
        // between the two callbacks: adding 5 gives OnAdded at 0 reports, then the report, then
        // OnChanged at 1.
        Wallet.OnAdded += (_, amount) => heard.Add($"added {amount} after {Transactions.Count()} reports");
        Wallet.OnSpent += (_, amount) => heard.Add($"spent {amount} after {Transactions.Count()} reports");
        Wallet.OnChanged += (_, balance) => heard.Add($"now {balance} after {Transactions.Count()} reports");

        Wallet.Add(CurrencyType.Amber, 5, TransactionPlacement.Quest);
        Assert.True(Wallet.TrySpend(CurrencyType.Amber, 5, TransactionPlacement.TableTab));
        Assert.False(Wallet.TrySpend(CurrencyType.Amber, 1, TransactionPlacement.Revive));

        Assert.Equal(
            ["added 5 after 0 reports", "now 5 after 1 reports", "spent 5 after 1 reports", "now 0 after 2 reports"],
            heard
        );
        // The refused spend of 1 must not overwrite the last change, which is still the -5 for
        // TableTab.
        Assert.Equal(
            (new CurrencyPair(CurrencyType.Amber, -5), TransactionPlacement.TableTab),
            (Wallet.LastChangedCurrency, Wallet.LastTransactionPlacement)
        );
    }

    [Fact]
    public void The_end_of_a_run_takes_the_essence_without_a_callback()
    {
        Game.Start();
        Wallet.Add(CurrencyType.Essence, 9, TransactionPlacement.DiceEffect);
        // These handlers go on after the Add above, because that call raises OnChanged and would
        // fail the test by itself.
        Wallet.OnSpent += (_, _) => Assert.Fail();
        Wallet.OnChanged += (_, _) => Assert.Fail();

        Wallet.SetInitialWalletSetup();

        Assert.Equal(0, Wallet.GetAmountOf(CurrencyType.Essence));
        Assert.True(Transactions.Last() is { NbUnits: 9, Balance: 0, Placement: "ResetAfterRealmWinFail" });
    }

    [Theory]
    [InlineData(CurrencyType.Energy, GameState.Lobby, "7/20", true)]
    [InlineData(CurrencyType.Essence, GameState.Lobby, "7", false)]
    [InlineData(CurrencyType.Coins, GameState.Lobby, "7", true)]
    [InlineData(CurrencyType.Coins, GameState.Won, "7", false)]
    public void A_view_follows_its_balance_and_offers_more_where_it_can_be_had(
        CurrencyType currency,
        GameState state,
        string text,
        bool hasPlus
    )
    {
        // In a lobby whose store is open, where the shortcuts have somewhere to lead.
        Game.StartInLobby(new LevelProgress(2, 1, 1));
        Service.GameFlow.SetState(state);
        var bar = new RectNode("Bar");
        var view = CurrencyView.Build(bar, currency);
        bar.Spawn(Service.UI.GetCanvas(WindowGroup.Overlay).Node);

        // The amount is a difference, so the balance ends at 7 whatever the currency began with.
        Wallet.Add(currency, 7 - Wallet.GetAmountOf(currency), TransactionPlacement.Unknown);
        // A change in another currency must leave the shown text alone.
        Wallet.Add(CurrencyType.Gems, 1, TransactionPlacement.Unknown);

        Assert.Equal([text], Game.VisibleTexts(view));
        Assert.Equal(hasPlus, view.Node.GetAllInChildren<Button>().Any());
    }
}
