namespace Pipblade.Game.UI.Battle.Pointers;

/// <summary>Lets a lesson point at things on the table, one after another, each until it has been tapped.</summary>
public abstract class TablePointerWindow<T>(string tapLesson, ButtonName locatorName) : Window
    where T : Component
{
    private const float LocatorSize = 200f;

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

    /// <summary>Whether a target that has been tapped stays lit under the lesson's shade, as long as it is where the tap left it.</summary>
    protected virtual bool StaysLit(T target) => false;

    protected override void OnWindowOpened() => _gesture.Listen();

    protected override void OnUpdate() => Follow();

    protected override void OnDestroy()
    {
        Service.UI.TryGetWindow<TutorialWindow>()?.KeepLit([]);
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
            _locator.ScreenPosition = _pointedAt.Node.ScreenPosition;
        else if (Camera.Main is { } camera)
            _locator.ScreenPosition = camera.WorldToScreen(Vector3.Zero);

        if (_tutorialHandTarget.IsAlive())
            _tutorialHandParent.ScreenPosition = _tutorialHandTarget.ScreenPosition;
        FollowTaken();
    }

    private void FollowTaken()
    {
        for (var i = _taken.Count - 1; i >= 0; i--)
        {
            var (target, area) = _taken[i];
            if (target.IsAlive() && StaysLit(target))
                area.ScreenPosition = target.Node.ScreenPosition;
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

    private void OnTapped(string lesson)
    {
        Service.Tutorial.OnTutorialCompleted -= OnTapped;
        if (_queue.TryDequeue(out var target) && target.IsAlive())
        {
            Take(target);
            if (StaysLit(target))
                _taken.Add((target, this.Child("Taken").Sized(LocatorSize)));
        }
        StartDequeuing();
    }
}
