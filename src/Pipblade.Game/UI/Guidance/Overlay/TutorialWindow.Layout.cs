/*
 * Builds the window's nodes and fills the fields that the rest of the class uses without null
 * checks. Guard and cover each carry a MissedTap, which hands stray clicks to NudgeHand, while the
 * hole and the hand share one holder, so that moving it onto a target carries both.
 */
namespace Pipblade.Game.UI.Guidance.Overlay;

public sealed partial class TutorialWindow
{
    [Template]
    private static TutorialWindow Build()
    {
        var window = Composing.Root<TutorialWindow>().Stretch();

        window._guard = window.Child("Guard").Stretch().Blocking();
        window._guard.Add(new MissedTap { Window = window });
        window._overlay = window.Child<Dimmer>("Cover").Stretch().Hidden();
        window._overlay.LitRoundness = RoundLight;
        window._overlay.LitSoftness = 24f;
        window._news = new LitNews(window._overlay);
        window._overlay.Node.Add(new MissedTap { Window = window });
        window._scrollPassthrough = window._overlay.Node.Add<TutorialScrollPassthrough>();
        window._maskHolder = window._overlay.Child("Target");
        window._hole = window._maskHolder.Child<InvertedMaskButton>("TutorialHole").OnClick(window.OnHoleClicked);
        window._overlay.Hole = window._hole.RectNode;

        // Three nested nodes keep the motions apart: HandParent takes the placement's mirroring
        // and size, Hand the punch of a nudge, the picture the bounce.
        window._handParent = window._maskHolder.Child("HandParent");
        window._hand = window._handParent.Child("Hand").Group().Hidden();
        window._handArt = (RectNode)window._hand.PointingHand().Node;
        // This must be the unswung position, since HandSweep puts the picture back here to measure
        // a placement.
        window._handRest = window._handArt.AnchoredPosition;

        window._missedNote = window._overlay.Child("MissedNote").Sized(900f, 80f).Group().Hidden();
        window._missedWord = window
            ._missedNote.Label("Tutorial.MissedTap", TextStyle.Body with { Size = 44f })
            .Stretch();

        window._scrollArrow = window._overlay.Child("ScrollArrow").Hidden();
        window._scrollArrowArt = window._scrollArrow.PointingArrow().Node;
        return window;
    }
}

/// <summary>A tap beside the hole: the lesson stays where it is, and the hand shows where the tap is wanted.</summary>
internal sealed class MissedTap : Component, IClickHandler
{
    public required TutorialWindow Window { get; init; }

    /// <summary>
    /// With no target set, NudgeHand returns at once.
    /// </summary>
    public void OnClick(PointerEvent pointer) => Window.NudgeHand();
}
