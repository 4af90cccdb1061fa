/*
 * Restarts battles from their saves and checks that they come back as they stood. A test starts a
 * battle through Game, brings it to some state, and calls Resume, which restarts the game and
 * waits until a hand lies ready. Several compare a Snapshot from before the restart with one from
 * after it; others rewrite the stored records through Service.Save first, to see how a damaged or
 * incomplete save is taken. Dice and enemies are looked up anew after a restart, because objects
 * held from before belong to the game that has ended.
 */
using Pipblade.Game.Tests.Gameplay.Dice;

namespace Pipblade.Game.Tests.Gameplay.Board;

public sealed class BattleResumeTests : BattleTest
{
    [Theory]
    [InlineData(1, "Slime")]
    [InlineData(2, "Slime Beetle")]
    [InlineData(3, "Stump")]
    public void A_battle_resumes_as_it_stood_at_every_settled_hand(int seed, string enemies)
    {
        Game.Seed = seed;
        Game.StartBattle(Sparring with { Enemies = enemies.Split(' '), Prepare = LoadSomeDice });
        Board.RaiseFireMultiplierAdded(1.5f);
        // The moves are run twice over: discard, play, discard, play. The lambdas read Game.Faces
        // when they are called, so the second discard picks from the hand then on the tray.
        Action[] moves = [() => Game.Discard(Game.Faces[..2]), () => Game.PlayHand()];

        foreach (var move in moves.Concat(moves))
        {
            move();
            // ToList reads the positions now; a lazy query would read the nodes only after the
            // restart.
            var (before, places) = (Snapshot(), Board.DiceOnBoard.Select(die => die.Node.Position).ToList());

            Resume();
            // Two more seconds give a badly restored die time to roll or drift beyond the
            // tolerance of 0.05.
            Game.Run(2f);

            Assert.Equal(before, Snapshot());
            // Zip pairs the dice by index, so the order on the board has to survive as well as the
            // places.
            Assert.All(
                Board.DiceOnBoard.Zip(places),
                pair => Assert.InRange(Vector3.Distance(pair.First.Node.Position, pair.Second), 0f, 0.05f)
            );
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hand_cut_short_by_a_restart_can_be_played_again(bool withStraggler)
    {
        Game.StartBattle(Sparring);
        // Taken before the pick, since a restart in the middle of a round goes back to the last
        // settled hand and not on from where the round was.
        var before = Snapshot();
        Game.Pick(Game.Faces[..2]);
        // The straggler is an unpicked die that is still rolling when the hand is played.
        if (withStraggler)
            Board.RerollEffectOnDice(Board.DiceOnBoard[4]);
        Game.PressPlay();
        Game.RunUntil(() => Board.BoardState == BoardState.AfterRound);

        Resume();

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Restored_dice_are_the_bags_own()
    {
        // Breaking the dice can empty the bag's used dice only if the restored dice are the
        // entries that the bag holds; separate copies would leave those entries behind.
        Game.StartBattle(Sparring);
        Resume();

        foreach (var die in Board.DiceOnBoard)
            die.Break();

        Assert.Empty(Service.Bag.UsedDice);
    }

    [Fact]
    public void A_save_that_brings_back_no_die_and_no_enemy_starts_a_round_against_new_ones()
    {
        Game.StartBattle(Sparring);
        // The dice get a material added for this test alone and the enemies are cleared before
        // saving, so the resumed battle finds nothing in the record to bring back.
        var vanished = TestMaterials.Add("Vanished", ItemRarity.Common);
        foreach (var die in Board.DiceOnBoard)
            die.DiceData.OverrideData(vanished, die.DiceData.FaceTypes);
        Game.Enemies.Clear();
        Service.Save.SaveGame(SaveService.DefaultSave);

        Resume();

        Assert.Equal(5, Board.DiceOnBoard.Count);
        Assert.NotEmpty(Game.Enemies);
    }

    [Fact]
    public void An_armed_reroll_survives_a_restart_and_tosses_the_die_that_is_tapped()
    {
        Game.StartBattle(Sparring).ActivateRerollPowerUp();
        // Commits by hand, so that the arming is in the save before the restart.
        Service.Save.Commit();
        Resume();
        var die = Board.DiceOnBoard[0];

        Game.Press(die);
        // The tap tossed the die instead of picking it, and used up the reroll.
        Assert.Equal((false, false, false), (die.WasSettled, die.IsSelected, Service.Player.RerollActive));

        Game.WaitForHand();
        var before = Snapshot();
        Resume();
        Assert.Equal(before, Snapshot());
        // After a second restart the same tap picks the die, which shows that the used-up reroll
        // was saved as used up.
        Game.Press(Board.DiceOnBoard[0]);
        Assert.Single(Board.SelectedDice);
    }

    [Fact]
    public void A_reroll_left_armed_in_an_abandoned_battle_does_not_block_the_button_in_the_next()
    {
        // Prepare switches the player's reroll on without any press in this battle, as if it were
        // left over from another one.
        Game.StartBattle(Sparring with { Level = new(1, 5, 2), Prepare = () => Service.Player.ActivateReroll(true) });

        Game.Press("Reroll");

        Assert.True(Board.IsRerollArmed);
    }

    [Fact]
    public void A_twins_copies_are_resumed_as_copies()
    {
        Game.StartBattle(Sparring with { Dice = ["Twin"] });
        Game.Run(1f);
        Game.WaitForHand();
        var (before, count) = (Snapshot(), Board.DiceOnBoard.Count);

        Resume();
        Assert.Equal(before, Snapshot());

        // The copy comes last on the board and shares its DiceData with the die it was made from.
        // Rerolling it must not make further copies, so the count stays the same.
        var copy = Board.DiceOnBoard[^1];
        Assert.Same(Board.DiceOnBoard[0].DiceData, copy.DiceData);
        Board.RerollEffectOnDice(copy);
        Game.WaitForHand();
        Game.Run(1f);
        Assert.Equal(count, Board.DiceOnBoard.Count);
    }

    [Fact]
    public void A_round_with_nothing_to_throw_is_saved_too()
    {
        Game.StartBattle(Sparring with { Dice = ["Honey"] });
        Game.Press(Board.DiceOnBoard[0]);
        Game.PlayHand();
        // If saving hung on thrown dice coming to rest, this round would be missing and the battle
        // would resume one hand earlier.
        var before = Snapshot();

        Resume();

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Impossible_values_in_a_saved_battle_are_mended_as_it_resumes()
    {
        Game.StartBattle(Sparring);
        var records = Service.Save.ReadContainers(SaveService.DefaultSave);
        var board = records["BoardManager"];
        // Both negative values come back as 0, and each leaves a warning that names the property
        // and the value found.
        Set(board, "CurrentDiscardsAmount", -2);
        Set(board.GetProperty<List<SaveData>>("BoardEnemySaveDatas")![0], "Damage", -7);
        Service.Save.Files.Save(SaveService.DefaultSave, records);

        Resume();

        Assert.Equal((0, 0), (Board.CurrentDiscardsAmount, Game.Enemies.Single().Damage));
        Assert.Contains(Game.Warnings, line => line.Contains("BoardManager.CurrentDiscardsAmount was -2"));
        Assert.Contains(Game.Warnings, line => line.Contains(".Damage was -7"));

        // Replaces the entry in place, which keeps the order of the properties. A key that is not
        // there gives index -1, and the indexer then throws, so a misspelt key cannot pass
        // unnoticed.
        static void Set(SaveData record, string key, object value) =>
            record.Properties[record.Properties.FindIndex(entry => entry.Name == key)] = new(key, value);
    }

    [Fact]
    public void A_battle_is_saved_under_the_names_and_in_the_order_that_it_is_restored_in()
    {
        Game.StartBattle(Sparring);
        var records = Service.Save.ReadContainers(SaveService.DefaultSave);
        var board = records["BoardManager"];
        var die = board.GetProperty<List<SaveData>>("DiceOnBoardSaveDatas")![0];

        // The lists are compared with their order, so renaming, adding or moving a saved property
        // fails here.
        Assert.Equal(
            [
                "_throwsAmount",
                "CurrentPlaysAmount",
                "CurrentDiscardsAmount",
                "CurrentFireMultiplier",
                "BoardState",
                "DiceOnBoardSaveDatas",
                "BoardEnemySaveDatas",
            ],
            Names(board)
        );
        Assert.Equal(["DiceData", "Position", "Rotation", "WasSettled", "IsDuplicated"], Names(die));
        Assert.Equal(["DiceConfigName", "FaceTypesValues"], Names(die.GetProperty<SaveData>("DiceData")!));
        Assert.Equal(["AvailableDiceSaveDatas", "UsedDiceSaveDatas"], Names(records["BagService"]));

        static List<string> Names(SaveData record) => record.Properties.ConvertAll(entry => entry.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_die_saved_without_a_turn_is_resumed_lying_flat(bool isTurnLeftOut)
    {
        Game.StartBattle(Sparring);
        var records = Service.Save.ReadContainers(SaveService.DefaultSave);
        var die = records["BoardManager"].GetProperty<List<SaveData>>("DiceOnBoardSaveDatas")![0];
        var turn = die.Properties.FindIndex(entry => entry.Name == "Rotation");
        // The turn is either missing or a quaternion of length zero. Normalising the latter
        // divides zero by zero and gives NaN, which the check for finite values below would catch.
        if (isTurnLeftOut)
            die.Properties.RemoveAt(turn);
        else
            die.Properties[turn] = new("Rotation", new SerializableQuaternion(0f, 0f, 0f, 0f));
        Service.Save.Files.Save(SaveService.DefaultSave, records);

        Resume();

        Assert.Equal(5, Board.DiceOnBoard.Count);
        Assert.All(Board.DiceOnBoard, die => Assert.True(float.IsFinite(die.Node.Rotation.W)));
    }

    /// <summary>Makes the dice differ, so that a mix-up shows.</summary>
    private static void LoadSomeDice()
    {
        // Die 0 gets a 1 on face 0, die 7 a 2 on face 1; the pair of face and value repeats only
        // from die 36 on.
        foreach (var (index, die) in Service.Bag.AvailableDice.Index())
            die.FaceTypes[index % 6] = (FaceType)(index / 6 % 6 + 1);
    }

    private void Resume() => Game.Restart().WaitForHand();
}
