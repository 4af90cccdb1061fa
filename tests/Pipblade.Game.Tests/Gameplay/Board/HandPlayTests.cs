/*
 * Plays hands through the whole round and checks what they do to the enemies, the player, the tray
 * and the bag. Most battles here fix the faces, pick some dice, press play and wait for the next
 * turn; others stop part-way to look at something that is gone by the end. Effects are tested by
 * giving a die a made-up material through Enchant, whose Spell or Probe effects act or note that
 * they were asked. The expected damage follows from the hand's base points plus the pips of the
 * scoring dice, times the multiplier.
 */
namespace Pipblade.Game.Tests.Gameplay.Board;

public sealed class HandPlayTests : BattleTest
{
    [Theory]
    [InlineData(false, 44)]
    [InlineData(true, 48)]
    public void A_pair_of_sixes_strikes_and_the_enemy_strikes_back(bool everyDieCounts, int damage)
    {
        // Index 2 is the 2, which is picked along with the pair but is no part of it.
        var spare = Game.StartBattle(Sparring with { Faces = "66213" }).DiceOnBoard[2];
        Service.Player.Stats.SetEveryDiceCountsInScoring(everyDieCounts);
        Game.Pick("662");
        // The 2 is greyed as spent for nothing only where it would not score.
        Assert.Equal(everyDieCounts, spare.LooksCounting);

        Game.PressPlay();
        // A die that does not score has left the tray as soon as play is pressed.
        Assert.Equal(everyDieCounts, spare.Node.IsActive);
        Game.WaitForTurn();

        // A pair brings 10 points and a multiplier of 2: (10 + 12) * 2 = 44, and with the 2
        // counted (10 + 12 + 2) * 2 = 48.
        Assert.Equal((5000 - damage, (uint)damage), (Game.Enemies[0].Health, Board.RoomTotalDamage));
        Assert.Equal(Service.Player.MaxHealth - 4, Service.Player.CurrentHealth);
        // The unplayed 1 and 3 move to the front, and three new dice follow them.
        Assert.Matches("^13...$", Game.Faces);
        Assert.Equal(5, Game.FindAll<DiceVisual>().Count);
    }

    [Fact]
    public void Triggers_are_raised_in_the_order_of_a_round_and_the_opening_ones_only_once()
    {
        // Prepare subscribes early enough to hear the opening triggers. The range [2..] cuts the
        // leading "On" from the trigger's name.
        var heard = new List<string>();
        Game.StartBattle(
            Sparring with
            {
                Faces = "66213",
                Prepare = () => Service.EffectsTrigger.OnEffectTriggered += trigger => heard.Add($"{trigger}"[2..]),
            }
        );
        Game.PlayHand("66");
        Game.PlayHand("1");

        const string Strike =
            "HandPlay AfterPointsMerged AfterPlayerAttack BeforeEnemyAttack AfterEnemyAttack AfterThrow";
        // The first hand has two dice and the second has one, hence two and then one
        // SingleDicePlay; FirstHandPlay is missing from the second. EndsWith leaves room for
        // triggers raised before the room starts.
        Assert.EndsWith(
            $"CombatRoomStart AfterThrow SingleDicePlay SingleDicePlay AllDicePlayed FirstHandPlay {Strike} SingleDicePlay AllDicePlayed {Strike}",
            string.Join(' ', heard)
        );
    }

