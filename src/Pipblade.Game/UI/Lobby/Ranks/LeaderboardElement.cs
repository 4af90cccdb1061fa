/*
 * Gives leaderboard entries two looks behind one Setup method. BuildRow and BuildStep place the
 * same four fields differently, so LeaderboardWindow can fill a list row or a podium step without
 * telling them apart. Either builder leaves the entry blank until Setup is called.
 */
namespace Pipblade.Game.UI.Lobby.Ranks;

/// <summary>One entry of the leaderboard: a row of the list, or a step of the podium.</summary>
public sealed class LeaderboardElement : Component
{
    private Image _flagIcon = null!;
    private Label _rankText = null!;
    private Label _nameText = null!;
    private Label _pointsText = null!;

    public static LeaderboardElement BuildRow(SceneObject parent, Tone tone)
    {
        var row = parent.Strip(tone).Tall(108f).Node.Add<LeaderboardElement>();
        row._rankText = row.Label(TextStyle.Number with { Size = 40f }).At(Anchor.Left, 92f, 4f).Sized(150f, 70f);
        row._flagIcon = row.Child("Flag").Add(new Image()).At(Anchor.Left, 220f, 4f).Sized(84f, 60f);
        // The right inset of 290 keeps long names off the points, which are 196 wide and set 90 in
        // from the right, so they reach 286.
        row._nameText = row.NameLabel(40f).Stretch((286f, 0f, 290f, 8f)).Aligned(Anchor.Left);
        row._pointsText = row.Label(TextStyle.Name).Pin(Anchor.Right, -90f, 4f).Sized(196f, 70f).Aligned(Anchor.Right);
        row.Icon("Sword", 52f).At(Anchor.Right, -54f, 4f);
        return row;
    }

    /// <summary>A block of that height, with the banner and the name over it.</summary>
    public static LeaderboardElement BuildStep(SceneObject parent, Tone tone, float height)
    {
        var step = parent.Panel(tone).Sized(316f, height).Node.Add<LeaderboardElement>();
        // The rank's size follows the block's height: a step 270 high gets 270 * 0.44 = 118.8.
        step._rankText = step.Label(TextStyle.Banner with { Size = height * 0.44f }).Stretch((0f, 14f, 0f, 84f));
        step._pointsText = step.Pill()
            .Dock(Anchor.Bottom, 56f, gap: 32f, margin: 30f)
            .Label(TextStyle.Name with { Size = 36f })
            .Stretch((12f, 0f));
        step._nameText = step.NameLabel(42f).At(Anchor.Top, 0f, 32f).Sized(310f, 60f);
        step._flagIcon = step.Child("Flag").Add(new Image()).At(Anchor.Top, 0f, 116f).Sized(138f, 98f);
        return step;
    }

    /// <summary>
    /// Replaces every field, so an element can be filled again with another entry.
    /// </summary>
    public void Setup(Picture? flag, int rank, string playerName, long points)
    {
        (_flagIcon.Picture, _rankText.Text, _nameText.Text, _pointsText.Text) = (
            flag,
            $"{rank}",
            playerName,
            $"{points}"
        );
        // Without a flag the image is hidden, and a later call with one shows it again.
        _flagIcon.SetActive(flag is not null);
    }
}
