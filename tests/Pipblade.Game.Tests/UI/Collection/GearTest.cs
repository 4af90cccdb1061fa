/*
 * Shared setup and helpers for tests of the gear screen. Start builds the player and enters the
 * lobby; a test then opens a page itself or calls Open, and can pass the panel it gets to
 * UpgradeIn. Item gives the upgrade state of the same object whose card Open presses, so the two
 * can be compared.
 */
namespace Pipblade.Game.Tests.UI.Collection;

/// <summary>A player with every collection open, and one item of each to try things on: steel dice, pairs and the first slot.</summary>
public abstract class GearTest : GameTest
{
    protected const int Plenty = 50_000;

    protected static LevelProgress Veteran => new(2, 5, 1);

    protected static int Balance(CurrencyType currency) => Service.Wallet.GetAmountOf(currency);

    /// <summary>
    /// The switch is set before the game starts. The prepare callback runs after the default
    /// balances and shards, so a test can override them.
    /// </summary>
    protected void Start(bool isTimed = false, Action? prepare = null) =>
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = isTimed })
            .StartInLobby(
                Veteran,
                () =>
                {
                    Game.SetBalance(CurrencyType.Coins, Plenty);
                    Game.SetBalance(CurrencyType.Amber, Plenty);
                    Service.Combinations.UnlockedCombinationTypes.Add(CombinationType.Pair);
                    SetShards(Plenty);
                    prepare?.Invoke();
                }
            );

    protected void SetShards(int amount)
    {
        Service.DiceService.SetDiceShards(Game.Material("Steel"), amount);
        Service.Combinations.GetComboData(CombinationType.Pair).ComboTokens = amount;
    }

    /// <summary>
    /// Makes a new wrapper on each call. Any tab other than Dice or Combo gives the first table
    /// slot.
    /// </summary>
    protected Upgradable Item(GearTabType collection) =>
        collection switch
        {
            GearTabType.Dice => new UpgradableDice(Game.Material("Steel")),
            GearTabType.Combo => new UpgradableCombination(CombinationType.Pair),
            _ => new UpgradableTableSlot(0),
        };

    /// <summary>
    /// The page has to be opened first, since its cards are looked up there. If no panel appears
    /// the test fails here, so callers never get null.
    /// </summary>
    protected UpgradePanel Open(GearTabType collection)
    {
        Game.OpenGear(collection);
        SceneObject card = collection switch
        {
            GearTabType.Dice => Game.Card<DiceCardView>("Steel"),
            GearTabType.Combo => Game.Card<CombinationInCollectionReskinnedView>("Pair"),
            _ => Game.FindAll<TableSlotUpgradeView>()[0].UpgradeButton,
        };
        return Game.OpenPanel(card) ?? throw Game.Failure("No panel opened");
    }

    protected void UpgradeIn(UpgradePanel panel) => Game.Press(panel.UpgradeButton);
}
