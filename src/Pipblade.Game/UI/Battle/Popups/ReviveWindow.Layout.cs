/*
 * Builds the popup: both possible reasons for the loss, both offers and the give-up button. All of
 * it is laid out here whatever the state; OnCreate then picks the header, shows one reason, hides
 * the offers that are not available and fills in the descriptions and the price.
 */
namespace Pipblade.Game.UI.Battle.Popups;

public sealed partial class ReviveWindow
{
    [Template]
    private static ReviveWindow Build()
    {
        var window = Composing.Root<ReviveWindow>().Stretch();
        var popup = window.PopupColumn(null, width: 960f, spacing: 28f);
        window._headerText = popup.Title;
        window._fallenObject = Reason(popup, "Skull", "Revive.Fallen");
        window._outOfDiceObject = Reason(popup, "Bag", "Revive.BagEmpty");

        var offers = popup.Row(24f);
        var common = Offer(offers, Tone.Blue, "Revive.Common", out window._commonReviveDescriptionText);
        common.Icon("Heart", 190f).At(0f, 80f).Pulsing(0.05f, 0.9f);
        window._commonRevivePanel = common.Node;
        window._commonReviveButton = AtFoot(
            common.VideoButton("Revive.Action", window.OnCommonReviveClicked).Named("CommonRevive")
        );
        window._freeCommonRevivePriceTag = common
            .Sticker("Common.Free")
            .At(Anchor.Right, -66f, 150f)
            .Scaled(0.85f)
            .Node;

        var super = Offer(offers, Tone.Violet, "Revive.Super", out window._superReviveDescriptionText);
        super.Rays(Tone.Gold.Light.WithAlpha(0.6f), 360f).At(0f, 80f);
        super.Icon("Dice", 120f).At(84f, 42f).Turned(-14f);
        super.Icon("Dice", 100f).At(-96f, 34f).Turned(16f);
        super.Icon("Heart", 190f).At(0f, 84f).Pulsing(0.05f, 0.9f);
        window._superRevivePanel = super.Node;
        // Has no text key, because OnCreate writes the price into this label.
        window._superRevivePriceText = AtFoot(
            super.Button(null, Tone.Gold, window.OnSuperReviveClicked).Named("SuperRevive")
        ).Label;

        popup.Button("Revive.GiveUp", Tone.Red, window.OnSkipClicked).Named("SkipRevive").Sized(340f, 108f);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    /// <summary>
    /// Returns the whole row, so that OnCreate shows or hides the icon and its text together.
    /// </summary>
    private static Node Reason(SceneObject popup, string icon, string key)
    {
        var row = popup.Row(16f);
        row.Icon(icon, 88f);
        row.Label(key, TextStyle.Subtitle with { Size = 40f, Wraps = false });
        return row.Node;
    }

    /// <summary>
    /// Lays out what both offers share and returns the card, so that the caller's art is added
    /// after the glow and lies over it. The description stays empty until OnCreate fills it.
    /// </summary>
    private static TonedImage Offer(SceneObject parent, Tone tone, string titleKey, out Label description)
    {
        var card = parent.Panel(tone).Named(titleKey).Sized(416f, 620f);
        card.Label(titleKey, TextStyle.Heading with { Size = 44f }).Dock(Anchor.Top, 70f, gap: 30f, margin: 24f);
        card.Glow(Color.White.WithAlpha(0.4f), 360f).At(0f, 80f);
        description = card.Well()
            .Dock(Anchor.Bottom, 112f, gap: 170f, margin: 26f)
            .Label(TextStyle.Small)
            .Stretch((12f, 6f));
        return card;
    }

    /// <summary>
    /// Centred 98 above the card's bottom edge and 120 tall, the button reaches up to 158 and so
    /// clears the description well, which begins at 170.
    /// </summary>
    private static KitButton AtFoot(KitButton button) => button.At(Anchor.Bottom, 0f, 98f).Sized(350f, 120f);
}