    [Fact]
    public void A_die_s_points_rise_clear_of_the_monster_above_it_and_a_charm_s_text_clear_of_its_emblem()
    {
        var die = Game.StartBattle(
            Sparring with
            {
                Faces = "66213",
                Prepare = () => Game.EquipCharms("HotPepper"),
            }
        ).DiceOnBoard[0];
        var monster = Game.Enemies[0].FigureOnScreen;
        // The die at the back of the tray, just under the monster's feet, where its points would rise over the face.
        die.DisableCollision();
        die.Node.Position = die.Node.Position with { X = 0f };
        // Pushes the die back in steps of 0.02 until its upper edge on the screen is within 40 of
        // the monster's feet. The limit on Z ends the loop if that never happens.
        while (die.ScreenArea.Max.Y < monster.Min.Y - 40f && die.Node.Position.Z < 10f)
            die.Node.Position += Vector3.UnitZ * 0.02f;
        var charm = Game.FindAll<CharmVisual>().Single(visual => visual.Node.IsActiveInHierarchy);

        die.AnimateEssenceText(2);
        charm.AnimateIncrementText("+2");

        var texts = Game.FindAll<UIDamageView>();
        // Explains holds the node a text belongs to, which tells the two apart. Single also
        // demands that there is just one text for the die and one other.
        var points = texts.Single(text => text.Explains == die.Node).FlightArea()!.Value;
        var charmText = texts.Single(text => text.Explains != die.Node).FlightArea()!.Value;
        // Texts outside the screen would pass the overlap checks below without proving anything.
        Assert.True(Screen.Rect.Contains(points.Center) && Screen.Rect.Contains(charmText.Center));
        Assert.False(points.Overlaps(monster), $"{points} rises over the monster {monster}.");
        Assert.False(charmText.Overlaps(charm.ScreenArea), $"{charmText} rises over its charm {charm.ScreenArea}.");
    }

    [Fact]
    public void The_dice_that_scored_end_up_in_the_swords_diamond()
    {
        var die = Game.StartBattle(Sparring with { Faces = "66213" }).DiceOnBoard[1];
        var diamond = Game.WaitFor<ClassicGameplayWindow>().SwordView.SwordDiamond.ScreenPosition;
        Game.Pick("66");

        Game.PressPlay();
        // Stops when the die has shrunk to nothing, which is before the strike: the room's damage
        // is still 0.
        Game.RunUntil(() => die.Node.LocalScale == Vector3.Zero);

        Assert.InRange(Vector2.Distance(die.Node.ScreenPosition, diamond), 0f, 20f);
        Assert.Equal(0u, Board.RoomTotalDamage);
    }

    [Fact]
    public void A_hand_can_be_played_while_another_die_still_rolls()
    {
        var roller = Game.StartBattle(Sparring with { Faces = "66213" }).DiceOnBoard[4];
        Game.Pick("66");
        Board.RerollEffectOnDice(roller);

        Game.PlayHand();

        Assert.Equal((44u, 5), (Board.RoomTotalDamage, Board.DiceOnBoard.Count));
        // Physics does not move a kinematic body, so a die left that way would no longer fall or
        // roll.
        Assert.All(Board.DiceOnBoard, die => Assert.False(die.Rigidbody.IsKinematic));
    }

    [Fact]
    public void Dice_act_by_priority_and_a_late_effect_only_after_all_have_scored()
    {
        var dice = Game.StartBattle(Sparring with { Faces = "44413" }).DiceOnBoard;
        var points = new List<long>();
        // The higher priority acts first: the third die adds 1 to the multiplier of 3, then the
        // first die doubles it, giving 32 * 4 * 2 = 256. The other way round it would be 32 * 7 =
        // 224.
        Enchant(dice[0], priority: -1, EffectTriggerType.OnSingleDicePlay, () => Board.RaiseMultiplierEnlarged(2f));
        // Its priority lies in the middle, yet it sees 20 + 12 points, so all three fours have
        // scored by then.
        Enchant(dice[1], priority: 0, EffectTriggerType.OnAfterPointsMerged, () => points.Add(Board.CurrentPoints));
        Enchant(dice[2], priority: 1, EffectTriggerType.OnSingleDicePlay, () => Board.RaiseMultiplierAdded(1f));

        Game.PlayHand("444");

        Assert.Equal([20 + 12], points);
        Assert.Equal((20 + 12) * (3 + 1) * 2u, Board.RoomTotalDamage);
    }

