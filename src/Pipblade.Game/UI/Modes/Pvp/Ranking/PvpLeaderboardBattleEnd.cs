namespace Pipblade.Game.UI.Modes.Pvp.Ranking;

/// <summary>The screens that end a round, which differ in when they list the player apart.</summary>
public enum EndScreenType
{
    Fail = 0,
    Qualified = 1,
    Win = 2,
}

/// <summary>The ranking that a round ended with: the top three and, where it is news, the player's own result.</summary>
public sealed class PvpLeaderboardBattleEnd : PvpLeaderboard
{
    private const int NoPlace = -1;
    private const float Margin = 36f;
    private const float RowHeight = 76f;
    private const float RowPitch = 88f;
    private const float HeightOfTop3 = 336f;
    private const float HeightWithYourResult = 480f;

    private EndScreenType _endScreenType;
    private PvpLeaderboardElement[] _top3Elements = [];
    private Node _yourResultHeader = null!;
    private Vector2 _yourResultPosition;

    public static PvpLeaderboardBattleEnd Build(SceneObject parent, EndScreenType type)
    {
        var ranking = parent.Panel().Named("Ranking").Wide(PvpScreens.ContentWidth).Node.Add<PvpLeaderboardBattleEnd>();
        ranking._endScreenType = type;
        ranking._top3Elements = [Row(Tone.Gold, 0), Row(Tone.Grey, 1), Row(Tone.Wood, 2)];
        ranking._yourResultHeader = ranking
            .Label("Pvp.YourResult", TextStyle.Hint)
            .At(Anchor.Top, 0f, -Margin - 3f * RowPitch - 16f)
            .Sized(400f, 48f)
            .Node;
        ranking.PlayerElementGreen = Row(type == EndScreenType.Fail ? Tone.Red : Tone.Green, 3.6f, isOwn: true)
            .Hidden();
        ranking._yourResultPosition = ranking.PlayerElementGreen.RectNode.AnchoredPosition;
        return ranking;

        PvpLeaderboardElement Row(Tone tone, float slot, bool isOwn = false) =>
            PvpLeaderboardElement
                .Build(ranking, tone, PvpScreens.ContentWidth - 2f * Margin - 20f, RowHeight, isOwn)
                .At(Anchor.Top, 0f, -Margin - RowHeight / 2f - slot * RowPitch);
    }

    public override void UpdateList()
    {
        var player = Match.PlayerPlaceId;
        var isListedApart =
            _endScreenType == EndScreenType.Fail
            || (_endScreenType == EndScreenType.Qualified && player >= _top3Elements.Length);
        this.Tall(isListedApart ? HeightWithYourResult : HeightOfTop3);
        _yourResultHeader.SetActive(isListedApart);
        if (!isListedApart)
        {
            SetupTop3(player);
            return;
        }

        // Listed apart, the player keeps no seat on the podium, or it would show a gap.
        SetupTop3(NoPlace);
        SetupYourResult(player);
    }

    /// <summary>Fills the podium. The player's own row takes the seat of <paramref name="player"/>, if it is one of the three.</summary>
    public void SetupTop3(int player) => UpdateSectionElements(_top3Elements, [0, 1, 2], player);

    /// <summary>Shows the player's own row under its header.</summary>
    public void SetupYourResult(int player)
    {
        PlayerElementGreen.RectNode.AnchoredPosition = _yourResultPosition;
        PlayerElementGreen.ShowPlace(player);
    }

    protected override PvpLeaderboardElement ShowOwnRow() =>
        PlayerElementGreen.With(row => row.ShowPlace(Match.PlayerPlaceId));
}
