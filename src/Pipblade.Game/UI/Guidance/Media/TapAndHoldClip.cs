namespace Pipblade.Game.UI.Guidance.Media;

/// <summary>A drawn clip in which a hand holds a die and then a charm, until each tells what it does.</summary>
public static class TapAndHoldClip
{
    /// <summary>Seconds spent on each of the two.</summary>
    private const float Scene = 3.2f;
    private const float Press = 0.6f;
    private const float Reveal = 1.15f;
    private const float Release = 2.8f;
    private const float PressedScale = 0.84f;

    private static readonly Vector2 DiePlace = new(-190f, -60f);
    private static readonly Vector2 CharmPlace = new(190f, -60f);

    /// <summary>
    /// Where the fingertip rests from the middle of what it holds: against its right side, the hand lying off to the
    /// lower right, so that the die's face and the charm's picture stay in sight while they are held.
    /// </summary>
    private static readonly Vector2 Reach = new(80f, -10f);

    [Template(nameof(TapAndHoldClip))]
    private static RectNode Build()
    {
        var stage = new RectNode("Clip").Sized(820f, 560f).Clipped();
        var clip = new KeyedClip(2f * Scene, loop: true);
        stage.Image("Tutorial/Felt").Stretch();
        AddSubject(stage, clip, 0f, DiePlace, "Dice/Icons/Ruby", "Tutorial.Hold.Die");
        AddSubject(stage, clip, Scene, CharmPlace, "Charms/Whetstone", "Tutorial.Hold.Charm");

        var hand = stage.Child("Hand");
        hand.Image("Tutorial/Hand").Pin(Anchor.TopLeft, -10f, 0f);
        clip.Slide(
                hand,
                (0f, CharmPlace + Reach),
                (Press - 0.1f, DiePlace + Reach, Ease.InOutQuad),
                (Scene, DiePlace + Reach),
                (Scene + Press - 0.1f, CharmPlace + Reach, Ease.InOutQuad)
            )
            .Scale(hand, [.. Holding(0f), .. Holding(Scene)]);
        stage.Add(new KeyedAnimator { UsesUnscaledTime = true }).State("Loop", clip);
        return stage;
    }

    private static AnimationKey<float>[] Holding(float start) =>
        [
            (start + Press - 0.1f, 1f),
            (start + Press, PressedScale),
            (start + Release, PressedScale),
            (start + Release + 0.1f, 1f),
        ];

    private static void AddSubject(RectNode stage, KeyedClip clip, float start, Vector2 at, string picture, string key)
    {
        var place = stage.Child("Subject").At(at.X, at.Y);
        place.GroundShadow(190f).At(0f, -84f);
        place.Image(picture).Sized(190f);

        var ring = place.Image("Kit/Ring").Tinted(Tone.Gold.Light).Sized(270f).Node;
        clip.Scale(ring, (start + Press, 0.2f), (start + Reveal, 1f, Ease.OutQuad))
            .Show(ring, start + Press, start + Release);

        var bubble = place.Bubble().At(-at.X * 0.3f, 235f).Sized(480f, 170f);
        bubble.Image("Kit/BubbleTail").At(Anchor.Bottom, at.X * 0.3f, -6f);
        bubble.Label(key, TextStyle.Body).Stretch((24f, 14f, 24f, 24f));
        clip.Scale(bubble.Node, (start + Reveal, 0.3f), (start + Reveal + 0.25f, 1f, Ease.OutBack))
            .Show(bubble.Node, start + Reveal, start + Release);
    }
}
