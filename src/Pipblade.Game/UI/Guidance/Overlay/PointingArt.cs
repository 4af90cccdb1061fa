namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>The bouncing marks with which lessons point.</summary>
public static class PointingArt
{
    private const float BounceTime = 0.45f;

    /// <summary>How far the hand springs back from what it taps, in its own units.</summary>
    public static readonly Vector2 HandBounce = new(26f, -36f);

    extension(SceneObject parent)
    {
        /// <summary>Its fingertip, the picture's upper left corner, taps the parent's own place.</summary>
        public KeyedAnimator PointingHand() =>
            Bounce(parent.Image("Tutorial/Hand").Pin(Anchor.TopLeft, -20f, 10f), HandBounce);

        public KeyedAnimator PointingArrow() =>
            Bounce(parent.Image("Tutorial/Arrow").At(0f, -40f), new Vector2(0f, 80f));
    }

    private static KeyedAnimator Bounce(Image image, Vector2 by)
    {
        var (rect, rest) = (image.RectNode, image.RectNode.AnchoredPosition);
        var bounce = new KeyedClip(2f * BounceTime, loop: true).Slide(
            rect,
            (0f, rest),
            (BounceTime, rest + by, Ease.OutQuad),
            (2f * BounceTime, rest, Ease.InQuad)
        );
        return rect.Add(new KeyedAnimator { UsesUnscaledTime = true }).State("Bounce", bounce);
    }
}
