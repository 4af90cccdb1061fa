/*
 * Checks the kinds of reward a lootbox can roll: dice shards, combination tokens, charms, dice,
 * potions and amounts that grow with progress. A reward is asked with CanReceive whether it has
 * anything to give, and Roll returns its results; both take the results already on offer as
 * context, so that a reward can avoid repeating them. Applying a result is what changes the
 * player's belongings. The constructor starts a game for every test, since rewards depend on the
 * services and configs.
 */
using Pipblade.Game.Tests.Gameplay.Dice;

namespace Pipblade.Game.Tests.Meta.Economy.Rewards;

public sealed class RewardKindTests : GameTest
{
    public RewardKindTests() => Game.Start();

    [Fact]
    public void Random_dice_shards_are_split_in_batches_that_add_up_and_need_a_die_to_go_to()
    {
        var reward = new DiceShardsRandomLootboxReward { Amount = 65 };
        // Removes every die that has a rarity, so the shards have nowhere to go; the reward must
        // then refuse and roll an empty list.
        ConfigsData.DiceConfigs.Configs.RemoveAll(dice => dice.Rarity != ItemRarity.None);
        Assert.False(reward.CanReceive([]));
        Assert.Empty(reward.Roll([]));

        TestMaterials.Add("Opal", ItemRarity.Epic);
        TestMaterials.Add("Onyx", ItemRarity.Epic);
        var results = reward.Roll([]);

        // The two added dice are the possible receivers. The 65 shards come as two results, the
        // first no larger than the batch limit, and none are lost in the split.
        Assert.Equal((2, 65), (results.Count, results.Sum(result => result.Amount)));
        Assert.InRange(results[0].Amount, 1, ConfigsData.DiceServiceConfig.MaxBatchSize);
    }

    [Fact]
    public void Random_tokens_go_to_combinations_that_have_been_made_if_there_are_any()
    {
        var reward = new CombinationRandomLootboxReward { Amount = 60, TypeAmount = new(2, 3) };
        Assert.Empty(reward.Roll([]));

        Service.Combinations.UnlockedCombinationTypes.AddRange([
            CombinationType.Pair,
            CombinationType.Odds,
            CombinationType.Evens,
        ]);
        // Merging makes the count one of combinations and not of batches. Three are unlocked, and
        // a TypeAmount of (2, 3) is expected to pick two of them.
        var results = LootboxRewardResult.MergeDuplicates(reward.Roll([]));

        Assert.Equal((2, 60), (results.Count, results.Sum(result => result.Amount)));
    }

    [Fact]
    public void A_roll_offers_each_charm_once_and_never_one_on_the_table()
    {
        Service.Level.HighestCompletedLevel = new LevelProgress(2, 1, 1);
        Service.Charms.RefreshUnlockedCharms();
        // Every rarity gets the same weight, so no charm is shut out by its rarity.
        var reward = new CharmAllRaritiesLootboxReward
        {
            RarityWeights = [.. Enum.GetValues<ItemRarity>().Select(rarity => new RarityPair<float>(rarity, 1f))],
        };
        reward.Roll(null)[0].Apply();
        var owned = Assert.Single(Service.Charms.EquippedCharms).CharmData.CharmConfig;

        // The context starts with a null entry, which the reward has to put up with.
        var context = new List<LootboxRewardResult?> { null };
        // Each result goes back into the context, which takes its charm out of the next draw. That
        // is what ends the loop, once no charm is left to offer.
        while (reward.CanReceive(context))
            context.Add(reward.GetRewardResult(context));

        var offered = context.OfType<CharmLootboxRewardResult>().Select(result => result.CharmConfig).ToList();
        Assert.NotEmpty(offered);
        Assert.Distinct([owned, .. offered]);
    }

    /// <summary>
    /// The modifier's effect must be applied to the faces before the die counts as added: the last
    /// die in the bag has all odd faces. No die visual of the interface may be left behind.
    /// </summary>
    [Fact]
    public void A_won_die_joins_the_bag_with_its_modifier_applied()
    {
        var modifier = ConfigsData.ModifiersConfig.ApplicableToDrawnFromPackDiceModifiers[0];

        new DiceLootboxRewardResult
        {
            DiceConfig = TestMaterials.Classic,
            ModifierConfig = modifier,
            ModifierEffectToApply = new MakeAllFacesOddsModifierEffect(),
        }.Apply();
        Game.Step(2);

        Assert.Equal(ConfigsData.FacesConfig.GetAllOddFaces(), Service.Bag.LastAddedDiceData?.FaceTypes);
        Assert.Null(Game.Find<UIDiceVisual>());
    }

    /// <summary>
    /// At full health the potion is refused, and losing a single point is enough to allow it
    /// although it heals 10. Once a rolled potion is in the context, a second one is refused.
    /// </summary>
    [Fact]
    public void A_potion_is_offered_once_and_only_to_the_wounded()
    {
        var reward = new PotionLootboxReward { PotionConfig = new PotionConfig { HealAmount = 10 } };
        Service.Player.SetInitialHealth();
        Assert.False(reward.CanReceive(null));

        Service.Player.MinusHealthCheat(1);

        Assert.True(reward.CanReceive(null));
        Assert.False(reward.CanReceive(reward.Roll(null)));
    }

    /// <summary>
    /// 2.3 is drawn as 2 or, in three cases out of ten, as 3, so the average returns to 2.3; the
    /// second row does the same with twice that, 4.6. Over 2000 draws the average strays by about
    /// 0.01, so the tolerance of 0.05 leaves ample room.
    /// </summary>
    [Theory]
    [InlineData(1, 2.3)]
    [InlineData(2, 4.6)]
    public void Draws_grow_with_the_realms_completed_and_are_rounded_by_chance(int realm, double mean)
    {
        var group = new LatestRealmFormulaAmountGroup
        {
            StartingAmountRange = new(2.3f),
            RealmMultiplier = 0.5f,
            DungeonMultiplier = 2f,
        };
        Service.Level.HighestCompletedLevel = new LevelProgress(realm, 1, 1);

        Assert.Equal(mean, Enumerable.Range(0, 2000).Average(_ => group.GetAmount()), 0.05);
        // The predicted range is rounded down, 2 to 2 or 4 to 4, and leaves out the extra unit
        // that chance may add.
        Assert.Equal(new Int2((int)mean, (int)mean), group.GetPredictedAmountRange());
    }
}
