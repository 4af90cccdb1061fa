namespace Pipblade.Game.App.Flow;

/// <summary>
/// Builds the lobby anew, after a change of language or a save taken over from the cloud, and opens the tab that was
/// open before: a player who changed the language from the ranks is still looking at the ranks.
/// </summary>
public sealed class ReloadLobbySequence : GameSequence
{
    private Type? _tab;

    public ReloadLobbySequence()
    {
        AppendElement(new FramesDelayElement(2));
        Append(() => _tab = Service.UI.TryGetWindow<HomeWindow>()?.SelectedTab?.GetType());
        AppendElement(new CloseWindowElement<HomeWindow>());

        AppendElement(new CloseWindowElement<ResourcesWindow>());

        AppendElement(new CloseWindowElement<SettingsWindowSimple>());
        AppendElement(new FramesDelayElement(3));
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
        Append(ReopenTab);
    }

    /// <summary>A lesson that the new lobby starts leads on from its own tab.</summary>
    private void ReopenTab()
    {
        if (_tab is not null && !Service.Tutorial.IsTutorialRunning)
            Service.UI.TryGetWindow<HomeWindow>()?.SelectButton(_tab);
    }
}
