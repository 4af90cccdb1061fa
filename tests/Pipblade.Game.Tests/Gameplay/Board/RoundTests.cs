/*
 * Drives the board as a player would, with taps, picks, discards and plays, and checks what the
 * tray, the hints and the interface do in return. Tests start a battle with known faces where the
 * hand matters, act through Game, and read the outcome from Board, the dice or the services.
 * Several set Service.Level.HighestCompletedLevel once the battle runs, because some behaviour
 * depends on how far the player has come. Clearing the pick goes through BareFelt, which looks for
 * a point on the tray that no die covers.
 */
using Pipblade.Game.Tests.Gameplay.Combinations;
using Pipblade.Game.Tests.Gameplay.Dice;

namespace Pipblade.Game.Tests.Gameplay.Board;

public sealed class RoundTests : BattleTest
{
    [Fact]
    public void A_new_player_is_dropped_into_a_battle_with_a_hand_on_the_tray()
    {
        Game.StartAsNewPlayer().FinishLesson("PairOfSixesTutorial");

        // The lesson has to be finished first; after it the tray holds as many dice as the
        // player's hand size.
        Assert.Equal(Service.Player.Stats.HandSize, Board.DiceOnBoard.Count);
        Assert.Single(Game.Enemies);
    }

    [Fact]
    public void Taps_pick_and_put_back_dice_up_to_five_and_the_felt_puts_all_back()
    {
        // One more die than usual makes six, so that there is a sixth to refuse.
        Game.StartBattle(Sparring with { Faces = "335126", Prepare = () => Service.Player.Stats.AddHandSize(1) });

        Game.Pick("335");
        // The points are the pair's own 10; the pips of the dice are not in them yet.
        Assert.Equal(
            (CombinationType.Pair, 10, 2f),
            (Board.CurrentCombinationType, Board.CurrentPoints, Board.CurrentMultiplier)
        );
        Assert.Equal([true, true, false], Board.SelectedDice.Select(die => die.IsContainedInCombo));
        // The die that is spent for nothing is greyed, and takes its colour back once it is put back.
        var spent = Board.SelectedDice[2];
        Assert.Equal([true, true, false], Board.SelectedDice.Select(die => die.LooksCounting));

        Game.Press(spent);
        Assert.True(spent.LooksCounting);
        Game.Pick("5");
        // Leaves a 3 and the 5 picked, which make no pair.
        Game.Press(Board.SelectedDice[0]);
        Assert.Equal(CombinationType.HighDice, Board.CurrentCombinationType);

        // Two dice are picked already and these are four more, so the last tap has to be ignored.
        Game.Pick("3126");
        Assert.Equal(5, Board.SelectedDice.Count);

        // The felt is sought once the last pick has grown, so that the press does not land on its edge.
        Game.Run(0.3f);
        Game.Tap(BareFelt());
        Assert.Empty(Board.SelectedDice);
        Assert.Equal(CombinationType.None, Board.CurrentCombinationType);
    }

    /// <summary>
    /// The five beside a pair of threes is picked but outside the hand, so it is greyed and says
    /// so. A three belongs to the pair, and a five that was not picked is not greyed.
    /// </summary>
    [Theory]
    [InlineData("335", FaceType.Five, true)]
    [InlineData("335", FaceType.Three, false)]
    [InlineData("33", FaceType.Five, false)]
    public void A_picked_die_greyed_outside_the_hand_says_so_when_held(string picks, FaceType held, bool says)
    {
        Game.StartBattle(Sparring with { Faces = "335126", Prepare = () => Service.Player.Stats.AddHandSize(1) });
        Game.Pick(picks);
        var die = Board.DiceOnBoard.First(die => die.TopFaceType == held);
        Assert.Equal(says, !die.LooksCounting);

        var note = Texts.Get("DiceTooltip.NotInHand");
        Game.Hold(die, 1f, () => Assert.Equal(says, Game.Find<TooltipWindow>()!.Text.Contains(note)));
    }

