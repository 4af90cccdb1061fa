namespace Pipblade.Game.UI.Guidance.Overlay;

public sealed partial class TutorialWindow
{
    private const float BounceTime = 0.45f;

    [Template]
    private static TutorialWindow Build()
    {
        var window = Composing.Root<TutorialWindow>().Stretch();
        window.DestroyOnClose = false;

        window._overlay = window.Child<Dimmer>("Cover").Stretch().Hidden();
        window._scrollPassthrough = window._overlay.Node.Add<TutorialScrollPassthrough>();
        window._maskHolder = window._overlay.Child("Target");
        window._hole = window._maskHolder.Child<InvertedMaskButton>("TutorialHole").OnClick(window.OnHoleClicked);
        window._overlay.Hole = window._hole.RectNode;

        window._handParent = window._maskHolder.Child("HandParent");
        window._hand = window._handParent.Child("Hand").Group().Hidden();
        // The fingertip is the picture's upper left corner.
        Bounce(window._hand.Image("Tutorial/Hand").Pin(Anchor.TopLeft, -20f, 10f), new Vector2(26f, -36f));

        window._scrollArrow = window._overlay.Child("ScrollArrow").Hidden();
        Bounce(window._scrollArrow.Image("Tutorial/Arrow").At(0f, -40f), new Vector2(0f, 80f));
        return window;
    }

    private static void Bounce(Image image, Vector2 by)
    {
        var (rect, rest) = (image.RectNode, image.RectNode.AnchoredPosition);
        var bounce = new KeyedClip(2f * BounceTime, loop: true).Slide(
            rect,
            (0f, rest),
            (BounceTime, rest + by, Ease.OutQuad),
            (2f * BounceTime, rest, Ease.InQuad)
        );
        rect.Add(new KeyedAnimator { UsesUnscaledTime = true }).State("Bounce", bounce);
    }
}
