/*
 * Checks what chests give, what they cost and when a video may double them. Most tests build a
 * small chest with ChestOf and Fixed, whose groups hold one reward each, so that a roll has a
 * known result. Rolling only works out the rewards, while opening through a purchase also changes
 * the wallet. Warnings logged by the game are part of the result, since a group that cannot be
 * filled is reported and skipped, not thrown.
 */
using Pipblade.Game.Tests.Gameplay.Dice;

namespace Pipblade.Game.Tests.Meta.Economy.Chests;

public sealed class ChestTests : GameTest
{
    private static ChestsService Chests => Service.ChestsService;

    [Fact]
    public void Repeated_draws_merge_without_changing_the_record_and_a_locked_reward_is_left_out()
    {
        Game.Start();
        // Amber is still locked, so its two draws give nothing. The three draws of 5 gems must
        // come out as one reward of 15.
        var chest = ChestOf(
            (2, Fixed(CurrencyType.Amber, 1)),
            (3, Fixed(CurrencyType.Gems, 5)),
            (1, Fixed(CurrencyType.Coins, 7))
        );

        // The same chest is rolled twice: if merging added to the configured reward itself, the
        // second roll would give more than 15.
        for (var opening = 0; opening < 2; opening++)
        {
            Assert.Equal(
                [(CurrencyType.Gems, 15), (CurrencyType.Coins, 7)],
                Chests
                    .RollChest(chest)
                    .Cast<CurrencyLootboxRewardResult>()
                    .Select(result => (result.CurrencyType, result.Amount))
            );
        }

        // One warning for each opening, for the group of amber.
        Assert.Equal(2, Game.Warnings.Count(warning => warning.Contains("Could not generate all rewards")));
    }

    [Fact]
    public void The_price_and_all_the_contents_survive_a_kill_straight_after_the_opening()
    {
        Game.Start();
        Game.SetBalance(CurrencyType.Gems, 30);
        Game.SetBalance(CurrencyType.Coins, 0);
        var shards = new RiggedDiceShardsLootboxReward
        {
            DiceConfig = TestMaterials.Add("Opal", ItemRarity.Common),
            Amount = 3,
        };
        // The coins are in the second group, so finding them after the restart shows that the save
        // was not cut off after the first.
        var chest = ChestOf((1, shards), (1, Fixed(CurrencyType.Coins, 7)));

        chest.DoPurchase(() => Chests.OpenChest(chest, false), null, TransactionPlacement.DiceSmallChestShop, null);
        // Nothing runs between the purchase and the restart, so all of it must already be saved by
        // then.
        Game.Restart();

        // The chest costs 10 of the 30 gems, and the coins started at 0.
        Assert.Equal(
            (20, 7),
            (Service.Wallet.GetAmountOf(CurrencyType.Gems), Service.Wallet.GetAmountOf(CurrencyType.Coins))
        );
    }

    [Fact]
    public void A_chest_of_what_cannot_be_had_gives_up_on_each_group_and_says_so()
    {
        Game.Start();
        // Amber is not to be had before the table's slots can grow.
        var (amber, look) = (Fixed(CurrencyType.Amber, 1), ChestOf());
        // Built by hand because ChestOf puts a reward into each group, while the middle group here
        // needs to have none.
        var chest = new ChestConfig
        {
            ChestName = look.ChestName,
            ChestIcon = look.ChestIcon,
            ChestIconOpen = look.ChestIconOpen,
            ChestDetailsWindow = look.ChestDetailsWindow,
            RewardAmountGroups =
            [
                new ConstRewardAmountGroup { Amount = 3, Rewards = [amber] },
                new ConstRewardAmountGroup { Amount = 2 },
                new ConstRewardAmountGroup { Amount = 2, Rewards = [amber] },
            ],
        };

        Assert.Empty(Chests.RollChest(chest));
        var name = chest.ChestNameLocalized;
        // One message for each group, in their order, so a group that fails must not stop the ones
        // after it.
        Assert.Equal(
            [
                $"Could not generate all rewards for chest '{name}'. Generated 0/-1",
                $"Chest '{name}' has no rewards configured.",
                $"Could not generate all rewards for chest '{name}'. Generated 0/-1",
            ],
            Game.Warnings.Where(warning => warning.Contains("chest", StringComparison.OrdinalIgnoreCase))
        );
    }