    [Fact]
    public void A_tap_on_the_grown_edge_of_a_picked_die_puts_back_that_die_alone()
    {
        Game.StartBattle(Sparring with { Faces = "12345" });
        Game.Pick("12");
        // Lets the picked dice finish growing, since the tap below is aimed by their grown size.
        Game.Run(0.3f);
        var (die, other) = (Board.SelectedDice[0], Board.SelectedDice[1]);

        // On its top face, beyond its resting size but inside what is drawn, on the side away from the eye.
        var camera = Camera.Main!;
        // The camera's view direction laid flat, which points away from the eye along the table.
        var away = new Vector3(camera.Node.Forward.X, 0f, camera.Node.Forward.Z);
        // A die can lie on any face, so its own axes are searched: those pointing up or down are
        // dropped, and of the rest the one pointing most directly away is taken.
        var side = new[]
        {
            die.Node.Right,
            -die.Node.Right,
            die.Node.Forward,
            -die.Node.Forward,
            die.Node.Up,
            -die.Node.Up,
        }
            .Where(axis => MathF.Abs(axis.Y) < 0.5f)
            .MaxBy(axis => Vector3.Dot(axis, away));
        // Half an edge at the grown size. For a die grown by a quarter the resting edge lies at 1
        // / 1.25 = 0.8 of it, so the tap at 0.9 falls between the two outlines.
        var half = DiceVisual.Size * die.Node.WorldScale.X / 2f;
        Game.Tap(camera.WorldToScreen(die.Node.Position + Vector3.Up * half * 0.98f + side * half * 0.9f));

        Assert.Equal([other], Board.SelectedDice);
    }

    [Fact]
    public void A_die_picked_and_put_back_at_once_never_has_a_body_larger_than_at_rest()
    {
        Game.StartBattle(Sparring with { Faces = "12345" });
        var largest = 0f;
        // Measures the colliders in the physics phase throughout the test, so that a peak lasting
        // a few frames is caught too.
        Stage.Current.Every(
            FramePhase.Physics,
            () =>
                largest = MathF.Max(
                    largest,
                    Board.DiceOnBoard.Max(die => ((BoxCollider)die.Collider).Size.X * die.Node.WorldScale.X)
                )
        );

        // Put back by a second tap on it, and by a tap on the felt, each before the pick has finished growing.
        var die = Board.DiceOnBoard[0];
        // Four steps are too few for the growth to finish, so the die is put back while it is
        // still changing size.
        Game.Press(die);
        Game.Step(4);
        Game.Press(die);
        Game.Run(0.5f);
        Game.Press(die);
        Game.Step(4);
        Game.Tap(BareFelt());
        Game.Run(0.5f);

        Assert.False(die.IsSelected);
        // The upper bound is the rule itself. The lower bound proves that the measuring ran, since
        // largest starts at 0.
        Assert.InRange(largest, DiceVisual.Size * 0.99f, DiceVisual.Size * 1.001f);
    }