    // What the effects were asked and did, each ask with the number of immune texts floating at that moment.
    [Theory]
    [InlineData(
        false,
        "early OnSingleDicePlay 0, early acts, late OnSingleDicePlay 0, early OnAfterPointsMerged 0, late OnAfterPointsMerged 0, late acts",
        0
    )]
    [InlineData(true, "", 4)]
    public void An_immune_die_skips_every_effect_unasked_and_says_so_for_each_at_both_triggers(
        bool isImmune,
        string asked,
        int immuneTexts
    )
    {
        var die = Game.StartBattle(Sparring with { Faces = "66213" }).DiceOnBoard[0];
        var heard = new List<string>();
        int Immune() =>
            Game.FindAll<UIDamageView>().Count(view => view.Label.PlainText == Texts.Get("ImmuneDice.FloatText"));
        // Two effects at two triggers make four asks, or four floating texts if the die is immune.
        var material = Enchant(
            die,
            priority: 0,
            new Probe("early", heard, Immune),
            new Probe("late", heard, Immune) { EffectTriggerType = EffectTriggerType.OnAfterPointsMerged }
        );
        if (isImmune)
            Service.GameFlow.GetCurrentGameMode<ClassicGameMode>()!.SetImmuneDice([material]);

        Game.Pick("66");
        Game.PressPlay();

        // Read before waiting for the turn, because the texts do not float for long. The damage
        // below is 44 in both cases, so immunity stops the effects but not the die's own points.
        Assert.Equal((asked, immuneTexts), (string.Join(", ", heard), Immune()));
        Game.WaitForTurn();
        Assert.Equal(5000 - 44, Game.Enemies[0].Health);
    }

    [Fact]
    public void The_sword_burns_for_a_hit_that_could_fell_the_last_enemy_at_full_health()
    {
        Game.StartBattle(Sparring with { EnemyHealth = 120 });
        // The enemy has 40 left of 120. A hit of 119 would fell it but lights nothing; 120 does,
        // so full health is the measure.
        Game.Enemies[0].SetHealth(40);
        Board.RaiseMultiplierAdded(1f);

        Board.RaiseDamageAdded(119);
        Assert.False(Board.CurrentBoardMode.CanActivateSwordFire);
        Board.RaiseDamageAdded(1);
        Assert.True(Board.CurrentBoardMode.CanActivateSwordFire);
    }

    [Fact]
    public void An_immortal_die_stays_on_the_tray_only_if_it_scored()
    {
        // A copy, since the board's own list changes while the hand is played.
        var dice = Game.StartBattle(Sparring with { Faces = "66213" }).DiceOnBoard.ToList();
        dice[0].IsImmortal = dice[2].IsImmortal = true;
        var inBag = Service.Bag.AvailableDice.Count;

        Game.PlayHand("662");

        // The immortal six scored and comes back behind the two unplayed dice; the 2 is immortal
        // as well but did not score, so it is gone. Three dice remain, and two are drawn from the
        // bag.
        Assert.Equal([dice[3], dice[4], dice[0]], Board.DiceOnBoard.Take(3));
        Assert.Equal((false, true), (dice[0].IsSelected, dice[2].IsDestroyed));
        Assert.Equal(inBag - 2, Service.Bag.AvailableDice.Count);
    }

    [Fact]
    public void Among_several_enemies_the_hand_waits_for_a_tap_unless_one_taunts()
    {
        Game.StartBattle(Sparring with { Enemies = ["Slime", "Beetle"], Faces = "66213" });
        Game.Pick("66");
        Game.PressPlay();
        // Twenty seconds without damage show that the hand is waiting for a target and is not just
        // slow.
        Game.Run(20f);
        Assert.Equal(0u, Board.RoomTotalDamage);

        Game.Press(Game.Enemies[1]);
        Game.WaitForTurn();
        Assert.Equal([5000, 4956], Game.Enemies.Select(enemy => enemy.Health));

        var slime = Game.Enemies[0].EnemyConfig!;
        // The taunter joins as a third enemy. The next hand is played without tapping anyone, and
        // its 6 damage lands on the taunter.
        var taunter = ClassicBoardMode.Current!.SpawnEnemy(
            new TauntConfig { Name = "Taunter", Picture = slime.Picture }
        )!;
        Game.Pick("1");
        Game.PressPlay();
        Game.WaitForTurn();
        Assert.Equal(taunter.MaxHealth - 6, taunter.Health);
    }

