/*
 * Each method hands Tween.To a getter and a setter for one property, so every step goes through
 * that property's own setter, and ties the tween to the component with For.
 */
namespace Pipblade.Engine.UI;

/// <summary>Tweens of colour, alpha and fill. Their target is the component, not its node.</summary>
public static class GraphicTweens
{
    public static Tween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, color => graphic.Color = color, end, duration).For(graphic);

    /// <summary>
    /// Alpha is the A of Color, so a TweenColor running on the same graphic writes it too.
    /// </summary>
    public static Tween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, end, duration).For(graphic);

    public static Tween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, end, duration).For(group);

    /// <summary>
    /// FillAmount clamps to 0..1, so an end of 1.5 would stop growing at 1 before the duration is
    /// over.
    /// </summary>
    public static Tween<float> TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, fill => image.FillAmount = fill, end, duration).For(image);
}
