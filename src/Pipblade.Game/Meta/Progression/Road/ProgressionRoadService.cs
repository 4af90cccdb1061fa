namespace Pipblade.Game.Meta.Progression.Road;

/// <summary>
/// How far along the progression road the player is, and what they have collected. A position is a continuous dungeon
/// number: the looped dungeons of all realms, counted from 1. Whoever changes anything here saves.
/// </summary>
public sealed class ProgressionRoadService : IService, ISaveable
{
    public ProgressionRoadService() => this.RegisterSaveable();

    [Saveable]
    public int HighestCompletedContinuousDungeonNo { get; private set; }

    /// <summary>The free rewards have been collected up to here.</summary>
    [Saveable]
    public int LastClaimedRewardContinuousDungeonNo { get; private set; }

    [Saveable]
    public bool IsPremiumProgression { get; private set; }

    [Saveable]
    public HashSet<int> ClaimedPremiumProgressionRewardsContinuousDungeonNos { get; private set; } = [];

    /// <summary>None before the realms are set up, when the road has no length yet.</summary>
    IEnumerable<SavedBound> ISaveable.Bounds =>
        Service.Level.Funnel.Biomes.Count == 0
            ? []
            :
            [
                SavedBound.Within(
                    nameof(HighestCompletedContinuousDungeonNo),
                    0,
                    Service.Level.MaxContinuousDungeonNo()
                ),
                SavedBound.Within(
                    nameof(LastClaimedRewardContinuousDungeonNo),
                    0,
                    Service.Level.MaxContinuousDungeonNo()
                ),
                SavedBound.EachWithin(
                    nameof(ClaimedPremiumProgressionRewardsContinuousDungeonNos),
                    1,
                    Service.Level.MaxContinuousDungeonNo()
                ),
            ];

    /// <summary>Whether the player has come as far as the reward that opens a feature.</summary>
    public bool HasReached(DungeonRewardType unlock) =>
        HighestCompletedContinuousDungeonNo >= ConfigsData.ProgressionRoad.GetUnlockPosition(unlock);

    /// <summary>The realm and dungeon that a locked feature's text names.</summary>
    public LevelProgress GetUnlockLevel(DungeonRewardType unlock) =>
        Service.Level.ContinuousDungeonNoToDisplayedLevel(ConfigsData.ProgressionRoad.GetUnlockPosition(unlock));

    public void TrySettingHighestContinuousDungeonNo(LevelProgress level, bool forceSet = false)
    {
        var position = Service.Level.LevelNoToContinuousDungeonNo(level);
        if (forceSet || position > HighestCompletedContinuousDungeonNo)
            HighestCompletedContinuousDungeonNo = position;
    }

    public void SetLastClaimedRewardContinuousDungeonNo(int continuousDungeonNo) =>
        LastClaimedRewardContinuousDungeonNo = continuousDungeonNo;

    public bool ShouldShowProgressionRoadAnim() =>
        !Service.Level.IsInEndlessMode && LastClaimedRewardContinuousDungeonNo < HighestCompletedContinuousDungeonNo;

    public bool CanShowProgressionRewardsWindow(IReadOnlyList<DungeonReward>? rewards) =>
        rewards is not null
        && rewards.Any(reward =>
            reward.RewardType
                is DungeonRewardType.CurrencyReward
                    or DungeonRewardType.CharmUnlock
                    or DungeonRewardType.TableUnlock
        );

    public void SetPremiumProgressionRewardAsClaimed(int continuousDungeonNo) =>
        ClaimedPremiumProgressionRewardsContinuousDungeonNos.Add(continuousDungeonNo);

    public bool IsPremiumProgressionRewardClaimed(int continuousDungeonNo) =>
        ClaimedPremiumProgressionRewardsContinuousDungeonNos.Contains(continuousDungeonNo);

    public void EnablePremiumProgression() => IsPremiumProgression = true;

    public void DisablePremiumProgression() => IsPremiumProgression = false;
}
