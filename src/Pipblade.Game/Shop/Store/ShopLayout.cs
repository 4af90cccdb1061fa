/*
 * Keeps one store page visible at a time and mirrors the offers' dots on the main tab button.
 * OnStart wires the tab clicks, gathers the offers below its node and opens the first page. From
 * then on clicks and offer events drive it, until OnDestroy drops the offer subscriptions.
 */
namespace Pipblade.Game.Shop.Store;

/// <summary>Turns the store's pages, and lights the main tab while any offer asks for attention.</summary>
public sealed class ShopLayout : Component
{
    private List<INotificationDot> _notificationDots = [];

    public required StoreTabButton MainTabButton { get; init; }

    /// <summary>Each selects the page with its index in <see cref="Tabs"/>.</summary>
    public required IReadOnlyList<StoreTabButton> TabsButtons { get; init; }
    public required IReadOnlyList<ScrollView> Tabs { get; init; }

    /// <summary>
    /// Buttons are looked up by page index, so there must be at least as many as pages. An index
    /// that matches no page switches them all off.
    /// </summary>
    public void OnTabSelected(int index)
    {
        foreach (var (i, page) in Tabs.Index())
        {
            page.SetActive(i == index);
            TabsButtons[i].SetActive(i == index ? StoreTabButton.TabState.On : StoreTabButton.TabState.Off);
        }
    }

    public void ListenNotificationDotStateChanged() =>
        MainTabButton.SetNotificationDotActive(_notificationDots.Exists(offer => offer.IsNotificationDotActive));

    protected override void OnStart()
    {
        foreach (var (index, tab) in TabsButtons.Index())
            tab.Button.Clicked += () => OnTabSelected(index);

        _notificationDots = [.. Node.GetAllInChildren<INotificationDot>()];
        _notificationDots.ForEach(offer => offer.OnNotificationStateChanged += ListenNotificationDotStateChanged);
        ListenNotificationDotStateChanged();
        OnTabSelected(0);
    }

    protected override void OnDestroy() =>
        _notificationDots.ForEach(offer => offer.OnNotificationStateChanged -= ListenNotificationDotStateChanged);
}
