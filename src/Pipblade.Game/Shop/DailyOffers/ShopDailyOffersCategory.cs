/*
 * Shows a view for each daily pack that has a rune, above a countdown to the next roll. OnCreate
 * destroys the node, or spawns the views and subscribes to GotNewOffers, which refills the shelf.
 * The packs and the reroll time belong to ShopDailyOffersService.
 */
namespace Pipblade.Game.Shop.DailyOffers;

/// <summary>The store's section of daily packs, with the time until the next ones.</summary>
public sealed class ShopDailyOffersCategory : Component
{
    private const string LabelFormat = "Next offers in: {0}";

    private Node _dailyOffersContainer = null!;
    private Label _label = null!;
    private float _nextTick;

    private static ShopDailyOffersService Offers => Service.ShopDailyOffersService;

    /// <summary>Fills a section, which it destroys, ribbon and all, while runes are locked.</summary>
    public static ShopDailyOffersCategory Build(LineLayout section) =>
        section.Node.Add(
            new ShopDailyOffersCategory
            {
                _label = section.Label(TextStyle.Hint).StretchX().Tall(48f),
                _dailyOffersContainer = section.Shelf().Node,
            }
        );

    protected override void OnCreate()
    {
        if (!Service.RuneService.IsRuneMechanicsUnlocked())
        {
            Node.Destroy();
            return;
        }

        SpawnOffers();
        // _nextTick is still 0, so this call passes the time check and the label has its text at
        // once.
        OnUpdate();
        Offers.GotNewOffers += SpawnOffers;
    }

    protected override void OnUpdate()
    {
        if (Time.Elapsed < _nextTick)
            return;

        _nextTick = Time.Elapsed + 1f;
        var left = Offers.NextRerollTime - Service.ServerTime.ServerTimeUTC;
        _label.Text = Texts.Format(LabelFormat, $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also holds when OnCreate
    /// returned before subscribing.
    /// </summary>
    protected override void OnDestroy() => Offers.GotNewOffers -= SpawnOffers;

    private void SpawnOffers()
    {
        // Clearing first keeps the views of a replaced list from staying beside the new ones.
        _dailyOffersContainer.DestroyChildren();
        foreach (var pack in Offers.RunesOffers.Where(pack => pack.Rune is not null))
            RunesDailyOfferView.Template.Instantiate(_dailyOffersContainer).Init(pack);
    }
}
