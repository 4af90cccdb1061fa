using System.Reflection;

namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>
/// Runs another sequence and ends a frame after it, or fails with it. The child is built only when this step runs, so the
/// branches it picks see what the earlier steps did.
/// </summary>
public class StartSequenceElement(Type sequenceType) : ISequenceElement
{
    private const BindingFlags Construct =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.DoNotWrapExceptions;

    public async FrameTask Execute()
    {
        var child = (GameSequence)Activator.CreateInstance(sequenceType, Construct, null, null, null)!;
        Service.Sequence.StartSequence(child);
        await child.Completion;
        await FrameTask.NextFrame();
    }
}

/// <inheritdoc/>
public sealed class StartSequenceElement<T>() : StartSequenceElement(typeof(T))
    where T : GameSequence, new();
