namespace Pipblade.Game.Gameplay.Dungeons.Maps;

/// <summary>How a dungeon's map is laid out on screen, as a winding path and as a branching one.</summary>
public sealed class DungeonViewSettings
{
    public int StepsSeed { get; init; }
    public int LinesSeed { get; init; }
    public float DistanceBetweenSteps { get; init; } = 350f;
    public float DistDeviation { get; init; } = 0.2f;
    public float BezierControlPointOffset { get; init; } = 0.75f;
    public float HorizontalLimit { get; init; } = 300f;

    public int BranchedPositionsSeed { get; init; }
    public int BranchedLinesSeed { get; init; }
    public float BranchedDistanceBetweenSteps { get; init; } = 350f;
    public float BranchedHorizontalSpacing { get; init; } = 200f;
    public float BranchedHorizontalLimit { get; init; } = 300f;
    public float PositionOffset { get; init; } = 100f;
    public float BranchedBezierControlPointOffset { get; init; } = 0.5f;
}
