namespace Pipblade.Game.UI.Modes.Pvp.Ranking;

/// <summary>The live ranking of a fight: the leader, and three places on each side of the cut, chosen to include the player.</summary>
public partial class PvpLeaderboard : Component
{
    private const float PositionAfterAllThrowsDuration = 1f;
    private const float MakeWayAlpha = 0.12f;
    private const float MakeWaySeconds = 0.6f;
    private const float ReturnDuration = 0.25f;

    private PvpLeaderboardElement _leaderElement = null!;
    private PvpLeaderboardElement _playerElementRed = null!;
    private PvpLeaderboardElement[] _greenElements = [];
    private PvpLeaderboardElement[] _redElements = [];
    private Image _backing = null!;
    private Node _redZone = null!;
    private float _afterAllThrowsY;
    private PvPBoardMode? _boardMode;

    protected static PvpService Match => Service.PvpService;

    protected PvpLeaderboardElement PlayerElementGreen { get; set; } = null!;

    /// <summary>The places, from 0, to show under the leader, given the player's place and how many qualify.</summary>
    public static int[] GreenPlaces(int player, int qualifying) =>
        qualifying < 4 ? [1, 2] : ThreeAround(Math.Clamp(player, 2, qualifying - 2));

    /// <summary>
    /// The places to show below the cut. Some may lie past the last: with only two out, a last player's three would
    /// otherwise reach back over the cut and list the last who goes on among those who drop out.
    /// </summary>
    public static int[] RedPlaces(int player, int qualifying, int count) =>
        ThreeAround(Math.Max(Math.Min(player, count - 2), qualifying + 1));

    public virtual void UpdateList()
    {
        var (player, qualifying, count) = (
            Match.PlayerPlaceId,
            Match.LastQualifiedPlayerPlace,
            Match.CurrentPlayersCount
        );
        UpdateSectionElements([_leaderElement], [0], player);
        UpdateSectionElements(_greenElements, GreenPlaces(player, qualifying), player);
        _redZone.SetActive(qualifying < count);
        if (qualifying < count)
            UpdateSectionElements(_redElements, RedPlaces(player, qualifying, count), player);
    }

    /// <summary>Fills rows with those places. The player's own row takes the position of the one that would show them.</summary>
    protected void UpdateSectionElements(IReadOnlyList<PvpLeaderboardElement> rows, int[] places, int player)
    {
        foreach (var (index, row) in rows.Index())
        {
            if (index < places.Length && places[index] != player)
            {
                row.ShowPlace(places[index]);
                continue;
            }

            row.SetActive(false);
            if (index < places.Length)
                ShowOwnRow().Node.LocalPosition = row.Node.LocalPosition;
        }
    }

    /// <summary>Shows the player's row in the colour of their zone.</summary>
    protected virtual PvpLeaderboardElement ShowOwnRow()
    {
        var (shown, hidden) = Match.IsPlayerInGreenZone
            ? (PlayerElementGreen, _playerElementRed)
            : (_playerElementRed, PlayerElementGreen);
        hidden.SetActive(false);
        shown.ShowPlace(Match.PlayerPlaceId);
        return shown;
    }

    protected override void OnCreate()
    {
        UpdateList();
        Match.OnPlayerAttacked += ListenPlayerAttacked;
    }

    protected override void OnStart()
    {
        _boardMode = BoardManager.Current?.CurrentBoardMode as PvPBoardMode;
        _boardMode?.OnLastThrowFinished += MoveOverTray;
    }

    protected override void OnDestroy()
    {
        Match.OnPlayerAttacked -= ListenPlayerAttacked;
        _boardMode?.OnLastThrowFinished -= MoveOverTray;
    }

    private static int[] ThreeAround(int place) => [place - 1, place, place + 1];

    private void ListenPlayerAttacked(int uid)
    {
        UpdateList();
        if (uid != PvpPlayerData.PlayerUid || _boardMode is null)
            return;

        // The strike and its number land in the world, right behind the rows.
        this.Group().Alpha = MakeWayAlpha;
        this.Group().TweenAlpha(1f, ReturnDuration).Delayed(MakeWaySeconds);
    }

    private void MoveOverTray()
    {
        this.RectNode.TweenAnchoredY(_afterAllThrowsY, PositionAfterAllThrowsDuration).Eased(Ease.InOutCubic);
        _backing.TweenAlpha(1f, PositionAfterAllThrowsDuration);
    }
}
