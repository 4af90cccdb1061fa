namespace Pipblade.Game.UI.Tooltips;

/// <summary>When and where tooltips appear, and the tips shown after a defeat.</summary>
public sealed class TooltipConfig : ConfigRecord
{
    public float HoldToShowDuration { get; init; }

    /// <summary>How far the finger may move and still count as holding, as a share of the screen.</summary>
    public float MaxDragDistanceToShow { get; init; }
    public Vector3 TooltipOffset { get; init; }
    public Vector3 DungeonTooltipOffset { get; init; } = new(0f, 150f, 0f);

    [TextKey]
    public IReadOnlyList<string> Tips { get; init; } = [];
}
