/*
 * Turns the damage of the battle into a message and a payment while the window is being created.
 * It reads the damage and the bingo state from the current board and battle, so both must still be
 * there: without a board the damage counts as 0, and without a battle there is no bingo.
 */
namespace Pipblade.Game.UI.Modes.Mining;

/// <summary>Pays for the steps reached in a gold mine, whether mode or room.</summary>
public sealed class GoldMineLevelCompletedWindow : ModeResultWindow
{
    protected override void OnCreate()
    {
        var config = GoldMineGameModeConfig.Current;
        var damage = BoardManager.Current?.CurrentBoardMode.TotalModeDamage ?? 0;
        var isBingo = IGoldMineBattle.Current?.IsBingoReward ?? false;
        var total = NumberFormatter.FormatWithSpaces(damage);
        Message.Text = isBingo
            ? Texts.Format("GoldMine.Result.Bingo", total, config.MegaRewardBoost)
            : Texts.Format("GoldMine.Result.Damage", total);
        // A null reward is neither shown nor paid.
        if (config.GetReward(damage, isBingo) is { } reward)
            Grant(reward, TransactionPlacement.GoldMineReward);
    }

    [Template]
    private static GoldMineLevelCompletedWindow Build()
    {
        var window = BuildResult<GoldMineLevelCompletedWindow>("GoldMine.Result.Title", "Common.Claim");
        window.Art.Picture = Theme.Picture("Modes/MineCart");
        return window;
    }
}
