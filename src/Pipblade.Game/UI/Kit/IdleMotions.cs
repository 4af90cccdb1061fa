namespace Pipblade.Game.UI.Kit;

/// <summary>Turns its node for ever, as rays behind a prize do.</summary>
public sealed class Spinner(Vector3 degreesPerSecond) : Component
{
    protected override void OnUpdate() =>
        Node.LocalRotation = Quaternion.Normalize(
            Quaternion.Euler(degreesPerSecond * Time.UnscaledDelta) * Node.LocalRotation
        );
}

/// <summary>Makes its node breathe, to draw the eye.</summary>
public sealed class Pulse(float amount, float period) : Component
{
    protected override void OnUpdate() =>
        Node.LocalScale = new Vector3(1f + amount * MathF.Sin(Time.UnscaledElapsed * MathF.Tau / period));
}

/// <summary>Lets its node float up and down about wherever it is put.</summary>
public sealed class Bob(float height, float period) : Component
{
    private float _offset;

    protected override void OnUpdate()
    {
        var offset = height * MathF.Sin(Time.UnscaledElapsed * MathF.Tau / period);
        Node.LocalPosition += Vector3.Up * (offset - _offset);
        _offset = offset;
    }
}

/// <summary>Pops its node up each time that it appears, also while the game is paused.</summary>
public sealed class PopIn(float from, float delay) : Component
{
    private const float Duration = 0.28f;

    private Tween? _pop;

    protected override void OnEnable() =>
        _pop = Node.TweenScale(Node.LocalScale, Duration)
            .From(Node.LocalScale * from)
            .Eased(Ease.OutBack)
            .Delayed(delay)
            .Unscaled();

    protected override void OnDisable() => _pop?.Kill(complete: true);
}
