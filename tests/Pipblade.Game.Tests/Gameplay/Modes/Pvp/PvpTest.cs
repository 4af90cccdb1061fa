/*
 * Gives arena tests their shortcuts to the running services and the moves that carry a match from
 * the lobby to the fight, its results and the shop. The moves need their order: EnterMatch comes
 * first, then WinFight, or ReachShop, which wins the fight itself and passes the results. The
 * accessors ask Service again at each use, so they hold no state of their own.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes.Pvp;

/// <summary>A player to whom the arena is open.</summary>
public abstract class PvpTest : GameTest
{
    protected static PvpService Match => Service.PvpService;
    protected static PvPGameModeConfig Mode => PvPGameModeConfig.Current;
    protected static int Essence => Service.Wallet.GetAmountOf(CurrencyType.Essence);
    protected static int Crowns => Service.Wallet.GetAmountOf(CurrencyType.PvpCrowns);

    /// <summary>
    /// Single makes a prize with no crowns, or with two entries of them, fail the test.
    /// </summary>
    protected static int CrownsIn(PvPGameModeConfig.PvpRewards prize) =>
        prize.Rewards.Single(reward => reward.CurrencyType == CurrencyType.PvpCrowns).Amount;

    protected void EnterMatch(Action? prepare = null) => Game.StartInLobby(ModeMoves.AllModesOpen, prepare).EnterPvp();

    /// <summary>Ends the fight with the player in the lead, and stops at its results.</summary>
    protected Window WinFight()
    {
        Game.TakePvpLead();
        Game.RunOutPvpClock();
        return Game.WaitForPvpResults();
    }

    protected void ReachShop()
    {
        WinFight();
        Game.PassPvpResults();
        Game.Run(1f);
    }

    protected void AssertFighting(int round)
    {
        Game.WaitForHand();
        Assert.Equal(round, Match.CurrentRoundNo);
        Assert.IsType<PvPGameplayWindow>(Assert.Single(Service.UI.CurrentWindows));
        // The lower bound leaves ten seconds of a minute's clock for the hand to arrive.
        Assert.InRange(Match.SecondsLeft, 50f, 60f);
    }

    protected static void AssertBackInLobby()
    {
        Assert.Null(Service.GameFlow.CurrentGameMode);
        Assert.Null(BoardManager.Current);
        Assert.Empty(Service.Charms.EquippedCharms);
        // The names are sorted, so the order in which the windows opened does not matter.
        Assert.Equal(
            ["HomeWindow", "ModesWindow", "ResourcesWindow"],
            Service.UI.CurrentWindows.Select(window => window.GetType().Name).Order()
        );
        Assert.Equal(
            Service.UI.GetCanvas(WindowGroup.Overlay).Node,
            Service.UI.TryGetWindow<ResourcesWindow>()!.Node.Parent
        );
    }
}
