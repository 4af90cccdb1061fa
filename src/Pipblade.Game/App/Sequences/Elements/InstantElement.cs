namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>An element that acts and is done, so that its sequence goes on in the same call.</summary>
public abstract class InstantElement : ISequenceElement
{
    public FrameTask Execute()
    {
        Act();
        return FrameTask.Completed;
    }

    protected abstract void Act();
}
