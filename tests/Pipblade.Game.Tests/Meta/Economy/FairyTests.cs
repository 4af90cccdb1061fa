/*
 * Checks the fairy that visits a battle and gives a die in return for a watched video: when she
 * comes, how she behaves around the video, and what becomes of the die. The tests start a sparring
 * battle that allows her, then press her, move the clock or set the progress, and look for her
 * visual on the screen.
 */
namespace Pipblade.Game.Tests.Meta.Economy;

public sealed class FairyTests : BattleTest
{
    private static BattleSetup Enchanted => Sparring with { Level = new(2, 1, 1), AllowsFairy = true };

    /// <summary>
    /// Her position must stay the same for a second while the video is pending and change again
    /// once it is abandoned. The second press is followed by a finished video, which brings the die
    /// and ends her visit.
    /// </summary>
    [Fact]
    public void She_waits_for_the_video_flies_on_after_a_failed_one_and_gives_a_die_that_can_be_played()
    {
        Game.StartBattle(Enchanted);
        var fairy = Game.WaitFor<FairyVisual>();
        Game.Run(2f);
        Game.Press("Fairy");
        var place = fairy.RectNode.AnchoredPosition;
        Game.Run(1f);
        Assert.Equal(place, fairy.RectNode.AnchoredPosition);
        Game.AbandonVideo();
        Game.Run(0.2f);
        Assert.NotEqual(place, fairy.RectNode.AnchoredPosition);

        Game.Press("Fairy");
        Game.WatchVideo();
        // The gift is the one die visual that is not part of the hand; Single fails if there are
        // none or several.
        var gift = Game.FindAll<DiceVisual>().Except(Board.DiceOnBoard).Single();
        Game.RunUntil(() => gift.WasSettled);
        Assert.False(fairy.IsAlive());
        Assert.Contains(gift.DiceData, Service.Bag.UsedDice);

        Game.Press(gift);
        Assert.Equal([gift], Board.SelectedDice);
        Game.PlayHand();
        Assert.False(gift.IsAlive());
        // The gift came on top of the hand, so playing it must leave the board at its normal hand
        // size.
        Assert.Equal(Service.Player.Stats.HandSize, Board.DiceOnBoard.Count);
    }

    /// <summary>
    /// She is seen but not pressed, so her appearance alone starts the wait. One minute is too
    /// short and eleven are enough.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(11, true)]
    public void She_stays_away_for_her_interval_even_across_a_restart(int minutesAway, bool returns)
    {
        Game.StartBattle(Enchanted);
        Game.WaitFor<FairyVisual>();
        Service.GameFlow.ExitBattle();
        Game.PassResults();

        Game.Restart(TimeSpan.FromMinutes(minutesAway)).StartBattle(Enchanted);

        Assert.Equal(returns, Game.Find<FairyVisual>() is not null);
    }

    [Fact]
    public void She_does_not_come_without_a_die_to_bring()
    {
        Game.StartBattle(Enchanted with { Prepare = () => Service.Level.HighestCompletedLevel = LevelProgress.First });

        // Confirms the premise, that this progress leaves no die to draw, so her absence has the
        // intended cause.
        Assert.Null(ConfigsData.FairyConfig.DrawDice());
        Assert.Null(Game.Find<FairyVisual>());
    }

    /// <summary>
    /// The row without debug shows that she does not turn up by herself within these two steps, so
    /// in the other row it is the key that brings her.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_key_calls_her_only_in_a_debug_game(bool isDebug)
    {
        Game.IsDebug = isDebug;
        Game.StartBattle(Sparring with { AllowsFairy = true });

        Game.PressKey(Key.S);
        Game.Step(2);

        Assert.Equal(isDebug, Game.Find<FairyVisual>() is not null);
    }
}
