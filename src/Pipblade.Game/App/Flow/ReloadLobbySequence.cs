namespace Pipblade.Game.App.Flow;

/// <summary>
/// Builds the lobby anew, after a change of language or a save taken over from the cloud, and opens the tab that was
/// open before: a player who changed the language from the ranks is still looking at the ranks.
/// </summary>
public sealed class ReloadLobbySequence : GameSequence
{
    /// <summary>
    /// The frames from the old lobby's close to the new one's tab, with some room: the waits between them and the
    /// frame on which the new lobby opens.
    /// </summary>
    private const int HeldFrames = 12;

    private Type? _tab;

    public ReloadLobbySequence()
    {
        AppendElement(new FramesDelayElement(2));
        Append(Prepare);
        AppendElement(new CloseWindowElement<HomeWindow>());

        AppendElement(new CloseWindowElement<ResourcesWindow>());

        AppendElement(new CloseWindowElement<SettingsWindowSimple>());
        AppendElement(new FramesDelayElement(3));
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
        Append(ReopenTab);
    }

    /// <summary>
    /// Notes the tab to come back to. The old lobby stays in sight until the new one stands on that tab, rather than
    /// the frames between showing no lobby at all and then the lobby's first tab.
    /// </summary>
    private void Prepare()
    {
        _tab = Service.UI.TryGetWindow<HomeWindow>()?.SelectedTab?.GetType();
        Screen.HoldPicture(HeldFrames);
    }

    /// <summary>A lesson that the new lobby starts leads on from its own tab.</summary>
    private void ReopenTab()
    {
        if (_tab is not null && !Service.Tutorial.IsTutorialRunning)
            Service.UI.TryGetWindow<HomeWindow>()?.SelectButton(_tab);
        Screen.LetPictureGo();
    }
}
