/*
 * Moves the rivals on only when TryUpdateLeaderboards is called: it works out how many whole
 * intervals have passed since the saved time and hands out the points for them in one go. The
 * field itself comes from the config on first use, and missing countries are filled in on
 * validation.
 */
namespace Pipblade.Game.Meta.Progression.Leaderboards;

/// <summary>Keeps the leaderboard's simulated rivals, a few of whom improve while the player is away.</summary>
public sealed class LeaderboardService : IService, ISaveable
{
    public LeaderboardService() => this.RegisterSaveable();

    [Saveable, Initializable, Validatable]
    public LeaderboardData LeaderboardData { get; private set; } = new();

    private static LeaderboardConfig Config => ConfigsData.LeaderboardConfig;

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Where<LeaderboardData>(
                nameof(LeaderboardData),
                "no negative points",
                data =>
                    data.PlayerPoints >= 0 && Array.TrueForAll(data.LeaderboardPlayersData, rival => rival.Points >= 0)
            ),
        ];

    public void FillInitializableProperty(string property) => LeaderboardData = Config.GetInitialLeaderboardData();

    public void ValidateProperty(string property)
    {
        foreach (
            var rival in LeaderboardData.LeaderboardPlayersData.Where(rival => string.IsNullOrEmpty(rival.CountryId))
        )
            rival.CountryId = ConfigsData.FlagConfig.GetRandomCountryId();
    }

    public void TryUpdateLeaderboards()
    {
        var now = LeaderboardConfig.ConvertLeaderboardSaveTime(Service.ServerTime.ServerTimeUTC);
        // Integer division drops the remainder: at 120 minutes an interval, 18000 seconds are 300
        // minutes and count as 2. A clock that has gone back gives less than 1, and the saved time
        // is left alone.
        var intervals = (now - LeaderboardData.LastUpdateDateTime) / 60 / Config.UpdateValuesIntervalInMinutes;
        if (intervals < 1)
            return;

        LeaderboardData.LastUpdateDateTime = now;
        var gain = Config.PointsToAddWhenUpdatingRange;
        // Two rivals an interval over 2 intervals makes 4 different rivals with one gain each.
        // Take stops at the end of a shorter field, so a long absence gives each rival one gain at
        // most.
        foreach (
            var rival in LeaderboardData.LeaderboardPlayersData.Shuffled().Take(Config.UpdatedPlayersCount * intervals)
        )
            rival.Points += Rng.Range(gain.X, gain.Y);
        Service.Save.Commit();
    }
}
