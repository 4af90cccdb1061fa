/*
 * Runs a two-part drag lesson as a chain of event handlers, each of which subscribes the next.
 * Creation starts the first lesson and turns off input on the Default canvas. When that lesson
 * completes, a hand loops between two charms until the holder reports a reorder, which starts the
 * second lesson. Completing the second lesson turns the canvas input back on and closes the
 * window.
 */
namespace Pipblade.Game.UI.Guidance.Media;

/// <summary>Shows how a charm is dragged to another slot, and waits for the player to do it. Nothing opens it.</summary>
public sealed class DragDropTutorialWindow : Window
{
    private const string FirstLesson = "FirstDragDropTutorial";
    private const string SecondLesson = "SecondDragDropTutorial";
    private const float RestTime = 0.5f;
    private const float DragTime = 1.5f;

    private RectNode _tutorialHandParent = null!;
    private KeyedAnimator _handAnimator = null!;
    private CharmsHolder? _holder;

    /// <summary>
    /// The event reports lessons by name, so any other name is ignored and the subscription stays.
    /// The holder is fetched here rather than at creation, and may be null.
    /// </summary>
    public void OnFirstDragDropTutorialCompleted(string tutorialName)
    {
        if (tutorialName != FirstLesson)
            return;

        Service.Tutorial.OnTutorialCompleted -= OnFirstDragDropTutorialCompleted;
        _holder = Service.Table.CharmsHolder;
        _holder?.OnCharmsReordered += ListenCharmsReordered;
        AnimateHand();
    }

    /// <summary>With fewer than two charms there is nothing to swap, and the lesson goes straight on.</summary>
    public void AnimateHand()
    {
        // Slots without a charm are dropped, so the hand goes from the first filled slot to the
        // second, even with an empty one between them. A null holder gives a null list, which
        // fails the pattern below just as a short list does.
        var charms = _holder?.CharmSlots.Select(slot => slot.CharmVisual).OfType<CharmVisual>().ToList();
        if (charms is not [var first, var second, ..])
        {
            ListenCharmsReordered();
            return;
        }

        // Both positions are read once, so the loop keeps to them even if the charms move.
        var (from, to) = (first.Node.ScreenPosition, second.Node.ScreenPosition);
        _tutorialHandParent.SetActive(true);
        // One round takes 0.5 + 1.5 + 0.5 = 2.5 seconds. The first callback puts the hand back at
        // the start, and the animator is off while the hand travels.
        new Timeline()
            .AppendCallback(() =>
            {
                (_tutorialHandParent.ScreenPosition, _handAnimator.Enabled) = (from, true);
                _handAnimator.Rewind();
            })
            .AppendInterval(RestTime)
            .AppendCallback(() => _handAnimator.Enabled = false)
            .Append(
                Tween.Between(
                    0f,
                    1f,
                    DragTime,
                    share => _tutorialHandParent.ScreenPosition = Vector2.Lerp(from, to, share)
                )
            )
            .AppendInterval(RestTime)
            .Looped()
            .For(this);
    }

    public void ListenCharmsReordered()
    {
        // The timeline is tied to this window, so this ends the loop, which would otherwise go on
        // moving the hidden hand.
        this.KillTweens();
        _tutorialHandParent.SetActive(false);
        // Dropped before the second lesson starts, so that a further reorder does not start it
        // again.
        _holder?.OnCharmsReordered -= ListenCharmsReordered;
        Service.Tutorial.StartTutorial(SecondLesson, ignoreCompleted: true);
        Service.Tutorial.OnTutorialCompleted += OnSecondDragDropTutorialCompleted;
    }

    public void OnSecondDragDropTutorialCompleted(string tutorialName)
    {
        if (tutorialName != SecondLesson)
            return;

        Service.Tutorial.OnTutorialCompleted -= OnSecondDragDropTutorialCompleted;
        Service.UI.SetCanvasGroup(WindowGroup.Default, 1f, interactable: true);
        Close();
    }

    protected override void OnCreate()
    {
        // Subscribed before the start, so that a completion raised during that call is heard too.
        Service.Tutorial.OnTutorialCompleted += OnFirstDragDropTutorialCompleted;
        Service.Tutorial.StartTutorial(FirstLesson, ignoreCompleted: true);
        Service.UI.SetCanvasGroup(WindowGroup.Default, 1f, interactable: false);
    }

    protected override void OnDestroy()
    {
        // The window may go at any stage, and removing a handler that is not subscribed does
        // nothing.
        Service.Tutorial.OnTutorialCompleted -= OnFirstDragDropTutorialCompleted;
        Service.Tutorial.OnTutorialCompleted -= OnSecondDragDropTutorialCompleted;
        _holder?.OnCharmsReordered -= ListenCharmsReordered;
    }

    [Template]
    private static DragDropTutorialWindow Build()
    {
        var window = Composing.Root<DragDropTutorialWindow>().Stretch();
        window._tutorialHandParent = window.Child("Hand").Hidden();
        window._handAnimator = window._tutorialHandParent.PointingHand();
        return window;
    }
}
