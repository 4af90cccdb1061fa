namespace Pipblade.Game.Shop.Store;

/// <summary>Builds the parts of a page of the store.</summary>
public static class StoreSections
{
    extension(SceneObject parent)
    {
        /// <summary>A column of cards under a ribbon.</summary>
        public LineLayout Section(string titleKey, Tone tone = Tone.Violet)
        {
            var section = parent
                .Column(OfferCards.Spacing, Anchor.Top)
                .Named(titleKey)
                .Pivoted(Anchor.Top)
                .Wide(OfferCards.WideWidth);
            section.Child("Heading").Sized(OfferCards.WideWidth, 132f).Ribbon(titleKey, tone).At(0f, -14f).Scaled(0.9f);
            return section;
        }

        /// <summary>Small cards, three to a row.</summary>
        public GridLayout Shelf() => parent.Grid(3, OfferCards.Width, OfferCards.Height, OfferCards.Spacing);
    }
}
