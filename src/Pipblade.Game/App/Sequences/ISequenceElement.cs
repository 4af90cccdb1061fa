namespace Pipblade.Game.App.Sequences;

/// <summary>One awaitable piece of a step of a <see cref="GameSequence"/>. It is run once.</summary>
public interface ISequenceElement
{
    FrameTask Execute();
}
