/*
 * Plays dice hands in real battles and checks the damage against sums worked out by hand. Fight
 * opens a battle with the charms named in a string, placed in that order, so position matters to
 * the copying charms. A test may then change discards, health, slot levels or locks before Play
 * sets the tray to 66123, plays the hand and returns what the first enemy lost. Two tests near the
 * end go through the charm catalogue instead, one by fighting with it and restarting, one by
 * inspecting its records.
 */
namespace Pipblade.Game.Tests.Gameplay.Charms;

/// <summary>Worked examples. Without charms, a pair of sixes is (10 + 12) x 2 = 44.</summary>
[RunsLong(15)]
public sealed class CharmBattleTests : CharmFightTest
{
    /// <summary>
    /// The expected values are integer constants, so 47 / 15 counts as 3, and a factor such as 3 /
    /// 2 stands last to keep the product exact: 47 x 4 x 3 / 2 = 282. Where the true product is
    /// fractional, the damage drops the fraction instead of rounding it: 22 x 3.5 x 1.4 = 107.8
    /// gives 107, and 445.5 gives 445.
    /// </summary>
    [Theory]
    [InlineData("Whetstone", "66", (22 + 25) * 2)]
    [InlineData("DragonEye HotPepper Whetstone", "66", (22 + 25) * (2 + 2) * 3 / 2)] // the factor waits for the sums
    [InlineData("Honeycomb SnakeEyes", "66", (22 + 2 * 15) * 2)]
    [InlineData("SnakeEyes", "661", 22 * 2)] // the 1 does not score ...
    [InlineData("SnakeEyes FishingNet", "661", 23 * (2 + 2))] // ... unless every die does
    [InlineData("IvoryTusk", "66", (22 + 2 * 8) * 2)]
    [InlineData("StormNail Honeycomb", "66", (10 + 2 * 5 * (6 + 15)) * 2)]
    [InlineData("StormNail FishingNet", "1266", (10 + 1 + 2 + 2 * 5 * 6) * 2)]
    [InlineData("StormNail EncoreBell", "66", (10 + 3 * 2 * 5 * 6) * 2)]
    [InlineData("SmithsHammer Whetstone", "66", 47 * (2 + 47 / 15))] // counts the points added after it stood in line
    [InlineData("LightFeather", "66", 22 * (2 + 3 * 2))]
    [InlineData("CharmBracelet Boomerang SandGlass", "66", (22 + 4 * 12) * (2 + 3))]
    [InlineData("EmptyCage", "66", 123)] // 22 x 2 x (1 + 3 x 0.6)
    [InlineData("HeavySatchel Abacus", "66", (22 + 20 * 2) * (2 + 5))] // 20 of the 25 dice are undrawn
    [InlineData("RipeApple HeartLocket", "66", (22 + 6 * 10) * 2)]
    [InlineData("WarHorn DuelistsRose", "66", 107)] // 22 x (2 + 1.5) x 1.4
    [InlineData("HandMirror Whetstone", "66", (22 + 2 * 25) * 2)]
    [InlineData("HandMirror DragonEye HotPepper", "66", 22 * (2 + 2) * 9 / 4)] // a copy waits its original's turn
    [InlineData("HotPepper Boomerang Boomerang HandMirror", "66", 22 * (2 + 2 * 2))] // from the last slot to the first
    [InlineData("HotPepper HandMirror", "66", 22 * (2 + 2))] // an empty neighbour
    [InlineData("Whetstone HandMirror Parrot", "66", (22 + 3 * 25) * 2)] // a copy of a copy
    [InlineData("HandMirror HandMirror Parrot Whetstone", "66", (22 + 25) * 2)] // a ring is silent
    [InlineData("StormNail Parrot Honeycomb", "66", (10 + 2 * 9 * (6 + 15)) * 2)]
    [InlineData("EncoreBell Parrot", "66", (10 + 5 * 12) * 2)]
    [InlineData("WarDrum Parrot", "66", 22 * (2 + 3))] // one count, paid twice
    [InlineData("DragonEye TwinMasks Parrot Rooster", "66", 445)] // 22 x (2 + 4) x 1.5 x 1.5 x 1.5
    [InlineData("BrassScales StormNail", "66", (10 + 60 + 75) * 2)] // ten counts, paying 3 to 12
    [InlineData("Compass HotPepper", "66", 118)] // 22 x (2 x 1.3 x 1.3 + 2): the dice come before the hand
    [InlineData("Quiver", "66", 44 + 3 * 8)] // 26 shared by three shots
    public void Charms_change_the_damage(string charms, string hand, long damage)
    {
        Fight(charms);

        Assert.Equal(damage, Play(hand));
    }

