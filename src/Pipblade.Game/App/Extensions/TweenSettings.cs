namespace Pipblade.Game.App.Extensions;

/// <summary>The authored length and ease of a tween.</summary>
public class TweenSettings
{
    public float Duration { get; init; } = 0.3f;
    public Ease Ease { get; init; } = Ease.OutQuad;
}

/// <summary>The length and ease of a tween, with its target or strength.</summary>
public sealed class TweenSettings<T> : TweenSettings
{
    public required T Value { get; init; }
}

/// <summary>The authored speed and ease of a tween that lasts as long as its way is.</summary>
public class TweenSpeedSettings
{
    public float Speed { get; init; } = 10f;
    public Ease Ease { get; init; } = Ease.OutQuad;
}

/// <summary>The speed and ease of a tween, with its target or strength.</summary>
public sealed class TweenSpeedSettings<T> : TweenSpeedSettings
{
    public required T Value { get; init; }
}
