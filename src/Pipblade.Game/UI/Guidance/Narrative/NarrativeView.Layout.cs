namespace Pipblade.Game.UI.Guidance.Narrative;

public sealed partial class NarrativeView
{
    /// <summary>Just above the overlay group, so that the tutorial's cover does not dim the speakers.</summary>
    private const int SortingOrder = 5;
    private const float CastHeight = 710f;
    private const float PortraitX = 290f;
    private const float PortraitY = 205f;
    private const float BottomGap = 30f;
    private const float TopGap = 18f;
    private const float LiftAtTop = 34f;

    [Template]
    private static NarrativeView Build()
    {
        var view = Composing.Root<NarrativeView>().With(new Canvas { SortingOrder = SortingOrder });
        view._darken = view.Solid(Theme.Shade).Named("Darken").Node;
        view.Clickable("NarrativeTap", view.OnClick).Stretch();

        view._cast = view.Child("Cast");
        view.CharacterLeft = BuildSide(view._cast, "Left", -1f);
        view.CharacterRight = BuildSide(view._cast, "Right", 1f);
        view.TextView = BuildBubble(view._cast);

        var flash = view.Solid(Color.White).Named("Flash").Hidden();
        var fade = new KeyedClip(0.35f).Track(alpha => flash.Alpha = alpha, (0f, 0.9f), (0.35f, 0f));
        flash.Node.Add(new KeyedAnimator { UsesUnscaledTime = true }).State("Fade", fade);
        view.FlashObject = flash.Node;
        return view;
    }

    private static NarrativeCharacterView BuildSide(RectNode cast, string name, float direction)
    {
        var side = cast.Child(name).At(Anchor.Bottom);
        var holder = side.Child("Portrait");
        return side.Add(
            new NarrativeCharacterView
            {
                SlideStart = new Vector2(direction * (Screen.Center.X + PortraitX), PortraitY),
                SlideEnd = new Vector2(direction * PortraitX, PortraitY),
                PrefabParent = holder,
            }
        );
    }

    private static NarrativeTextView BuildBubble(RectNode cast)
    {
        var bubble = cast.Bubble().Pin(Anchor.Bottom, 0f, 430f).Sized(1000f, 280f);
        var text = bubble.Label(TextStyle.Body).FontSized(44f).Stretch((56f, 30f, 56f, 42f));
        // The mark to go on sits in the bubble's corner, below the third line, and bobs without leaving the bubble, so
        // that it reads as the bubble's own and not as a pointer at what lies under it.
        var mark = bubble.Child("Continue").At(Anchor.BottomRight, -62f, 48f);
        mark.Icon("ArrowDown", 64f).Bobbing(height: 8f);
        return bubble.Node.Add(
            new NarrativeTextView
            {
                Text = text,
                LeftArrow = Tail(-PortraitX + 110f),
                RightArrow = Tail(PortraitX - 110f),
                ContinueMark = mark,
            }
        );

        Node Tail(float x) => bubble.Image("Kit/BubbleTail").At(Anchor.Bottom, x, -6f).Node;
    }

    /// <summary>
    /// The speakers stand at the foot of the screen, unless that is where the thing they talk about is. At the top they
    /// stand a little higher under their bubble, so that their feet keep off the first line below them, such as the
    /// word at the head of a shop's card.
    /// </summary>
    private void KeepClearOf(Vector2? target)
    {
        var isAtTop = target?.Y < Screen.Center.Y;
        _cast.Dock(isAtTop ? Anchor.Top : Anchor.Bottom, CastHeight, gap: isAtTop ? TopGap : BottomGap);
        foreach (var side in (NarrativeCharacterView[])[CharacterLeft, CharacterRight])
            side.RectNode.AnchoredPosition = new Vector2(0f, isAtTop ? LiftAtTop : 0f);
    }
}
