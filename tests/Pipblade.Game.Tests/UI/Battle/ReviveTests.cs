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
        Game.RunUntil(() => Service.GameFlow.State == GameState.Lobby);
        Game.Run(1f);

        Fall();
        Game.Press("CommonRevive");
        Game.Run(0.5f);
        Game.Press("Close");
        Game.Run(1f);
        Assert.Equal((0, true), (Service.Player.CurrentHealth, Service.ReviveService.HasCommonRevive));

        Game.Press("CommonRevive");
        Game.WatchVideo();
        Game.WaitForHand();
        Assert.Equal((50, false), (Service.Player.CurrentHealth, Service.ReviveService.HasCommonRevive));
    }

    [Fact]
    public void Out_of_dice_only_the_super_revive_is_offered()
    {
        Game.StartBattle(Sparring with { Faces = "23456" });
        Service.Bag.AvailableDice.Clear();

        Game.PlayHand("23456");

        Assert.Contains("Out Of Dice?", Game.VisibleTexts(Game.WaitFor<ReviveWindow>()));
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
