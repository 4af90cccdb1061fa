namespace Pipblade.Game.UI.Lobby;

/// <summary>The measures and small pieces that the lobby's screens share.</summary>
public static class LobbyLayout
{
    public const float TopBarHeight = 136f;
    public const float TabBarHeight = 176f;

    /// <summary>How far the selected tab stands above the bar.</summary>
    public const float SelectedTabRise = 44f;

    /// <summary>The bars stand in front of every tab's screen, and behind popups.</summary>
    public const int BarSortingOrder = 2;

    /// <summary>What a tab's screen leaves free for the bars. Only its backdrop reaches under them.</summary>
    public static Insets ScreenMargin => new(Top: TopBarHeight, Bottom: TabBarHeight + SelectedTabRise);

    /// <summary>A square button with a caption beneath it, for the columns beside the realm's gate.</summary>
    public static KitButton SideButton(this SceneObject parent, string icon, string captionKey, Action? onClick)
    {
        var button = parent.IconButton(icon, onClick).Named(captionKey).Sized(136f);
        button.Icon.Scaled(1.12f);
        button.Label(captionKey, TextStyle.Caption).At(Anchor.Bottom, 0f, -20f).Sized(176f, 44f);
        return button;
    }
}
