namespace Pipblade.Game.App.Sequences;

/// <summary>A scripted flow, such as winning a battle or entering the lobby. A subclass lays out its steps in its constructor.</summary>
public abstract class GameSequence
{
    private readonly List<SequenceElementsContainer> _containers = [];
    private bool _wasCanceled;

    /// <summary>Raised after the last step or after a break, but not when a step fails.</summary>
    public event Action? Finished;

    /// <summary>The run, once started. Whoever awaits it takes over its failure.</summary>
    public FrameTask Completion { get; private set; } = FrameTask.Completed;

    /// <summary>Adds a step that starts when all earlier ones have ended.</summary>
    public void AppendElement(ISequenceElement element)
    {
        _containers.Add(new SequenceElementsContainer());
        JoinElement(element);
    }

    /// <summary>Adds an element that starts together with the last step.</summary>
    public void JoinElement(ISequenceElement element)
    {
        if (_containers.Count == 0)
            _containers.Add(new SequenceElementsContainer());
        _containers[^1].Add(element);
    }

    /// <summary>Runs up to the first element that has to wait; the rest follows by itself. A failure is logged.</summary>
    public void Run() => Completion = RunSteps();

    /// <summary>Lets the running step end and starts no further one.</summary>
    public void Break() => _wasCanceled = true;

    /// <summary>Adds a step that calls a function.</summary>
    protected void Append(Action action) => AppendElement(new ActionElement(action));

    /// <summary>Adds a step that calls a function and waits for it.</summary>
    protected void Append(Func<FrameTask> asyncAction) => AppendElement(new ActionElement(asyncAction));

    private async FrameTask RunSteps()
    {
        foreach (var step in _containers)
        {
            await step.Run();
            if (_wasCanceled)
                break;
        }

        Finished?.Invoke();
    }
}
