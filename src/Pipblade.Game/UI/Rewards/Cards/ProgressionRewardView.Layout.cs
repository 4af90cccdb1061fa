/*
 * Builds the parts that all reward cards share, for the templates of the derived cards to call.
 * Compose creates the card and assigns its pictures, labels, tooltip and optional details; the
 * derived Setup methods then fill them through Show and may reframe the card by rarity.
 */
namespace Pipblade.Game.UI.Rewards.Cards;

public abstract partial class ProgressionRewardView
{
    /// <summary>The frame and the name beneath it.</summary>
    public static Vector2 Size => new(250f, 296f);

    protected static T Compose<T>(ItemRarity frame = ItemRarity.Common, bool hasDetails = false)
        where T : ProgressionRewardView, new()
    {
        var card = Composing.Root<T>().Sized(Size.X, Size.Y);
        // On a card of 250 by 296 this gives a nearly square tile, 215 by 216, and leaves about 80
        // beneath it for the name's 76.
        var tile = card.Child("Tile").Covering(new Rect(0.07f, 0.27f, 0.86f, 0.73f));
        card.Background = tile.Image().Stretch();
        card.Border = tile.Image().Stretch();
        card.Icon = tile.Image().Covering(new Rect(0.14f, 0.17f, 0.72f, 0.72f));
        card.AmountText = tile.Label(TextStyle.Heading).At(Anchor.Bottom, 0f, 30f).Sized(190f, 60f);
        // Starts fully transparent; FlashFX fades it in and out again.
        card._flashImage = tile.Glow(Color.Clear).Stretch(-90f).With(flash => flash.IsAdditive = true);
        card.NameText = card.Label(TextStyle.Small with { Size = Theme.SmallestText })
            .Dock(Anchor.Bottom, NameHeight)
            .Aligned(Anchor.Top);
        card.Tooltip = card.Node.Add<TooltipOnHoldShower>();
        // Needs NameText to exist already, since the details take its node as the one they
        // replace.
        card.RewardDetail = hasDetails ? RewardDetails.Build(card, replaces: card.NameText.Node) : null;
        // Only a starting look: Frame, or a Setup that sets the pictures itself, overwrites it.
        card.Background.Picture = Theme.Picture($"Rarities/{frame}/Background");
        card.Border.Picture = Theme.Picture($"Rarities/{frame}/Border");
        return card;
    }
}
