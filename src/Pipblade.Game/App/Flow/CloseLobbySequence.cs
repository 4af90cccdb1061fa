namespace Pipblade.Game.App.Flow;

/// <summary>Clears the lobby and the map away before a mode takes the screen.</summary>
public sealed class CloseLobbySequence : GameSequence
{
    public CloseLobbySequence()
    {
        AppendElement(new CloseWindowElement<HomeWindow>());

        AppendElement(new CloseWindowElement<ClassicDungeonWindowFacade>());

        AppendElement(new CloseWindowElement<ResourcesWindow>());

        AppendElement(new CloseWindowElement<ModesWindow>());
    }
}
