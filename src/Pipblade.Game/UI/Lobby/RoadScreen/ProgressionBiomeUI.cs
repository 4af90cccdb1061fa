namespace Pipblade.Game.UI.Lobby.RoadScreen;

/// <summary>One realm's stretch of the road: its gate, then an element for each of its looped dungeons.</summary>
public sealed class ProgressionBiomeUI
{
    private readonly ProgressionRoadUI _road;
    private readonly BiomeReward? _rewards;
    private readonly int _firstPosition;
    private readonly int _lastPosition;

    /// <summary>Builds the stretch at the end of the road, as the saved progress has it.</summary>
    public ProgressionBiomeUI(ProgressionRoadUI road, BiomeData biome, int biomeId, int firstPosition)
    {
        (_road, BiomeId, _firstPosition) = (road, biomeId, firstPosition);
        _lastPosition = firstPosition + biome.LoopedDungeons.Count - 1;
        _rewards = Config.BiomeRewards.ElementAtOrDefault(biomeId);
        Gate = BuildGate();
        Rewards = [.. Enumerable.Range(0, biome.LoopedDungeons.Count).Select(BuildElement)];
        if (Gate is { State: RoadElementState.Current })
            road.SetActiveRewardIndex(Gate.Node.SiblingIndex);
    }

    public int BiomeId { get; }
    public ProgressionRoadGateElementUI? Gate { get; }

    /// <summary>Empty where the road has no way to show the reward.</summary>
    public IReadOnlyList<ProgressionRoadElementUI?> Rewards { get; }

    private static ProgressionRoadConfig Config => ConfigsData.ProgressionRoad;
    private static int Collected => Service.ProgressionRoad.LastClaimedRewardContinuousDungeonNo;

    public DungeonReward? FreeRewardAt(int index) => _rewards?.DungeonRewards.ElementAtOrDefault(index)?.Effective;

    private ProgressionRoadGateElementUI? BuildGate()
    {
        var colors = ConfigsData.ColorsConfig;
        if (colors.GateUIPrefab?.Instantiate(_road.Container) is not { } gate)
            return null;

        var state =
            Collected >= _firstPosition ? RoadElementState.Completed
            : Collected == _firstPosition - 1 && BiomeId > 0 ? RoadElementState.Current
            : RoadElementState.NotCompleted;
        gate.Setup(_road, null, null, BiomeId + 1, ProgressionRoadElementUI.NoDungeon);
        gate.SpawnBackground(
            colors.BiomeVisualsData[BiomeId % colors.BiomeVisualsData.Count],
            // The first realm's gate is open from the start: it stands where the player begins.
            isLocked: BiomeId > 0 && Collected < _firstPosition
        );
        gate.SetState(state);
        return gate;
    }

    private ProgressionRoadElementUI? BuildElement(int index)
    {
        var (position, reward) = (_firstPosition + index, FreeRewardAt(index));
        var opensRunes = position == Config.FindPosition(DungeonRewardType.RuneShard);
        var template =
            reward is null ? null
            : opensRunes ? Config.RuneElementUIPrefab
            : Config.GetRoadElementPrefab(reward);
        if (template is null)
        {
            Log.Warning($"*** [IMPORTANT] Missing RoadElementUI Prefab for {reward?.RewardType} ***");
            return null;
        }

        var element = template.Instantiate(_road.Container);
        (element as ProgressionRoadRuneElementUI)?.SetAsFirstRuneShardReward();
        element.Setup(_road, reward, _rewards?.PremiumDungeonRewards.ElementAtOrDefault(index), BiomeId + 1, index + 1);
        var state = StateAt(position, index);
        element.SetState(state);
        element.PremiumRewardView?.ShowEarned(state != RoadElementState.NotCompleted);
        if (state is RoadElementState.Completed or RoadElementState.Current)
            _road.SetActiveRewardIndex(element.Node.SiblingIndex);
        return element;
    }

    private RoadElementState StateAt(int position, int index)
    {
        if (position <= Collected)
            return position == Collected && position != _lastPosition
                ? RoadElementState.Current
                : RoadElementState.Completed;

        // What has been won in a realm that the walk has yet to enter is left for the walk to light. In the realm where
        // the player stands, the place of the furthest dungeon won is counted in that dungeon's own realm.
        var isEntered = BiomeId == 0 || Collected >= _firstPosition;
        var furthest = Service.Level.ContinuousDungeonNoToDungeonIdInBiome(
            Service.ProgressionRoad.HighestCompletedContinuousDungeonNo
        );
        return isEntered && index <= furthest ? RoadElementState.Unlocked : RoadElementState.NotCompleted;
    }
}