    [Theory]
    [InlineData(5000, 4912)]
    [InlineData(30, 0)]
    public void The_double_hit_strikes_twice_and_is_spent_even_on_a_dead_enemy(long health, long left)
    {
        // Two strikes of 44 make 88. With 30 health the first one kills, yet the second is still
        // counted in the room's total, while the health stops at 0.
        var board = Game.StartBattle(Sparring with { Faces = "66213", EnemyHealth = health });
        var enemy = Game.Enemies[0];
        Service.Player.ActivateDoubleHit(true);

        Game.PlayHand("66");

        Assert.Equal((left, 88u, false), (enemy.Health, board.RoomTotalDamage, Service.Player.DoubleHitActive));
    }

    [Theory]
    [InlineData(BoardState.BeforeThrow)]
    [InlineData(BoardState.DuringPlayAnimation)]
    [InlineData(BoardState.AfterRound)]
    public void Nothing_goes_on_after_the_battle_is_left(BoardState leftIn)
    {
        // With 1 health, a hand that went on after the exit would win the battle. In the
        // AfterRound case the enemy has to survive, so that a continued round would have it strike
        // the player.
        var board = Game.EnterBattle(
            Sparring with
            {
                Enemies = ["Slime"],
                EnemyHealth = leftIn == BoardState.AfterRound ? 5000 : 1,
            }
        );
        if (leftIn != BoardState.BeforeThrow)
        {
            Game.WaitForHand();
            Game.PickBest();
            Game.PressPlay();
            Game.RunUntil(() => board.BoardState == leftIn);
        }

        Service.GameFlow.ExitBattle();
        // The board has to stop within a tenth of a second. The listeners are added after that, so
        // what the exit itself raises is not held against it.
        Game.RunUntil(() => board.IsStopped, seconds: 0.1f);
        var before = (board.DiceOnBoard.Count, board.RoomTotalDamage, board.BoardState);
        var happened = new List<string>();
        Service.Player.OnHealthChange += health => happened.Add($"health {health}");
        Service.GameFlow.OnStateChanged += (state, _) => happened.Add($"{state}");
        Game.Run(10f);

        Assert.Equal(before, (board.DiceOnBoard.Count, board.RoomTotalDamage, board.BoardState));
        Assert.DoesNotContain(happened, entry => entry == "Won" || entry.StartsWith("health"));
        Assert.False(Service.GameFlow.IsBattleInProgress);
    }

    private static void Enchant(DiceVisual die, int priority, EffectTriggerType trigger, Action act) =>
        Enchant(die, priority, new Spell(act) { EffectTriggerType = trigger });

    /// <summary>
    /// Gives the die a material that looks like its old one but carries the given effects and
    /// priority, and keeps its faces. The material is returned so that a test can name it, as
    /// SetImmuneDice needs.
    /// </summary>
    private static DiceConfig Enchant(DiceVisual die, int priority, params DiceEffect[] effects)
    {
        var material = new DiceConfig
        {
            Name = "Enchanted",
            DiceMaterialName = die.DiceData.DiceConfig.DiceMaterialName,
            Surface = die.DiceData.DiceConfig.Surface,
            TriggeringPriority = priority,
            DiceEffects = effects,
        };
        die.DiceData.OverrideData(material, die.DiceData.FaceTypes);
        return material;
    }

    private sealed class Spell(Action act) : DiceEffect
    {
        /// <summary>
        /// The act runs when the timeline gets past the delay, not when ApplyEffect is called.
        /// </summary>
        public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
            new Timeline().AppendInterval(delay).AppendCallback(act);
    }

    /// <summary>Notes when it is asked and when it acts; a chance effect draws where it is asked.</summary>
    private sealed class Probe(string name, List<string> heard, Func<int> immuneTexts) : DiceEffect
    {
        /// <summary>
        /// Notes the ask before the base class decides, so an ask that is turned down is recorded
        /// too.
        /// </summary>
        public override bool CanBeApplied(DiceVisual diceVisual, EffectTriggerType effectTriggerType)
        {
            heard.Add($"{name} {effectTriggerType} {immuneTexts()}");
            return base.CanBeApplied(diceVisual, effectTriggerType);
        }

        /// <summary>
        /// Notes the act at the call itself and returns an empty timeline, which adds no time to
        /// the play.
        /// </summary>
        public override Timeline ApplyEffect(DiceVisual diceVisual, float delay)
        {
            heard.Add($"{name} acts");
            return new Timeline();
        }
    }
}
