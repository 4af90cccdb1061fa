/*
 * Parks the lobby's tabs below the bottom edge and slides single ones up and down on request.
 * OnCreate collects the tabs that Build placed and deactivates them. AnimateButton counts requests
 * per tab type and skips the slide while a tab stays wanted; a hiding that is not skipped also
 * schedules the window's closing.
 */
namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>Outside the lobby, raises single tabs from the screen's edge, so that a reward has something to fly into.</summary>
public sealed class HomeViewOnlyWindow : Window
{
    private const float SlideDuration = 0.5f;
    private const float CloseDelay = 5f;

    private readonly Dictionary<Type, int> _buttonVisibilityRefCount = [];
    private List<HomeScreenButtonBase> _homeButtons = [];
    private RectNode _windowSelector = null!;
    private Tween? _delayedClose;

    public T? GetButton<T>()
        where T : HomeScreenButtonBase => _homeButtons.OfType<T>().FirstOrDefault();

    /// <summary>Requests nest: a tab stays up until each showing has had its hiding.</summary>
    public void AnimateButton<T>(bool isVisible)
        where T : HomeScreenButtonBase
    {
        if (GetButton<T>() is not { } button)
            return;

        var before = _buttonVisibilityRefCount.GetValueOrDefault(typeof(T));
        // Counts from 0: show gives 1 and slides up, a second show gives 2 and a hide gives 1,
        // both without motion, and the last hide gives 0 and slides down. Max keeps a surplus hide
        // at 0.
        var after = _buttonVisibilityRefCount[typeof(T)] = Math.Max(before + (isVisible ? 1 : -1), 0);
        if (before > 0 && after > 0)
            return;

        Slide(button.RectNode, isVisible);
        // A new showing cancels the pending close, and a further hiding starts the wait of
        // CloseDelay again.
        _delayedClose?.Kill();
        if (!isVisible)
            _delayedClose = Tween.After(CloseDelay, Close).For(this);
    }

    protected override void OnCreate()
    {
        _homeButtons = Node.GetAllInChildren<HomeScreenButtonBase>(includeInactive: true);
        _homeButtons.ForEach(button => button.SetActive(false));
    }

    [Template]
    private static HomeViewOnlyWindow Build()
    {
        const float HiddenY = -LobbyLayout.TabBarHeight / 2 - 8f;
        var window = Composing.Root<HomeViewOnlyWindow>().Stretch().SortedAt(LobbyLayout.BarSortingOrder);
        window.Group().BlocksInput = false;
        window._windowSelector = window.Child("Selector").At(Anchor.Bottom, 0f, HiddenY);

        var tabs = TabBar.AddTabs(window);
        var width = Screen.Width / tabs.Count;
        foreach (var (index, tab) in tabs.Index())
        {
            // The half step puts each tab at the middle of its equal share: with a width of 100,
            // at 50, 150, 250.
            tab.Wide(width).At(Anchor.BottomLeft, width * (index + 0.5f), HiddenY);
            tab.Panel().Stretch((6f, 0f, 6f, -80f)).Node.SendToBack();
        }

        return window;
    }

    private void Slide(RectNode tab, bool isVisible)
    {
        tab.SetActive(true);
        tab.KillTweens();
        // The target is absolute, so an interrupted slide still ends in the right place. With a
        // height of H, a tab rests at -H/2 - 8 and rises to H/2 - 8.
        tab.TweenAnchoredY(_windowSelector.AnchoredPosition.Y + (isVisible ? tab.Size.Y : 0f), SlideDuration)
            .Eased(Ease.OutBack);
    }
}
