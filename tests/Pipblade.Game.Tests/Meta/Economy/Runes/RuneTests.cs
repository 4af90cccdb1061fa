/*
 * Checks rune shards, timed upgrades, level caps and trigger-driven rune effects against the
 * running game's services and config. The test framework builds a new instance for each test, so
 * the constructor gives each one a started game. Runes and First look the service up on every
 * read, which lets a test go on using them after a restart.
 */
namespace Pipblade.Game.Tests.Meta.Economy.Runes;

public sealed class RuneTests : GameTest
{
    public RuneTests() => Game.Start();

    private static RuneService Runes => Service.RuneService;
    private static RuneData First => Runes.GetRuneData(ConfigsData.RuneConfigs.Configs[0]);

    [Fact]
    public void A_timed_upgrade_runs_while_away_and_completes_once()
    {
        var rune = First.RuneConfig;
        // The grant is the unlock price plus the first upgrade price plus one, so the single shard
        // left at the end shows that each price was paid once.
        Runes.AddRuneScraps(rune, rune.UnlockShardsAmount + rune.GetUpgradeShardsAmount(0) + 1);
        First.Unlock();
        Runes.StartTimedUpgrade(rune);
        Assert.False(Runes.IsTimerUpgradeAvailableToComplete());

        Game.Restart(away: TimeSpan.FromHours(1));
        Assert.True(Runes.IsTimerUpgradeAvailableToComplete());
        Runes.CompleteTimedUpgrade();
        Runes.CompleteTimedUpgrade();
        // Completing writes nothing; the game's next save does.
        Service.Save.Commit();
        Game.Restart();

        Assert.Equal((true, 1, 1), (First.IsUnlocked, First.TimesIncremented, First.ScrapsAmount));
        Assert.False(Runes.HasOngoingTimedUpgrade());
    }

    [Fact]
    public void Shards_go_only_to_runes_that_can_grow()
    {
        var shards = new RuneShardsLootboxReward { RuneRarity = ItemRarity.Common, AmountRange = new(1, 1) };
        // With every other rune at its cap, one epic rune is left to take shards. All 5 must go to
        // it, and the Common reward must still count as receivable until that rune is full too.
        var last = Runes.AllRunesData.Values.Last(rune => rune.RuneConfig.RuneRarity == ItemRarity.Epic);
        Game.ReachRoad(DungeonRewardType.RuneShard);
        Runes.AllRunesData.Values.Except([last]).ToList().ForEach(MaxOut);

        Assert.Equal(new() { [last.RuneConfig] = 5 }, Runes.GetRandomRuneShardsByRarity(5));
        Assert.True(shards.CanReceive([]));
        MaxOut(last);

        Assert.Empty(Runes.GetRandomRuneShardsByRarity(5));
        Assert.False(shards.CanReceive([]));
    }

    [Fact]
    public void An_effect_in_force_does_not_fire_again_until_it_is_taken_back()
    {
        const EffectTriggerType start = EffectTriggerType.OnCombatRoomStart,
            exit = EffectTriggerType.OnCombatRoomExit;
        var effect = new HasIncrementableChanceRevertableRuneEffect
        {
            ApplyCharmTriggerType = start,
            RevertTriggerType = exit,
            IncrementAmount = 1f,
        };
        Assert.False(effect.CanBeApplied(start, First));

        First.Upgrade();

        // The calls run in order on one effect that remembers whether it is in force: an early
        // exit does nothing, the first start fires, the second is refused, and the next exit
        // answers false yet lets the following start fire again.
        Assert.Equal(
            [false, true, false, false, true],
            new[] { exit, start, start, exit, start }.Select(moment => effect.CanBeApplied(moment, First))
        );
    }

    [Fact]
    public void Every_rune_has_shards_a_price_and_a_description_for_each_level() =>
        Assert.All(
            Runes.AllRunesData.Values,
            rune =>
            {
                Assert.NotEmpty(rune.RuneConfig.UpgradeCosts);
                Assert.Equal(rune.RuneConfig.UpgradeCosts.Count, rune.RuneConfig.UpgradeShardsAmount.Count);
                Assert.DoesNotContain('{', rune.RuneConfig.UpgradeDescription(rune));
            }
        );

    private static void MaxOut(RuneData rune)
    {
        while (!rune.IsMaxLevel())
            rune.Upgrade();
    }
}
