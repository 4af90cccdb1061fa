namespace Pipblade.Game.UI.Lobby.Settings;

/// <summary>One language's flag in the language popup, with the language's name under it in that language.</summary>
public sealed class LanguageButton : Component
{
    public const float FlagWidth = 240f;
    public const float FlagHeight = 171f;

    /// <summary>The flag, the gap under it and the line of the name.</summary>
    public const float Height = FlagHeight + 16f + NameHeight;

    /// <summary>The key of the text that names a language in its own table.</summary>
    public const string NameKey = "Language.Name";

    private const float NameHeight = 52f;

    private Node _selectedOutline = null!;
    private Image _flagIcon = null!;
    private Action? _choose;

    /// <summary>The language's name, written as its own speakers write it whatever language the game speaks.</summary>
    public Label NameLabel { get; private set; } = null!;

    public static LanguageButton Build(SceneObject parent)
    {
        var language = new LanguageButton();
        var button = parent.Pressable("Language", language.OnButtonClicked);
        var flag = button.Child("Flag").Pin(Anchor.Top).Sized(FlagWidth, FlagHeight);
        language._flagIcon = flag.Image().Stretch();
        language._selectedOutline = flag.Selection().Node;
        language.NameLabel = button
            .Label(TextStyle.Caption with { Size = 36f })
            .Pin(Anchor.Bottom)
            .Sized(FlagWidth + 24f, NameHeight);
        return button.Node.Add(language);
    }

    public void Setup(LanguagePopupWindow window, LocalizationData data)
    {
        _choose = () => window.SelectLanguageKey(data.Key);
        _flagIcon.Picture = data.FlagIcon;
        _selectedOutline.SetActive(window.SelectedLanguageKey == data.Key);
        NameLabel.Text = Texts.Tables.GetValueOrDefault(data.Key)?.Find(NameKey) ?? data.Key;
    }

    /// <summary>Whether it is outlined as the language chosen.</summary>
    public bool IsChosen => _selectedOutline.IsActive;

    public void OnButtonClicked() => _choose?.Invoke();
}
