/*
 * Checks the service that keeps the player's progress with combinations: unlocking, tokens,
 * levels, timed upgrades and the saved record. Tests change that state through the service or
 * directly in the records that GetComboData returns, then ask it what is ready, affordable or new.
 * Game.Restart is used where the state must survive saving and loading. The last test checks the
 * configured upgrade tracks and not the service.
 */
using static Pipblade.Game.Gameplay.Combinations.CombinationType;

namespace Pipblade.Game.Tests.Gameplay.Combinations;

public sealed class CombinationsServiceTests : GameTest
{
    public CombinationsServiceTests() => Game.Start();

    /// <summary>
    /// Looked up at each use and not stored, so calls made after a restart go to the service that
    /// is current then.
    /// </summary>
    private static CombinationsService Combinations => Service.Combinations;

    [Fact]
    public void The_record_keeps_its_members_in_the_order_the_file_has_them()
    {
        string[] members =
        [
            "AllComboData",
            "CurrentTimedUpgradeCombinationType",
            "CurrentUpgradeFinishTime",
            "UnlockedCombinationTypes",
        ];

        // The comparison is by position, so moving or renaming a saved member fails here even if
        // its data is unchanged.
        Assert.Equal(members, Combinations.GetSaveData().Properties.Select(property => property.Name));
    }

