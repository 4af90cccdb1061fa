namespace Pipblade.Game.Tests;

/// <summary>Gives each test its own game, not yet started, and fails it on any logged error that it did not take.</summary>
public abstract class GameTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    public virtual void Dispose()
    {
        using (Game)
            Game.ThrowIfErrors();
    }
}