    /// <summary>
    /// Two enemies add 1.5 each to the multiplier, and the factor of 1.4 from the single-enemy row
    /// is gone: 22 x 5 = 110.
    /// </summary>
    [Fact]
    public void Against_a_pack_the_horn_grows_and_the_rose_is_silent()
    {
        Fight("WarHorn DuelistsRose", enemies: 2);

        Assert.Equal(22 * (2 + 2 * 1.5), Play("66"));
    }

    /// <summary>
    /// Each of three discards still unused is worth 12 points, so the rows add 36, 24 and 0. The
    /// factor of 1.8 needs no discard at all, and the +5 shows once all three are spent. The first
    /// row is 208.8, cut to 208.
    /// </summary>
    [Theory]
    [InlineData(0, 208)] // (22 + 36) x 2 x 1.8
    [InlineData(1, (22 + 24) * 2)]
    [InlineData(3, 22 * (2 + 5))]
    public void Discards_open_and_close_gates(int discards, long damage)
    {
        Fight("StoicIdol LastCandle SandGlass");
        // Faces is read again on each pass. Which dice are drawn in between does not matter,
        // because Play sets the tray afterwards.
        for (var i = 0; i < discards; i++)
            Game.Discard(Game.Faces[..1]);

        Assert.Equal(damage, Play("66"));
    }

    [Theory]
    [InlineData(50, 44)]
    [InlineData(49, 110)]
    public void The_fang_bites_strictly_below_its_threshold(int health, long damage)
    {
        Fight("WolfFang");
        // AddHealth takes a change, not a target, so the current health is subtracted first.
        Service.Player.AddHealth(health - Service.Player.CurrentHealth);

        Assert.Equal(damage, Play("66"));
    }

    [Fact]
    public void A_slot_level_scales_values_each_with_its_own_rounding()
    {
        Fight("Whetstone HotPepper DewFlask DragonEye");
        int[] levels = [6, 6, 4, 10];
        // The levels are set after the charms are equipped, so a charm has to use its slot's level
        // when it pays. Level 6 means a factor of 1.5 and level 4 one of 1.3.
        foreach (var (slot, level) in levels.Index())
            Service.Table.TableSlotLevels[slot] = level;
        var essence = Service.Wallet.GetAmountOf(CurrencyType.Essence);

        // 25 x 1.5 rounds to the even 38; 6 x 1.3 rounds down; the eye is the same in every slot.
        Assert.Equal((22 + 38) * (2 + 3) * 1.5, Play("66"));
        Assert.Equal(essence + 7, Service.Wallet.GetAmountOf(CurrencyType.Essence));
    }

    /// <summary>
    /// Slots 0 and 1 are locked as slots, while the charm in slot 2 is locked itself. Only
    /// HotPepper is left to act, which gives 22 x (2 + 2) = 88.
    /// </summary>
    [Fact]
    public void Chained_charms_and_charms_in_locked_slots_neither_fire_nor_retrigger()
    {
        Fight("Whetstone StormNail EncoreBell HotPepper");
        Service.Charms.LockSlot(0);
        Service.Charms.LockSlot(1);
        Service.Charms.SetCharmLocked(Service.Charms.EquippedCharms[2], true);

        Assert.Equal(22 * 4, Play("66"));
    }

    /// <summary>
    /// The hand itself pays 6 essence, taking 55 to 61. That makes three full twenties, where the
    /// 55 held beforehand would make only two and give 88 instead of 110.
    /// </summary>
    [Fact]
    public void Essence_is_counted_after_the_same_hand_has_paid_it()
    {
        Fight("MisersJar DewFlask");
        Service.Wallet.Add(
            CurrencyType.Essence,
            55 - Service.Wallet.GetAmountOf(CurrencyType.Essence),
            TransactionPlacement.Quest
        );

        Assert.Equal(22 * (2 + 61 / 20), Play("66"));
    }

