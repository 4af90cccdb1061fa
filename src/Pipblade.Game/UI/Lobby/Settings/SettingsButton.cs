namespace Pipblade.Game.UI.Lobby.Settings;

/// <summary>Opens the settings, from whichever screen it is put on.</summary>
public sealed class SettingsButton : Component
{
    public static SettingsButton Build(SceneObject parent) =>
        parent.IconButton("Menu", Open).Named("Settings").Node.Add<SettingsButton>();

    private static void Open() => Service.UI.CreateWindow<SettingsWindowSimple>(WindowGroup.Popup);
}
