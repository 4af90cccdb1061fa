/*
 * Checks star challenges, both as bare rules and through played battles. The rule tests feed
 * triggers to CheckCompletion with a StarChallengeData that carries the counts between calls. The
 * battle tests start in the second realm and replay a level of the first, then read the stars
 * through the service. OneShot and Discards are looked up on each use, so they show the loaded
 * state after a restart. The last test covers the reward formula alone, on a config built by hand.
 */
using static Pipblade.Game.Gameplay.Effects.EffectTriggerType;
using static Pipblade.Game.Meta.Progression.Challenges.StarChallenge;
using static Pipblade.Game.Meta.Progression.Challenges.StarChallenge.StarChallengeResult;

namespace Pipblade.Game.Tests.Meta.Progression;

public sealed class StarChallengeTests : BattleTest
{
    private static readonly LevelProgress SecondRealm = new(2, 1, 1);

    private static StarChallengeService Stars => Service.StarChallengeService;
    /// <summary>
    /// Realm and challenge indexes both start at 0, so these are the second and third stars of the
    /// first realm.
    /// </summary>
    private static StarChallengeData OneShot => Stars.GetChallengeData(0, 1)!;
    private static StarChallengeData Discards => Stars.GetChallengeData(0, 2)!;

    [Fact]
    public void Each_kind_is_judged_at_its_own_moment()
    {
        Game.StartAt(SecondRealm).ReplayBattle(SecondRealm - 1);
        Game.SetBalance(CurrencyType.Essence, 100);
        // With their health at zero the enemies count as beaten, which lets the one-shot rules be
        // judged without a fight.
        Game.Enemies.ForEach(enemy => enemy.SetHealth(0));
        // The current values serve as limits, so a rule can be tried exactly at its bound and one
        // step past it.
        var (health, dice) = (Service.Player.CurrentHealth, Service.Bag.AvailableDice.Count);
        // The verdict belongs to the last trigger of a row. With one attack allowed, two attacks
        // in different rooms fail the biome rule but pass the dungeon rule, whose count starts
        // again at OnCombatRoomStart. In the same way, two hands in one room spoil a one-shot,
        // while a new room between them does not. Limits are inclusive: 100 essence meets 100 and
        // fails 101.
        const EffectTriggerType Attack = OnAfterEnemyAttack;
        (StarChallenge Rule, EffectTriggerType[] Triggers, StarChallengeResult Result)[] cases =
        [
            (new EssenceOnFinishChallenge { MinEssenceRequired = 100 }, [OnCombatRoomExit, OnBiomeComplete], Completed),
            (new EssenceOnFinishChallenge { MinEssenceRequired = 101 }, [OnBiomeComplete], Failed),
            (
                new HealthOnFinishChallenge { MinHealthRequired = health + 1 },
                [OnCombatRoomExit, OnBiomeComplete],
                Failed
            ),
            (new HealthAfterEachDungeonChallenge { MinHealthRequired = health + 1 }, [OnCombatRoomExit], Failed),
            (
                new HealthAfterEachDungeonChallenge { MinHealthRequired = health },
                [OnCombatRoomExit, OnBiomeComplete],
                Completed
            ),
            (new MinHealthAfterEachBattleChallenge { MinHealthRequired = health + 1 }, [OnCombatRoomExit], Failed),
            (
                new MaxAttacksReceivedInBiomeChallenge { MaxAttacksAllowed = 1 },
                [Attack, OnCombatRoomStart, Attack],
                Failed
            ),
            (
                new MaxAttacksReceivedInDungeonChallenge { MaxAttacksAllowed = 1 },
                [Attack, OnCombatRoomStart, Attack, OnBiomeComplete],
                Completed
            ),
            (new MaxCharmsOnFinishChallenge { MaxCharmsAllowed = 0 }, [OnBiomeComplete], Completed),
            (new MaxDiceInBagOnFinishChallenge { MaxDiceAllowed = dice }, [OnCombatRoomStart], Completed),
            (new MaxDiceInBagOnFinishChallenge { MaxDiceAllowed = dice - 1 }, [OnCombatRoomStart], Failed),
            (
                new OneShotEnemiesChallenge { TargetOneShotCount = 1 },
                [OnHandPlay, OnHandPlay, OnCombatRoomExit, OnBiomeComplete],
                Failed
            ),
            (
                new OneShotEnemiesChallenge { TargetOneShotCount = 1 },
                [OnHandPlay, OnCombatRoomStart, OnHandPlay, OnCombatRoomExit],
                Completed
            ),
            (new OneShotBossesChallenge { TargetOneShotCount = 1 }, [OnHandPlay, OnBiomeComplete], Completed),
        ];

        Assert.All(
            cases,
            test =>
            {
                // A new record for each row keeps one rule's counts out of the next.
                var record = new StarChallengeData(0, 0, OneShot.ChallengeEntry);
                // ToList asks the rule once for each trigger, in order. A second pass over a lazy
                // query would count the same events again.
                var results = test.Triggers.Select(trigger => test.Rule.CheckCompletion(trigger, record)).ToList();
                // All answers before the last must be InProgress, so a rule that decides too early
                // fails as well.
                Assert.Equal([.. Enumerable.Repeat(InProgress, results.Count - 1), test.Result], results);
            }
        );
    }

