namespace Pipblade.Game.Tests.Gameplay.Charms;

/// <summary>Worked examples. Without charms, a pair of sixes is (10 + 12) x 2 = 44.</summary>
public sealed class CharmBattleTests : GameTest
{
    private const int EnemyHealth = 100_000;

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
    public void Charms_change_the_damage(string charms, string hand, long damage)
    {
        Fight(charms);

        Assert.Equal(damage, Play(hand));
    }

    [Fact]
    public void Against_a_pack_the_horn_grows_and_the_rose_is_silent()
    {
        Fight("WarHorn DuelistsRose", enemies: 2);

        Assert.Equal(22 * (2 + 2 * 1.5), Play("66"));
    }

    [Theory]
    [InlineData(0, 208)] // (22 + 36) x 2 x 1.8
    [InlineData(1, (22 + 24) * 2)]
    [InlineData(3, 22 * (2 + 5))]
    public void Discards_open_and_close_gates(int discards, long damage)
    {
        Fight("StoicIdol LastCandle SandGlass");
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
        Service.Player.AddHealth(health - Service.Player.CurrentHealth);

        Assert.Equal(damage, Play("66"));
    }

    [Fact]
    public void A_slot_level_scales_values_each_with_its_own_rounding()
    {
        Fight("Whetstone HotPepper DewFlask DragonEye");
        int[] levels = [6, 6, 4, 10];
        foreach (var (slot, level) in levels.Index())
            Service.Table.TableSlotLevels[slot] = level;
        var essence = Service.Wallet.GetAmountOf(CurrencyType.Essence);

        // 25 x 1.5 rounds to the even 38; 6 x 1.3 rounds down; the eye is the same in every slot.
        Assert.Equal((22 + 38) * (2 + 3) * 1.5, Play("66"));
        Assert.Equal(essence + 7, Service.Wallet.GetAmountOf(CurrencyType.Essence));
    }

    [Fact]
    public void Chained_charms_and_charms_in_locked_slots_neither_fire_nor_retrigger()
    {
        Fight("Whetstone StormNail EncoreBell HotPepper");
        Service.Charms.LockSlot(0);
        Service.Charms.LockSlot(1);
        Service.Charms.SetCharmLocked(Service.Charms.EquippedCharms[2], true);

        Assert.Equal(22 * 4, Play("66"));
    }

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
        Fight("CopperKettle HealingHerb PiggyBank OldGrin", enemies: 2, () => Service.Player.AddHealth(-60));
        Assert.Equal(48, Service.Player.CurrentHealth);
        var gains = new List<(CurrencyType, int)>();
        Service.Wallet.OnAdded += (currency, amount) => gains.Add((currency, amount));
        Game.Enemies[0].SetHealth(1);

        Play("66");
        Game.Run(2f);

        Assert.Equal(52, Service.Player.CurrentHealth);
        Assert.Contains((CurrencyType.Coins, 5), gains);
        Assert.Contains((CurrencyType.Essence, 15), gains);
    }

    [Fact]
    public void Every_charm_fights_across_a_restart_and_describes_itself()
    {
        Fight("", prepare: () => Game.EquipTable("RoyalTable"));
        foreach (var batch in ConfigsData.CharmConfigs.Configs.Select(charm => charm.Name).Chunk(6).ToList())
        {
            Service.Charms.SetInitialCharmsSetup();
            Game.EquipCharms(batch);
            Game.Enemies[0].SetHealth(EnemyHealth);
            Service.Bag.ReturnUsedDiceToBag([.. Game.Board.DiceOnBoard.Select(die => die.DiceData)]);
            Play("66");
            Service.Save.SaveGame(SaveService.DefaultSave);
            var equipped = Game.EquippedCharms;

            Game.Restart();
            Game.WaitForHand();

            Assert.Equal(equipped, Game.EquippedCharms);
            Assert.All(
                Service.Charms.EquippedCharms.Select(charm => charm.CharmData),
                charm => Assert.Matches("^[^{}]+$", charm.CharmConfig.Description(charm))
            );
        }
    }

    private void Fight(string charms, int enemies = 1, Action? prepare = null) =>
        Game.StartBattle(
            new BattleSetup
            {
                Enemies = [.. Enumerable.Repeat("Slime", enemies)],
                EnemyHealth = EnemyHealth,
                EnemyDamage = 0,
                Prepare = () =>
                {
                    prepare?.Invoke();
                    Game.EquipCharms(charms.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                },
            }
        );

    private long Play(string hand)
    {
        var enemy = Game.Enemies[0];
        var health = enemy.Health;
        Game.SetFaces("66123");
        Game.PlayHand(hand);
        return health - enemy.Health;
    }
}
