/*
 * A single loop opens the windows: Enqueue starts it when none runs, and otherwise the running
 * loop picks the new entry up after the current window's CloseTask.
 */
namespace Pipblade.Game.Shop.Purchases.Rewards;

/// <summary>Shows the reward windows of purchases one after another.</summary>
public sealed class WindowQueue
{
    private readonly Queue<Func<Window>> _waiting = new();
    private bool _isShowing;

    public void Enqueue(Func<Window> open)
    {
        _waiting.Enqueue(open);
        if (!_isShowing)
            ShowAll().Forget();
    }

    private async FrameTask ShowAll()
    {
        _isShowing = true;
        try
        {
            while (_waiting.TryDequeue(out var open))
                await open().CloseTask;
        }
        finally
        {
            // Cleared even when opening a window throws, so a later Enqueue can start the loop
            // again.
            _isShowing = false;
        }
    }
}
