/*
 * Plays short effects on interface elements: scale punches, colour flashes, counting labels and
 * shakes. Each effect first kills the tweens already on its target, so a new effect replaces the
 * old one instead of running against it. Flash and Count hold the shared work and return their
 * tween, to which callers add loops, delay or a completion callback.
 */
using System.Globalization;

namespace Pipblade.Game.UI.Framework.Windows;

public sealed partial class UIService
{
    public void PunchScale(
        Node target,
        Vector3 punch,
        float duration,
        Ease ease = Ease.Linear,
        int loops = 1,
        LoopType loopType = LoopType.Restart,
        float delay = 0f
    )
    {
        target.KillTweens();
        target
            .PunchScale(punch, duration, vibrato: 1, elasticity: 0f)
            .Delayed(delay)
            .Looped(loops, loopType)
            .Eased(ease);
    }

    /// <summary>
    /// Loops and delay apply only to the way to the colour; the way back is a separate tween that
    /// starts when those are done.
    /// </summary>
    public void FlashImage(
        Image image,
        Color color,
        float duration,
        int loops = 1,
        LoopType loopType = LoopType.Restart,
        float delay = 0f
    ) =>
        Flash(image, () => image.Color, value => image.Color = value, color, duration)
            .Looped(loops, loopType)
            .Delayed(delay);

    public void FlashSprite(SpriteRenderer sprite, Color color, float duration) =>
        Flash(sprite, () => sprite.Color, value => sprite.Color = value, color, duration);

    public void FlashText(Label text, Color color, float duration) =>
        Flash(text, () => text.Color, value => text.Color = value, color, duration);

    /// <summary>Counts a label from one number to another; <paramref name="onIncrease"/> runs whenever the number shown rises.</summary>
    public void AnimateTextCount(
        Label text,
        float start,
        float end,
        float duration,
        float delay = 0f,
        Action? callback = null,
        Action? onIncrease = null
    )
    {
        // Must be set before Count, which calls Show at once; the starting number then equals it
        // and does not trigger onIncrease.
        var shown = Maths.FloorToInt(start);
        Count(text, start, end, duration, Show).Delayed(delay).OnComplete(callback);

        void Show(int value)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
            // Compares whole numbers, so frames within the same number stay silent, and a frame
            // that jumps from 3 to 6 triggers onIncrease once, not three times.
            if (value > shown)
                onIncrease?.Invoke();
            shown = value;
        }
    }

    /// <summary>Counts a label of the form "3/10".</summary>
    public void AnimateTextCountProgress(
        Label text,
        float start,
        float end,
        float max,
        float duration,
        float delay = 0f,
        Action? callback = null
    ) =>
        Count(
                text,
                start,
                end,
                duration,
                value => text.Text = string.Create(CultureInfo.InvariantCulture, $"{value}/{max}")
            )
            .Delayed(delay)
            .OnComplete(callback);

    public void ShakeTransform(Node? target, float duration, float strength)
    {
        // Completing the old tweens moves the target to their end, so a shake that interrupts
        // another does not take a displaced position as its base. A null target is ignored.
        target?.KillTweens(complete: true);
        target?.ShakePosition(new Vector3(strength), duration, vibrato: 10, randomness: 90f, fadeOut: true);
    }

    /// <summary>Returns the way there, for the caller to loop or delay; the way back follows it.</summary>
    private static Tween<Color> Flash(Component target, Func<Color> get, Action<Color> set, Color color, float duration)
    {
        target.KillTweens();
        // Read before the tween starts, so the way back returns to this colour; a duration of 0.4
        // gives 0.2 seconds each way.
        var original = get();
        return Tween
            .To(get, set, color, duration / 2f)
            .For(target)
            .OnComplete(() => Tween.To(get, set, original, duration / 2f).For(target));
    }

    private static Tween<float> Count(Label text, float start, float end, float duration, Action<int> show)
    {
        text.KillTweens();
        // Shows the start at once, so the label is right even while a delay runs. Values are
        // rounded down: 2.9 shows as 2, and an end of 7.5 stops at 7.
        show(Maths.FloorToInt(start));
        return Tween.Between(start, end, duration, value => show(Maths.FloorToInt(value))).Eased(Ease.Linear).For(text);
    }
}
