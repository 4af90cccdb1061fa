/*
 * Builds a ranking row and fills it with a player's place, flag, name and points. Build creates
 * the parts and keeps references to them, with no text or picture yet. Setup writes given data
 * into them, while ShowPlace looks the player up in the match's list sorted by points and passes
 * them on to Setup.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Ranking;

/// <summary>One row of an arena ranking.</summary>
public sealed class PvpLeaderboardElement : Component
{
    private Label _placeText = null!;
    private Label _nameText = null!;
    private Label _pointsText = null!;
    private Image _flagIcon = null!;

    /// <param name="isOwn">The player's row is solid and stands out; a rival's lets the arena show through.</param>
    public static PvpLeaderboardElement Build(
        SceneObject parent,
        Tone tone,
        float width,
        float height,
        bool isOwn = false
    )
    {
        var row = parent.Child<PvpLeaderboardElement>("Row").Sized(width, height);
        if (isOwn)
            row.Strip(tone).Stretch((-16f, -4f, -16f, -8f)).BorderScale = 0.7f;
        else
            row.Plate(Color.Lerp(tone.Edge, Theme.Ink, 0.45f).WithAlpha(0.86f)).Stretch().BorderScale = 0.7f;

        // Text and flag scale with the row's height: at 100 the flag measures 90 by 64 and the
        // name begins 230 from the left.
        var style = TextStyle.Number with { Size = height * 0.54f };
        row._placeText = row.Label(style with { Color = isOwn ? Color.White : tone.Light })
            .At(Anchor.Left, height * 0.62f)
            .Sized(height * 1.1f, height);
        row._flagIcon = row.Child("Flag")
            .Add(new Image())
            .At(Anchor.Left, height * 1.65f)
            .Sized(height * 0.9f, height * 0.64f);
        row._nameText = row.NameLabel(style.Size).Stretch((height * 2.3f, 0f, width * 0.3f, 0f)).Aligned(Anchor.Left);
        // The points begin at 70% of the width, just where the name's area ends, so the two never
        // share space.
        row._pointsText = row.Label(style).Stretch((width * 0.7f, 0f, 20f, 0f)).Aligned(Anchor.Right);
        return row;
    }

    public void Setup(int place, PvpPlayerData player)
    {
        (_placeText.Text, _nameText.Text) = ($"{place}", player.Name);
        _pointsText.Text = NumberFormatter.FormatWithSpaces(player.Points);
        _flagIcon.Picture = ConfigsData.FlagConfig.GetCurrentFlag(player.CountryId);
        // Hides the icon when the country has no flag, and shows it again when the row is reused
        // for a player who has one.
        _flagIcon.SetActive(_flagIcon.Picture is not null);
    }

    /// <summary>Shows whoever holds that place, counted from 0, and hides when nobody does.</summary>
    public void ShowPlace(int placeId)
    {
        // A place past the end of the list gives null rather than an exception, which is what
        // hides the row.
        var player = Service.PvpService.CurrentPlayersSortedByPoints.ElementAtOrDefault(placeId);
        SetActive(player is not null);
        if (player is not null)
            Setup(placeId + 1, player);
    }
}
