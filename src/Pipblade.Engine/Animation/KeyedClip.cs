namespace Pipblade.Engine.Animation;

/// <summary>A stretch of animation: values keyed over time, and hooks that are called as their moments pass.</summary>
public sealed class KeyedClip(float length, bool loop = false) : IAsset
{
    private readonly List<Action<float>> _tracks = [];
    private readonly List<(float Time, Action Call)> _hooks = [];

    /// <summary>Seconds of one playing.</summary>
    public float Length => length;
    public bool IsLooping => loop;

    /// <summary>In order of time, and of adding within one time.</summary>
    internal IReadOnlyList<(float Time, Action Call)> Hooks => _hooks;

    /// <summary>Drives a value through keys, which stand in order of time. It holds still before the first and after the last.</summary>
    public KeyedClip Track(Action<float> apply, params AnimationKey<float>[] keys) => Track(apply, float.Lerp, keys);

    public KeyedClip Tint(Action<Color> apply, params AnimationKey<Color>[] keys) => Track(apply, Color.Lerp, keys);

    public KeyedClip Move(Node node, params AnimationKey<Vector3>[] keys) =>
        Track(value => node.LocalPosition = value, Vector3.Lerp, keys);

    /// <summary>Moves an interface rectangle relative to its anchors.</summary>
    public KeyedClip Slide(RectNode node, params AnimationKey<Vector2>[] keys) =>
        Track(value => node.AnchoredPosition = value, Vector2.Lerp, keys);

    public KeyedClip Scale(Node node, params AnimationKey<float>[] keys) =>
        Track(value => node.LocalScale = new Vector3(value), keys);

    /// <summary>Scales width and height apart.</summary>
    public KeyedClip Squash(Node node, params AnimationKey<Vector2>[] keys) =>
        Track(value => node.LocalScale = value.WithZ(1f), Vector2.Lerp, keys);

    /// <summary>Turns about z, in degrees.</summary>
    public KeyedClip Roll(Node node, params AnimationKey<float>[] keys) =>
        Track(value => node.LocalRotation = Quaternion.Euler(0, 0, value), keys);

    /// <summary>Turns through Euler angles.</summary>
    public KeyedClip Turn(Node node, params AnimationKey<Vector3>[] keys) =>
        Track(value => node.LocalEulerAngles = value, Vector3.Lerp, keys);

    /// <summary>Keeps a node switched on from one time until another, and off outside them.</summary>
    public KeyedClip Show(Node node, float from = 0f, float until = float.PositiveInfinity) =>
        Drive(time => node.SetActive(time >= from && time < until));

    /// <summary>Poses something straight from the seconds into the clip.</summary>
    public KeyedClip Drive(Action<float> pose)
    {
        _tracks.Add(pose);
        return this;
    }

    public KeyedClip Hook(float time, Action call)
    {
        _hooks.Insert(_hooks.FindLastIndex(hook => hook.Time <= time) + 1, (MathF.Min(time, length), call));
        return this;
    }

    internal void Pose(float time)
    {
        foreach (var track in _tracks)
            track(time);
    }

    private KeyedClip Track<T>(Action<T> apply, Func<T, T, float, T> blend, AnimationKey<T>[] keys) =>
        Drive(time => apply(Sample(keys, blend, time)));

    private static T Sample<T>(AnimationKey<T>[] keys, Func<T, T, float, T> blend, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return blend(from.Value, to.Value, to.Ease.Evaluate(Maths.InverseLerp(from.Time, to.Time, time)));
    }
}
