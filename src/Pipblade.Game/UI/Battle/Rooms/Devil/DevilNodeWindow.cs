/*
 * Offers one deal drawn by weight and sells it for the player's health, or for nothing when the
 * price is waived. Show picks the deal, fixes its price for the visit and hands the ware to the
 * offer view that Build made. Accepting leads through the inherited OnAcceptClicked, Deliver buys
 * the ware and takes the health, and OnDelivered closes the window. Rejecting closes it straight
 * away.
 */
namespace Pipblade.Game.UI.Battle.Rooms.Devil;

/// <summary>The devil sells one rare thing for health, but never for the last of it.</summary>
public sealed class DevilNodeWindow : BargainNodeWindow
{
    private ShopOfferView _shopOfferView = null!;
    private Label _speech = null!;
    private int _healthPrice;

    public override void Show()
    {
        base.Show();
        // Deals that cannot be offered drop out before the draw, so their weights do not count in
        // it.
        var deal = Config.DevilRewards.Where(reward => reward.CanBeOffered).ToList().RandomElementByWeight();
        _healthPrice = deal.HealthPrice;
        AcceptButton.Label.Text = Texts.Format("Devil.Accept", $"-{_healthPrice} {Theme.InlineIcon("Health")}");
        // The comparison is strict, so that the player is left with at least one health: a price
        // of 3 is open at 4 health and closed at 3. The speech below follows the same flag.
        AcceptButton.Interactable = _healthPrice < Service.Player.CurrentHealth;
        _speech.Text = Texts.Get(AcceptButton.Interactable ? "Devil.Greeting" : "Devil.TooWeak");
        Offer(_shopOfferView, deal.ShopOfferConfig);
        SetGemsOption(deal.GemsOptionCurrencyPair, TransactionPlacement.DevilNode);
    }

    public void OnAcceptButtonClicked() => OnAcceptClicked();

    /// <summary>The devil lets the player go at once.</summary>
    public void OnRejectButtonClicked()
    {
        // The delay is cleared before Close, so that closing already finds it at zero.
        DestroyDelay = 0f;
        Close();
    }

    public override void OnRejectClicked() => OnRejectButtonClicked();

    protected override async FrameTask Deliver(bool isPriceWaived)
    {
        _speech.Text = Texts.Get("Devil.Farewell");
        _shopOfferView.Buy();

        // Quitting while a charm waits for its place loses the charm, so it must not cost anything yet.
        if (ShopOffersView.IsReplacing)
            await _shopOfferView.Delivered;
        // A ware that replaces nothing is charged here right after Buy, while its delivery may
        // still run; a replacing charm gets here only once delivered. A waived price skips the
        // charge.
        if (!isPriceWaived)
            Service.Player.AddHealth(-_healthPrice);
        await _shopOfferView.Delivered;
    }

    protected override void OnDelivered() => Close();

    protected override void OnDestroy() => Service.UI.TryClose<ResourcesWindow>();

    [Template]
    private static DevilNodeWindow Build()
    {
        var window = Composing.Root<DevilNodeWindow>();
        window.BuildRoom("Rooms/Devil/Backdrop", "Node.Devil", Tone.Red);
        var devil = window.Child("Devil").At(-190f, -110f);
        devil.Child("Hip").At(-130f, 130f).Swaying(9f, 1.7f).Image("Rooms/Devil/Tail").At(-90f, 120f);
        devil.Image("Rooms/Devil/Devil").Breathing(0.015f, 2.2f);

        var ware = window.Child("Ware").At(310f, 275f);
        ware.Rays(Tone.Gold.Light.WithAlpha(0.35f), 900f);
        window._shopOfferView = ShopOfferView.Build(ware).WithoutPrice().Wide(380f).PoppingIn(0.5f);

        window._speech = window.Notice(null, -165f, height: 96f);
        ShopTableView.Build(window).At(0f, -345f);
        HealthView.Build(window).At(0f, -525f);
        window.BuildChoices(window, null, "Devil.Waiver", RVPlacement.DevilNode);
        window.ShopOffersView.WithCharmTooltips(window, hintHeight: 795f);
        return window;
    }
}
