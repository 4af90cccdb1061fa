/*
 * Plays the treasure hunt from its entry window to the result of a chest, and checks pay, bans,
 * floors and what lasts between visits. A test brings the game to the lobby, enters the hunt,
 * faces the chest and then plays weak or strong hands until the chest breaks or the hands run out.
 * Currencies and bans are noted before the play, because the later assertions compare against
 * them. ReachFloor prepares a higher floor without playing the ones below it.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes;

public sealed class TreasureHuntTests : ModeTest
{
    /// <summary>
    /// IsType casts and also fails the test if another mode or none is running, so this can be read
    /// only during a hunt.
    /// </summary>
    private static TreasureHuntGameMode Hunt => Assert.IsType<TreasureHuntGameMode>(Service.GameFlow.CurrentGameMode);

    [Fact]
    public void A_broken_chest_pays_and_opens_the_next_floor_for_good()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterTreasureHunt();
        // Taken before the play, since the current chest is a different one once this floor is
        // broken.
        var (chest, coins, gems) = (Hunt.CurrentTreasureChestConfig, Coins, Gems);
        Assert.Equal(chest.AdditionCurrencyOnStart.Amount, Essence);
        Assert.Equal(Hunt.Config.TableConfig, Service.Table.GetCurrentTableConfig());
        Game.FaceChest();
        // Dealing moves dice from one list to the other, so only their sum gives the number the
        // chest allows.
        Assert.Equal(chest.DiceCount, Service.Bag.AvailableDice.Count + Service.Bag.UsedDice.Count);
        Assert.Equal(2, Banned.Count);
        Assert.Contains(chest.CombinationTypeToDisable, Banned);

        PlayWeakHand();
        PlayWeakHand();
        // Two weak hands have used up all but the last of the three allowed, so the chest must
        // break on the final one.
        PlayFiveSixes();
        Game.CloseModeResult();
        Game.WaitForModesTab();

        // The restart shows that the new floor is read back from the save and not merely held in
        // memory.
        Game.Restart().OpenModeEntry("TreasureHunt");
        AssertShows<TreasureHuntEnterIntroWindow>("Floor 2");
        Assert.NotEqual(chest.Name, Hunt.CurrentTreasureChestConfig.Name);
        Assert.Equal((coins + 60, gems + 3), (Coins, Gems));
    }

    [Fact]
    public void A_chest_that_holds_pays_nothing_and_waits_with_the_same_ban()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterTreasureHunt();
        // The ban is noted on the first visit, to be compared with the second: losing must not
        // draw a new one.
        var (ban, coins) = (Banned, Coins);
        Game.FaceChest();
        Assert.Equal(3, PlayWeakHandsToTheEnd());
        Game.WaitFor<TreasureHuntLevelFailedWindow>();
        Game.CloseModeResult();
        Game.WaitForModesTab();

        Game.EnterTreasureHunt();
        Assert.Equal((1, coins), (Hunt.CurrentRoundNo, Coins));
        Assert.Equal(ban, Banned);
    }

    [Fact]
    public void Only_the_last_allowed_hand_is_the_last_attack()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterTreasureHunt();
        Game.FaceChest();
        var seen = new List<bool>();
        for (var play = 0; play < Hunt.Config.MaxPlaysCount; play++)
        {
            // The flag is read once the hand is ready but before it is played, so it speaks of the
            // attack about to be made.
            Game.WaitForHand();
            seen.Add(Board.CurrentBoardMode.IsLastAttack);
            PlayWeakHand();
        }

        Assert.Equal([false, false, true], seen);
    }

    [Fact]
    public void A_chest_hit_floats_its_number_from_the_board_as_well_as_from_the_chest()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterTreasureHunt();
        Game.FaceChest();
        Game.SetFaces("66666");
        Game.Pick("66666");
        Game.PressPlay();
        // Stops as soon as the damage has counted, while its numbers are still on show.
        Game.RunUntil(() => Damage > 0);

        // One over the other, so that they read as one number, under the chest's bar.
        var numbers = Game.FindAll<DamageView>().Where(view => view.Node.IsActive).ToList();
        Assert.Equal(2, numbers.Count);
        Assert.Equal(numbers[0].Node.Position, numbers[1].Node.Position);
        Assert.All(numbers, view => Assert.Equal(NumberFormatter.FormatWithSpaces(Damage), view.Label.Text));
        var bar = Game.FindAll<TreasureChestVisual>().Single().StatsArea.ScreenRect;
        // A missing area gives null, and a comparison with null is false, so a number that is not
        // seen fails here too.
        Assert.True(numbers[0].SeenArea(risen: true)?.Max.Y < bar.Min.Y);
    }

    [Fact]
    public void The_sixth_floor_doubles_the_first_chest_but_not_its_gems()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen, () => ReachFloor(6)).OpenModeEntry("TreasureHunt");
        // The window promises ranges, and the fixed result further down falls inside both: 120
        // coins within 90 to 150 and 3 gems within 2 to 4.
        AssertShows<TreasureHuntEnterIntroWindow>("90-150");
        AssertShows<TreasureHuntEnterIntroWindow>("2-4");
        Game.Press("Modes.Enter");
        Game.WaitFor<TreasureHuntShopWindow>();
        Game.FaceChest();
        Assert.Equal(440, Game.WaitFor<TreasureChestVisual>().Health);

        var (coins, gems) = (Coins, Gems);
        PlayFiveSixes();
        Game.CloseModeResult();
        // The first floor paid 60 coins and 3 gems for the same chest, so here the coins double
        // and the gems stay.
        Assert.Equal((coins + 120, gems + 3), (Coins, Gems));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 8, true)]
    [InlineData(2, 9, false)]
    [InlineData(3, 9, true)]
    public void Each_finished_realm_opens_eight_floors(int realm, int floor, bool isOpen)
    {
        Game.StartInLobby(new LevelProgress(realm, 3, 1), () => ReachFloor(floor)).OpenModeEntry("TreasureHunt");
        Game.Run(0.5f);
        Assert.Equal(isOpen, Game.VisibleTexts(Game.WaitFor<TreasureHuntEnterIntroWindow>()).Contains("Enter"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_an_open_floor_starts_the_hunt_and_turning_back_takes_its_essence_back(int realm, bool isOpen)
    {
        Game.StartInLobby(new LevelProgress(realm, 3, 1)).OpenModeEntry("TreasureHunt");
        var entry = Game.WaitFor<TreasureHuntEnterIntroWindow>();
        Game.Run(0.5f);
        var essence = ConfigsData.TreasureChestConfigs.Configs[0].AdditionCurrencyOnStart.Amount;
        AssertShows<TreasureHuntEnterIntroWindow>("Floor 1");
        Assert.Equal(isOpen, Service.GameFlow.CurrentGameMode is TreasureHuntGameMode);
        // Merely opening the entry of an open floor starts the hunt, with its essence and both
        // bans, before Enter is pressed. A closed floor must give none of it.
        Assert.Equal((isOpen ? essence : 0, isOpen ? 2 : 0), (Essence, Banned.Count));
        Assert.Equal(isOpen, Service.UI.TryGetWindow<HomeWindow>() is null);

        Game.CloseModeEntry(entry);
        Assert.Equal((0, 0), (Essence, Banned.Count));
        Assert.Null(Service.GameFlow.CurrentGameMode);
        // Both lists are read after turning back, so they also show that leaving logs no second
        // start.
        var started = Game
            .Analytics.OfType<CustomEvent>()
            .Count(e => e.Name.StartsWith("TreasureHunt_GameMode_Started", StringComparison.Ordinal));
        var paid = Game
            .Analytics.OfType<ItemTransaction>()
            .Where(e => e.Placement == nameof(TransactionPlacement.TreasureHunt));
        Assert.Equal(isOpen ? 1 : 0, started);
        // Only the grant is logged as a transaction. Taking the essence back must not add another
        // entry for this placement.
        Assert.Equal(isOpen ? [essence] : [], paid.Select(e => e.NbUnits));
    }

    [Fact]
    public void The_second_ban_is_never_the_chests_own_nor_one_that_is_spared()
    {
        Game.Start();
        var chest = ConfigsData.TreasureChestConfigs.Configs[0];
        // Index 1 is the second ban. The 300 seeds give each permitted combination many chances to
        // turn up.
        var drawn = Enumerable
            .Range(0, 300)
            .Select(seed => TreasureHuntGameMode.GetCombinationsToDisable(chest, seed)[1]);
        // What was never drawn must be exactly these four, so the test fails if a spared one is
        // drawn and also if a permitted one never is. The set makes order irrelevant.
        Assert.Equal(
            [
                CombinationType.None,
                CombinationType.HighDice,
                chest.CombinationTypeToDisable,
                CombinationType.FiveOfAKind,
            ],
            Enum.GetValues<CombinationType>().Except(drawn).ToHashSet()
        );
    }

    /// <summary>
    /// Raises the floor through a passing instance of the mode. The hunt opened later sees the
    /// result, so the count outlives the instance. A floor already reached leaves the loop without
    /// a turn.
    /// </summary>
    private static void ReachFloor(int floor)
    {
        var hunt = new TreasureHuntGameMode();
        while (hunt.CurrentRoundNo < floor)
            hunt.IncrementCurrentRoundNo();
        // Ends the passing hunt, so that the test can enter its own from the lobby.
        hunt.Deinitialize();
    }
}
