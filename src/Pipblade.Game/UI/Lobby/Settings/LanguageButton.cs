namespace Pipblade.Game.UI.Lobby.Settings;

/// <summary>One language's flag in the language popup.</summary>
public sealed class LanguageButton : Component
{
    private Node _selectedOutline = null!;
    private Image _flagIcon = null!;
    private Action? _choose;

    public static LanguageButton Build(SceneObject parent)
    {
        var language = new LanguageButton();
        var button = parent.Pressable("Language", language.OnButtonClicked);
        language._flagIcon = button.Image().Stretch();
        language._selectedOutline = button.Selection().Node;
        return button.Node.Add(language);
    }

    public void Setup(LanguagePopupWindow window, LocalizationData data)
    {
        _choose = () => window.SelectLanguageKey(data.Key);
        _flagIcon.Picture = data.FlagIcon;
        _selectedOutline.SetActive(window.SelectedLanguageKey == data.Key);
    }

    /// <summary>Whether it is outlined as the language chosen.</summary>
    public bool IsChosen => _selectedOutline.IsActive;

    public void OnButtonClicked() => _choose?.Invoke();
}
