/*
 * Lays out the offer of one more power-up, which PowerUpButton opens when the player has none but
 * can buy. Build leaves the name and description blank and wires the purchase parts to the button.
 */
namespace Pipblade.Game.UI.Battle.Boosts;

public sealed partial class PowerupBuyExtraWindow
{
    [Template]
    private static PowerupBuyExtraWindow Build()
    {
        var window = Composing.Root<PowerupBuyExtraWindow>().Stretch();
        var popup = window.PopupColumn(null, window.Close, width: 820f);
        window._nameText = popup.Title;
        var art = popup.Child("Art").Sized(320f);
        art.Rays(Tone.Gold.Light.WithAlpha(0.5f), 560f);
        var medallion = art.Medallion().Sized(290f).Bobbing();
        medallion.Badge("PowerUp.OneMore", Tone.Green).At(Anchor.BottomRight, -40f, 40f).Scaled(1.3f);
        window._descriptionText = popup.Label(TextStyle.Body);
        CurrencyView.Build(window, CurrencyType.Gems).Pin(Anchor.TopRight, -16f, -30f);

        var buy = popup.Button("Common.Buy", Tone.Green, null).Named("BuyPowerUp").Sized(440f, 150f);
        window._offer = buy.Node.Add(new PurchaseElement { Icon = medallion.Icon, IgnoreBiomeConditionCheck = true });
        // A completed purchase closes the window, just as the popup's own close action does.
        window._offer.PurchaseDone += window.Close;
        // The button's own label serves as the price text.
        window._buyButton = buy.Node.Add(new ExchangeButton { Button = buy, PriceText = buy.Label });
        // The fader targets the popup alone; the gem counter hangs from the window, outside it.
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
