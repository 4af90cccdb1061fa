namespace Pipblade.Desktop;

/// <summary>A reason why the game cannot run here.</summary>
public sealed class LaunchException(string reason, Exception? cause = null)
    : Exception($"Pipblade cannot start: {reason}", cause)
{
    /// <summary>Tells the player in one line, and gives the exit code.</summary>
    internal int Report()
    {
        Console.Error.WriteLine(Message);
        return 1;
    }
}
