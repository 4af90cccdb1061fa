/*
 * Ranks the player's highscore among the rivals from Service.Leaderboard. OnCreate updates the
 * rivals and calls Setup, which has CalculatePlayerRank fill _playersData before the entries are
 * shown. The first three go to the podium and the others to new list rows, while the player's own
 * row at the bottom is always filled, even if they miss the list.
 */
namespace Pipblade.Game.UI.Lobby.Ranks;

/// <summary>The lobby's tab that ranks the player's best hit among the simulated rivals.</summary>
public sealed class LeaderboardWindow : Window
{
    private LeaderboardElement[] _podium = [];
    private LeaderboardElement _playerElement = null!;
    private RectNode _listParent = null!;
    private List<LeaderboardPlayerData> _playersData = [];

    /// <summary>
    /// A snapshot taken on first use. Keeping one object lets Setup recognise the player's entry in
    /// the list, but later changes to name, score or flag do not reach it.
    /// </summary>
    private LeaderboardPlayerData OwnEntry =>
        field ??= new()
        {
            Name = Service.Player.PlayerName,
            Points = Service.Player.Highscore,
            CountryId = Service.Player.FlagID,
        };

    public static void SetHighscore(int highscore) => Service.Player.TryUpdateHighscore(highscore);

    /// <summary>
    /// Adds list rows without removing old ones, so it suits one call per window. The rank must be
    /// worked out first, since that fills the list looped over below.
    /// </summary>
    public void Setup()
    {
        Show(_playerElement, CalculatePlayerRank(), OwnEntry);
        foreach (var (index, entry) in _playersData.Index())
        {
            // Indexes 0 to 2 reuse the podium steps. From index 3, rank 4, the lookup gives null
            // and a row is built.
            var row =
                _podium.ElementAtOrDefault(index)
                ?? LeaderboardElement.BuildRow(_listParent, entry == OwnEntry ? Tone.Blue : Tone.Panel);
            Show(row, index + 1, entry);
        }
    }

    /// <summary>Puts a player who has reached the list on it. Anyone else gets an estimate, by how near they are to its end.</summary>
    public int CalculatePlayerRank()
    {
        var rivals = Service.Leaderboard.LeaderboardData.LeaderboardPlayersData;
        // Adding the player and dropping the last entry keeps the list as long as the rivals' own.
        // At least one rival is needed, or the lowest score below has no entry to come from.
        _playersData = [.. rivals.Append(OwnEntry).OrderByDescending(entry => entry.Points).SkipLast(1)];

        var (highscore, lowest) = (OwnEntry.Points, _playersData[^1].Points);
        // Finds the first entry with the same points, so a tie takes the best of the tied ranks:
        // 70 among 90, 70 and 70 is rank 2.
        if (highscore >= lowest)
            return _playersData.FindIndex(entry => entry.Points == highscore) + 1;

        // Slides from the bottom rank at zero points towards the place just after the list. With
        // 100 rivals, a bottom of 901 and half the lowest score, the result is 501. A highscore of
        // zero or more is below lowest here, so the divisor is above zero.
        var bottom = ConfigsData.LeaderboardConfig.InitialPlayerRankWithZeroPoints;
        return Maths.RoundToInt(Maths.Lerp(bottom, rivals.Length + 1, (float)highscore / lowest));
    }

    protected override void OnCreate()
    {
        // Comes first because Setup reads the rivals' data straight away.
        Service.Leaderboard.TryUpdateLeaderboards();
        Setup();
    }

    private static void Show(LeaderboardElement row, int rank, LeaderboardPlayerData entry) =>
        row.Setup(ConfigsData.FlagConfig.GetCurrentFlag(entry.CountryId), rank, entry.Name, entry.Points);

    [Template]
    private static LeaderboardWindow Build()
    {
        // Sets both the line that the steps stand on and, with 12 more, the top of the list, so
        // the two move together.
        const float PodiumFoot = 748f;
        var window = PvpScreens.Root<LeaderboardWindow>();
        var area = window.Child("Content").Stretch(LobbyLayout.ScreenMargin);
        var podium = area.Child("Podium").At(Anchor.Top, 0f, -PodiumFoot).Sized(0f);
        podium.Rays(Tone.Gold.Light.WithAlpha(0.35f), 700f).At(0f, 350f);
        area.Ribbon("Leaderboard.Title").At(Anchor.Top, 0f, -76f).Wide(680f);
        area.Label("Leaderboard.Hint", TextStyle.Hint).At(Anchor.Top, 0f, -176f).Sized(1000f, 50f);

        // Gold, grey, wood is the order of ranks 1 to 3, as Setup picks steps by index.
        window._podium = [Step(Tone.Gold, 0f, 270f), Step(Tone.Grey, -326f, 222f), Step(Tone.Wood, 326f, 194f)];
        window._podium[0].Icon("PvpCrowns", 100f).At(Anchor.Top, 0f, 200f).Bobbing(4f);
        window._listParent = area.Well().Stretch((40f, PodiumFoot + 12f, 40f, 132f)).ScrollList().Content;
        window._playerElement = LeaderboardElement
            .BuildRow(area, Tone.Blue)
            .Named("OwnRow")
            .Dock(Anchor.Bottom, 112f, gap: 8f, margin: 50f);
        return window;

        LeaderboardElement Step(Tone tone, float x, float height) =>
            LeaderboardElement.BuildStep(podium, tone, height).Pin(Anchor.Bottom, x);
    }
}
