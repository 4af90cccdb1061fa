namespace Pipblade.Engine.Tweening;

// A start value is read when the tween starts, not when it is made.
public abstract partial class Tween
{
    public static Tween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, Blends.Float);

    public static Tween<int> To(Func<int> get, Action<int> set, int end, float duration) =>
        new(get, set, end, duration, Blends.Int);

    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration, Blends.Vector2);

    public static Tween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(get, set, end, duration, Blends.Vector3);

    public static Tween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new(get, set, end, duration, Blends.Rotation);

    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration, Blends.Color);

    /// <summary>Feeds <paramref name="set"/> the numbers from one value to another.</summary>
    public static Tween<float> Between(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static Timeline After(float delay, Action callback) => new Timeline().InsertCallback(delay, callback);

    /// <summary>Kills the tweens of <paramref name="target"/>, sparing those nested in a timeline.</summary>
    public static void KillAllOf(object target, bool complete = false)
    {
        foreach (var tween in Stage.Local<TweenPlayer>().Of(target))
            tween.Kill(complete);
    }

    /// <summary>Whether <paramref name="target"/> has a tween that is not nested in a timeline.</summary>
    public static bool AnyOf(object target) => Stage.Local<TweenPlayer>().Of(target).Count > 0;
}
