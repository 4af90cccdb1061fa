namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>The campaigns that exist side by side, and the choice of the one that is played.</summary>
public sealed class LevelFunnelConfig : ConfigRecord
{
    public bool UseDebugFunnelId { get; init; }
    public int DebugFunnelId { get; init; }
    public List<LevelFunnelData> LevelFunnels { get; init; } = [];

    public LevelFunnelData LevelFunnel =>
        GetLevelFunnel(UseDebugFunnelId ? DebugFunnelId : LevelFunnelRemoteConfig.Config.SelectedFunnelId);

    public LevelFunnelData GetLevelFunnel(int id)
    {
        if (LevelFunnels.ElementAtOrDefault(id) is { } funnel)
            return funnel;

        Log.Warning($"There is no level funnel {id}; using funnel 0.");
        return LevelFunnels[0];
    }
}
