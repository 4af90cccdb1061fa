namespace Pipblade.Game.App.Flow;

/// <summary>Builds the lobby anew, after a change of language or a save taken over from the cloud.</summary>
public sealed class ReloadLobbySequence : GameSequence
{
    public ReloadLobbySequence()
    {
        AppendElement(new FramesDelayElement(2));
        AppendElement(new CloseWindowElement<HomeWindow>());

        AppendElement(new CloseWindowElement<ResourcesWindow>());

        AppendElement(new CloseWindowElement<SettingsWindowSimple>());
        AppendElement(new FramesDelayElement(3));
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
    }
}
