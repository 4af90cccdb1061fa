namespace Pipblade.Game.Meta.Economy.Chests;

/// <summary>Opens chests: rolls what they hold, gives all of it at once, and then shows it.</summary>
public sealed class ChestsService : IService
{
    /// <summary>How many draws of one chest may come up with something that the player cannot have.</summary>
    private const int MostFailedDraws = 100;
    private const int DoublingRealmCap = 10;

    public void OpenChest(ChestConfig chestConfig, bool isWoodenDungeonChest)
    {
        var results = RollChest(chestConfig);
        results.ForEach(result => result.Apply());
        // Some results save as they are given, shards for one; the rest of the chest must not be left out of it.
        Service.Save.Commit();
        Service
            .UI.CreateWindow<ChestRewardAnimWindow>(WindowGroup.Popup)
            .Setup(
                chestConfig.ChestIcon,
                chestConfig.ChestIconOpen,
                results,
                OffersDoubling(chestConfig, isWoodenDungeonChest)
            );
    }

    /// <summary>What one opening gives, with equal results merged. Nothing is given yet.</summary>
    public List<LootboxRewardResult> RollChest(ChestConfig chestConfig)
    {
        var results = new List<LootboxRewardResult>();
        foreach (var reward in GetChestRewards(chestConfig, []))
            results.AddRange(reward.Roll(results));
        return LootboxRewardResult.MergeDuplicates(results);
    }

    /// <summary>Draws the definitions of one opening. The context gets a trial result for each, which only guides later draws.</summary>
    public List<LootboxReward> GetChestRewards(ChestConfig chestConfig, List<LootboxRewardResult?> context)
    {
        var (kept, failures) = (new List<LootboxReward>(), 0);
        foreach (var group in chestConfig.RewardAmountGroups)
            DrawFrom(group);
        return kept;

        void DrawFrom(RewardAmountGroup group)
        {
            for (int draw = 0, draws = group.GetAmount(); draw < draws; )
            {
                if (group.Rewards.Count == 0)
                {
                    Log.Warning($"Chest '{chestConfig.ChestNameLocalized}' has no rewards configured.");
                    return;
                }

                var reward = group.Rewards.RandomElementByWeight().Clone();
                if (reward.CanReceive(context))
                {
                    Keep(reward);
                    draw++;
                }
                else if (++failures > MostFailedDraws)
                {
                    Log.Warning(
                        $"Could not generate all rewards for chest '{chestConfig.ChestNameLocalized}'. Generated {kept.Count}/{draw - 1}"
                    );
                    return;
                }
            }
        }

        void Keep(LootboxReward reward)
        {
            if (Enumerable.Reverse(kept).Any(earlier => earlier.TryMerge(reward)))
                return;

            kept.Add(reward);
            context.Add(reward.GetRewardResult(context));
        }
    }

    public bool OffersDoubling(ChestConfig chestConfig, bool isWoodenDungeonChest) =>
        chestConfig.HasDoubleRVReward
        && (isWoodenDungeonChest || !RVNerfRemoteConfig.Config.X2RewardRvOnlyWooden)
        && (
            !RVNerfRemoteConfig.Config.X2RewardRvRealmCapEnabled
            || Service.Level.HighestCompletedLevel.BiomeNo < DoublingRealmCap
        );
}
