/*
 * Builds the fairy's pictures and the video button that covers her, and keeps the parts that Setup
 * fills with the die's icon and name. The button's events drive the rest: a started video pauses
 * the flight, and its result either drops the die or lets her fly on.
 */
namespace Pipblade.Game.Meta.Economy.Fairies;

public sealed partial class FairyVisual
{
    private const float WingBeat = 0.11f;

    private RewardVideoButton _tapButton = null!;
    private Image _diceImage = null!;
    private Label _diceNameText = null!;
    private Image _wings = null!;

    /// <summary>
    /// One full beat takes 0.22 seconds, 0.11 to narrow and 0.11 to widen. This tween is separate
    /// from the flight, so pausing the flight does not stop the wings.
    /// </summary>
    protected override void OnStart() =>
        _wings.Node.TweenScaleX(0.55f, WingBeat).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopType.Yoyo);

    [Template]
    private static FairyVisual Build()
    {
        var fairy = Composing.Root<FairyVisual>().Sized(270f, 380f);
        fairy.Glow(Tone.Gold.Light.WithAlpha(0.6f), 460f).At(0f, 30f);
        fairy.Child("Dust").At(-90f, 30f).Scaled(0.7f).AddParticles(Fx.Shimmer);

        var button = fairy.Pressable("Fairy", null).Stretch();
        // The order of these pictures is their depth: wings behind the body, then the die, then
        // the hands over it, so that she seems to hold it.
        fairy._wings = button.Image("Fairy/Wings").Sized(280f, 200f).At(-14f, 76f);
        button.Image("Fairy/Body").Sized(200f, 260f).At(0f, 62f);
        fairy._diceImage = button.Icon("Dice", 116f).At(46f, -44f).Turned(-8f).Bobbing(3f, 0.9f);
        button.Image("Fairy/Hands").Sized(200f, 260f).At(0f, 62f);

        var tag = button.Badge(tone: Tone.Blue).At(Anchor.Bottom, 0f, 36f).Tall(72f);
        var sign = tag.Child("Sign").Sized(62f);
        sign.SendToBack();
        fairy._diceNameText = tag.Label;

        var icon = new RewardVideoIcon(
            sign.Icon("Video", 54f).At(-6f, 2f).Node,
            sign.Icon("Ticket", 54f).At(-6f, 2f).Hidden().Node
        );
        fairy._tapButton = button.Node.Add(
            new RewardVideoButton
            {
                RvButton = button,
                RvIcon = icon,
                RvPlacement = RVPlacement.FairyBuffOffer,
                OneTimeOnly = true,
            }
        );
        fairy._tapButton.TriedToStartAd += fairy.ListenVideoStarted;
        fairy._tapButton.OnAdResult += fairy.ListenVideoResult;
        return fairy;
    }
}
