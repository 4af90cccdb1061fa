/*
 * Exercises the arena mode from several sides: the rivals' planned attacks, the damage history,
 * ranking and the qualifying cut, the round clock, the authored content, the names file and the
 * bot brain. Each test first starts a game, through Game.Start, Game.StartBattle or EnterMatch,
 * and then reads or changes the running service through Match. Scores, history and standings all
 * live in that one service, so a value set at the start of a test shapes what its later assertions
 * see. Tests that depend on time move it themselves with Game.Run or Game.Step.
 */
namespace Pipblade.Game.Tests.Gameplay.Modes.Pvp;

public sealed class PvpRivalTests : PvpTest
{
    [Fact]
    public void Every_rival_scores_three_hands_within_the_fight_and_the_range()
    {
        Game.Start();
        // Three hands for each of 300 rivals make 900 attacks, enough for the average below to
        // settle in a narrow band.
        var plan = RivalAttack.Plan(Enumerable.Range(1, 300), new RoundBotDamageData(), maxTotal: 1000f);

        // OrderBy is stable, so this holds only if the plan is already in time order, and that
        // order is what makes plan[^1] the latest attack.
        Assert.Equal(plan.OrderBy(attack => attack.Seconds), plan);
        Assert.InRange(plan[^1].Seconds, 40f, ConfigsData.PvpConfig.FightDuration - 2f);
        var rivals = plan.GroupBy(attack => attack.Uid).ToList();
        Assert.All(rivals, hands => Assert.Equal(3, hands.Count()));
        // The range is for a rival's three hands together, not for one hand, and its top lies one
        // point above maxTotal.
        Assert.All(rivals, hands => Assert.InRange(hands.Sum(hand => hand.Points), 149, 1001));
        Assert.InRange(rivals.Average(hands => hands.Sum(hand => hand.Points)), 550, 600);
    }

    [Fact]
    public void The_history_keeps_the_latest_scores_and_none_below_the_floor()
    {
        // The first round starts with four scores, so the score of this match has to push out the
        // oldest, 1.
        EnterMatch(() => Match.PlayerRoundDamageHistory[0].Damage = [1f, 2f, 3f, 4f]);
        Game.PlayPvpHands(() =>
        {
            // Only one die is played each time, so that the total stays weak and the history has
            // to record the floor in its place.
            Game.Pick(Game.Faces[..1]);
            Game.PressPlay();
        });
        Game.WaitForPvpResults();

        var floor = ConfigsData.PvpConfig.BotDamageDataPerRound[0].DefaultMaxDamage;
        Assert.Equal([2f, 3f, 4f, floor], Match.PlayerRoundDamageHistory[0].Damage);
    }

    [Fact]
    public void A_save_from_another_tuning_is_repaired()
    {
        EnterMatch(() =>
        {
            // Three mismatches at once: a difficulty id past the end of its list, two rounds
            // missing, and a first round without scores. Reflection writes the id without
            // depending on how accessible the setter is.
            typeof(PvpService).GetProperty(nameof(Match.BotDifficultyId))!.SetValue(Match, 99);
            Match.PlayerRoundDamageHistory.RemoveRange(2, 2);
            Match.PlayerRoundDamageHistory[0].Damage.Clear();
        });

        var config = ConfigsData.PvpConfig;
        // The id of 99 has to come down to the last difficulty there is.
        Assert.Same(config.BotDifficulties[^1], Match.CurrentBotDifficulty);
        // Single throws on a round with no score or with several, so each round must hold exactly
        // its default, including the two that were removed.
        Assert.Equal(
            config.BotDamageDataPerRound.Select(round => (float)round.DefaultMaxDamage),
            Match.PlayerRoundDamageHistory.Select(round => round.Damage.Single())
        );
    }

    [Fact]
    public void Equal_points_rank_by_name_and_the_cut_falls_after_the_next_rounds_size()
    {
        EnterMatch();
        // Index 1 is the second round, so its size is the number of contestants who go on from the
        // first.
        var qualify = ConfigsData.PvpConfig.PvpBattlePlayersCountPerRound[1];
        var rivals = Match.CurrentPlayersSortedByPoints.Where(contestant => !contestant.IsPlayer).ToList();
        // One place is kept for the player, so exactly as many contestants as can qualify get the
        // same 100 points, and only their names can order them.
        foreach (var rival in rivals.Take(qualify - 1).Append(Match.Player))
            Match.AddPointsForPlayer(rival.Uid, 100);

        var leaders = Match.CurrentPlayersSortedByPoints[..qualify];
        Assert.Equal(
            leaders.Select(each => each.Name).Order(StringComparer.OrdinalIgnoreCase),
            leaders.Select(each => each.Name)
        );
        // The player's place equals the index in the sorted list, so places count from zero here.
        Assert.Equal(
            (leaders.IndexOf(Match.Player), true, qualify),
            (Match.PlayerPlaceId, Match.IsPlayerInGreenZone, Match.CurrentQualifiedPlayers.Count)
        );

        // One more rival ahead pushes the last of the leaders out.
        var lastLeader = leaders[^1];
        // The last rival was outside the tied group. With 1000 points it takes the first place and
        // moves each leader down by one, so the last of them becomes the first of the eliminated.
        Match.AddPointsForPlayer(rivals[^1].Uid, 1000);
        Assert.Equal(lastLeader, Match.CurrentEliminatedPlayers[0]);
        // The player may be that last leader, depending on the names, so the expected answer is
        // worked out from the place instead of being fixed.
        Assert.Equal(Match.PlayerPlaceId < qualify, Match.IsPlayerInGreenZone);
    }

