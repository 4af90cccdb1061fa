namespace Pipblade.Game.UI.Battle.Pointers;

/// <summary>Lets a lesson point at things on the table, one after another, each until it has been tapped.</summary>
public abstract class TablePointerWindow<T>(string tapLesson, ButtonName locatorName) : Window
    where T : Component
{
    private const float LocatorSize = 200f;

    /// <summary>How far the light reaches past a target's drawn edge, before the shade fades in round it.</summary>
    private const float LitMargin = 4f;

    private readonly Queue<T> _queue = [];
    private readonly DebuggerGesture _gesture = new();
    private RectNode _locator = null!;
    private RectNode _tutorialHandParent = null!;
    private Node? _tutorialHandTarget;
    private T? _pointedAt;

    /// <summary>What the lesson has had tapped and still keeps lit, each with the area that follows it.</summary>
    private readonly List<(T Target, RectNode Area)> _taken = [];
    private bool _wasLit;

    public event Action OnDequeuingFinished = delegate { };

    public void StartDequeuing()
    {
        if (!_queue.TryPeek(out _pointedAt))
        {
            OnDequeuingFinished();
            return;
        }

        Follow();
        Service.Tutorial.StartTutorial(tapLesson, ignoreCompleted: true);
        Service.Tutorial.OnTutorialCompleted -= OnTapped;
        Service.Tutorial.OnTutorialCompleted += OnTapped;
    }

    public void ShowHandTapping(Node target)
    {
        _tutorialHandTarget = target;
        _tutorialHandParent.SetActive(true);
        Follow();
    }

    public void HideHandTapping()
    {
        _tutorialHandTarget = null;
        _tutorialHandParent.SetActive(false);
    }

    protected static TWindow Compose<TWindow>()
        where TWindow : TablePointerWindow<T>, new()
    {
        var window = Composing.Root<TWindow>().Stretch();
        window.Furnish();
        return window;
    }

    protected void Enqueue(T target) => _queue.Enqueue(target);

    /// <summary>Does what the tap on it would have done.</summary>
    protected abstract void Take(T target);

    /// <summary>The upright rectangle that a target is drawn over on the screen, where it is known.</summary>
    protected virtual Rect? DrawnArea(T target) => null;

    /// <summary>The upright area on the screen that the light round a target within it stops at, where there is one.</summary>
    protected virtual Rect? LitWithin => null;

    /// <summary>Whether a target that has been tapped stays lit under the lesson's shade, as long as it is where the tap left it.</summary>
    protected virtual bool StaysLit(T target) => false;

    protected override void OnWindowOpened() => _gesture.Listen();

    protected override void OnUpdate() => Follow();

    protected override void OnDestroy()
    {
        if (Service.UI.TryGetWindow<TutorialWindow>() is { } lesson)
        {
            lesson.KeepLit([]);
            lesson.LightWithin(null);
            lesson.LightRound(false);
        }
        _gesture.StopListening();
        Service.Tutorial.OnTutorialCompleted -= OnTapped;
    }

    private void Furnish()
    {
        _locator = this.Child("Locator").Sized(LocatorSize).TutorialTarget(locatorName);
        _tutorialHandParent = this.Child("Hand").Hidden();
        _tutorialHandParent.PointingHand();
    }

    /// <summary>Between taps the locator rests in the middle of the tray, for lessons that are about all that lies there.</summary>
    private void Follow()
    {
        if (_pointedAt.IsAlive())
            Cover(_locator, _pointedAt);
        else if (Camera.Main is { } camera)
        {
            _locator.Size = new Vector2(LocatorSize);
            _locator.ScreenPosition = camera.WorldToScreen(Vector3.Zero);
        }

        if (_tutorialHandTarget.IsAlive())
            _tutorialHandParent.ScreenPosition = _tutorialHandTarget.ScreenPosition;
        if (Service.UI.TryGetWindow<TutorialWindow>() is { } lesson)
        {
            // The light round a piece pointed at, and round the dice kept lit, stops at the felt's edge, so that the rim
            // beside them stays in the shade; the light that rests on the whole tray while no piece is pointed at
            // fades softly over the rim, as a light on a thing does.
            lesson.LightWithin(LitWithin, boundsTarget: _pointedAt.IsAlive());
            // A round light round a piece pointed at, and not where the light rests on the whole tray between taps.
            lesson.LightRound(_pointedAt.IsAlive() && lesson.IsLighting(_locator));
        }
        FollowTaken();
    }

    private void FollowTaken()
    {
        for (var i = _taken.Count - 1; i >= 0; i--)
        {
            var (target, area) = _taken[i];
            if (target.IsAlive() && StaysLit(target))
                Cover(area, target);
            else
            {
                area.Destroy();
                _taken.RemoveAt(i);
            }
        }

        if (_taken.Count > 0 || _wasLit)
            Service.UI.TryGetWindow<TutorialWindow>()?.KeepLit(_taken.Select(taken => taken.Area));
        _wasLit = _taken.Count > 0;
    }

    /// <summary>
    /// Lays an area over what is drawn of a target, a little larger: a fixed square round a die near the tray's edge
    /// would light the rim beside it as well.
    /// </summary>
    private void Cover(RectNode area, T target)
    {
        if (
            DrawnArea(target) is { Width: > 0f, Height: > 0f } drawn
            && area.Parent?.ScreenToLocal(drawn.Min) is { } min
            && area.Parent.ScreenToLocal(drawn.Max) is { } max
        )
        {
            area.Size = Vector2.Abs(max - min) + new Vector2(2f * LitMargin);
            area.ScreenPosition = drawn.Center;
        }
        else
        {
            area.Size = new Vector2(LocatorSize);
            area.ScreenPosition = target.Node.ScreenPosition;
        }
    }

    private void OnTapped(string lesson)
    {
        Service.Tutorial.OnTutorialCompleted -= OnTapped;
        if (_queue.TryDequeue(out var target) && target.IsAlive())
        {
            Take(target);
            if (StaysLit(target))
            {
                var area = this.Child("Taken").Sized(LocatorSize);
                Cover(area, target);
                _taken.Add((target, area));
            }
        }
        StartDequeuing();
    }
}
