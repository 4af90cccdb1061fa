/*
 * Builds the charm cards, with one template for each rarity and a single Build behind them. Build
 * makes the root, then the base's BuildCard lays down the face and calls back into BuildContent,
 * which sets the fields that SetData and ShowFavoriteMarker write to later.
 */
namespace Pipblade.Game.UI.Collection.Cards;

public sealed partial class CharmCardView
{
    public static Vector2 Size { get; } = new(236f, 290f);

    [Template("CommonCharmCard")]
    private static CharmCardView BuildCommon() => Build(ItemRarity.Common);

    [Template("RareCharmCard")]
    private static CharmCardView BuildRare() => Build(ItemRarity.Rare);

    [Template("EpicCharmCard")]
    private static CharmCardView BuildEpic() => Build(ItemRarity.Epic);

    [Template("LegendaryCharmCard")]
    private static CharmCardView BuildLegendary() => Build(ItemRarity.Legendary);

    private static CharmCardView Build(ItemRarity rarity)
    {
        var card = Composing.Root<CharmCardView>();
        card.BuildCard(rarity, Size, face => card.BuildContent(face, rarity));
        return card;
    }

    private void BuildContent(RectNode face, ItemRarity rarity)
    {
        const float CharmY = -32f;
        // Starts hidden, like the locked plate of the base, so a fresh card looks unlocked until
        // SetUnlocked is called.
        var locked = face.Medallion(Theme.Icon("Lock"), rarity.Tone).Sized(156f).At(0f, CharmY).Faded(0.6f).Hidden();
        ActivateOnLocked.Add(locked.Node);

        var unlocked = face.Child("Unlocked").Stretch();
        DeactivateOnLocked.Add(unlocked);
        unlocked.GroundShadow(150f).At(0f, CharmY - 68f);
        _charmVisualParent = unlocked.CharmStand(156f, 0f, CharmY);
        // Shares the click handler of the whole card: a tap on the star asks the owner for the
        // popup and toggles nothing itself.
        _favoriteButton = unlocked
            .Pressable("Favorite", OnButtonClicked)
            .At(Anchor.BottomRight, -36f, 44f)
            .Sized(Theme.TouchSize);
        _favoriteIconOn = _favoriteButton.Icon("Star", 64f).Node;
        _favoriteIconOff = _favoriteButton.Icon("StarEmpty", 56f).Node;
    }
}
