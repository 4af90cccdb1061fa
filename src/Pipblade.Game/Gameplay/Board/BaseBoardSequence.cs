namespace Pipblade.Game.Gameplay.Board;

/// <summary>One stretch of a battle timeline. It takes its decisions while it is filled in, and acts when it plays.</summary>
public abstract class BaseBoardSequence
{
    protected static BoardConfig Config => ConfigsData.BoardConfig;

    /// <summary>Appends the steps, and leaves the context's pace and pitch where the next stretch should take them up.</summary>
    public abstract void FillSequence(BoardSequenceContext context);
}
