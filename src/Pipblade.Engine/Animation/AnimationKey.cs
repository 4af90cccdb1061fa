namespace Pipblade.Engine.Animation;

/// <summary>A value at a moment of a clip, in seconds. The ease shapes the way to it. Usually written as a tuple.</summary>
public readonly record struct AnimationKey<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator AnimationKey<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator AnimationKey<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