    [Fact]
    public void A_die_is_seen_over_all_that_is_drawn_of_it_and_at_its_picked_size_as_soon_as_it_is_picked()
    {
        Game.StartBattle(Sparring with { Faces = "12345" });
        // The die with the most room round it, which has room to grow the whole quarter.
        var dice = Board.DiceOnBoard;
        // Takes the distance from each die to its nearest neighbour, then the die for which that
        // is greatest.
        var (die, room) = dice.Select(die =>
                (
                    die,
                    dice.Where(other => other != die)
                        .Min(other => Vector3.Distance(other.Node.Position, die.Node.Position))
                )
            )
            .MaxBy(pair => pair.Item2);
        // Makes sure of the room first: a crowded die grows less, and the sums below would not
        // hold.
        Assert.True(room > 2f * DiceVisual.Size * die.Node.WorldScale.X, $"the roomiest die lies {room} from another");
        var resting = die.ScreenArea;
        var half = DiceVisual.Size * die.Node.WorldScale.X / 2f;
        // Checks the middles of all six faces, two along each axis.
        foreach (var axis in (Vector3[])[die.Node.Right, die.Node.Up, die.Node.Forward])
        {
            foreach (var side in (float[])[-1f, 1f])
                Assert.True(resting.Contains(Camera.Main!.WorldToScreen(die.Node.Position + axis * side * half)));
        }

        var restingScale = die.Node.WorldScale.X;
        Game.Press(die);
        // A single step, so the area must have its picked size before the growth is played out.
        Game.Step(1);

        // A die grows by a quarter, less only beside a close neighbour, and is drawn at its picked size at once.
        Assert.True(die.IsSelected);
        // The quarter is added to the scale and not multiplied: a resting scale of 1 gives 1.25,
        // one of 0.5 would give 1.5.
        var growth = die.PickedScale / restingScale;
        Assert.Equal((restingScale + 0.25f) / restingScale, growth, 0.001f);
        Assert.InRange(die.ScreenArea.Width / resting.Width, growth - 0.05f, growth + 0.05f);
        Assert.InRange(die.ScreenArea.Height / resting.Height, growth - 0.05f, growth + 0.05f);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("Narrative.Discard", false, false)]
    [InlineData("Narrative.Welcome.2", true, false)] // "A slime bars our way."
    [InlineData("Narrative.WeakHand", true, false)] // "Two fives won't fell this brute."
    [InlineData("Narrative.FinishIt", true, false)] // "It's on its last legs."
    [InlineData("Narrative.EnemyAttack", true, true)] // "Your wounds follow you from fight to fight."
    [InlineData("Narrative.EnemyAttackLives", true, true)]
    public void The_monster_and_the_players_health_are_kept_in_sight_while_a_line_speaks_of_them(
        string? line,
        bool isKept,
        bool isHealthKept
    )
    {
        Game.StartBattle(Sparring);
        var enemy = Game.Enemies[0];
        var needed = HandPlacement.NeededAreas(default, line);
        // Keeps the parts of the enemy that are needed as a picture; those ranked lower are left
        // out, so the list is empty when no line speaks of the monster.
        var kept = needed
            .Where(part => part.Node.IsUnder(enemy.Node) || part.Node == enemy.Node)
            .Where(part => part.Rank == InSight.Picture)
            .ToList();

        // The player's own bar is always needed as a bar, and as much as a picture while a line speaks of wounds.
        var health = Assert.Single(needed, part => part.Node.Get<HealthView>() is not null);
        Assert.Equal(isHealthKept ? InSight.Picture : InSight.Bar, health.Rank);

        // The figure where it stands, and its health bar over it, which tells how near it is to falling; a line that
        // speaks of something else leaves the figure watched.
        Assert.Equal(isKept ? 2 : 0, kept.Count);
        Assert.Equal(!isKept, HandPlacement.WatchedAreas(line).Any(part => part.Node.IsUnder(enemy.Node)));
        if (isKept)
        {
            var figure = Camera.Main!.WorldToScreen(enemy.Node.Position + Vector3.Up * 0.6f);
            Assert.Contains(kept, part => part.Area.Contains(figure));
            Assert.Contains(kept, part => part.Node.Name == "Stats" && part.Area.Width > 0f);
        }
    }

    [Fact]
    public void A_reroll_does_not_favour_the_face_that_was_up()
    {
        // A hundred rerolls of five dice make 500 throws. A sixth is 83.3 and the standard
        // deviation is the root of 500 * 5 / 36, about 8.3, hence 58 to 108.
        const int rounds = 100;
        Game.StartBattle(Sparring);
        var unchanged = 0;

        for (var i = 0; i < rounds; i++)
        {
            var before = Game.Faces;
            Board.RerollAllDiceOnBoard();
            Game.WaitForHand();
            // Compares the faces place by place, which relies on a reroll leaving the order of the
            // dice as it was.
            unchanged += before.Zip(Game.Faces).Count(faces => faces.First == faces.Second);
        }

        // A sixth of 500, give or take three standard deviations.
        Assert.InRange(unchanged, 58, 108);
    }

    [Fact]
    public void A_modal_window_shields_the_dice()
    {
        var die = Game.StartBattle(Sparring).DiceOnBoard[0];
        // A stretched, blocking element on the popup canvas stands in the way of the tap; the step
        // lets it take effect first.
        Service.UI.GetCanvas(WindowGroup.Popup).Child("Cover").Stretch().Blocking();
        Game.Step();

        Game.Tap(die.Node.ScreenPosition);

        Assert.False(die.IsSelected);
    }

