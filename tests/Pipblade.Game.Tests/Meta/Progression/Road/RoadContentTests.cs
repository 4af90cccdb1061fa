/*
 * Checks the configured roads, at normal and slower pace, as content: they must match the campaign
 * in length, open the listed features, and hold only rewards that can be shown and used. The pace
 * is set before the game starts, since it decides which road the config returns. Free and premium
 * rewards are flattened into lists in campaign order, so an index stands for a dungeon number.
 * AssertComplete then checks each reward by its type.
 */
namespace Pipblade.Game.Tests.Meta.Progression.Road;

public sealed class RoadContentTests : GameTest
{
    /// <summary>
    /// Each of these must have a position on both roads. A type left out of this list is not
    /// checked for one.
    /// </summary>
    private static readonly DungeonRewardType[] Unlocks =
    [
        DungeonRewardType.CharmUnlock,
        DungeonRewardType.UnlockCombinationsMechanics,
        DungeonRewardType.DiceShard,
        DungeonRewardType.RuneShard,
        DungeonRewardType.UnlockQuests,
        DungeonRewardType.TableUpgradeUnlock,
        DungeonRewardType.UnlockGoldMineMode,
        DungeonRewardType.UnlockEndlessMode,
        DungeonRewardType.UnlockPvpMode,
        DungeonRewardType.UnlockTreasureHuntMode,
        DungeonRewardType.FavoritesUnlock,
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_road_fits_the_campaign_opens_every_feature_and_holds_only_what_can_be_shown(bool isSlow)
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = isSlow }).Start();
        var road = ConfigsData.ProgressionRoad;
        var free = road.BiomeRewards.SelectMany(realm => realm.DungeonRewards).ToList();
        var premium = road.BiomeRewards.SelectMany(realm => realm.PremiumDungeonRewards).ToList();
        var dungeons = Service.Level.Funnel.Biomes.Select(realm => realm.LoopedDungeons.Count).ToList();

        // The name shows that the setting really chose the other road. Without this check both
        // cases could test the same one.
        Assert.Equal(isSlow, road.Name.Contains("SlowPace"));
        // The counts are compared realm by realm, so a surplus in one realm cannot hide a gap in
        // another.
        Assert.Equal(dungeons, road.BiomeRewards.Select(realm => realm.DungeonRewards.Count));
        Assert.Equal(dungeons, road.BiomeRewards.Select(realm => realm.PremiumDungeonRewards.Count));
        Assert.All(Unlocks, unlock => Assert.NotNull(road.FindPosition(unlock)));
        Assert.Contains(road.BiomeRewards[0].DungeonRewards, reward => reward.Charms.Count > 0);
        Assert.Contains(road.BiomeRewards[^1].DungeonRewards, reward => reward.Charms.Count > 0);
        Assert.DoesNotContain(
            free,
            reward =>
                reward.RewardType
                    is DungeonRewardType.Combination
                        or DungeonRewardType.UnlockSword
                        or DungeonRewardType.Obsolete_DoNotSet
                        or DungeonRewardType.SwordBlueprint
        );
        // The premium track is held to a short list of allowed types, so a new type fails here
        // until it is added.
        Assert.All(
            premium,
            reward =>
                Assert.True(
                    reward.RewardType
                        is DungeonRewardType.CurrencyReward
                            or DungeonRewardType.CharmUnlock
                            or DungeonRewardType.RuneShard
                            or DungeonRewardType.DiceShard
                )
        );
        Assert.All(free.Concat(premium), AssertComplete);
        // The index starts at 0 and dungeon numbers at 1, hence the + 1: the reward at index 4
        // belongs to dungeon 5 and may not need a feature that opens later than that.
        Assert.All(premium.Index(), entry => Assert.True(entry.Index + 1 >= FirstUseOf(entry.Item)));

        // Dice shards that came sooner would start their lesson on a tab that is still locked.
        int FirstUseOf(DungeonReward reward) =>
            reward switch
            {
                { CurrencyType: CurrencyType.Amber } => road.GetUnlockPosition(DungeonRewardType.TableUpgradeUnlock),
                { RewardType: DungeonRewardType.DiceShard or DungeonRewardType.RuneShard } => road.GetUnlockPosition(
                    reward.RewardType
                ),
                _ => 1,
            };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_charm_is_unlocked_somewhere_and_the_first_rune_reward_wakes_a_rune(bool isSlow)
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = isSlow }).Start();
        var road = ConfigsData.ProgressionRoad;
        var free = road.BiomeRewards.SelectMany(realm => realm.DungeonRewards).ToList();

        // Only the earliest shard reward is claimed on a fresh game, so that one claim must bring
        // enough shards to unlock a rune.
        free.First(reward => reward.RewardType == DungeonRewardType.RuneShard).Claim();

        Assert.True(Service.RuneService.HasRuneToUnlock());
        // Premium charms are not subtracted, so each charm must be a default or come from the free
        // track. Comparing names makes a failure list the missing ones.
        Assert.Empty(
            ConfigsData
                .CharmConfigs.Configs.Except(road.DefaultCharms)
                .Except(free.SelectMany(reward => reward.Charms))
                .Select(charm => charm.Name)
        );
    }

    private static void AssertComplete(DungeonReward reward)
    {
        // Works both ways: a shown amount must be above zero, and a reward that hides its amount
        // must not have a positive one.
        Assert.Equal(reward.ShouldShowAmount, reward.Amount > 0);
        // Types without a case here have only the amount rule to meet.
        switch (reward.RewardType)
        {
            case DungeonRewardType.CurrencyReward:
                Assert.True(reward.CurrencyType is CurrencyType.Coins or CurrencyType.Gems or CurrencyType.Amber);
                break;
            case DungeonRewardType.CharmUnlock:
                Assert.NotEmpty(reward.Charms);
                break;
            case DungeonRewardType.TableUpgradeUnlock:
                Assert.NotNull(reward.TableUpgradeUnlockReward);
                break;
            case DungeonRewardType.FavoritesUnlock:
                Assert.NotNull(reward.FavoritesReplacementReward);
                // The replacement is a reward in its own right, so it goes through the same
                // checks, including the one on its amount.
                AssertComplete(reward.FavoritesReplacementReward);
                break;
        }
    }
}
