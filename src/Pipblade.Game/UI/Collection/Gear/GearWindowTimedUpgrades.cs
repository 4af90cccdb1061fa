/*
 * Shows either the workshop or the page of one collection. A bench's button leads through its
 * frame to ShowTab, which hides the workshop; a page's back button closes the page, and its
 * OnTabClosed event brings the workshop back through ShowWorkshop. The pages are all built in
 * advance and kept hidden, so opening one only changes what is visible.
 */
namespace Pipblade.Game.UI.Collection.Gear;

/// <summary>The gear screen while upgrades are timed: a workshop with a bench for each collection, whose page opens over it.</summary>
public sealed class GearWindowTimedUpgrades : Window
{
    private readonly Dictionary<GearTabType, GearTab> _tabViews = [];
    private readonly List<GearMainTimedUpgradeElement> _gearElements = [];
    private TimedUpgradesMainView _mainView = null!;

    /// <summary>
    /// Every section has a page in the dictionary, so exactly one is left visible.
    /// </summary>
    public void ShowTab(GearTabType collection)
    {
        _mainView.Node.SetActive(false);
        foreach (var (type, page) in _tabViews)
            page.SetVisible(type == collection);
    }

    public void RefreshGearElements() => _gearElements.ForEach(element => element.UpdateVisuals());

    protected override void OnCreate() => RefreshGearElements();

    [Template]
    private static GearWindowTimedUpgrades Build()
    {
        var window = Composing.Root<GearWindowTimedUpgrades>().Stretch();
        window.Backdrop();
        window.Pattern();
        var area = window.Child("Content").Stretch(LobbyLayout.ScreenMargin);
        var workshop = area.Child("Workshop").Stretch();
        // Sits on the workshop's own node, so switching it off hides the ribbon and benches with
        // it. The pages hang beside it under the area and are not affected.
        window._mainView = workshop.Add<TimedUpgradesMainView>();
        workshop.Ribbon("Gear.Workshop").At(Anchor.Top, 0f, -80f).Wide(680f);
        var benches = workshop.Column(16f).Pin(Anchor.Top, 0f, -GearTab.HeaderHeight);

        foreach (var section in GearSection.All)
        {
            window._gearElements.Add(GearMainTimedUpgradeElement.Build(benches, section));
            // Hidden from the start, so that the window opens on the workshop.
            var page = window._tabViews[section.Type] = section.BuildPage(area).Hidden();
            page.Ribbon(section.TitleKey).At(Anchor.Top, 0f, -80f).Wide(680f);
            page.IconButton("ArrowLeft", page.CloseTab, Tone.Blue).Named("Back").At(Anchor.TopLeft, 92f, -68f);
            page.OnTabClosed += window.ShowWorkshop;
        }

        return window;
    }

    /// <summary>
    /// The benches are refreshed on the way back, because an upgrade may have been started or
    /// finished on the page meanwhile.
    /// </summary>
    private void ShowWorkshop()
    {
        _mainView.Node.SetActive(true);
        RefreshGearElements();
    }
}

/// <summary>The workshop, the timed gear window's main page. The window shows and hides it; it does nothing itself.</summary>
public sealed class TimedUpgradesMainView : Component;
