namespace Pipblade.Game.UI.Lobby.Settings;

/// <summary>The settings popup: sound, language, privacy, purchases and the account.</summary>
public sealed class SettingsWindowSimple : Window
{
    private const float RowHeight = 124f;

    private Button _languageButton = null!;
    private Node _closeButton = null!;

    public static PrivacyWindow OpenPrivacyPolicy() => Service.UI.CreateWindow<PrivacyWindow>(WindowGroup.Overlay);

    public static LanguagePopupWindow OnLanguageButtonClicked() =>
        Service.UI.CreateWindow<LanguagePopupWindow>(WindowGroup.Overlay);

    public static void RestorePurchases() => Service.IAPService.RestorePurchase();

    /// <summary>
    /// Opens a window over this one, and puts this one's cross away until it closes, so that a single close shows at a
    /// time.
    /// </summary>
    private void OpenOver(Func<Window> open)
    {
        var upper = open();
        _closeButton.SetActive(false);
        upper.Closing += () => _closeButton.SetActive(true);
    }

    // A new language rebuilds the lobby, which must not happen over a run.
    protected override void OnCreate() => _languageButton.SetActive(Service.GameFlow.State == GameState.Lobby);

    [Template]
    private static SettingsWindowSimple Build()
    {
        var window = Composing.Root<SettingsWindowSimple>().Stretch();
        var popup = window.PopupColumn("Settings.Title", window.Close, width: 860f, spacing: 22f);

        var switches = popup.Row(72f);
        Captioned(switches, "Settings.Sound").IconToggle<SoundToggleButton>("Sound", "SoundOff").Node.SendToBack();
        Captioned(switches, "Settings.Haptics")
            .IconToggle<HapticToggleButton>("Haptics", "HapticsOff")
            .Node.SendToBack();
        popup.Divider();

        window._closeButton = popup.CloseButton.Node;
        window._languageButton = Entry("Settings.Language", "Globe", () => window.OpenOver(OnLanguageButtonClicked));
        Entry("Settings.Privacy", "Eye", () => window.OpenOver(OpenPrivacyPolicy));
        Entry("Settings.Restore", "Reroll", RestorePurchases);
        AuthenticationView.Build(popup);
        popup.Label(TextStyle.Hint).Showing($"v{GameHost.Version}");
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });

        KitButton Entry(string key, string icon, Action onClick) =>
            popup.Button(key, Tone.Violet, onClick).WithIcon(icon).Sized(680f, RowHeight);
    }

    private static LineLayout Captioned(SceneObject parent, string key) =>
        parent.Column(6f).With(column => column.Label(key, TextStyle.Caption));
}
