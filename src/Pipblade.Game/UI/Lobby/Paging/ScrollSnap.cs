namespace Pipblade.Game.UI.Lobby.Paging;

/// <summary>A scroll view that coasts like any other, and settles on the nearest of its equal pages once it has slowed down.</summary>
public sealed class ScrollSnap : ScrollView
{
    private Tween? _snapTween;

    public event Action? OnDragStarted;
    public event Action? OnDragging;

    /// <summary>Raised in each frame between the release and the arrival.</summary>
    public event Action? OnSnapToIndex;
    public event Action<int>? OnSnapToIndexFinished;

    public SnapDirection Direction { get; set; } = SnapDirection.Horizontal;
    public Ease EaseType { get; set; } = Ease.OutCubic;

    /// <summary>The speed below which coasting gives way to the snap.</summary>
    public float VelocityThreshold { get; set; } = 500f;

    /// <summary>The share of the whole way that a snap covers in a second.</summary>
    public float Speed { get; set; } = 1f;

    private int PageCount => Content.Children.Count;

    private Axis Axis => Direction == SnapDirection.Horizontal ? Axis.Horizontal : Axis.Vertical;

    private float Step =>
        PageCount > 0
            ? 1f / Math.Max(PageCount - 1, 1)
            : throw new InvalidOperationException("Item count cannot be zero");

    private float Position
    {
        get => NormalizedPosition.On(Axis);
        set => NormalizedPosition = NormalizedPosition.With(Axis, value);
    }

    public void SetPositionToIndex(int index) => Position = Step * index;

    public void SnapToIndex(int index) => SnapToPosition(Step * index, 0f);

    public void SnapToClosest()
    {
        var target = Step * Math.Clamp(MathF.Round(Position / Step), 0f, PageCount - 1);
        SnapToPosition(target, MathF.Abs(target - Position) / Speed);
    }

    public void SnapToPosition(float targetValue, float duration)
    {
        _snapTween?.Kill();
        _snapTween = Tween
            .Between(Position, targetValue, duration, position => Position = position)
            .Eased(EaseType)
            .Unscaled()
            .For(this)
            .OnUpdate(() => OnSnapToIndex?.Invoke())
            .OnComplete(() => OnSnapToIndexFinished?.Invoke((int)MathF.Round(targetValue * (PageCount - 1))));
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        _snapTween?.Kill();
        base.OnDragBegin(pointer);
        OnDragStarted?.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        OnDragging?.Invoke();
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        SnapWhenSlow().Forget();
    }

    private async FrameTask SnapWhenSlow()
    {
        while (IsRunning && !IsDragging && Velocity.Length() > VelocityThreshold)
        {
            OnSnapToIndex?.Invoke();
            await FrameTask.NextFrame();
        }

        // A new drag will snap when it ends.
        if (IsRunning && !IsDragging)
            SnapToClosest();
    }
}

/// <summary>The axis along which a <see cref="ScrollSnap"/> turns its pages.</summary>
public enum SnapDirection
{
    Horizontal = 0,
    Vertical = 1,
}
