namespace Pipblade.Game.Tests.App;

/// <summary>A test of one of the shared services, in a game that has started up.</summary>
public abstract class ServiceTest : GameTest
{
    protected ServiceTest() => Game.Start();
}
