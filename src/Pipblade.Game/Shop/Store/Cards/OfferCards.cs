namespace Pipblade.Game.Shop.Store.Cards;

/// <summary>Builds the cards that the store and its popups sell from.</summary>
public static class OfferCards
{
    public const float Width = 320f;
    public const float Height = 480f;
    public const float Spacing = 24f;

    /// <summary>A card across the page is as wide as three small ones.</summary>
    public const float WideWidth = 3 * Width + 2 * Spacing;

    extension(SceneObject card)
    {
        /// <summary>Makes it a small card, with room beneath the picture for an amount and a button.</summary>
        public (Label Title, Image Art) CardFace(Tone tone, string? titleKey = null, Picture? picture = null)
        {
            card.Sized(Width, Height).Panel(tone).Stretch();
            card.Glow(Color.White.WithAlpha(0.45f), 330f).At(0f, 44f);
            var art = card.Image(picture).At(0f, 56f).Sized(240f);
            return (
                card.Label(titleKey, TextStyle.Caption with { Size = 34f })
                    .Dock(Anchor.Top, 52f, gap: 20f, margin: 18f),
                art
            );
        }

        public Label AmountLabel() =>
            card.Label(TextStyle.Heading with { Size = 52f }).Dock(Anchor.Bottom, 64f, gap: 132f, margin: 16f);
    }

    extension(SceneObject parent)
    {
        /// <summary>A small card that sells an amount of one currency.</summary>
        public PurchaseElement PackCard(PurchaseConfig config, TransactionPlacement placement, Tone tone)
        {
            var offer = parent.Offer(config, placement);
            offer.Icon = offer.CardFace(tone, config.NameKey, config.Art).Art;
            offer.QuantityText = offer.AmountLabel();
            offer.BuyButton().AtCardFoot();
            offer.FX = offer.RectNode.AddParticles(Fx.Sparkle);
            return offer;
        }

        /// <summary>A card across the page that sells several things together, with a tile for each.</summary>
        public PurchaseElement BundleCard(PurchaseConfig config, TransactionPlacement placement, Tone tone)
        {
            var offer = parent.Offer(config, placement);
            var goods = offer.WideFace(tone, config.NameKey, config.Art, 430f);
            if (config.DescriptionKey is { } description)
                goods.Label(description, TextStyle.Small with { Size = 34f }).Flex().StretchY().Aligned(Anchor.Left);
            offer.RewardTiles = (goods.Row(12f).Node, RewardTiles.Plain);
            offer.AddWidePrice(config.HasDiscount);
            return offer;
        }

        public PurchaseElement Offer(PurchaseConfig? config, TransactionPlacement placement) =>
            parent
                .Child<PurchaseElement>(config?.Name)
                .With(offer => (offer.Config, offer.Placement) = (config, placement));
    }

    extension(PurchaseElement offer)
    {
        /// <summary>Makes it a wide card, and returns the row beside the picture in which the goods go.</summary>
        public LineLayout WideFace(Tone tone, string? titleKey, Picture? picture, float height)
        {
            offer.Sized(WideWidth, height).Panel(tone).Stretch();
            offer.Glow(Color.White.WithAlpha(0.5f), 400f).At(Anchor.Left, 186f);
            offer.Icon = offer.Image(picture).At(Anchor.Left, 186f).Sized(340f);
            offer.Label(titleKey, TextStyle.Heading).Pin(Anchor.TopRight, -32f, -22f).Sized(616f, 64f);
            var well = offer.Well().Stretch((360f, 92f, 32f, 150f));
            return well.Row(12f, padding: (22f, 10f)).Stretch();
        }

        public void AddWidePrice(bool hasDiscount)
        {
            var foot = offer.Row(28f).Pin(Anchor.BottomRight, -32f, 32f).Sized(616f, 108f);
            if (hasDiscount)
            {
                offer.AddOldPrice(foot);
                offer.AddDiscountSticker(offer).At(Anchor.TopLeft, 74f, -70f);
            }

            offer.BuyButton(foot).Sized(340f, 108f);
            offer.FX = offer.RectNode.AddParticles(Fx.Sparkle);
        }

        /// <summary>Adds the price before the discount, struck out, to a row.</summary>
        public void AddOldPrice(LineLayout row)
        {
            offer.OldPrice = row.Label(TextStyle.Number with { Color = Theme.SoftText }).Tall(56f);
            offer.OldPrice.Solid(Tone.Red.Base).StretchX(-6f).Tall(5f).Turned(7f);
        }

        public Sticker AddDiscountSticker(SceneObject parent)
        {
            var sticker = parent.Sticker().Sized(168f).OutOfLayout();
            offer.DiscountText = sticker.Label.FontSized(40f);
            return sticker;
        }
    }

    extension<T>(T target)
        where T : SceneObject
    {
        public T AtCardFoot() => target.At(Anchor.Bottom, 0f, 82f).Sized(Width - 44f, 104f);
    }

    /// <summary>One of the faces that a bare button wears in turn. It greys with the button.</summary>
    public static TonedImage Look(this Button button, Tone tone)
    {
        var face = button
            .Child(tone.ToString())
            .Stretch()
            .Add(new TonedImage("Buttons") { Tone = tone, BorderScale = 0.8f });
        button.StateChanged += () => face.Tone = button.Interactable ? tone : Tone.Grey;
        return face;
    }

    public static TonedImage VideoLook(this Button button) =>
        button.Look(Tone.Blue).With(face => face.Icon("Video", 68f).At(Anchor.TopLeft, 20f, -6f).Turned(10f));

    public static Label LookLabel(this SceneObject face, string? key = null) =>
        face.Label(key, TextStyle.Heading with { Size = 42f }).Stretch((20f, 0f, 20f, 10f));
}
