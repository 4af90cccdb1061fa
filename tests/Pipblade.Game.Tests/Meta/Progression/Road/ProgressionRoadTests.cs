/*
 * Checks the progression road: how far the player has come, what has been claimed, where features
 * open, and what a dungeon reward pays. Road fetches the service on each read, so state can be
 * compared after a restart. Rewards are built by hand where the payout rule matters and taken from
 * the config where the position matters.
 */
namespace Pipblade.Game.Tests.Meta.Progression.Road;

public sealed class ProgressionRoadTests : GameTest
{
    private static ProgressionRoadService Road => Service.ProgressionRoad;

    [Fact]
    public void Progress_only_grows_and_is_kept_with_the_premium_claims()
    {
        Game.Start();
        Assert.False(Road.ShouldShowProgressionRoadAnim());

        Road.TrySettingHighestContinuousDungeonNo(new LevelProgress(1, 5, 1));
        // The earlier level comes second on purpose: it must not pull the stored progress back.
        Road.TrySettingHighestContinuousDungeonNo(new LevelProgress(1, 3, 1));
        Assert.True(Road.ShouldShowProgressionRoadAnim());
        // The claim catches up with the highest completed dungeon, so the animation has nothing
        // left to show, and this must still hold after the restart.
        Road.SetLastClaimedRewardContinuousDungeonNo(3);
        Road.EnablePremiumProgression();
        Road.SetPremiumProgressionRewardAsClaimed(2);
        Service.Save.Commit();
        Game.Restart();

        Assert.Equal(3, Road.HighestCompletedContinuousDungeonNo);
        Assert.False(Road.ShouldShowProgressionRoadAnim());
        Assert.True(Road.IsPremiumProgression);
        Assert.Equal([2], Road.ClaimedPremiumProgressionRewardsContinuousDungeonNos);
    }

    [Fact]
    public void A_feature_opens_at_its_reward_or_else_at_the_end_and_its_lock_names_that_dungeon()
    {
        Game.Start();
        var runes = Service.RuneService.GetFirstRunesRewardContinuousDungeonNo();

        // One dungeon short keeps runes locked, so the limit is tested from both sides.
        Game.ReachRoad(runes - 1);
        Assert.False(Service.RuneService.IsRuneMechanicsUnlocked());
        Game.ReachRoad(runes);

        Assert.True(Service.RuneService.IsRuneMechanicsUnlocked());
        Assert.Equal(new LevelProgress(2, 1, 1), Service.RuneService.GetMechanicsUnlockLevel());
        // The road holds no sword blueprint, so the lookup falls back to the last dungeon of the
        // campaign.
        Assert.Equal(
            Service.Level.MaxContinuousDungeonNo(),
            ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.SwordBlueprint)
        );
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 40)]
    public void The_favourites_reward_pays_its_stand_in_only_while_they_are_switched_off(bool isEnabled, int gems)
    {
        Game.With(new FavouriteCharmsRemoteConfig { IsEnabled = isEnabled }).Start().SetBalance(CurrencyType.Gems, 0);

        // The gem balance starts at zero, so the 40 can only come from the replacement reward.
        new DungeonReward
        {
            RewardType = DungeonRewardType.FavoritesUnlock,
            FavoritesReplacementReward = new() { CurrencyType = CurrencyType.Gems, Amount = 40 },
        }.Claim();

        Assert.Equal(gems, Service.Wallet.GetAmountOf(CurrencyType.Gems));
    }

    [Fact]
    public void Shards_go_to_the_forced_rune_else_the_forced_shares_else_by_chance()
    {
        Game.Start();
        var (first, second) = (ConfigsData.RuneConfigs.Configs[0], ConfigsData.RuneConfigs.Configs[1]);

        // A forced rune takes the full 7 and its shares are ignored. Shares alone are paid as
        // written, 2 and not 7. With neither, the 7 are spread by chance. The total of 7 + 2 + 7 =
        // 16 shows that each claim was credited once.
        Assert.Equal(new() { [first] = 7 }, Claim(first, new() { [second] = 2 }));
        Assert.Equal(new() { [second] = 2 }, Claim(null, new() { [second] = 2 }));
        Assert.Equal(7, Claim(null, []).Values.Sum());
        Assert.Equal(16, Service.RuneService.AllRunesData.Values.Sum(rune => rune.ScrapsAmount));

        static Dictionary<RuneConfig, int> Claim(RuneConfig? forced, Dictionary<RuneConfig, int> shares)
        {
            var reward = new DungeonReward
            {
                RewardType = DungeonRewardType.RuneShard,
                Amount = 7,
                ForcedRune = forced,
                ForcedRunes = shares,
            };
            reward.Claim();
            return reward.RuneShardsRewards;
        }
    }

    [Fact]
    public void A_jump_over_levels_yields_each_dungeons_reward_once()
    {
        Game.Start();
        var road = ConfigsData.ProgressionRoad;

        // Both end dungeons count, even when entered part way, so going from dungeon 1 to dungeon
        // 3 of the second realm gives three rewards. A backward range gives none.
        Assert.Equal(road.BiomeRewards[1].DungeonRewards.Take(3), road.GetRewardForLevels(new(2, 1, 2), new(2, 3, 1)));
        Assert.Empty(road.GetRewardForLevels(new(2, 3, 1), new(2, 1, 2)));
    }
}
