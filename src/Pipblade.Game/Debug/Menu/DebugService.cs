/*
 * Counts touches in a corner of the screen from construction until DeInit, and opens the debug
 * menu when enough of them fall close together.
 */
namespace Pipblade.Game.Debug.Menu;

/// <summary>Opens the debug menu on quick taps in the upper right corner. The game does not register it.</summary>
public sealed class DebugService : IService
{
    private const int TouchesNeeded = 4;
    private const float TimeLimit = 1.5f;

    private readonly Rect _touchZone = Rect.FromCorners(Screen.Size * new Vector2(0.8f, 0.9f), Screen.Size);
    private readonly Queue<float> _touchTimings = new();

    public DebugService() => Service.Touch.OnTouchBegin += OnTouch;

    public static void ShowDebugMenu() => ConfigsData.DebugItems.MainPrefab.Instantiate().Init(ConfigsData.DebugItems);

    public void DeInit() => Service.Touch.OnTouchBegin -= OnTouch;

    private void OnTouch(Vector3 position)
    {
        if (!_touchZone.Contains(position.XY))
            return;

        _touchTimings.Enqueue(Time.UnscaledElapsed);
        // The oldest touch leaves the queue only once four are in it, so the window slides:
        // touches at 0, 1, 1.2 and 1.6 seconds are too slow, but one more at 2 opens the menu,
        // being 1 second after the second.
        if (_touchTimings.Count < TouchesNeeded || Time.UnscaledElapsed - _touchTimings.Dequeue() > TimeLimit)
            return;

        _touchTimings.Clear();
        ShowDebugMenu();
    }
}
