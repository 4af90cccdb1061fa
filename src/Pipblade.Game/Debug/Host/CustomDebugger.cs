namespace Pipblade.Game.Debug.Host;

/// <summary>A screen that the game adds to the debugger. <see cref="DebuggerHost"/> finds every subclass by itself.</summary>
public abstract class CustomDebugger
{
    public abstract string GetTitle();

    public abstract int GetOrderIndex();

    /// <summary>Called each time the screen is shown.</summary>
    public abstract void SetupScreen(DebugScreen screen);
}
