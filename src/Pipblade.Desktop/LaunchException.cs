namespace Pipblade.Desktop;

/// <summary>A reason why the game cannot run here.</summary>
public sealed class LaunchException(string reason, Exception? cause = null)
    : Exception($"Pipblade cannot start: {reason}", cause)
{
    /// <summary>Which plain message tells the player in a window, beside <see cref="Detail"/>.</summary>
    public RefusalKind Kind { get; init; } = RefusalKind.StartUp;

    /// <summary>The path, file and line or error that the player may need to mend it; empty if none.</summary>
    public string Detail { get; init; } = "";

    /// <summary>Whether a window can tell the player: not without a display.</summary>
    public bool CanBeShown => Kind != RefusalKind.NoDisplay;

    /// <summary>Tells the player in one line, and gives the exit code.</summary>
    internal int Report()
    {
        Console.Error.WriteLine(Message);
        return 1;
    }
}

/// <summary>What kind of refusal it is, for the message that the player reads.</summary>
public enum RefusalKind
{
    StartUp,
    NoDisplay,
    SecondCopy,
    Unwritable,
    MissingContent,
    BrokenContent,
    Graphics,
}
