namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>Opens a window, by default only if none of its kind is open. Does not wait for it.</summary>
public sealed class CreateWindowElement<T>(
    WindowGroup windowGroup = WindowGroup.Default,
    bool showEvenIfAlreadyOpen = false
) : InstantElement
    where T : Window
{
    protected override void Act()
    {
        if (showEvenIfAlreadyOpen || Service.UI.TryGetWindow<T>() is null)
            Service.UI.CreateWindow<T>(windowGroup);
    }
}

/// <summary>Closes the first open window of a kind. Does not wait for it.</summary>
public sealed class CloseWindowElement<T> : InstantElement
    where T : Window
{
    protected override void Act() => Service.UI.TryClose<T>();
}

/// <summary>Waits for the next closing of a window of exactly this class.</summary>
/// <param name="onlyIfOpen">Ends at once when no such window is open, in place of waiting for a later one.</param>
public sealed class WaitForWindowCloseElement<T>(bool onlyIfOpen = false) : ISequenceElement
    where T : Window
{
    private readonly FrameTaskSource _closed = new();

    public FrameTask Execute()
    {
        if (onlyIfOpen && Service.UI.TryGetWindow<T>() is null)
            return FrameTask.Completed;

        Service.UI.WindowClosed += OnWindowClosed;
        return _closed.Task;
    }

    private void OnWindowClosed(Window window)
    {
        if (window.GetType() != typeof(T))
            return;

        Service.UI.WindowClosed -= OnWindowClosed;
        _closed.Complete();
    }
}
