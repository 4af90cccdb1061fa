/*
 * Wraps the charm collection in a window of its own and ties its life to the home window. Build
 * makes the tree, OnCreate fills the collection, and OnWindowOpened hooks Close to two events of
 * the home window, which Close unhooks again.
 */
namespace Pipblade.Game.UI.Collection.CharmPage;

/// <summary>The charm collection by itself, as the road shows it.</summary>
public sealed class CharmWindow : Window
{
    private Node _holder = null!;
    private Node _notificationDot = null!;

    public CharmsCollectionView CharmsCollectionView { get; private set; } = null!;

    /// <summary>
    /// Kept so that Close unsubscribes from the very window that OnWindowOpened subscribed to.
    /// </summary>
    private HomeWindow? _home;

    public void CharmButtonListner() => _holder.SetActive(true);

    public void SetNotificationDotActive(bool isActive) => _notificationDot.SetActive(isActive);

    public void CloseButtonListner() => Close();

    public override void Close()
    {
        base.Close();
        // Without this a home window that lives on would keep hold of the closed one and call
        // Close on it again. If no home window was found, both lines do nothing.
        _home?.OnHomeScreenChanged -= Close;
        _home?.Closing -= Close;
    }

    /// <summary>
    /// Relies on Build having assigned the collection.
    /// </summary>
    protected override void OnCreate() => CharmsCollectionView.Init();

    /// <summary>A change of tab, or a lobby that is built anew, takes the collection away with it.</summary>
    protected override void OnWindowOpened()
    {
        _home = Service.UI.TryGetWindow<HomeWindow>();
        _home?.OnHomeScreenChanged += Close;
        _home?.Closing += Close;
    }

    [Template]
    private static CharmWindow Build()
    {
        var window = Composing.Root<CharmWindow>().Stretch();
        var charmButton = window.IconButton("Charm", window.CharmButtonListner).At(Anchor.BottomLeft, 84f, 300f);
        window._notificationDot = charmButton.Dot().Hidden().Node;

        var holder = window.Child("Holder").Stretch();
        window._holder = holder;
        holder.Backdrop();
        var page = holder.Child("Content").Stretch(LobbyLayout.ScreenMargin);
        window.CharmsCollectionView = CharmsCollectionView.Build(page).Stretch((24f, GearTab.HeaderHeight, 24f, 8f));
        page.Ribbon("CharmsTab.Title").At(Anchor.Top, 0f, -80f).Wide(680f);
        page.CloseButton(window.CloseButtonListner).At(Anchor.TopRight, -92f, -68f);
        return window;
    }
}
