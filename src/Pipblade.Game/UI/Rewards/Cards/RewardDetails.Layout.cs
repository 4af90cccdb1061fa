/*
 * Builds the panel that surrounds a reward card with title, rarity and progress bar. It is
 * stretched over the card as its child, so the offsets below are measured from the card's edges,
 * and it remembers the node it stands in for.
 */
namespace Pipblade.Game.UI.Rewards.Cards;

public sealed partial class RewardDetails
{
    /// <summary>A title over the card and a bar beneath it, where <paramref name="replaces"/> stood. It starts hidden.</summary>
    public static RewardDetails Build(SceneObject card, Node replaces)
    {
        var details = card.Child<RewardDetails>().Stretch().Hidden();
        // Only remembered here: the replaced node stays as it is while the panel is hidden.
        details._replaced = replaces;
        details._titleText = details.Label(TextStyle.Heading).At(Anchor.Top, 0f, 88f).Sized(540f, 60f);
        details._rarityText = details.Label(TextStyle.Caption).At(Anchor.Top, 0f, 36f).Sized(540f, 44f);

        var bar = details._progressBar = details.Bar(Tone.Blue).At(Anchor.Bottom, 0f, 22f).Sized(330f, 54f);
        // Zero alpha keeps the flash invisible until its colour is changed.
        details._flashImage = bar.Glow(Color.White.WithAlpha(0f)).Stretch(-24f).With(flash => flash.IsAdditive = true);
        details._iconImage = bar.Image().At(Anchor.Left, 8f).Sized(76f);
        // The disc shares the bar's left end with the icon, 16 further out. Its node is kept
        // beside its label, so that disc and number can be switched together.
        var level = bar.Image("Kit/Discs/Violet").At(Anchor.Left, -8f).Sized(76f);
        (details._levelInfo, details._levelText) = (level.Node, level.Label(TextStyle.Caption).Stretch());
        details._upgradeArrow = bar.Icon("Upgrade", 76f).At(Anchor.Right, 8f).Bobbing(6f, 0.7f).PoppingIn(0f).Node;
        return details;
    }
}
