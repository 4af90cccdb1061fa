/*
 * Composes a popup with a video card, a paid pack and a countdown label for one currency. The two
 * sealed classes hand Compose their currency, indicator, card builder and pack. Compose wires the
 * closing, and the turn to the Gems offer when the pack can't be paid for.
 */
namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>Two ways to more of a currency that refills by itself: a video, or Gems.</summary>
public abstract class RefillPopup : Window
{
    protected static T Compose<T>(
        CurrencyType currency,
        RefillTimeIndicator indicator,
        Func<SceneObject, RefillOffer> addVideoOffer,
        PlacedOffer pack
    )
        where T : RefillPopup, new()
    {
        var window = Composing.Root<T>().Stretch();
        // The currency's name forms the text keys: Energy gives Refill.Energy.Title and
        // Refill.Energy.Hint.
        var popup = window.PopupColumn($"Refill.{currency}.Title", window.Close, width: 840f, spacing: 24f);
        popup.Label($"Refill.{currency}.Hint", TextStyle.Body);
        var cards = popup.Row(40f);
        addVideoOffer(cards);
        cards.PackCard(pack.Config, pack.Placement, Tone.Blue).CannotPay += ResourcesWindow.ShowGemsOfferPopup;
        // The indicator goes on the label's own node, because it looks for its Label there.
        popup.Label(TextStyle.Subtitle).StretchX().Tall(56f).With(indicator);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}

public sealed class EnergyRefillPopup : RefillPopup
{
    [Template]
    private static EnergyRefillPopup Build() =>
        Compose<EnergyRefillPopup>(
            CurrencyType.Energy,
            new EnergyTimeIndicator(),
            EnergyTimedRVOffer.Build,
            new(ConfigsData.Storefront.EnergyPack, TransactionPlacement.EnergyRegen)
        );
}

public sealed class ManaRefillPopup : RefillPopup
{
    /// <summary>
    /// Needs at least one Mana pack in the config, as the first is taken by index.
    /// </summary>
    [Template]
    private static ManaRefillPopup Build() =>
        Compose<ManaRefillPopup>(
            CurrencyType.Mana,
            new ManaTimeIndicator(),
            ManaTimedRVOffer.Build,
            new(ConfigsData.Storefront.ManaPacks[0], TransactionPlacement.ManaPackShop)
        );
}
