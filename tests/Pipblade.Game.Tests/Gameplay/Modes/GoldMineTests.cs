/*
 * Checks the gold mine mode: who may enter, what the bingo card gives and what the mine pays. The
 * entry and battle tests go through the lobby and compare the wallet before and after, while the
 * reward and card tests only start the game and call the config or the bingo controller directly.
 * Many expected amounts are read from the current mine config, but the theory rows hold fixed
 * numbers that depend on its steps.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes;

public sealed class GoldMineTests : ModeTest
{
    [Fact]
    public void A_period_gives_a_free_entry_then_one_for_a_video_then_tickets()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen);
        var gems = Gems;
        EnterAndLeave();
        Assert.False(Service.GameFlow.ShouldShowGameModeNotificationDot(typeof(GoldMineGameMode)));
        AssertShows<ModesWindow>("3h 59m");

        Game.OpenModeEntry("GoldMine");
        Game.Press(Game.WaitFor<RewardVideoButton>());
        // An abandoned video starts no mode and must not use up the video entry, since the next
        // visit still costs no gems.
        Game.AbandonVideo();
        Assert.Null(Service.GameFlow.CurrentGameMode);
        Game.CloseModeEntry(Game.WaitFor<GoldMineEnterIntroWindow>());
        EnterAndLeave();
        Assert.Equal(gems, Gems);

        // The spent free and video entries must survive the restart, so this visit costs a ticket.
        Game.Restart();
        EnterAndLeave();
        Assert.Equal(gems - Mine.EntryCost.Amount, Gems);

        Service.Wallet.TrySpend(CurrencyType.Gems, Gems, TransactionPlacement.GoldMineTicket);
        Assert.False(Game.EnterGoldMine());

        // The player may turn the device's clock on, and that counts.
        Game.Clock.Now += TimeSpan.FromSeconds(Mine.FreeEntryRateInSeconds);
        // One full period brings back both the free and the video entry, so two visits succeed
        // with no gems and the third is refused.
        EnterAndLeave();
        EnterAndLeave();
        Assert.False(Game.EnterGoldMine());
    }

    [Fact]
    public void A_card_that_has_gone_does_not_overwrite_the_entries()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen);
        Game.OpenTab<MenuModesButton>();
        var old = Game.WaitFor<GoldMineGameModeView>().GoldMineGameMode;
        Game.OpenTab<MenuHomeButton>();
        Game.WaitUntilGone<ModesWindow>();
        // Changed only after its window has gone: if this object could still reach the save, the
        // new card would read RvUsed as true.
        old.RvUsed = true;
        Service.Save.Commit();

        Game.OpenTab<MenuModesButton>();
        Assert.False(Game.WaitFor<GoldMineGameModeView>().GoldMineGameMode.RvUsed);
    }

    [Fact]
    public void A_square_that_is_completed_after_the_battle_was_saved_stays_out_of_its_record()
    {
        Game.Start();
        var bingo = new GoldMineBingoController();
        bingo.Initialize(Mine, shouldLoadSave: false);
        // Saved with no square rewarded, so Load must undo the square that is completed next.
        bingo.Save();

        bingo.TryRewardCombo(bingo.Entries[0].CombinationType);
        bingo.Load();

        Assert.Equal((0, false), (bingo.RewardActiveCount, bingo.Entries[0].Rewarded));
    }

    [Fact]
    public void The_bingo_card_gives_each_boost_once_and_a_bonus_for_all_three()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterGoldMine();
        // A step far out of reach keeps these hands from hitting the last step, which would end
        // the mine early.
        Mine.ModeSteps.Add(new GoldMineStep(100_000, new CurrencyPair(CurrencyType.Coins, 1)));
        var coins = Coins;

        Game.PlayBingoSquare(BingoBoost.DoubleDamage);
        var doubled = Damage;
        Game.PlayBingoSquare(BingoBoost.DoubleDamage);
        // The completing hand is itself doubled and a repeat is not: if the first did 200, the
        // second adds 100.
        Assert.Equal(doubled / 2, Damage - doubled);

        Game.PlayBingoSquare(BingoBoost.Discard);
        Assert.Equal(Mine.DiscardCount + 1, Board.ThrowsAmount);

        // On the last hand, and so worth one more.
        Game.PlayBingoSquare(BingoBoost.Attack);
        AssertShows<GoldMineGameplayWindow>("1/5");
        Assert.Equal(1, PlayWeakHandsToTheEnd());

        // Summed before the result closes, because Damage is read from the current board mode.
        var steps = Mine.ModeSteps.Where(step => step.DamageThreshold <= Damage).Sum(step => step.Reward.Amount);
        Game.CloseModeResult();
        Game.WaitForModesTab();
        Game.Restart();
        Assert.NotEqual(0, steps);
        Assert.Equal(coins + steps * 125 / 100, Coins);
    }

    [Fact]
    public void The_last_step_ends_the_mine_early_and_a_hasty_close_still_pays()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen).EnterGoldMine();
        var coins = Coins;
        // Closes the result 0.05 seconds after it opens, so the full pay cannot depend on the
        // window staying up.
        Service.UI.NewWindowOpened += CloseResultSoon;
        PlayFiveSixes();
        PlayFiveSixes();
        Game.WaitForModesTab();
        Assert.Equal(coins + Mine.ModeSteps.Sum(step => step.Reward.Amount), Coins);

        static void CloseResultSoon(Window window)
        {
            if (window is ModeResultWindow)
                Tween.After(0.05f, window.Close);
        }
    }

    [Theory]
    [InlineData(149, false, 0)]
    [InlineData(150, false, 30)]
    [InlineData(600, false, 120)]
    [InlineData(320, true, 87)]
    public void Every_step_reached_pays(long damage, bool isBingo, int coins)
    {
        Game.Start();
        // A step counts from its exact threshold, hence 149 and 150. In the bingo row 70 coins
        // gain 25 percent, and 87.5 is cut to 87.
        Assert.Equal(new CurrencyPair(CurrencyType.Coins, coins), Mine.GetReward(damage, isBingo));
    }

    [Theory]
    [InlineData(15, 30, 34)]
    [InlineData(4, 225, 234)]
    public void A_full_card_adds_its_whole_percent_and_rounds_down(int boost, int sum, int coins)
    {
        Game.Start();
        var config = new GoldMineGameModeConfig
        {
            InitialDiceConfig = Mine.InitialDiceConfig,
            TableConfig = Mine.TableConfig,
            GoldMineVisualPrefab = Mine.GoldMineVisualPrefab,
            GoldMineSprite = Mine.GoldMineSprite,
            ModeSteps = [new(100, new(CurrencyType.Coins, sum))],
            MegaRewardBoost = boost,
        };

        // 30 plus 15 percent is 34.5, cut to 34. 225 plus 4 percent is exactly 234, so a rounding
        // slip would show as 233.
        Assert.Equal(coins, config.GetReward(damage: 100, isBingo: true)?.Amount);
    }

    [Theory]
    [InlineData(2, 1f, 0)]
    [InlineData(3, 1f, 3)]
    [InlineData(4, 0f, 3)]
    public void A_card_has_three_different_squares_or_none(int choices, float weight, int squares)
    {
        Game.Start();
        var bingo = new GoldMineBingoController();
        var config = new GoldMineGameModeConfig
        {
            InitialDiceConfig = Mine.InitialDiceConfig,
            TableConfig = Mine.TableConfig,
            GoldMineVisualPrefab = Mine.GoldMineVisualPrefab,
            GoldMineSprite = Mine.GoldMineSprite,
            BingoCombinationData =
            [
                .. Mine
                    .BingoCombinationData.Take(choices)
                    .Select(data => new BingoCombinationData { Type = data.Type, EnhanceWeight = weight }),
            ],
        };
        bingo.Initialize(config, shouldLoadSave: false);
        // Two choices cannot fill three squares, so the card stays empty; weights of zero must
        // still give three different ones.
        Assert.Equal(squares, bingo.Entries.DistinctBy(entry => entry.CombinationType).Count());
        // An empty card has no square left to complete, yet must not count as a full one.
        Assert.False(bingo.IsBingoReward);
    }

    private void EnterAndLeave()
    {
        Assert.True(Game.EnterGoldMine());
        Game.LeaveBattle();
        Game.WaitForModesTab();
    }
}