    [Fact]
    public void A_discard_replaces_the_picked_dice_and_is_not_given_back_next_round()
    {
        Game.StartBattle(Sparring with { Faces = "12666" });
        var (discards, inBag) = (Board.ThrowsAmount, Service.Bag.AvailableDice.Count);

        Game.Discard("21");

        // The three sixes move to the front and the new dice come after them.
        Assert.Matches("^666..$", Game.Faces);
        // The discarded dice are listed in the order they were picked, 2 before 1, and not as they
        // lay on the tray.
        Assert.Equal("21", Board.LastDiscardedDiceInfos.Select(info => info.FaceType).Digits());
        Assert.Equal(inBag - 2, Service.Bag.AvailableDice.Count);
        // A whole round follows, to show that the discard stays spent.
        Game.PlayHand();
        Assert.Equal(discards - 1, Board.ThrowsAmount);
    }

    [Fact]
    public void A_resting_die_can_be_picked_but_not_played_until_a_discard_has_been_made_good()
    {
        var resting = Game.StartBattle(Sparring with { Faces = "12346" }).DiceOnBoard[4];
        Game.Pick("1234");
        Game.PressDiscard();

        Game.Tap(resting.Node.ScreenPosition);
        // Both calls are refused while the replacements still roll: no play is counted, and the
        // one discard is the earlier one.
        Board.PlaySelectedDice();
        Board.DiscardSelectedDice();
        Assert.Equal((true, 0, 1), (resting.IsSelected, Board.CurrentPlaysAmount, Board.CurrentDiscardsAmount));

        Game.WaitForHand();
        // The same call goes through once the hand has settled.
        Board.PlaySelectedDice();
        Assert.Equal(1, Board.CurrentPlaysAmount);
    }

    [Fact]
    public void The_last_dice_make_no_full_hand_and_can_be_played_but_not_all_discarded()
    {
        var completions = 0;
        // The bag holds two dice, fewer than a hand. The listener is added before they come to
        // rest, so a completed hand would be heard.
        Game.EnterBattle(Sparring with { Prepare = () => Service.Bag.SetInitialBagSetup(TestMaterials.Classic, 2) });
        Board.OnAllDiceSettled += () => completions++;
        Game.WaitForHand();
        Game.Pick(Game.Faces);

        // Refused, as the bag has nothing to put in their place: both dice are still picked a
        // second later.
        Board.DiscardSelectedDice();
        Game.Run(1f);
        Assert.Equal((2, 0, false), (Board.SelectedDice.Count, completions, Service.GameFlow.IsBattleInProgress));

        Game.PlayHand();
        Assert.Equal(LostType.DICE, Service.Player.GameLostType);
    }

    [Fact]
    public void A_fight_that_opens_with_an_empty_bag_is_lost_for_want_of_dice()
    {
        Game.EnterBattle(Sparring with { Prepare = () => Service.Bag.SetInitialBagSetup(TestMaterials.Classic, 0) });
        Game.Run(5f);
        Assert.Equal(LostType.DICE, Service.Player.GameLostType);
        // The loss either offers a revival or has ended the battle already.
        Assert.True(Game.Find<ReviveWindow>() is not null || !Service.GameFlow.IsBattleInProgress);
    }

