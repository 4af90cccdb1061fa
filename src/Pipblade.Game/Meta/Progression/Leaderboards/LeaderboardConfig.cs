namespace Pipblade.Game.Meta.Progression.Leaderboards;

/// <summary>How the leaderboard's simulated rivals are made and how they improve. The arena takes its names from here too.</summary>
public sealed class LeaderboardConfig : ConfigRecord
{
    private const string MissingName = "File Missing";

    private static readonly DateTime Epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly List<string> _unusedNames = [];
    private List<Picture> _profilePictures = [];

    public int InitialPlayerRankWithZeroPoints { get; init; } = 75239;

    /// <summary>At least three.</summary>
    public required int NumOfPlayersInLeaderboard { get; init; }
    public Int2 LeaderboardPointsRange { get; init; } = new(100, 100000);
    public int UpdateValuesIntervalInMinutes { get; init; } = 120;

    /// <summary>How many rivals gain points for each interval that has passed.</summary>
    public int UpdatedPlayersCount { get; init; } = 2;
    public Int2 PointsToAddWhenUpdatingRange { get; init; } = new(10, 20);

    /// <summary>A content file with one name on each line.</summary>
    public string? NamesFile { get; init; }

    /// <summary>A folder of pictures under Art.</summary>
    public string ProfilePicFolderPath { get; init; } = "";

    private static ContentStore Content => Stage.Require<ContentStore>();

    private List<string> UnusedNames
    {
        get
        {
            if (_unusedNames.Count == 0)
                _unusedNames.AddRange(ReadNames());
            return _unusedNames;
        }
    }

    public static int ConvertLeaderboardSaveTime(DateTime time) => (int)(time - Epoch).TotalSeconds;

    public static List<string> ParseNames(string text) =>
        [.. text.Replace("-", "").Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    public LeaderboardData GetInitialLeaderboardData() =>
        new()
        {
            LeaderboardPlayersData =
            [
                .. ReadNames()
                    .Shuffled()
                    .Take(NumOfPlayersInLeaderboard)
                    .Select(NewRival)
                    .OrderByDescending(rival => rival.Points),
            ],
            LastUpdateDateTime = ConvertLeaderboardSaveTime(Service.ServerTime.ServerTimeUTC),
        };

    /// <summary>
    /// Different names, none of which comes up again until the file has been used up. A draw for more rivals than the
    /// file has names goes round the file again, so that each name comes up about as often as the others.
    /// </summary>
    public List<string> GetRandomNames(int count)
    {
        var names = new List<string>(count);
        while (names.Count < count)
        {
            if (_unusedNames.Count == 0)
                _unusedNames.AddRange(NamesToRefill(names));
            if (_unusedNames.Count == 0)
            {
                names.Add(MissingName);
                continue;
            }

            var index = Rng.Range(0, _unusedNames.Count);
            names.Add(_unusedNames[index]);
            _unusedNames.RemoveAt(index);
        }

        return names;
    }

    public string GetRandomName() => UnusedNames.RandomElement() ?? MissingName;

    public Picture? GetRandomProfilePic()
    {
        if (_profilePictures.Count == 0)
            LoadProfileSpritesFromPath();
        return _profilePictures.RandomElement();
    }

    public void LoadProfileSpritesFromPath() =>
        _profilePictures = [
            .. Content
                .Files($"Art/{ProfilePicFolderPath}", ".svg")
                .Select(file => Content.GetPicture(file["Art/".Length..^".svg".Length])),
        ];

    private List<string> ReadNames() => NamesFile is null ? [] : ParseNames(Content.ReadText(NamesFile));

    /// <summary>The names of the file that a draw has not yet taken or, once it has taken every one, all of them again.</summary>
    private List<string> NamesToRefill(List<string> taken)
    {
        var names = ReadNames();
        var untaken = names.Except(taken).ToList();
        return untaken.Count > 0 ? untaken : [.. names.Distinct()];
    }

    private LeaderboardPlayerData NewRival(string name) =>
        new()
        {
            Name = name,
            Points = Rng.Range(LeaderboardPointsRange.X, LeaderboardPointsRange.Y),
            CountryId = ConfigsData.FlagConfig.GetRandomCountryId(),
        };
}
