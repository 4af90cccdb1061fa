/*
 * Checks daily and favourite quests: counting battle events, claiming, resetting by the clock, and
 * loading damaged saves. Daily is looked up on each read, so it gives the current placement after
 * a restart. Hand replaces the drawn quests with named ones in a fixed order, which lets the tests
 * find listeners by index. A save refers to a quest by its index in the config list.
 */
namespace Pipblade.Game.Tests.Meta.Progression.Quests;

public sealed class QuestTests : BattleTest
{
    private static DailyQuestsPlacement Daily => Service.Quests.GetQuestsPlacement<DailyQuestsPlacement>();

    /// <summary>
    /// Joins the saved form of each listener into one text, so that two draws can be compared as a
    /// whole.
    /// </summary>
    private static string Slots =>
        string.Join(' ', Daily.QuestListeners.Select(Daily.QuestsPlacementSettings.GetQuestListenerSave));

    [Fact]
    public void A_battle_counts_once_for_each_quest_even_after_a_refill_and_a_second_load()
    {
        Game.StartBattle(Sparring with { Dice = ["Steel"], Faces = "55512" });
        string[] names =
        [
            "PlayHands",
            "PlayHands",
            "Triples",
            "FullHouses",
            "SteelDice",
            "Discards",
            "DiscardDice",
            "DealDamage",
        ];
        Hand(names);
        // Filling the slots twice and then loading them replaces the listeners each time. Any old
        // listener still hearing events would push the counts above one.
        Hand(names);
        Daily.Save();
        Daily.Load();

        Game.Discard("12");
        Game.SetFaces("55512");
        Game.PlayHand("555");

        // The played 555 is a triple but no full house. Dropping "12" is one discard of two dice,
        // and both PlayHands quests count the same hand.
        Assert.Equal([1, 1, 1, 0, 1, 1, 2], Daily.QuestListeners.SkipLast(1).Select(quest => quest.CurrentProgress));
        Assert.InRange(Daily.QuestListeners[^1].CurrentProgress, 60, 141);
    }

    [Fact]
    public void A_finished_quest_pays_once_and_sinks_to_the_bottom()
    {
        Game.StartInLobby(new(2, 2, 1));
        Hand("WinFights", "PlayHands");
        var quest = Daily.QuestListeners[1];
        quest.IncrementProgress();
        // The progress is already 1, so adding the largest int would overflow in a plain sum. The
        // quest must still end up finished and claimable.
        quest.IncrementAmountProgress(int.MaxValue);
        var coins = Service.Wallet.GetAmountOf(CurrencyType.Coins);

        Game.Press("Lobby.Quests");
        Game.Press("Common.Claim");
        Assert.Same(quest, Game.FindAll<QuestItemView>().Last().QuestListener);
        Game.Restart();

        // The claimed quest is last in the view but still at index 1 in the placement. The second
        // claim after the restart must fail, which leaves the 60 coins paid once.
        Assert.False(Daily.QuestListeners[1].TryClaim());
        Assert.Equal(coins + 60, Service.Wallet.GetAmountOf(CurrencyType.Coins));
    }

    [Fact]
    public void A_hit_too_big_to_count_still_completes_a_damage_quest()
    {
        Game.StartBattle(Sparring);
        Hand("DealDamage");
        // Damage times multiplier is far beyond the range of an int, so the progress must stop at
        // int.MaxValue and not wrap to a negative number.
        Board.RaiseDamageAdded(int.MaxValue);
        Board.RaiseMultiplierAdded(float.MaxValue);
        Board.RaiseTotalMultiplierAdded(1f);

        Service.Level.OnAttack?.Invoke();

        Assert.Equal(int.MaxValue, Daily.QuestListeners[0].CurrentProgress);
    }

    [Fact]
    public void The_reset_time_is_kept_month_first_and_read_back_as_it_was_written()
    {
        Game.StartInLobby();
        Game.Run(5f);
        Daily.ResetQuests();
        Service.Save.Commit();

        Assert.True(Daily.GetSaveData().TryGetProperty("_questPlacementSave", out var record));
        // Both day and month are below 13, so text read in the wrong order would still parse, but
        // as another date. The five seconds come from the run before the reset.
        Assert.Equal("01/08/2030 12:00:05", ((QuestPlacementSave)record!).ResetQuestsTime);
        Game.Restart();
        Assert.Equal(new DateTime(2030, 1, 8, 12, 0, 5), Daily.ResetQuestsTime);
    }

