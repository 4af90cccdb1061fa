/*
 * Joins a name field to a scrolling row of banners. Build makes the field and the empty row,
 * OnCreate fills both from the player's data and the flag config, and OnStart scrolls to the
 * current banner. Each edit goes straight to Service.Player, while the banner tiles handle their
 * own taps.
 */
namespace Pipblade.Game.UI.Lobby.Profile;

/// <summary>The field for the player's name, over the row of banners that they can choose from.</summary>
public sealed class PlayerNameInput : Component
{
    private const int LongestName = 12;

    private TextField _playerNameField = null!;
    private ScrollView _flagsScrollRect = null!;

    public static PlayerNameInput Build(SceneObject parent)
    {
        var input = parent.Child<PlayerNameInput>();
        input._playerNameField = input
            .TextBox("Profile.NameHint", LongestName)
            .Named("PlayerName")
            .Dock(Anchor.Top, 100f);
        input._playerNameField.Changed += OnInputChangeListner;
        input._flagsScrollRect = input
            .Well()
            .Dock(Anchor.Bottom, 136f)
            .ScrollRow(spacing: 18f, padding: (18f, 0f))
            .Stretch(6f);
        return input;
    }

    protected override void OnCreate()
    {
        // The mark is only for show: OnInputChangeListner cuts it off the end, so "Ann" plus the
        // mark is passed on as "Ann".
        _playerNameField.SetSilently(Service.Player.PlayerName + TextField.EditMark);
        foreach (var flag in ConfigsData.FlagConfig.CountryFlags)
            FlagElement.Build().Into(_flagsScrollRect.Content).Initialize(flag.FlagSprite, flag.CountryCode);
    }

    protected override void OnStart() => CenterScrollOnActiveFlag();

    private static void OnInputChangeListner(string newText) =>
        Service.Player.ChangePlayerName(
            newText.EndsWith(TextField.EditMark, StringComparison.Ordinal)
                ? newText[..^TextField.EditMark.Length]
                : newText
        );

    /// <summary>
    /// Turns the flag's place into a 0 to 1 position: index 2 of 5 flags gives 2 / 4 = 0.5. Max
    /// keeps a single flag from dividing zero by zero, and an unknown flag ID leaves the scroll
    /// where it is.
    /// </summary>
    private void CenterScrollOnActiveFlag()
    {
        var flags = ConfigsData.FlagConfig.CountryFlags;
        if (flags.FindIndex(flag => flag.CountryCode == Service.Player.FlagID) is var index and >= 0)
            _flagsScrollRect.HorizontalPosition = (float)index / Math.Max(flags.Count - 1, 1);
    }
}
