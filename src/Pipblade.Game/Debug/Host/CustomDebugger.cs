namespace Pipblade.Game.Debug.Host;

/// <summary>A screen that the game adds to the debugger. <see cref="DebuggerHost"/> finds every subclass by itself.</summary>
public abstract class CustomDebugger
{
    /// <summary>Whether the screen is built afresh each time it is shown. The host builds every screen when it opens.</summary>
    public virtual bool ReSetupScreenOnShown => false;

    public abstract string GetTitle();

    public abstract int GetOrderIndex();

    /// <summary>Called each time the screen is shown.</summary>
    public abstract void SetupScreen(DebugScreen screen);
}