    [Fact]
    public void A_minute_on_the_clock_ticks_sixty_times_the_last_at_zero()
    {
        Game.Start();
        var ticks = new List<float>();
        // SecondsLeft is read inside the handler, so each entry is the clock as it stood at that
        // tick.
        Match.OnTimerTick += () => ticks.Add(Match.SecondsLeft);
        Match.StartTimer(isBattle: false);
        // The extra second would show a sixty-first tick if the clock ran on past zero.
        Game.Run(61f);

        Assert.Equal((60, 0f), (ticks.Count, ticks[^1]));
        Assert.Contains("Timer finished for shop", Game.Infos);
    }

    [Theory]
    [InlineData("no round")]
    [InlineData("no scores")]
    [InlineData("no number")]
    public void A_damaged_history_starts_its_round_again(string damage)
    {
        Game.Start();
        var record = new SaveData();
        // Each case damages the only round in the record, so loading has to replace that round and
        // also add the ones that are absent.
        PlayerRoundDamageHistory round = damage switch
        {
            "no round" => null!,
            "no scores" => new() { Damage = null! },
            _ => new() { Damage = [float.NaN, float.PositiveInfinity] },
        };
        record.Add(nameof(Match.PlayerRoundDamageHistory), new List<PlayerRoundDamageHistory> { round });
        Match.SetFromSaveData(record);

        Assert.Equal(
            ConfigsData.PvpConfig.BotDamageDataPerRound.Select(each => (float)each.DefaultMaxDamage),
            Match.PlayerRoundDamageHistory.Select(each => each.Damage.Single())
        );
    }

    [Fact]
    public void The_content_covers_every_round_and_place()
    {
        Game.Start();
        var config = ConfigsData.PvpConfig;
        var (counts, rounds) = (config.PvpBattlePlayersCountPerRound, config.MaxRoundsCount);

        Assert.True(rounds >= 2);
        // Distinct together with the descending order demands strictly falling sizes: 20, 20, 10
        // would fail because one 20 drops out.
        Assert.Equal(counts.Distinct().OrderDescending(), counts);
        // Qualifying rewards are one fewer than the rounds, since the final round pays by place
        // instead and needs a reward for each contestant left in it.
        Assert.Equal(
            (rounds, rounds, rounds - 1, counts[^1], PvpPlayerData.HandsPerRound),
            (
                config.BotDamageDataPerRound.Count,
                config.BotDifficultyChangeOnRoundLose.Count,
                Mode.RoundQualifiedRewards.Count,
                Mode.FinalRoundRewardsByPlace.Count,
                Mode.MaxPlaysCount
            )
        );
        Assert.All(Enumerable.Range(1, counts[^1]), place => Assert.True(Texts.Has($"Pvp.Place.{place}")));
    }

    [Theory]
    [InlineData("-Ash-\nBo\nCy\nBo\n", new[] { "Ash", "Bo", "Cy" })]
    [InlineData("---\n", new[] { "File Missing" })]
    public void A_short_names_file_still_names_every_rival_and_shares_the_names_out_evenly(string file, string[] names)
    {
        const string NamesFile = "Names/Rivals.txt";
        // The whole authored text is handed over as the piece to replace, so the new file holds
        // nothing but the given names.
        var authored = File.ReadAllText(Path.Combine(Game.ContentFolder, NamesFile));
        Game.ContentFolder = ContentWith(NamesFile, authored, file);
        EnterMatch();

        var rivals = Match.PlayersList.Values.Where(contestant => !contestant.IsPlayer).ToList();
        Assert.Equal(ConfigsData.PvpConfig.MaxPlayersCount - 1, rivals.Count);
        var uses = rivals.CountBy(rival => rival.Name).ToDictionary();
        Assert.Equal(names.Order(), uses.Keys.Order());
        // An even share differs by one at most: ten rivals over three names would be 4, 3 and 3.
        Assert.InRange(uses.Values.Max() - uses.Values.Min(), 0, 1);
    }

    [Fact]
    public void A_bot_brain_runs_its_decisions_in_battle_until_it_is_stopped()
    {
        Game.StartBattle();
        var (brain, decision) = (new BotBrain(new BotAIConfig()), new CountedDecision());
        brain.DecisionsChain.AppendDecision(decision);
        Game.Step(3);
        brain.Stop();
        // Appended after the stop, so it must wait. The single run counted below also shows that
        // three steps do not repeat a finished decision.
        brain.DecisionsChain.AppendDecision(decision);
        Game.Step(3);
        Assert.Equal(1, decision.Runs);

        brain.Resume();
        // No step comes in between, so resuming has to run the waiting decision at once.
        Assert.Equal(2, decision.Runs);
    }

    private sealed class CountedDecision : Decision
    {
        public int Runs { get; private set; }

        public override FrameTask Execute(BotBrain brain, CancellationToken cancel)
        {
            // Counted before the wait for the next frame, so a run shows as soon as the decision
            // is started.
            Runs++;
            return FrameTask.NextFrame(cancel);
        }
    }
}
