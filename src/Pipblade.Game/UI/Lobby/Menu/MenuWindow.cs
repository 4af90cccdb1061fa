namespace Pipblade.Game.UI.Lobby.Menu;

/// <summary>The older battle tab: a carousel of framed pictures, and runs that never cost energy.</summary>
public sealed class MenuWindow : MenuWindowFacade
{
    private BiomesView _biomesView = null!;

    protected override int SelectedBiomeId => _biomesView.SelectedBiomeId;

    [Template]
    private static MenuWindow Build()
    {
        var window = Composing.Root<MenuWindow>().Stretch();
        window.Backdrop();
        window._biomesView = BiomesView.Build(window);
        window._biomesView.StartButton = window.AddControls();
        return window;
    }
}
