/*
 * Builds a tab and a page for each collection that is switched on, all under one TabsManager.
 * OnStart then starts the manager at index 0, and every later change of selection brings the dots
 * up to date.
 */
namespace Pipblade.Game.UI.Collection.Gear;

/// <summary>The gear screen while upgrades are instant: a tab for each collection, with a dot where something can be upgraded.</summary>
public sealed class GearWindow : Window
{
    /// <summary>
    /// Holds only the collections that were switched on when the window was built.
    /// </summary>
    private readonly Dictionary<GearTabType, ObjectSwapTabButton> _tabButtons = [];
    private TabsManager _tabsManager = null!;

    protected override void OnStart() => _tabsManager.Init(0);

    [Template]
    private static GearWindow Build()
    {
        var window = Composing.Root<GearWindow>().Stretch();
        window.Backdrop();
        window.Pattern();
        var tabs = window._tabsManager = window.Child<TabsManager>().Stretch(LobbyLayout.ScreenMargin);
        var bar = tabs.Row(10f).Dock(Anchor.Top, 144f, gap: 2f, margin: 24f);
        foreach (var section in GearSection.All.Where(section => section.IsSwitchedOn))
        {
            var tab = window._tabButtons[section.Type] = BuildTab(bar, section);
            // All dots are redrawn and not just this one, since the tab being left may now need a
            // dot and the one being entered loses its own.
            tab.OnTabSelectionChanged += _ => window.RefreshDots();
            section.BuildPage(tabs);
        }

        return window;
    }

    private static ObjectSwapTabButton BuildTab(SceneObject bar, GearSection section)
    {
        var tab = bar.Tab(null).Named(section.TabKey).Tall(144f);
        tab.Label(section.TabKey, TextStyle.Caption).Dock(Anchor.Bottom, 40f, gap: 18f, margin: 8f);
        section.Guard(tab.Button, tab.Icon("Lock", 68f).At(0f, 24f).Node, tab.Icon(section.Icon, 80f).At(0f, 26f).Node);
        return tab;
    }

    /// <summary>
    /// The selected tab has no dot, even if something on its page can be upgraded.
    /// </summary>
    private void RefreshDots()
    {
        foreach (var (collection, tab) in _tabButtons)
            tab.SetNotificationDotActive(!tab.IsSelected && collection.HasSomethingToUpgrade);
    }
}
