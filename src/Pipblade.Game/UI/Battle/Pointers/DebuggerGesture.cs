/*
 * Counts touches in the screen's top band that alternate sides, and opens the debugger on the
 * fourth. Listen unsubscribes first, so that a repeated call does not count each touch twice.
 */
namespace Pipblade.Game.UI.Battle.Pointers;

/// <summary>Asks for the debugger when, on the very first level, the top of the screen is tapped left, right, left, right.</summary>
public sealed class DebuggerGesture
{
    private const int Taps = 4;
    private const float TimeLimit = 3f;
    private const float BandHeight = 240f;

    private int _step;
    private float _startedAt;

    private static bool IsFirstLevel => Service.Level.GetCurrentLevel() == LevelProgress.First;

    public void Listen()
    {
        StopListening();
        if (IsFirstLevel)
            Service.Touch.OnTouchBegin += OnTouch;
    }

    public void StopListening() => Service.Touch.OnTouchBegin -= OnTouch;

    private void OnTouch(Vector3 point)
    {
        if (!IsFirstLevel)
            return;

        var (isInBand, isLeft) = (point.Y > Screen.Height - BandHeight, point.X < Screen.Center.X);
        if (!isInBand || isLeft != int.IsEvenInteger(_step) || Time.UnscaledElapsed - _startedAt > TimeLimit)
            _step = 0;
        // Checked again after the reset, so that a left tap that broke the order counts as the
        // first of a new try: left, left, right, left, right still opens it.
        if (!isInBand || isLeft != int.IsEvenInteger(_step))
            return;

        if (_step == 0)
            _startedAt = Time.UnscaledElapsed;
        if (++_step < Taps)
            return;

        _step = 0;
        DebuggerHost.Open();
    }
}
