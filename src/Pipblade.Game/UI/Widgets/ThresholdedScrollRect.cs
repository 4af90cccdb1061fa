namespace Pipblade.Game.UI.Widgets;

/// <summary>A scroll view whose content follows the pointer from the very first pixel.</summary>
public sealed class ThresholdedScrollRect : ScrollView
{
    public override bool UsesDragThreshold => false;
}
