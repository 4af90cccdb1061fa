/*
 * Builds the popup's nodes and keeps in fields those that change with the offer. SetGemsExchange
 * fills them later, so until it has run the purchase button has no cost and a press on it does
 * nothing.
 */
namespace Pipblade.Game.Meta.Economy.Exchange;

public sealed partial class ExchangePopup
{
    private RectNode _panel = null!;
    private ExchangeButton _purchaseButton = null!;
    private Image _requiredCurrencyImage = null!;
    private Label _requiredCurrencyAmountText = null!;
    private Label _buyMissingCurrencyText = null!;

    [Template]
    private static ExchangePopup Build()
    {
        var window = Composing.Root<ExchangePopup>().Stretch();
        var popup = window.PopupColumn("Exchange.Title", window.Close, width: 840);
        // Only the column is kept, not the stretched root, so ShiftTooltipPosition moves the
        // visible panel and nothing else.
        window._panel = popup.RectNode;
        window._buyMissingCurrencyText = popup.Label(TextStyle.Subtitle);

        var display = popup.Well().Sized(560, 420).Child("Display").Stretch(8).Clipped();
        display.Rays(Tone.Gold.Light.WithAlpha(0.4f), 620).At(0, 40);
        window._requiredCurrencyImage = display.Image().At(0, 45).Sized(280).Bobbing();
        window._requiredCurrencyAmountText = display
            .Label(TextStyle.Title)
            .FontSized(84)
            .Dock(Anchor.Bottom, 100, gap: 14, margin: 20);

        window._purchaseButton = popup.ExchangeButton().Sized(440, 156);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
