/*
 * Lays out an icon, a caption and an amount in one strip; Build only places them, and Setup fills
 * in all three.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>One line of a results screen: what the player is paid for, and how much.</summary>
public sealed class RewardView : Component
{
    private Label _descriptionText = null!;
    private Image _iconImage = null!;

    /// <summary>
    /// Open to callers so that they can rewrite and punch the amount while it counts, without
    /// setting up the row again.
    /// </summary>
    public Label ValueText { get; private set; } = null!;

    public static RewardView Build(SceneObject parent)
    {
        var view = parent.Strip().Named("Reward").Tall(112f).Node.Add<RewardView>();
        view._iconImage = view.Icon("Skull", 80f).At(Anchor.Left, 70f, 4f);
        // Kept to one line, with insets of 128 on the left for the icon and 240 on the right for
        // the amount.
        view._descriptionText = view.Label(TextStyle.Body with { Wraps = false })
            .Stretch((128f, 0f, 240f, 8f))
            .Aligned(Anchor.Left);
        view.ValueText = view.Label(TextStyle.Heading)
            .At(Anchor.Right, -134f, 4f)
            .Sized(200f, 80f)
            .Aligned(Anchor.Right);
        return view;
    }

    public void Setup(Picture icon, string description, string value) =>
        (_iconImage.Picture, _descriptionText.Text, ValueText.Text) = (icon, description, value);
}
