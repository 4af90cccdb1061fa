namespace Pipblade.Game.Meta.Progression.Leaderboards;

/// <summary>The saved field of simulated rivals on the leaderboard.</summary>
[SavedRecord]
public sealed class LeaderboardData
{
    /// <summary>When they last gained points, as <see cref="LeaderboardConfig.ConvertLeaderboardSaveTime"/> gives it.</summary>
    public int LastUpdateDateTime { get; set; }
    public int PlayerPoints { get; set; }
    public LeaderboardPlayerData[] LeaderboardPlayersData { get; set; } = [];
}

/// <summary>One line of the leaderboard.</summary>
[SavedRecord]
public sealed class LeaderboardPlayerData
{
    public string Name { get; set; } = "";
    public long Points { get; set; }
    public string CountryId { get; set; } = "";
}
