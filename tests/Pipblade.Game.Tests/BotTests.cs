/*
 * Checks the automatic player: which dice its strategy picks, whether its odds keep up with rule
 * changes, and whether the bot can finish a room, notice a hang and do the chores between runs.
 * Random sources are seeded, so a test takes the same course each time. The bot tests act on the
 * one running game and share a tally, which the bot fills as it plays.
 */
namespace Pipblade.Game.Tests;

public sealed class BotTests : BattleTest
{
    private readonly Tally _tally = new();

    /// <summary>
    /// Builds a new bot with a freshly seeded strategy on each use; what lasts between two uses is
    /// the game and the tally.
    /// </summary>
    private Bot Sensible => new(Game, new SensibleStrategy(new Random(1)), _tally);

    /// <summary>
    /// 23456 is a finished straight and is played whole. With 66612 the three sixes are kept, and 1
    /// and 2 are discarded to draw for more.
    /// </summary>
    [Theory]
    [InlineData("23456", "23456", false)]
    [InlineData("66612", "12", true)]
    public void The_sensible_player_plays_a_good_hand_and_draws_to_a_promising_one(
        string faces,
        string picked,
        bool isDiscard
    )
    {
        Game.StartBattle(Sparring with { Faces = faces });

        var plan = new SensibleStrategy(new Random(1)).PlanHand(Board, Board.DiceOnBoard);

        Assert.Equal(
            (picked, isDiscard),
            (string.Concat(plan.Dice.Select(die => (int)die.TopFaceType).Order()), plan.IsDiscard)
        );
    }

    // Each change alters what some set of faces is worth, between two trays that the same odds weigh.
    [Theory]
    [InlineData("level", "66612")]
    [InlineData("ban", "66612")]
    [InlineData("face", "66612")]
    [InlineData("finder", "12456")]
    public void The_worths_kept_between_trays_follow_a_change_to_the_combinations(string change, string faces)
    {
        Game.StartBattle(Sparring with { Faces = faces });
        var (keptLuck, freshLuck) = (new Random(1), new Random(1));
        var kept = new HandOdds(keptLuck);
        // Fills the worths that this instance keeps, before the combinations change.
        _ = kept.BestDiscard(Board.DiceOnBoard, 5);
        // Thrown away, but needed: it uses up as many random numbers as the call above. Both
        // sources then stand at the same point, so a difference in the promises below can come
        // only from outdated worths.
        _ = new HandOdds(freshLuck).BestDiscard(Board.DiceOnBoard, 5);

        var combinations = Service.Combinations;
        switch (change)
        {
            case "level":
                combinations.GetComboData(CombinationType.ThreeOfAKind).UpgradeLevel += 2;
                break;
            case "ban":
                combinations.SetCombinationFinderActive(CombinationType.ThreeOfAKind, false);
                break;
            case "face":
                combinations.SetFaceType(FaceType.Six, enabled: false);
                break;
            case "finder":
                combinations.OverrideCombinationFinder(
                    CombinationType.SmallStraight,
                    new InconsecutiveSmallStraightCombinationFinder()
                );
                break;
        }

        // The new instance has nothing kept from before the change, so its promise is the right
        // one to match.
        Assert.Equal(
            new HandOdds(freshLuck).BestDiscard(Board.DiceOnBoard, 5).Promise,
            kept.BestDiscard(Board.DiceOnBoard, 5).Promise
        );
    }

    [Fact]
    public void The_bot_takes_over_a_muddled_battle_and_finds_the_way_home()
    {
        Game.StartBattle(new() { Faces = "66612" });
        // Leaves dice picked and the bag opened, a state the bot did not bring about and has to
        // find its way out of.
        Game.Pick("61");
        Game.Press("Bag");

        Sensible.FinishRoom();

        Assert.Equal(1, _tally.RoomCount);
        Assert.Equal(RunOutcome.Left, Sensible.LeaveRun());
    }

    [Fact]
    public void A_battle_that_cannot_go_on_is_a_hang_although_it_could_be_left()
    {
        Game.StartBattle(Sparring).Stop();

        // The bot must report the standstill as a failure and not escape it by leaving the run.
        Assert.StartsWith("Hang", Assert.Throws<PlaytestException>(() => Sensible.FinishRun()).Message);
    }

    [Fact]
    public void Between_runs_the_player_claims_its_quests_spends_its_keys_and_crowns_and_buys_a_larger_table()
    {
        Game.StartInLobby(
            new(4, 1, 1),
            () =>
            {
                foreach (
                    var key in (CurrencyType[])[CurrencyType.WoodenKey, CurrencyType.SilverKey, CurrencyType.GoldenKey]
                )
                    Game.SetBalance(key, 2);
                Game.SetBalance(CurrencyType.Gems, 160);
                Game.SetBalance(CurrencyType.PvpCrowns, 60);
            }
        );
        var quest = Service.Quests.GetQuestsPlacement<DailyQuestsPlacement>().QuestListeners[0];
        // Completes the quest in one go, so that there is a reward to claim.
        quest.IncrementAmountProgress(quest.TargetProgress);

        // The chores run from left to right: quests, chests, then the table.
        var chores = (Game.ClaimQuests(), Game.OpenStoreChests(), Game.BuyLargerTable());

        Assert.Equal((1, 8, true), chores);
        Assert.True(quest.IsClaimed);
        Assert.Equal("WalnutTable", Service.Table.EquippedTableConfig.Name);
        // All wooden keys are used, and 50 of the 60 crowns are spent.
        Assert.Equal(
            (0, 10),
            (Service.Wallet.GetAmountOf(CurrencyType.WoodenKey), Service.Wallet.GetAmountOf(CurrencyType.PvpCrowns))
        );
        // The chores must leave the lobby ready for the next run.
        Assert.True(Game.CanPress("Lobby.Play"));
        // A second round finds nothing left to do, so the chores can be repeated without spending
        // more.
        Assert.Equal((0, 0, false), (Game.ClaimQuests(), Game.OpenStoreChests(), Game.BuyLargerTable()));
    }
}
