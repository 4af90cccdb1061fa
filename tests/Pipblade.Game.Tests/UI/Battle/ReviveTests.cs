/*
 * Kills the player or empties the dice bag, then checks which revives are offered, what they
 * restore and when they are used up. Deadly fights build on Doomed, whose enemy deals 500 damage.
 * Results are read after WaitForHand, once play has resumed.
 */
namespace Pipblade.Game.Tests.UI.Battle;

public sealed class ReviveTests : BattleTest
{
    private static BattleSetup Doomed => Sparring with { EnemyDamage = 500 };

    [Fact]
    public void The_first_revive_is_free_and_a_run_has_only_one()
    {
        Fall();
        Game.Press("CommonRevive");
        Game.WaitForHand();
        Assert.Equal(50, Service.Player.CurrentHealth);

        Game.Restart();
        Game.WaitForHand();
        // The damage is set again after the restart, so that the next hand is deadly too.
        Game.Enemies[0].SetDamage(500, punchScale: 0f);
        Game.PlayHand();
        Game.WaitFor<ReviveWindow>();
        Game.Run(0.5f);
        Assert.False(Game.CanPress("CommonRevive"));

        Game.Press("SkipRevive");
        Game.RunUntil(() => !Service.GameFlow.IsBiomeInProgress);
    }

    [Fact]
    public void In_a_later_run_it_takes_a_whole_video()
    {
        Fall();
        Game.Press("CommonRevive");
        Game.WaitForHand();
        Service.GameFlow.ExitBattle();
        Game.PassResults();
        Game.Run(1f);

        Fall();
        Game.Press("CommonRevive");
        Game.AbandonVideo();
        Game.Run(1f);
        // An abandoned video leaves the player at 0 health with the revive unspent, so it can be
        // pressed again.
        Assert.Equal((0, true), (Service.Player.CurrentHealth, Service.ReviveService.HasCommonRevive));

        Game.Press("CommonRevive");
        Game.WatchVideo();
        Game.WaitForHand();
        Assert.Equal((50, false), (Service.Player.CurrentHealth, Service.ReviveService.HasCommonRevive));
    }

    [Fact]
    public void Out_of_dice_only_the_super_revive_helps_and_only_once_paid()
    {
        Game.StartBattle(Sparring with { Faces = "23456" });
        // Emptying the bag makes the five dice in hand the last ones.
        Service.Bag.AvailableDice.Clear();

        Game.PlayHand("23456");

        Assert.Contains("Out Of Dice?", Game.VisibleTexts(Game.WaitFor<ReviveWindow>()));
        Game.Run(0.5f);
        Assert.False(Game.CanPress("CommonRevive"));

        Game.Press("SuperRevive");
        Game.Press("Common.Cancel");
        Game.Run(1f);
        // Cancelling the purchase must not bring any dice.
        Assert.Empty(Service.Bag.AvailableDice);

        Game.Press("SuperRevive");
        Game.Press("Store.Confirm.Accept");
        Game.WaitForHand();
        Assert.Equal(
            (5, 100, false),
            (Board.DiceOnBoard.Count, Service.Player.CurrentHealth, Service.ReviveService.HasSuperRevive)
        );
    }

    [Fact]
    public void A_player_who_falls_with_the_last_dice_is_not_offered_a_revive_without_any()
    {
        // Death and an empty bag coincide here. The common revive would return the player without
        // dice, so the super one alone may be pressed.
        Game.StartBattle(Doomed with { Faces = "23456" });
        Service.Bag.AvailableDice.Clear();

        Game.PlayHand("23456");

        Game.WaitFor<ReviveWindow>();
        Game.Run(0.5f);
        Assert.Equal((false, true), (Game.CanPress("CommonRevive"), Game.CanPress("SuperRevive")));
    }

    private void Fall()
    {
        Game.StartBattle(Doomed);
        Game.PlayHand();
        Game.WaitFor<ReviveWindow>();
    }
}
