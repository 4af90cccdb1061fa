namespace Pipblade.Game.Platform.Publisher;

/// <summary>The platform's own start-up, which the game waits for.</summary>
public interface IPlatformStartup
{
    /// <summary>Calls back once it has finished, with whether it succeeded; at once if it already has.</summary>
    void WhenFinished(Action<bool> callback);
}

/// <summary>The local services have nothing to connect to, so they are ready from the first.</summary>
public sealed class LocalStartup : IPlatformStartup
{
    public void WhenFinished(Action<bool> callback) => callback(true);
}
