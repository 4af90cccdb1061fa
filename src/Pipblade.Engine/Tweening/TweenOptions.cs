using System.Diagnostics.CodeAnalysis;

namespace Pipblade.Engine.Tweening;

/// <summary>The chained calls that set a tween up. Callbacks add to those already there.</summary>
public static class TweenOptions
{
    /// <summary>Whether the reference is a tween that has neither completed nor been killed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Tween? tween) =>
        tween is { IsKilled: false, IsComplete: false };

    extension<T>(T tween)
        where T : Tween
    {
        public T Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.EaseCurve) = (ease, overshoot, null);
            return tween;
        }

        public T Eased(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = MathF.Max(0f, seconds);
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Tween.Forever"/>; a yoyo's way back counts as one.</summary>
        public T Looped(int count = Tween.Forever, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (count == 0 ? 1 : count, type);
            return tween;
        }

        /// <summary>Runs in real time, whatever the time scale. A nested tween follows its timeline instead.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Sets <see cref="Tween.Target"/>.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Once, when the delay is over.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>At the end of every loop.</summary>
        public T OnLoop(Action? callback)
        {
            tween.LoopEnded += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>When the tween goes, whether or not it completed.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
