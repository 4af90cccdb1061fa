/*
 * Places the ranking's rows in fixed slots: the leader in 0, the green rows in 1 to 3 and the red
 * ones in 4 to 6, below the cut. UpdateList later decides which places they show. The player's own
 * two rows start in slot 0, but move to the position of the row they stand in for.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Ranking;

public partial class PvpLeaderboard
{
    private const float Width = 620f;
    private const float Height = 540f;
    private const float RowHeight = 62f;
    private const float RowPitch = 68f;
    private const float CutLineHeight = 50f;

    /// <param name="afterAllThrowsY">Where it slides to once the player has nothing left to play. It then stands on a panel, with room below for the wait.</param>
    public static PvpLeaderboard Build(SceneObject parent, float afterAllThrowsY)
    {
        var ranking = parent.Child<PvpLeaderboard>("Ranking").Sized(Width, Height);
        ranking._afterAllThrowsY = afterAllThrowsY;
        ranking._backing = ranking.Panel().Stretch((-130f, -44f, -130f, -176f)).Faded(0f);
        ranking._leaderElement = Row(ranking, Tone.Gold, 0);
        ranking._leaderElement.Icon("PvpCrowns", 56f).At(Anchor.TopLeft, -4f, -6f).Turned(24f);
        ranking._greenElements =
        [
            Row(ranking, Tone.Green, 1),
            Row(ranking, Tone.Green, 2),
            Row(ranking, Tone.Green, 3),
        ];

        // Holds the cut and the red rows, so that one switch hides them all. It is stretched over
        // the whole ranking, so a red row's local position also suits the player's red row, which
        // hangs under the ranking itself.
        var red = ranking.Child("RedZone").Stretch();
        ranking._redZone = red;
        // Centred at -272 - 25 + 3 = -294, which leaves 3 free to the rows above and below.
        var cut = red.Child("Cut")
            .At(Anchor.Top, 0f, -4f * RowPitch - CutLineHeight / 2f + 3f)
            .Sized(Width, CutLineHeight);
        cut.Solid(Tone.Red.Light).Pin(Anchor.Left).Sized(140f, 5f);
        cut.Solid(Tone.Red.Light).Pin(Anchor.Right).Sized(140f, 5f);
        cut.Label("Pvp.RedZone", TextStyle.Caption with { Color = Tone.Red.Light }).Stretch((150f, 0f));
        ranking._redElements = [Row(red, Tone.Red, 4), Row(red, Tone.Red, 5), Row(red, Tone.Red, 6)];

        ranking.PlayerElementGreen = Row(ranking, Tone.Green, 0, isOwn: true).Named("OwnRow");
        ranking._playerElementRed = Row(ranking, Tone.Red, 0, isOwn: true).Named("OwnRow");
        return ranking;
    }

    /// <summary>
    /// Slot 2 in green is centred at -31 - 136 = -167; slot 4 in red also skips the cut, at -31 -
    /// 272 - 50 = -353.
    /// </summary>
    private static PvpLeaderboardElement Row(SceneObject parent, Tone tone, int slot, bool isOwn = false) =>
        PvpLeaderboardElement
            .Build(parent, tone, Width, RowHeight, isOwn)
            .At(Anchor.Top, 0f, -RowHeight / 2f - slot * RowPitch - (tone == Tone.Red ? CutLineHeight : 0f));
}
