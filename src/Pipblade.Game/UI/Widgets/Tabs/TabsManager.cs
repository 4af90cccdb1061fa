namespace Pipblade.Game.UI.Widgets.Tabs;

/// <summary>Pairs the tab buttons and the tab views under it, in hierarchy order, and shows one view at a time.</summary>
public sealed class TabsManager : Component
{
    private readonly List<TabButton> _tabButtons = [];
    private readonly List<TabView> _tabViews = [];

    public IReadOnlyList<TabButton> TabButtons => _tabButtons;

    /// <summary>Starts listening to the buttons, and selects the first tab as a click would.</summary>
    public void Init(int defaultTabId)
    {
        StopListening();
        foreach (var button in _tabButtons)
            button.OnTabClicked += ListenTabClicked;
        if (_tabButtons.Count > 0)
            _tabButtons[defaultTabId].OnButtonClicked();
    }

    public void ListenTabClicked(TabButton tabButton)
    {
        for (var i = 0; i < _tabButtons.Count; i++)
        {
            var isClicked = _tabButtons[i] == tabButton;
            _tabViews[i].SetVisible(isClicked);
            _tabButtons[i].SetSelected(isClicked);
        }
    }

    // The owner must have hidden the buttons of switched-off tabs by now: in its template, as children are created first.
    protected override void OnCreate()
    {
        _tabButtons.AddRange(Node.GetAllInChildren<TabButton>());
        foreach (var view in Node.GetAllInChildren<TabView>())
        {
            if (IsSwitchedOff(view))
                view.SetVisible(false);
            else
                _tabViews.Add(view);
        }
    }

    protected override void OnDestroy() => StopListening();

    private static bool IsSwitchedOff(TabView view) => view.Node.Get<ISwitchableTab>() is { IsSwitchedOn: false };

    private void StopListening()
    {
        foreach (var button in _tabButtons)
            button.OnTabClicked -= ListenTabClicked;
    }
}
