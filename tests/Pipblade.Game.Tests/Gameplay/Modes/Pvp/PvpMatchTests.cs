/*
 * Plays matches against simulated rivals and checks places, pay, clocks and what is left
 * afterwards. A match goes round by round through a fight, its results and a shop, and the fight
 * and shop run against a clock that tests can cut short. Progress that must last is checked after
 * a restart, while essence, charms and campaign values must come out untouched. Tests that leave
 * or interrupt a match then run on, to show that nothing from it still acts.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes.Pvp;

[RunsLong(16)]
public sealed class PvpMatchTests : PvpTest
{
    [Fact]
    public void A_won_match_pays_its_place_and_leaves_nothing_behind()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen);
        // Taken before the match, because a win raises the rivals' difficulty by one and must
        // leave the campaign values alone.
        var (before, difficulty) = (Campaign(), Match.BotDifficultyId);

        // The callback plays each hand: it takes the lead first, then picks and plays the best
        // dice.
        var place = Game.PlayPvpMatch(() =>
        {
            Game.TakePvpLead();
            Game.PickBest();
            Game.PressPlay();
        });

        Assert.Equal(1, place);
        AssertBackInLobby();
        Assert.Equal(before, Campaign());
        Game.Restart();
        // Rewards are indexed from zero, so first place is entry 0 and last place is the final
        // entry.
        Assert.Equal(CrownsIn(Mode.FinalRoundRewardsByPlace[0]), Crowns);
        Assert.Equal((1, difficulty + 1), (Match.PvpWinCount, Match.BotDifficultyId));
        Assert.All(Match.PlayerRoundDamageHistory, round => Assert.Equal(2, round.Damage.Count));
    }

    [Fact]
    public void Last_place_in_the_final_is_still_a_win()
    {
        EnterMatch();
        // Each pass plays one round and leaves its shop, so the loop ends inside the last round's
        // fight, which is then left to run out.
        for (; !Match.IsLastRound; Game.LeavePvpShop())
            ReachShop();

        Assert.IsType<PvpMatchCompletedWindow>(Game.WaitForPvpResults());
        Assert.Contains("Fifth place", Game.VisibleTexts(Game.WaitForPvpResults()));
        Assert.Equal((CrownsIn(Mode.FinalRoundRewardsByPlace[^1]), 1), (Crowns, Match.PvpWinCount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Missing_the_cut_pays_for_the_last_round_survived_and_eases_the_rivals(int round)
    {
        EnterMatch();
        for (; Match.CurrentRoundNo < round; Game.LeavePvpShop())
            ReachShop();

        Assert.IsType<PvPLevelFailedWindow>(Game.WaitForPvpResults());
        Game.PassPvpResults();

        AssertBackInLobby();
        Game.Restart();
        var config = ConfigsData.PvpConfig;
        // Missing round 3 pays for round 2, which is entry 1 of the qualified rewards; missing
        // round 1 pays nothing.
        Assert.Equal(round == 1 ? 0 : CrownsIn(Mode.RoundQualifiedRewards[round - 2]), Crowns);
        Assert.Equal(
            config.DefaultBotDifficultyId + config.BotDifficultyChangeOnRoundLose[round - 1],
            Match.BotDifficultyId
        );
        // The missed round holds one damage record, where each round of a won match holds two.
        Assert.Single(Match.PlayerRoundDamageHistory[round - 1].Damage);
    }

    [Fact]
    public void Only_the_last_hand_of_a_fight_is_the_last_attack()
    {
        EnterMatch();
        var seen = new List<bool>();
        Game.PlayPvpHands(() =>
        {
            // Read before the hand is played, so with three hands only the third reading may be
            // true.
            seen.Add(Game.Board.CurrentBoardMode.IsLastAttack);
            Game.PickBest();
            Game.PressPlay();
        });

        Assert.Equal([false, false, true], seen);
    }

    [Fact]
    public void The_fight_ends_early_once_everyone_has_played()
    {
        EnterMatch();
        Game.PlayPvpHands();
        Game.WaitFor<WaitProgressView>();
        Assert.Equal(3, Match.Player.PlayedHandsCount);
        foreach (var rival in Match.PlayersList.Values)
        {
            // Rivals finish with attacks of zero damage. Anyone who is already done, such as the
            // player, is passed over.
            while (!rival.AlreadyPlayedAllHands)
                Match.SimulateAttack(rival.Uid, 0);
        }

        // Two seconds is too short for the clock to have ended the fight, so the end must come
        // from everyone being done.
        Game.WaitFor<PvPEliminationWallWindow>(seconds: 2f);
    }

    [Fact]
    public void A_hand_in_the_air_at_the_bell_counts()
    {
        EnterMatch();
        Game.SetFaces("66666");
        Game.Pick("66666");
        Game.PressPlay();
        Game.RunOutPvpClock();
        // The points are still zero when the clock has run out, which proves the hand had not
        // landed yet; it must still carry the player through.
        Assert.Equal(0, Match.Player.Points);

        Assert.IsType<PvpRoundCompletedWindow>(Game.WaitForPvpResults());
        // The dice of that late hand must be back in the bag too, with none left as used.
        Assert.Equal((Mode.InitialDiceCount, 0), (Service.Bag.AvailableDice.Count, Service.Bag.UsedDice.Count));
    }

    [Fact]
    public void No_hand_can_be_played_after_the_bell()
    {
        EnterMatch();
        Game.PickBest();
        var play = Game.FindAll<KitButton>().Single(button => button.Node.Name == "Play");
        Assert.True(play.Interactable);

        Game.RunOutPvpClock();
        // Tapping a selected die changes the selection, and that must not make Play available
        // again.
        Game.Press(Game.Board.SelectedDice[0]);

        Assert.False(play.Interactable);
    }

    [Theory]
    [InlineData("ExitBattle")]
    [InlineData("Bag")]
    public void The_fight_can_end_behind_a_popup(string button)
    {
        EnterMatch();
        Game.Press(button);
        ReachShop();
        Game.LeavePvpShop();
        AssertFighting(round: 2);
    }

    [Fact]
    public void The_round_results_go_on_for_a_player_at_the_campaigns_last_level()
    {
        EnterMatch();
        var realm = Service.Level.Funnel.Biomes.Count;
        var biome = Service.Level.Funnel.FindBiome(realm)!;
        // The last level of the last dungeon in the last realm has no level after it, and the
        // match's results must not depend on one.
        Service.Level.CurrentLevel = new LevelProgress(
            realm,
            biome.DungeonsCount,
            biome.GetDungeon(biome.DungeonsCount).LevelsCount
        );
        ReachShop();
        Game.LeavePvpShop();
        AssertFighting(round: 2);
    }

    [Fact]
    public void The_shop_clock_running_out_on_the_results_pays_once_and_starts_the_next_fight()
    {
        EnterMatch();
        // One discard is spent first, so the pay has to follow the throws that remain and not the
        // starting number.
        Game.Pick(Game.Faces[..1]);
        Game.PressDiscard();
        Game.WaitForHand();
        var pay = Mode.PvpRewardForRound + Game.Board.ThrowsAmount * Mode.PvpRewardPerThrow;
        var results = WinFight();

        Game.RunUntil(() => results.IsClosing, seconds: 61f);
        // The clock has already begun to close the window; closing it again must not pay a second
        // time.
        results.Close();

        AssertFighting(round: 2);
        Assert.Equal(pay, Essence);
    }

    [Theory]
    [InlineData("bag")]
    [InlineData("pack")]
    [InlineData("exchange")]
    [InlineData("wait")]
    public void The_shop_clock_clears_whatever_is_open(string open)
    {
        EnterMatch();
        ReachShop();
        switch (open)
        {
            case "bag":
                Service.UI.CreateWindow<BagContentWindow>(WindowGroup.Popup);
                break;
            case "pack":
                Service.Wallet.Add(CurrencyType.Essence, 100_000, TransactionPlacement.PvpRoundCompleted);
                // The large sum of essence above pays for rerolls until a pack is on offer.
                while (!Game.Shop.Offers.Any(card => card.CurrentShopOffer is PackShopOffer))
                    Game.RerollShop();
                Game.PressBuy(Game.Shop.Offers.First(card => card.CurrentShopOffer is PackShopOffer));
                Game.WaitFor<PackWindow>();
                break;
            case "exchange":
                // Resets the wallet so that the reroll cannot be paid for; the check below makes
                // sure another window than ResourcesWindow is on top.
                Service.Wallet.SetInitialWalletSetup();
                Game.Press("Shop.Reroll");
                Assert.IsNotType<ResourcesWindow>(Service.UI.CurrentWindows[^1]);
                break;
            default:
                // Only a moment is left when the shop is closed, so the wait runs out by itself
                // and the clock is not forced again below.
                Match.DebugOverrideSecondsLeft(0.1f);
                Game.LeaveShop();
                break;
        }

        if (open != "wait")
            Game.RunOutPvpClock();

        AssertFighting(round: 2);
    }

    [Theory]
    [InlineData("fight")]
    [InlineData("verdict")]
    [InlineData("shop")]
    [InlineData("wait")]
    public void A_match_that_is_left_has_no_say_in_what_follows(string moment)
    {
        EnterMatch();
        if (moment is "shop" or "wait")
            ReachShop();
        if (moment == "wait")
            Game.LeaveShop();
        if (moment == "verdict")
            Game.RunOutPvpClock();
        var difficulty = Match.BotDifficultyId;

        Game.QuitPvp();
        var scored = 0;
        // Subscribed after quitting, so it counts only attacks made by a match that should be
        // over.
        Match.OnPlayerAttacked += _ => scored++;
        // Long enough to outlast the clock that was running when the match was left.
        Game.Run(70f);

        AssertBackInLobby();
        Assert.Equal((0, 0, difficulty), (scored, Essence, Match.BotDifficultyId));
        // Leaving in the first round pays nothing; a player who has passed it keeps the first
        // qualified reward.
        Assert.Equal(Match.CurrentRoundNo == 1 ? 0 : CrownsIn(Mode.RoundQualifiedRewards[0]), Crowns);
        Game.EnterPvp();
        AssertFighting(round: 1);
    }

    [Fact]
    public void A_restart_in_the_shop_keeps_nothing_of_the_match()
    {
        EnterMatch();
        ReachShop();
        // Something must really be bought, or the empty charms and essence after the restart would
        // prove nothing.
        Assert.True(Game.ShopSensibly() > 0);

        Game.Restart().WaitFor<MenuWindowFacade>();

        Assert.Equal(0, Essence);
        Assert.Empty(Service.Charms.EquippedCharms);
    }

    [Fact]
    public void Cancelling_the_wait_starts_nothing()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).OpenModeEntry("Pvp");
        Game.WaitFor<PvpEnterIntroWindow>();
        Game.Press("Modes.Enter");
        Game.Press("Common.Cancel");
        // Time for a search that was not cancelled to find its match and start it.
        Game.Run(6f);
        AssertBackInLobby();
    }

    [Fact]
    public void A_name_with_tags_is_drawn_as_typed()
    {
        // An unclosed size tag would vanish from the text and enlarge the name if it were read as
        // markup.
        const string Name = "<size=400>Al";
        EnterMatch(() => Service.Player.ChangePlayerName(Name));
        Assert.Contains(Name, Game.VisibleTexts(Game.WaitFor<PvpLeaderboard>()));
        Assert.Contains(Name, Game.VisibleTexts(Game.WaitFor<PvPEliminationWallWindow>(seconds: 70f)));
    }

    /// <summary>
    /// The values are copied into a tuple, which compares by content, so two readings are equal
    /// only if every value matches.
    /// </summary>
    private static object Campaign()
    {
        var (player, stats) = (Service.Player, Service.Player.Stats);
        return (
            Service.Level.CurrentLevel,
            player.MaxHealth,
            stats.HandSize,
            stats.ThrowsAmount,
            stats.ShopRerrolDiscount,
            Service.GameFlow.IsBiomeInProgress
        );
    }
}
