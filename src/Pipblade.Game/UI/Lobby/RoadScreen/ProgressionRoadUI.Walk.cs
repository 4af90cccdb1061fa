/*
 * Plays the newly completed stretch of the road, one position at a time. ShowProgressionAnim shuts
 * off interaction, lights the prizes ahead, waits for a lesson or a delay, and then awaits WalkTo
 * for each position, which collects its reward through PickUpReward. The premium rewards of the
 * same stretch light up last. IsWalking turns false just before the callback runs.
 */
namespace Pipblade.Game.UI.Lobby.RoadScreen;

// The walk from the last reward collected to the highest dungeon completed.
public sealed partial class ProgressionRoadUI
{
    private const float PremiumUnlockInterval = 0.5f;

    public bool IsWalking { get; private set; }

    /// <summary>A lesson that waits for the lobby is waiting for this walk to end.</summary>
    private static bool IsLessonOnScreen =>
        Service.Tutorial is { IsTutorialRunning: true, IsWaitingForManualStep: false };

    public async FrameTask ShowProgressionAnim(Action? onFinishCallback)
    {
        Log.Info("ShowProgressionAnim");
        IsWalking = true;
        Service.UI.TryClose<ResourcesWindow>();
        Service.UI.CreateWindow<ResourcesWindow>(WindowGroup.Popup);
        EnableScrollAndInteraction(false);

        var (first, last) = (
            Progress.LastClaimedRewardContinuousDungeonNo + 1,
            Progress.HighestCompletedContinuousDungeonNo
        );
        // In the flattened list position p has index p - 1, null elements included. With 4
        // collected and 7 completed, Take(4..7) yields positions 5, 6 and 7; with nothing new it
        // yields none.
        var steps = _biomes
            .SelectMany(biome => biome.Rewards.Select((_, index) => (Biome: biome, Index: index)))
            .Take((first - 1)..last)
            .ToList();
        foreach (var (biome, index) in steps)
            biome.Rewards[index]?.SetState(RoadElementState.Unlocked);
        // GetCurrentElement raises a negative place to 0, so the first element may already be
        // current, and WalkTo would complete it before the figurine arrives.
        if (first == 1)
            _currentRoadElement = null;

        await (
            IsLessonOnScreen ? FrameTask.Until(() => !IsLessonOnScreen) : FrameTask.Delay(Config.DelayAfterWindowOpen)
        );

        foreach (var (biome, index) in steps)
            await WalkTo(biome, index);

        await UnlockPremiumRewards(first, last);
        Progress.SetLastClaimedRewardContinuousDungeonNo(last);
        Service.Save.Commit();
        EnableScrollAndInteraction(true);
        IsWalking = false;
        onFinishCallback?.Invoke();
    }

    public FrameTask UnlockPremiumRewards(int firstPosition, int lastPosition) =>
        LightUp(PremiumElements(firstPosition, lastPosition), PremiumUnlockInterval);

    private async FrameTask WalkTo(ProgressionBiomeUI biome, int index)
    {
        var element = biome.Rewards[index];
        _currentRoadElement?.SetState(RoadElementState.Completed);
        if (index == 0)
            biome.Gate?.SetState(RoadElementState.Completed);
        if (element is not null)
        {
            await element.Arrive();
            (_currentRoadElement, _gateReached) = (element, null);
            await ScrollToElement(element);
        }

        // A position without a free reward is still recorded, because the counter moves by one per
        // step.
        if (biome.FreeRewardAt(index) is { } reward)
            await PickUpReward(reward, element, null);
        else
            RecordPickUp(null);

        // BiomeId counts from 0, so this finds the next realm's gate; after the last realm there
        // is none and the figurine stays.
        if (index == biome.Rewards.Count - 1 && _biomes.ElementAtOrDefault(biome.BiomeId + 1)?.Gate is { } gate)
        {
            if (element is not null)
                await element.Leave();
            _gateReached = gate;
            await gate.Arrive();
            await ScrollToIndex(gate.Node.SiblingIndex, Ease.OutQuad);
        }
    }
}
