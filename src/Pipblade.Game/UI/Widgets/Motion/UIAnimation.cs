namespace Pipblade.Game.UI.Widgets.Motion;

/// <summary>Plays a list of steps on its node, one after another, whenever the node appears.</summary>
public sealed class UIAnimation : Component
{
    private Tween? _sequence;
    private Tween? _waitAndTrigger;

    public event Action? Started;

    /// <summary>Raised <see cref="Delay"/> and one <see cref="Duration"/> after the start, however many steps there are.</summary>
    public event Action? Completed;

    public bool PlayOnEnable { get; set; } = true;
    public float Delay { get; set; }

    /// <summary>The length of each step, in seconds.</summary>
    public float Duration { get; set; } = 1f;
    public bool IgnoreTimeScale { get; set; }
    public List<AnimatedProperties> Animations { get; init; } = [];

    public void Play()
    {
        ForceDisable();
        Started?.Invoke();
        _waitAndTrigger = WaitAndTrigger();

        var sequence = new Timeline().Unscaled(IgnoreTimeScale).Delayed(Delay).For(this);
        foreach (var step in Animations)
        {
            sequence
                .Append(Begin(step)?.Eased(step.EaseType))
                .AppendInterval(step.LoopDelay)
                .Looped(step.LoopCount == 0 ? 1 : step.LoopCount, step.LoopType);
        }

        _sequence = sequence;
    }

    /// <summary>Stops the animation where it is; <see cref="Completed"/> is not raised.</summary>
    public void ForceDisable()
    {
        _sequence?.Kill();
        _waitAndTrigger?.Kill();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => ForceDisable();

    /// <summary>Completion comes after the delay and one step, in game time, however long the steps run.</summary>
    private Tween WaitAndTrigger() => Tween.After(Delay + Duration, () => Completed?.Invoke()).For(this);

    /// <summary>Shows the step's start value and makes its tween.</summary>
    private Tween? Begin(AnimatedProperties step)
    {
        switch (step.AnimationType)
        {
            case AnimationType.Scale:
                Node.LocalScale = step.Start;
                return Node.TweenScale(step.End, Duration);
            case AnimationType.Position when Node is RectNode rect:
                rect.AnchoredPosition = step.Start.XY;
                return rect.TweenAnchoredPosition(step.End.XY, Duration);
            case AnimationType.Position:
                Node.LocalPosition = step.Start;
                return Node.TweenLocalMove(step.End, Duration);
            case AnimationType.Rotate:
                Node.EulerAngles = step.Start;
                return Node.TweenRotate(step.End, Duration, beyond360: !step.UseShortestRotation);
            case AnimationType.PunchScale:
                Node.LocalScale = step.Start;
                return Node.PunchScale(step.End, Duration, step.Vibration, step.Elasticity);
            case AnimationType.PunchRotation:
                Node.EulerAngles = step.Start;
                return Node.PunchRotation(step.End, Duration, step.Vibration, step.Elasticity);
            case AnimationType.PunchPosition:
                Node.LocalPosition = step.Start;
                return Node.PunchPosition(step.End, Duration, step.Vibration, step.Elasticity);
            default:
                return BeginFade(step.Start.X, step.End.X);
        }
    }

    /// <summary>With both an image and a group, the group's fade is the step and the image's runs at once beside it.</summary>
    private Tween? BeginFade(float from, float to)
    {
        var imageFade = Node.Get<Image>()?.TweenAlpha(to, Duration).From(from);
        return Node.Get<CanvasGroup>()?.TweenAlpha(to, Duration).From(from) ?? imageFade;
    }
}