    [Fact]
    public void Every_kind_of_star_has_a_place_in_the_campaign_under_its_own_wording()
    {
        Game.Start();
        var common = ConfigsData.StarChallengesConfig;
        // OfType drops the realms that have no third star, since it skips nulls.
        var placed = common
            .NewHpChallenges.Concat(common.OldHpChallenges)
            .Concat(Service.Level.Funnel.Biomes.Select(realm => realm.ThirdStarChallenge).OfType<StarChallengeEntry>())
            .ToList();
        var kinds = typeof(StarChallenge)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(StarChallenge)) && !type.IsAbstract)
            .Select(type => type.Name);

        // A new concrete challenge class fails here until it is placed in the campaign.
        Assert.Empty(kinds.Except(placed.Select(entry => entry.Challenge.GetType().Name)));
        // The config name plus "Challenge" must equal the class name, which ties each wording to
        // the rule it describes.
        Assert.All(
            placed,
            entry => Assert.Equal(entry.ChallengeConfig.Name + "Challenge", entry.Challenge.GetType().Name)
        );
        Assert.Distinct(placed.Select(entry => entry.ChallengeConfig.Name));
    }

    [Fact]
    public void A_third_discard_fails_the_star_until_the_next_run()
    {
        Game.StartAt(SecondRealm).ReplayBattle(new(1, 3, 1));
        for (var i = 0; i < 3; i++)
        {
            // Asked before each discard, so the star survives two and fails only on the third.
            Assert.False(Discards.IsFailed);
            Game.Discard(Game.Faces[..1]);
        }

        Assert.True(Discards.IsFailed);
        Service.GameFlow.ExitBattle();
        Game.PassResults();
        // Leaving the battle clears the failure and ends the tracking, so the next run starts
        // fresh.
        Assert.Equal((false, false), (Discards.IsFailed, Stars.IsActive));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_hand_played_before_a_restart_still_spoils_a_one_hand_win(bool playsFirst, int wins)
    {
        Game.StartAt(SecondRealm).ReplayBattle(new(1, 3, 1));
        if (playsFirst)
            Game.PlayHand(Game.Faces[..1]);

        // The hand played before the restart must be remembered with the battle. If its count were
        // lost, the win would wrongly pass as a one-hand win.
        Game.Restart().WinBattle();

        Assert.Equal(wins, OneShot.ProgressValue);
    }

    [Fact]
    public void Falling_after_one_hand_is_no_one_hand_win()
    {
        Game.StartAt(SecondRealm).ReplayBattle(new(1, 3, 1));
        OneShot.ProgressValue = 4;
        // The enemy's blow of 1000 ends the run after a single hand, so a room left by defeat must
        // not count as a win.
        Game.Enemies[0].SetDamage(1000, punchScale: 0f);

        Game.PlayHand(Game.Faces[..1]);
        Game.Press("SkipRevive");
        Game.PassResults();

        Assert.False(OneShot.IsCompleted);
    }

    [Fact]
    public void A_star_earned_in_a_run_is_claimed_once_in_the_lobby()
    {
        Game.StartAt(SecondRealm).ReplayBattle(SecondRealm - 1);
        Game.WinBattle();
        Game.PassResults();
        Assert.Equal(2, Stars.CollectedStars);
        // The balances are cleared after the battle, so the final sums hold only what the claims
        // paid.
        Game.SetBalance(CurrencyType.Coins, 0);
        Game.SetBalance(CurrencyType.Gems, 0);

        Game.OpenTab<MenuHomeButton>();
        Game.ShowRealm(0);
        Game.Run(1f);
        Game.Press("ClaimStar");
        Game.Press("ClaimStar");
        Game.Restart();
        // Tries all three stars again after the restart. Two are already claimed and the third was
        // not earned, so none may add to the 150 coins and 35 gems.
        for (var index = 0; index < 3; index++)
            Stars.ClaimRewardForChallenge(0, index, null);

        Assert.Equal(
            (150, 35),
            (Service.Wallet.GetAmountOf(CurrencyType.Coins), Service.Wallet.GetAmountOf(CurrencyType.Gems))
        );
    }

    /// <summary>
    /// The amount is multiplied by 1 + growth * biomeId: 25 * 1.4 = 35, 10 * 1.25 = 12.5 becomes
    /// 12, and 9 * 1.5 = 13.5 becomes 14.
    /// </summary>
    [Theory]
    [InlineData(25, 0.08f, 5, 35)]
    [InlineData(10, 0.25f, 1, 12)]
    [InlineData(9, 0.5f, 1, 14)]
    public void A_reward_grows_with_the_realm_and_rounds_half_to_even(int amount, float growth, int biomeId, int paid)
    {
        var config = new StarChallengesConfig
        {
            ChallengeBaseRewards = [new(CurrencyType.Gems, amount)],
            RealmMultiplier = growth,
        };

        Assert.Equal(paid, config.GetRewardForChallenge(0, biomeId)?.Amount);
        // The config lists one base reward, so index 1 has none and the result is null, not an
        // exception.
        Assert.Null(config.GetRewardForChallenge(1, biomeId));
    }
}