    [Fact]
    public void A_save_that_lacks_a_combination_or_holds_one_the_game_no_longer_has_still_plays()
    {
        var records = Service.Save.GetSaveContainers();
        var entries = records[nameof(CombinationsService)].Properties;
        var index = entries.FindIndex(entry => entry.Name == nameof(CombinationsService.AllComboData));
        // The dictionary is edited in place, so the changed entries are what gets written back
        // before the restart.
        var saved = (Dictionary<string, ComboSaveData>)entries[index].Value!;
        saved.Remove(nameof(Evens));
        saved["Straight"] = new ComboSaveData { ComboTokens = 999 };
        Service.Save.Files.Save(SaveService.DefaultSave, records);

        Game.Restart();
        Combinations.RegisterCombinationPlayed(Evens);

        Assert.Equal((0, 1), (Combinations.GetUpgradeLevel(Evens), Combinations.GetComboData(Evens).ComboTokens));
        // The unknown entry holds 999 tokens and must not count as ready, and the single token for
        // evens is too few.
        Assert.False(Combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: false));
        Assert.True(Combinations.HasAnyComboCollectedNewBattleTokens());
    }

    [Fact]
    public void A_throw_unlocks_every_combination_it_forms_once()
    {
        var unlocked = new List<string>();
        Combinations.OnCombinationUnlocked += (type, faces) => unlocked.Add($"{type} {faces.Digits()}");

        Combinations.TryUnlockCombinationType(Hands.Of("33366"));
        Combinations.TryUnlockCombinationType(Hands.Of("33366"));

        // Events come best combination first, with the scoring dice of each. The high die is not
        // announced, and the second identical throw adds nothing.
        Assert.Equal(["FullHouse 33366", "ThreeOfAKind 333", "TwoPair 3366", "Pair 333"], unlocked);
    }

    [Fact]
    public void Levels_add_their_steps_but_a_locked_combination_keeps_its_multiplier()
    {
        var data = new CombinationData
        {
            Type = Pair,
            Points = 10,
            Multiplier = 2,
            CombinationUpgrade = new()
            {
                UpgradeAmount =
                [
                    new(ComboUpgradeType.Damage, 5),
                    new(ComboUpgradeType.Multi, 1),
                    new(ComboUpgradeType.Damage, 5),
                ],
            },
        };
        (int, float) At(int level) => (data.GetPoints(level), data.GetMultiplier(level));

        Assert.Equal((15, 2), At(2));
        Combinations.TryUnlockCombinationType(Hands.Of("11"));
        // The levels asked for are -1 to 3. Level 1 adds the first step and level 2 the second,
        // now that the pair is unlocked. Below zero, and at 3, which equals the number of steps,
        // the base values come back.
        Assert.Equal([(10, 2), (10, 2), (15, 2), (15, 3), (10, 2)], Enumerable.Range(-1, 5).Select(At));
    }

    [Fact]
    public void A_timed_upgrade_finishes_while_the_game_is_closed_and_takes_its_tokens_then()
    {
        var price = ConfigsData.CombinationsConfig[Pair].CombinationUpgrade!.GetUpgradeTokensAmount(0);
        // One token short of the price, so that the single token from playing the pair tips the
        // balance.
        Combinations.AddCombinationTokens(Pair, price - 1);
        Assert.False(Combinations.CanUpgrade(Pair));
        Combinations.RegisterCombinationPlayed(Pair);
        Assert.True(Combinations.CanUpgrade(Pair));

        Combinations.StartTimedUpgrade(Pair);
        Assert.False(Combinations.IsTimerUpgradeAvailableToComplete());
        Game.Restart(away: TimeSpan.FromHours(1));
        Assert.True(Combinations.IsTimerUpgradeAvailableToComplete());
        Combinations.CompleteTimedUpgrade();
        // The second completion must change nothing, or the level would pass 1 or more tokens
        // would be taken.
        Combinations.CompleteTimedUpgrade();
        Game.Restart();

        // The tokens matched the price exactly, so paying once leaves 0.
        Assert.Equal((1, 0), (Combinations.GetUpgradeLevel(Pair), Combinations.GetComboData(Pair).ComboTokens));
        Assert.False(Combinations.HasOngoingTimedUpgrade());
    }

    [Fact]
    public void Only_the_first_combination_with_the_tokens_is_asked_whether_it_can_be_paid()
    {
        // The wallet gets the coins for the pair's next level and no more than that.
        Service.Wallet.Add(CurrencyType.Coins, Combinations.GetUpgradeCost(Pair), default);
        Combinations.AddCombinationTokens(Pair, 999);
        Assert.True(Combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: true));

        // Five of a kind comes before the pair among the records, and its next level costs more than the wallet holds.
        Combinations.GetComboData(FiveOfAKind).UpgradeLevel = 9;
        Combinations.AddCombinationTokens(FiveOfAKind, 999);
        Assert.True(Combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: false));
        // The pair could still be paid for, but five of a kind is found first and its answer
        // stands for all.
        Assert.False(Combinations.IsAnyCombinationReadyToUpgrade(shouldCheckIfAffordable: true));
    }

    [Fact]
    public void Only_tokens_of_this_run_and_of_a_real_combination_are_news()
    {
        Combinations.RegisterCombinationPlayed(Pair);
        // Marks the current token counts as known, so the pair played before it is no longer news.
        Combinations.SetBeforeBattleTokens();
        Combinations.RegisterCombinationPlayed(HighDice);
        Assert.False(Combinations.HasAnyComboCollectedNewBattleTokens());

        Combinations.RegisterCombinationPlayed(Pair);
        Assert.True(Combinations.HasAnyComboCollectedNewBattleTokens());
    }

    [Fact]
    public void Reward_tokens_go_to_unlocked_combinations_and_favour_those_behind()
    {
        Assert.Null(Combinations.GetCombinationByWeight());
        // The draw with nothing unlocked also reports an error, which has to be declared as
        // expected.
        Game.ExpectError("No unlocked combinations");

        Combinations.TryUnlockCombinationType(Hands.Of("1122"));
        // Two pairs stay at their starting level, so they are the combination that is behind.
        Combinations.GetComboData(Pair).UpgradeLevel = 9;
        var draws = Enumerable.Range(0, 300).CountBy(_ => Combinations.GetCombinationByWeight()!.Type).ToDictionary();

        Assert.Equal([Pair, TwoPair], draws.Keys.Order());
        // More than twice as often means over 200 of the 300 draws; the check before it makes sure
        // that the advanced pair is still drawn at times.
        Assert.True(draws[TwoPair] > 2 * draws[Pair]);
    }

    [Fact]
    public void Every_upgrade_track_has_a_price_a_time_and_a_gain_for_each_level()
    {
        var config = ConfigsData.CombinationsConfig;
        // Sorting the rows and comparing them with the enum proves that every type has exactly one
        // row.
        Assert.Equal(Enum.GetValues<CombinationType>(), config.CombinationDatas.Select(row => row.Type).Order());
        foreach (
            var track in config.CombinationDatas.Select(row => row.CombinationUpgrade).OfType<CombinationUpgradeSO>()
        )
        {
            // Strictly more steps than levels are needed, because a level equal to the number of
            // steps falls back to the base values.
            Assert.True(track.UpgradeAmount.Count > track.MaxLevel, $"{track} loses its gains at its highest level");
            Assert.True(config.UpgradeTimes.Count >= track.MaxLevel);
            // The index is the level being left, so the last one checked is MaxLevel - 1.
            for (var level = 0; level < track.MaxLevel; level++)
                Assert.DoesNotContain(
                    0,
                    new[]
                    {
                        track.GetUpgradeCost(level),
                        track.GetUpgradeTokensAmount(level),
                        track.UpgradeAmount[level].Amount,
                    }
                );
        }
    }
}
