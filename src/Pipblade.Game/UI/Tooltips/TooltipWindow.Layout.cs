/*
 * Builds the tooltip window's node tree in code and stores the nodes and the animation in the
 * window's fields for its other methods to use. The holder carries both the content and the tail,
 * so the two move and scale together.
 */
namespace Pipblade.Game.UI.Tooltips;

public sealed partial class TooltipWindow
{
    [Template]
    private static TooltipWindow Build()
    {
        var window = Composing.Root<TooltipWindow>().Stretch();
        var holder = window._tooltipHolder = window.Child("Holder");

        // The content is a little larger than the bubble, which so keeps clear of the screen's edges.
        var content = holder.Child("Content").Pin(Anchor.Bottom).FitWidth().FitHeight();
        // The same 12 units as TooltipPlacement.Gap, whose snug places leave this margin as the
        // only gap.
        content.AsRow(padding: 12f);
        var bubble = content.Bubble().FitWidth().FitHeight();
        bubble.AsRow(padding: (40f, 22f));
        window._tooltipContent = content;
        window._tooltipValueText = bubble.Label(TextStyle.Body with { Size = 36f }).FitWidth(200f, 600f).FitHeight();
        window._tail = holder.Image("Kit/BubbleTail").At(0f, 6f).Sized(64f, 44f);

        // Added disabled, so building the window does not start it; it ignores the time scale, so
        // it still runs while game time is stopped.
        window._tooltipAnimation = holder.Add(
            new UIAnimation
            {
                Enabled = false,
                IgnoreTimeScale = true,
                Duration = 0.18f,
                Animations = [new(AnimationType.Scale, 0.6f, 1f) { EaseType = Ease.OutBack }],
            }
        );
        return window;
    }
}