    [Fact]
    public void A_save_with_an_unreadable_refresh_or_stale_quests_is_mended_and_refreshed_at_the_next_frame()
    {
        Game.StartInLobby();
        var refreshed = 0;
        Daily.OnQuestsRefreshed += () => refreshed++;
        var record = new SaveData();
        // Indexes 999 and -1 match no quest and are dropped. The third entry has a valid quest
        // with target 99, which is out of range, so it keeps its progress of 1 and gets a target
        // from the config.
        record.Add(
            "_questPlacementSave",
            new QuestPlacementSave
            {
                CompletedQuestsCount = 3,
                ClaimedQuestsCount = 2,
                ResetQuestsTime = "not a time",
                QuestsData = [new(999, 0), new(-1, 0), new(0, 99, 1)],
            }
        );

        Daily.SetFromSaveData(record);
        var kept = Assert.Single(Daily.QuestListeners);
        Assert.Equal(1, kept.CurrentProgress);
        Assert.Contains(kept.QuestTarget, ConfigsData.DailyQuestConfigs.Configs[0].TargetVariants);
        Assert.Equal(0, refreshed);

        // Loading alone raises no refresh. The next frame does so once, fills all five slots, and
        // leaves both counters as they were saved.
        Game.Step(1);
        Assert.Equal((1, 5), (refreshed, Daily.QuestListeners.Count));
        Assert.Equal((3, 2), (Daily.CompletedQuestsCount, Daily.ClaimedQuestsCount));
    }

    /// <summary>
    /// A new draw needs a full day to pass. Setting the clock back by 72 hours leaves the reset
    /// time ahead, so the quests stay.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(-72, false)]
    [InlineData(25, true)]
    [InlineData(24 * 7, true)]
    public void The_quests_change_a_day_after_they_were_drawn(int hoursAway, bool change)
    {
        Game.StartInLobby();
        Service.Save.Commit();
        var before = Slots;

        Game.Clock.Now += TimeSpan.FromHours(hoursAway);
        Game.Restart();

        Assert.Equal(change, Slots != before);
        Assert.Equal(5, Daily.QuestListeners.Count);
    }

    [Fact]
    public void A_difficulty_with_nothing_to_offer_gets_no_slot_and_the_rest_are_saved()
    {
        Game.StartInLobby();
        // The targets are removed before the reset because the draw reads them. One of the five
        // slots asks for Hard, so four remain and one error is logged.
        foreach (var config in ConfigsData.DailyQuestConfigs.Configs)
            config.TargetVariants.RemoveAll(target => target.Difficulty == Difficulty.Hard);

        Daily.ResetQuests();
        Game.ExpectError("No quests for difficulty Hard");
        Service.Save.Commit();
        Game.Restart();

        Assert.Equal(4, Daily.QuestListeners.Count);
    }

    [Fact]
    public void Favourite_quests_wait_for_their_feature_and_every_condition_has_a_quest_that_reads_well()
    {
        Game.StartInLobby();
        var favourites = Service.Quests.GetQuestsPlacement<FavoriteCharmsQuestsPlacement>();
        Assert.All(
            ConfigsData.FavoriteCharmsQuestConfigs.Configs,
            config => Assert.False(favourites.GetQuestListener(config)!.IsEnabled)
        );

        var all = ConfigsData.DailyQuestConfigs.Configs.Concat(ConfigsData.FavoriteCharmsQuestConfigs.Configs).ToList();
        // Reflection finds each concrete condition class in the assembly, so a new one without a
        // quest in either list fails here. A brace left in a description means a placeholder was
        // not filled.
        var kinds = typeof(QuestCondition)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(QuestCondition)) && !type.IsAbstract);
        Assert.Empty(kinds.Except(all.Select(config => config.QuestCondition.GetType())));
        Assert.All(all, config => Assert.DoesNotContain('{', new QuestListener(config, default).FormattedDescription));
    }

    /// <summary>
    /// Each quest starts with zero progress. FindIndex gives -1 for a name that is not in the
    /// config, so the names must match it exactly.
    /// </summary>
    private static void Hand(params string[] names) =>
        Daily.CreateQuests(
            names.Select(name => new QuestListenerSave(
                ConfigsData.DailyQuestConfigs.Configs.FindIndex(config => config.Name == name),
                0
            ))
        );
}