    [Fact]
    public void An_idle_player_is_shown_the_best_combination_again_and_again_until_they_pick()
    {
        var hints = new List<CombinationType>();
        Game.StartBattle(Sparring with { Faces = "44412" }).OnCombinationHintShow += hints.Add;

        // Long enough for two hints. The 25 seconds after the pick would bring more if picking did
        // not stop them.
        Game.Run(23f);
        Game.Pick("1");
        Game.Run(25f);

        Assert.Equal([CombinationType.ThreeOfAKind, CombinationType.ThreeOfAKind], hints);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void The_idle_hint_waits_until_the_fourth_level_has_been_won(int won, int hints)
    {
        var shown = 0;
        Game.StartBattle(Sparring with { Faces = "44412" }).OnCombinationHintShow += _ => shown++;
        // Set while the battle runs, so the level has to be read when the hint falls due and not
        // at the start.
        Service.Level.HighestCompletedLevel = new(1, 1, won);

        Game.Run(11f);

        Assert.Equal(hints, shown);
    }

    /// <summary>
    /// With one level won the tap on the felt keeps the picked die; with two it puts it back.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_felt_puts_dice_back_only_from_the_level_before_the_last_lesson_on(int won, int left)
    {
        Game.StartBattle(Sparring with { Faces = "12345" });
        Game.Pick("1");
        Game.Run(0.3f);
        Service.Level.HighestCompletedLevel = new(1, 1, won);

        Game.Tap(BareFelt());

        Assert.Equal(left, Board.SelectedDice.Count);
    }

    /// <summary>
    /// The sword that shows the hand's points stands over the felt's lower edge: a press on it is a press on the
    /// interface, and keeps the pick, as one on the bare felt beside it does not.
    /// </summary>
    [Fact]
    public void A_press_on_the_sword_over_the_felt_keeps_the_pick()
    {
        Game.StartBattle(Sparring with { Faces = "12345" });
        // With two levels won the felt does put dice back, so a pick that is kept can be credited
        // to the sword.
        Service.Level.HighestCompletedLevel = new(1, 1, 2);
        Game.Pick("12");
        Game.Run(0.3f);
        var blade = Game.Find<SwordView>()!
            .Node.GetAllInChildren<Image>()
            .First(image => image.Node.Name == "Battle/Sword");
        var point = blade.RectNode.ScreenRect.Center;
        // The felt does lie behind this point, so a press that went through the sword would clear
        // the pick.
        Assert.Contains(
            PhysicsWorld.RaycastAll(Camera.Main!.ScreenRay(point)),
            hit => hit.Collider.Tag == DiceTray.FloorTag
        );

        Game.Tap(point);
        Assert.Equal(2, Board.SelectedDice.Count);
        Game.Tap(BareFelt());
        Assert.Empty(Board.SelectedDice);
    }

    [Fact]
    public void Currency_gained_in_a_battle_fires_its_trigger()
    {
        var heard = new List<EffectTriggerType>();
        Game.StartBattle(Sparring with { Prepare = () => Service.EffectsTrigger.OnEffectTriggered += heard.Add });
        // Drops the triggers heard while the battle opened.
        heard.Clear();

        Service.Wallet.Add(CurrencyType.Essence, 5, TransactionPlacement.Unknown);

        Assert.Equal([EffectTriggerType.OnCurrencyAddedInGameplay], heard);
    }

    [Fact]
    public void The_same_seed_and_presses_give_the_same_battle()
    {
        List<string> Fight(int seed)
        {
            // The services are reached through static names, so the test's own game has to end
            // before another starts. Fight runs three times, and Kill is then called again on a
            // game that has ended.
            Game.Kill();
            using var game = new GameDriver(seed);
            var board = game.StartBattle(new() { Enemies = ["Slime", "Beetle"], EnemyHealth = 5000 });
            var story = new List<string>();
            for (var round = 0; round < 3; round++)
            {
                game.Discard(game.Faces[..2]);
                game.PlayHand();
                // Frames, faces, damage and health go into the story together with the exact
                // places of the dice, so a difference in timing or physics shows as well.
                story.Add($"{game.Frames} {game.Faces} {board.RoomTotalDamage} {Service.Player.CurrentHealth}");
                story.AddRange(board.DiceOnBoard.Select(die => $"{die.Node.Position}"));
            }

            // Dispose checks the test's own driver and not this one, so its errors are raised
            // here.
            game.ThrowIfErrors();
            return story;
        }

        var first = Fight(7);
        Assert.Equal(first, Fight(7));
        // Another seed has to give another story, or the equality above would prove little.
        Assert.NotEqual(first, Fight(8));
    }

    /// <summary>
    /// Tries a grid of 6 by 5 points, X from -1.5 to 1.5 and Z from -1 to 1, and takes the first
    /// where the pointer meets the floor and not a die. First throws if there is none. The point
    /// holds only while the dice stay where they are, so callers ask for it just before the tap.
    /// </summary>
    private Vector2 BareFelt() =>
        Enumerable
            .Range(0, 30)
            .Select(i => Camera.Main!.WorldToScreen(new Vector3(i % 6 * 0.6f - 1.5f, 0f, i / 6 * 0.5f - 1f)))
            .First(point => ColliderPointer.Hit(point)?.Tag == DiceTray.FloorTag);
}
