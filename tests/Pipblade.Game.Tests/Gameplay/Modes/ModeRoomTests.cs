/*
 * Checks the mine and treasure rooms met on the map of a classic run: the rules they lend, what
 * they pay and that the run goes on unharmed. Tests usually fill the bag with twelve Steel dice on
 * the way into the room, so the player's dice can be told from the Classic die that the mine
 * lends. They then play, restart or leave, and many finish in AssertRunGoesOn, which closes the
 * result and checks the map, the bag and the level after another restart.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes;

/// <summary>The mine and treasure rooms of a classic run.</summary>
[RunsLong(6)]
public sealed class ModeRoomTests : ModeTest
{
    /// <summary>
    /// AssertRunGoesOn expects exactly this many Steel dice back, so FillBag and that check must
    /// share the number.
    /// </summary>
    private const int OwnDice = 12;

    [Fact]
    public void The_mine_keeps_its_supply_and_returns_the_players_own_dice()
    {
        EnterMine();
        Assert.False(Service.Charms.CharmsEnabled);
        Assert.All(Board.DiceOnBoard, die => Assert.Equal("Classic", die.Material.Name));

        // The room lends one plain die, which every throw draws again.
        Assert.Single(Board.DiceOnBoard.Select(die => die.DiceData).Concat(Service.Bag.RiggedDiceOrder).Distinct());

        // Extra throws, so that the discards do not run out before the mine's supply does.
        Board.AddThrowCount(10);
        while (Service.Bag.RiggedDiceOrder.Count > 0)
            Game.Discard(Game.Faces);
        // With the supply empty, the three replacements must come from the player's own Steel
        // dice.
        Game.Discard(Game.Faces[..3]);
        Assert.Equal(3, Board.DiceOnBoard.Count(die => die.Material.Name == "Steel"));

        Assert.Equal(1, PlayWeakHandsToTheEnd());
        AssertRunGoesOn();
    }

    [Fact]
    public void The_mine_throws_its_own_dice_but_no_more_of_them_than_the_players_bag_holds()
    {
        Game.EnterRoomOfRun<GoldMineRoomData>(() =>
            Service.Bag.SetInitialBagSetup(ConfigsData.BoardConfig.ClassicDiceConfig, 2)
        );
        Game.WaitForHand();

        // Each draw takes the room's plain die, yet needs a die in the bag to draw at all.
        Assert.Equal(2, Board.DiceOnBoard.Count);
        // Two dice reached the board, so the supply is short by two, while the bag still holds
        // both of its own: the draw needs them but does not take them.
        Assert.Equal(Mine.InitialDiceCount - 2, Service.Bag.RiggedDiceOrder.Count);
        Assert.Equal(2, Service.Bag.AvailableDice.Count);
    }

    [Fact]
    public void A_restart_in_the_mine_keeps_its_damage_card_hands_and_supply()
    {
        EnterMine();
        // The square adds a hand and the discard below draws on the supply, so the state compared
        // across the restart differs from a fresh room.
        Game.PlayBingoSquare(BingoBoost.Attack);
        Game.Discard(Game.Faces[..2]);
        var before = DescribeMine();

        Game.Restart().WaitForHand();
        Game.Run(1f);
        Assert.Equal(before, DescribeMine());
        Assert.True(Game.WaitFor<GoldMineGameplayWindow>().GetBingoElement(BingoBoost.Attack)?.IsActivated);
        AssertShows<GoldMineGameplayWindow>("4/5");

        var coins = Coins;
        // The Attack square made five hands of the usual four, and one was played before the
        // restart.
        Assert.Equal(4, PlayWeakHandsToTheEnd());
        // A room pays by GameplaySteps, not ModeSteps. The sum is taken before the result closes,
        // while the mine is still the current board mode.
        var pay = Mine.GameplaySteps.Where(step => step.DamageThreshold <= Damage).Sum(step => step.Reward.Amount);
        AssertRunGoesOn();
        Assert.Equal(coins + pay, Coins);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(0)]
    public void A_mine_resumed_from_a_save_that_miscounts_its_supply_neither_gives_nor_keeps_the_players_dice(int left)
    {
        EnterMine();
        Game.Discard(Game.Faces[..2]);
        var records = Service.Save.ReadContainers(SaveService.DefaultSave);
        var entries = records[nameof(GoldMineClassicSubmode)].Properties;
        // Overwrites the saved supply count with one far too high or with none, then restarts so
        // the room resumes from it. The bag check at the end fails if dice were added or lost.
        entries[entries.FindIndex(entry => entry.Name == nameof(GoldMineClassicSubmode.DiceLeft))] = new(
            nameof(GoldMineClassicSubmode.DiceLeft),
            left
        );
        Service.Save.Files.Save(SaveService.DefaultSave, records);

        Game.Restart().WaitForHand();
        PlayWeakHandsToTheEnd();
        AssertRunGoesOn();
    }

    [Fact]
    public void A_worked_out_mine_still_takes_the_hands_that_are_left()
    {
        EnterMine();
        var coins = Coins;
        PlayFiveSixes();
        PlayFiveSixes();
        Assert.Equal(0, Game.Enemies.Single().Health);
        // Unlike the mode, the room does not end at its last step: the enemy is at zero health,
        // yet the remaining hands can be played.
        Assert.Equal(Mine.AttackCount - 2, PlayWeakHandsToTheEnd());
        AssertRunGoesOn();
        Assert.Equal(coins + Mine.GameplaySteps.Sum(step => step.Reward.Amount), Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_bag_ends_the_room(bool isMine)
    {
        // Runs during entry, so the room opens with nothing to draw and must go straight to its
        // result instead of waiting for a hand.
        Action emptyBag = () => Service.Bag.AvailableDice.Clear();
        if (isMine)
            Game.EnterRoomOfRun<GoldMineRoomData>(emptyBag);
        else
            Game.EnterRoomOfRun<TreasureHuntRoomData>(emptyBag);
        Game.CloseModeResult();
        Game.WaitForMap();
    }

    [Fact]
    public void Leaving_the_mine_takes_its_rules_away_with_the_run()
    {
        EnterMine();
        Game.LeaveBattle();
        Game.SkipResults();
        Assert.True(Service.Charms.CharmsEnabled);
        Assert.Empty(Service.Bag.RiggedDiceOrder);
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 0)]
    public void A_treasure_room_is_passed_either_way_and_pays_if_broken(bool isBroken, int pay)
    {
        EnterTreasure();
        var coins = Coins;
        Assert.Equal(2, Banned.Count);
        // Breaking the chest pays 60 coins; three weak hands leave it whole and pay nothing, but
        // the run continues either way.
        if (isBroken)
            Game.WinBattle();
        else
            Assert.Equal(3, PlayWeakHandsToTheEnd());

        AssertShows<TreasureHuntLevelCompletedWindow>(isBroken ? "Claim" : "Try Next Time");
        AssertRunGoesOn();
        Assert.Equal(coins + pay, Coins);
    }

    [Fact]
    public void A_restart_in_a_treasure_room_begins_it_again_with_all_the_dice()
    {
        EnterTreasure();
        var health = Game.Enemies.Single().Health;
        PlayWeakHand();
        Game.Restart().WaitForHand();
        // Full health and both bans are back, and 12 dice less a fresh hand of 5 leave 7 in the
        // bag.
        Assert.Equal(
            (health, OwnDice - 5, 2),
            (Game.Enemies.Single().Health, Service.Bag.AvailableDice.Count, Banned.Count)
        );
    }

    private static void FillBag() =>
        Service.Bag.SetInitialBagSetup(Assert.IsType<DiceConfig>(ConfigsData.DiceConfigs.GetConfig("Steel")), OwnDice);

    private void EnterMine()
    {
        Game.EnterRoomOfRun<GoldMineRoomData>(FillBag);
        Game.WaitForHand();
    }

    private void EnterTreasure()
    {
        Game.EnterRoomOfRun<TreasureHuntRoomData>(FillBag);
        Game.WaitForHand();
    }

    /// <summary>
    /// Joins what a restart has to preserve into one string, so a single comparison covers hands,
    /// damage, supply, step texts and the card's combinations.
    /// </summary>
    private string DescribeMine() =>
        $"{Snapshot()} damage {Damage} supply {Service.Bag.RiggedDiceOrder.Count} "
        + string.Join(' ', Game.VisibleTexts(Game.WaitFor<GoldMineStepsProgressView>()))
        + string.Join(' ', IGoldMineBattle.Current?.Bingo.Entries.Select(entry => entry.CombinationType) ?? []);

    private void AssertRunGoesOn()
    {
        // Read before the result closes, because passing the room moves the run on by one level.
        var level = Service.Level.CurrentLevel;
        Game.CloseModeResult();
        Game.WaitForMap();
        Assert.True(Service.Charms.CharmsEnabled);
        Assert.Empty(Banned);

        // The restart makes the level and the bag come from the save, not from memory.
        Game.Restart().WaitForMap();
        Assert.Equal(level + 1, Service.Level.CurrentLevel);
        Assert.Equal(Enumerable.Repeat("Steel", OwnDice), Service.Bag.AvailableDice.Select(die => die.DiceConfigName));
        Assert.Empty(Service.Bag.UsedDice);
    }
}
