namespace Pipblade.Game.Shop.Store;

/// <summary>The lobby's store. Anyone may ask it to scroll to the packs of a currency.</summary>
public sealed partial class IAPShopWindow : Window
{
    private const float ScrollSeconds = 0.3f;

    private readonly List<ScrollCategory> _newShopCategories = [];
    private ShopLayout _shopLayout = null!;
    private Node _powerupOffers = null!;

    public override void Show()
    {
        base.Show();
        _powerupOffers.SetActive(PowerUpsRemoteConfig.Config.PowerUpSystemEnabled && Service.PowerUps.CanShowPowerUps);
    }

    /// <summary>The page is scrolled whether or not it is the one showing.</summary>
    public async FrameTask OnScrollShopCategory(Category category, bool animated)
    {
        // The request may come in the frame that opens the store, before anything is laid out.
        await FrameTask.NextFrame();
        if (IsDestroyed || _newShopCategories.Find(entry => entry.Category == category) is not { } section)
            return;

        var page = _shopLayout.Tabs[section.TabIndex];
        page.Content.RebuildLayout();
        await FrameTask.Frames(2);
        if (IsDestroyed)
            return;

        var range = page.Content.Size.Y - page.Viewport.Size.Y;
        var target = range > 0f ? 1f - Maths.Clamp01(-section.Content.AnchoredPosition.Y / range) : 1f;
        page.StopMovement();
        page.KillTweens();
        if (animated && range > 0f)
            await Tween
                .To(() => page.VerticalPosition, position => page.VerticalPosition = position, target, ScrollSeconds)
                .Eased(Ease.OutCubic)
                .For(page);
        else
            page.VerticalPosition = target;
    }

    protected override void OnCreate() => ShopEvents.OnScrollShopCategory += OnScrollRequested;

    protected override void OnDestroy() => ShopEvents.OnScrollShopCategory -= OnScrollRequested;

    private void OnScrollRequested(Category category, bool animated) =>
        OnScrollShopCategory(category, animated).Forget();

    /// <summary>Where a category's section lies. The section's pivot is on its upper edge.</summary>
    private sealed record ScrollCategory(Category Category, int TabIndex, RectNode Content);
}