    [Theory]
    [InlineData(false, false, false, 10, true)]
    [InlineData(true, false, false, 1, false)]
    [InlineData(true, true, true, 9, true)]
    [InlineData(false, true, true, 10, false)]
    public void The_switches_narrow_which_chests_a_video_can_double(
        bool onlyWooden,
        bool isCapped,
        bool isWooden,
        int realm,
        bool isOffered
    )
    {
        Game.With(new RVNerfRemoteConfig { X2RewardRvOnlyWooden = onlyWooden, X2RewardRvRealmCapEnabled = isCapped })
            .Start();
        Service.Level.HighestCompletedLevel = new LevelProgress(realm, 1, 1);

        // ChestOf marks its chest as one that can be doubled, so a refusal comes from the switches
        // alone.
        Assert.Equal(isOffered, Chests.OffersDoubling(ChestOf(), isWooden));
    }

    [Fact]
    public void Each_of_the_thirteen_chests_fills_completely_and_only_with_what_has_a_card()
    {
        // Reaching the end of the road, unlocking a combination and adding a die of each rarity
        // give the rolls something to draw, so that no group is left short for want of progress.
        Game.Start().ReachRoad(Service.Level.MaxContinuousDungeonNo());
        Service.Combinations.UnlockedCombinationTypes.Add(CombinationType.Pair);
        foreach (var rarity in ConfigsData.RarityConfig.Rarities)
            TestMaterials.Add($"{rarity.Rarity}Die", rarity.Rarity);

        Assert.Equal(13, ConfigsData.ChestConfigs.Configs.Count);
        Assert.All(
            ConfigsData.ChestConfigs.Configs.SelectMany(Chests.RollChest),
            result =>
            {
                Assert.True(
                    result
                        is CurrencyLootboxRewardResult
                            or DiceShardsLootboxRewardResult
                            or RuneShardsLootboxRewardResult
                            or CombinationLootboxRewardResult
                );
                Assert.True(result.Amount > 0);
            }
        );
        // A group that could not be filled would have left a warning, so their absence shows that
        // the chests were complete.
        Assert.DoesNotContain(Game.Warnings, warning => warning.Contains("chest", StringComparison.OrdinalIgnoreCase));
        // Looks at the configured rewards and not at the rolls, because one roll need not draw
        // each reward of a group.
        Assert.DoesNotContain(
            ConfigsData
                .ChestConfigs.Configs.SelectMany(chest => chest.RewardAmountGroups)
                .SelectMany(group => group.Rewards),
            reward =>
                reward
                    is RandomCharmLootboxReward
                        or RiggedCharmLootboxReward
                        or ModifierLootboxReward
                        or RiggedModifierLootboxReward
                        or PotionLootboxReward
        );
    }

    /// <summary>
    /// A range with equal ends leaves nothing to chance in the amount.
    /// </summary>
    private static CurrencyLootboxReward Fixed(CurrencyType currency, int amount) =>
        new() { CurrencyType = currency, AmountRange = new(amount, amount) };

    /// <summary>
    /// Each group holds a single reward, so its draws are certain. Without arguments the chest has
    /// no groups, which is enough where only its look or its doubling matters.
    /// </summary>
    private static ChestConfig ChestOf(params (int Draws, LootboxReward Reward)[] groups)
    {
        var look = ConfigsData.ChestConfigs.Configs[0];
        return new ChestConfig
        {
            ChestName = look.ChestName,
            ChestIcon = look.ChestIcon,
            ChestDetailsWindow = ConfigsData.ChestConfigs.Configs[0].ChestDetailsWindow,
            ChestIconOpen = look.ChestIconOpen,
            Currency = CurrencyType.Gems,
            Price = 10,
            HasDoubleRVReward = true,
            RewardAmountGroups =
            [
                .. groups.Select(group => new ConstRewardAmountGroup
                {
                    Amount = group.Draws,
                    Rewards = [group.Reward],
                }),
            ],
        };
    }
}