    [Fact]
    public void Charms_heal_as_a_fight_begins_and_pay_for_a_kill()
    {
        // Fight runs this callback before it equips the charms, so the health is already down when
        // the battle begins and the healing can show.
        Fight("CopperKettle HealingHerb PiggyBank OldGrin", enemies: 2, () => Service.Player.AddHealth(-60));
        Assert.Equal(48, Service.Player.CurrentHealth);
        var gains = new List<(CurrencyType, int)>();
        // Subscribed only once the battle is under way, so the list holds no payment made at its
        // start.
        Service.Wallet.OnAdded += (currency, amount) => gains.Add((currency, amount));
        // One point of health lets the hand kill this enemy, while the second one keeps its full
        // health.
        Game.Enemies[0].SetHealth(1);

        Play("66");
        Game.Run(2f);

        Assert.Equal(52, Service.Player.CurrentHealth);
        Assert.Contains((CurrencyType.Coins, 5), gains);
        Assert.Contains((CurrencyType.Essence, 15), gains);
    }

    /// <summary>
    /// Both charms add 38, which is 25 x 1.5 for level 6. The copy ignores the level 10 of the slot
    /// it stands in.
    /// </summary>
    [Fact]
    public void A_copy_is_worth_what_its_original_is_in_its_own_slot()
    {
        Fight("Whetstone Parrot");
        (Service.Table.TableSlotLevels[0], Service.Table.TableSlotLevels[1]) = (6, 10);

        Assert.Equal((22 + 2 * 38) * 2, Play("66"));
    }

    [Fact]
    public void Every_charm_fights_across_a_restart_and_describes_itself()
    {
        Fight("", prepare: () => Game.EquipTable("RoyalTable"));
        // ToList fixes the batches before the first restart, and they hold names, which can be
        // looked up again after it. The table is changed beforehand because a batch has six
        // charms.
        foreach (var batch in ConfigsData.CharmConfigs.Configs.Select(charm => charm.Name).Chunk(6).ToList())
        {
            // One battle serves the whole loop, so each pass clears the last batch, refills both
            // sides' health and returns the dice on the board to the bag.
            Service.Charms.SetInitialCharmsSetup();
            Game.EquipCharms(batch);
            Game.Enemies[0].SetHealth(EnemyHealth);
            Service.Player.AddHealth(Service.Player.MaxHealth);
            Service.Bag.ReturnUsedDiceToBag([.. Game.Board.DiceOnBoard.Select(die => die.DiceData)]);
            Game.PlayHand();
            SetOffTheOtherMoments();
            Service.Save.SaveGame(SaveService.DefaultSave);
            // Taken after the hand and the other moments have moved the counters, and compared
            // before the next hand can move them again.
            var (equipped, counters) = (Game.EquippedCharms, Counters);

            Game.Restart();
            Game.WaitForHand();

            Assert.Equal(equipped, Game.EquippedCharms);
            Assert.Equal(counters, Counters);
            Game.PlayHand();
            Assert.All(
                Service.Charms.EquippedCharms.Select(charm => charm.CharmData),
                charm => Assert.Matches("^[^{}]+$", charm.CharmConfig.Description(charm))
            );
        }
    }

    [Fact]
    public void Every_condition_is_on_some_charm_and_no_charm_counts_reordering()
    {
        Game.Start();
        var effects = ConfigsData.CharmConfigs.Configs.Select(charm => charm.Effect).OfType<CharmEffect>().ToList();
        // Lists the concrete conditions by reflection, so a new one that no charm uses fails the
        // test without being named here.
        var conditions = typeof(CharmEffect)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(CharmEffect)));

        Assert.Empty(conditions.Except(effects.Select(effect => effect.GetType())));
        Assert.All(
            effects.OfType<CountingCharmEffect>(),
            effect =>
            {
                Assert.IsType<IncrementableCharmEffectReward>(effect.EffectReward, exactMatch: false);
                Assert.NotEqual(EffectTriggerType.OnCharmsReordered, effect.IncrementCharmTriggerType);
            }
        );
    }

    /// <summary>
    /// Fires these triggers directly, without the events that lead to them in play, then runs the
    /// game on so that their effects can play out before the caller saves.
    /// </summary>
    private void SetOffTheOtherMoments()
    {
        EffectTriggerType[] moments =
        [
            EffectTriggerType.OnCombatRoomStart,
            EffectTriggerType.OnEnemyKilled,
            EffectTriggerType.OnDiscard,
            EffectTriggerType.OnPackSkipped,
            EffectTriggerType.OnShopOffersRerolled,
        ];
        foreach (var moment in moments)
            Service.EffectsTrigger.RunEffectsSequence(moment);
        Game.Run(4f);
    }
}
