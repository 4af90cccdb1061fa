/*
 * Gives the mode and room tests shared readings of wallet, mine config, bans and damage, and
 * simple ways to play a hand strongly or weakly. The readings are properties evaluated at each
 * use, so a test that needs a "before" value must store it first.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes;

/// <summary>A test of the modes beside the campaign, or of the rooms that borrow their rules.</summary>
public abstract class ModeTest : BattleTest
{
    protected static int Coins => Service.Wallet.GetAmountOf(CurrencyType.Coins);
    protected static int Gems => Service.Wallet.GetAmountOf(CurrencyType.Gems);
    protected static int Essence => Service.Wallet.GetAmountOf(CurrencyType.Essence);
    protected static GoldMineGameModeConfig Mine => GoldMineGameModeConfig.Current;

    /// <summary>
    /// A combination is banned when its finder is inactive.
    /// </summary>
    protected static List<CombinationType> Banned =>
        [
            .. Service
                .Combinations.CombinationFinders.Where(finder => !finder.IsActive)
                .Select(finder => finder.CombinationType),
        ];

    protected long Damage => Board.CurrentBoardMode.TotalModeDamage;

    protected void PlayWeakHand() => Game.PlayHand(Game.Faces[..1]);

    /// <returns>How many hands it took to end the battle.</returns>
    protected int PlayWeakHandsToTheEnd()
    {
        // Stops when no further hand becomes ready, so the count includes the hand that ended the
        // battle.
        var hands = 0;
        for (; Game.IsHandReady; hands++)
            PlayWeakHand();
        return hands;
    }

    protected void PlayFiveSixes()
    {
        Game.SetFaces("66666");
        Game.PlayHand("66666");
    }

    /// <summary>
    /// Passes if any visible text contains the given part, so "3h 59m" matches inside a longer
    /// line.
    /// </summary>
    protected void AssertShows<T>(string text)
        where T : Window => Assert.Contains(Game.VisibleTexts(Game.WaitFor<T>()), shown => shown.Contains(text));
}
