namespace Pipblade.Playtest.Bots;

public sealed partial class Bot
{
    private static PowerUpConfig[] HelpfulPowerUps =>
        [ConfigsData.PowerUpsConfig.ShieldConfig, ConfigsData.PowerUpsConfig.DoubleAttackConfig];

    private bool Fight()
    {
        // Pulled out, the star challenges' drawer hides the enemies and the far side of the tray. Its handle is looked
        // for first, among what is in reach: finding the drawer means searching the whole stage.
        if (
            FindInReach("StarChallenges") is { } handle
            && game.Find<StarChallengesGameplayPanel>() is { IsExtended: true }
            && game.TryPress(handle)
        )
            return true;
        // Loot that is out is on the service's list until it has been picked up, and no pickup is left to press then.
        if (
            Service.LootService.IsAnyLootOut
            && game.FindAll<LootVisual>().Find(pickup => pickup.Collider.Enabled && game.CanPress(pickup)) is { } loot
        )
            return game.TryPress(loot);
        if (BoardManager.Current is not { IsStopped: false } board)
            return false;
        if (ClassicBoardMode.Current is { IsWaitingForTarget: true, LivingEnemies: [_, ..] enemies })
            return Did("targets", game.TryPress(strategy.ChooseTarget(enemies, board.CurrentTotalDamage)));

        return game.IsHandReady && board.InputSelectionEnabled && (UsePowerUp() || TakeTurn(board));
    }

    private bool UsePowerUp() =>
        strategy.WantsPowerUps
        && HelpfulPowerUps.Any(powerUp =>
            Service.PowerUps.HasPowerUp(powerUp) && Did("power_ups", Press(powerUp.Name))
        );

    private bool TakeTurn(BoardManager board)
    {
        var dice = board.DiceOnBoard.Where(die => die.IsSelected || game.CanPress(die)).ToList();
        if (dice.Count == 0)
            return false;

        var plan = strategy.PlanHand(board, dice);
        var wrong = dice.Where(die => die.IsSelected != plan.Dice.Contains(die)).OrderBy(die => !die.IsSelected);
        return wrong.ToList().TrueForAll(Toggle)
            && (plan.IsDiscard ? Did("discards", Press("Discard")) : Did("hands", Press("Play")));
    }

    /// <summary>False if the tap went astray or did something else, as it does with a reroll armed.</summary>
    private bool Toggle(DiceVisual die)
    {
        var wasSelected = die.IsSelected;
        return game.TryPress(die) && die.IsSelected != wasSelected;
    }
}
