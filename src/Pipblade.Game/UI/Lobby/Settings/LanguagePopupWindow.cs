namespace Pipblade.Game.UI.Lobby.Settings;

/// <summary>Offers the game's languages. The choice counts only once it is accepted.</summary>
public sealed class LanguagePopupWindow : Window
{
    private readonly List<LanguageButton> _languageButtons = [];
    private RectNode _languageButtonsParent = null!;

    public string SelectedLanguageKey { get; private set; } = "";

    private static IReadOnlyList<LocalizationData> Languages => ConfigsData.LocalizationConfig.LocalizationDatas;

    public void SelectLanguageKey(string key)
    {
        SelectedLanguageKey = key;
        Setup();
    }

    /// <summary>Outlines the chosen language.</summary>
    public void Setup()
    {
        foreach (var (button, language) in _languageButtons.Zip(Languages))
            button.Setup(this, language);
    }

    /// <summary>One button for each language, in the list's order.</summary>
    public void SpawnButtons()
    {
        _languageButtonsParent.DestroyChildrenNow();
        _languageButtons.Clear();
        _languageButtons.AddRange(Languages.Select(_ => LanguageButton.Build(_languageButtonsParent)));
    }

    public void OnAcceptButtonClicked()
    {
        // A player who never chose a name is called by the word for "you", which goes with the language.
        var name = Service.Player.PlayerName;
        var isUnnamed = Texts.Tables.Values.Any(table => table.Find("You.Title") == name);
        Texts.Language = SelectedLanguageKey;
        if (isUnnamed)
            Service.Player.ChangePlayerName(Texts.Get("You.Title"));
        Service.Sequence.StartSequence(new ReloadLobbySequence());
        Close();
    }

    protected override void OnCreate()
    {
        SpawnButtons();
        SelectLanguageKey(Texts.Language);
    }

    [Template]
    private static LanguagePopupWindow Build()
    {
        var window = Composing.Root<LanguagePopupWindow>().Stretch();
        var popup = window.PopupColumn("Settings.Language", window.Close, spacing: 44f);
        window._languageButtonsParent = popup
            .Grid(Math.Clamp(Languages.Count, 1, 3), LanguageButton.FlagWidth, LanguageButton.Height, 36f)
            .RectNode;
        popup.Button("Common.Confirm", Tone.Green, window.OnAcceptButtonClicked);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
