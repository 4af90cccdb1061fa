namespace Pipblade.Game.App.Startup;

/// <summary>What a host tells the game about the place where it runs.</summary>
public sealed record GameOptions
{
    /// <summary>The running game's options.</summary>
    public static GameOptions Current => Stage.Require<GameOptions>();

    /// <summary>Where the save, the preferences and settings.json live.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = ContentStore.Locate();

    /// <summary>Whether the cheat screen can be opened.</summary>
    public bool IsDebug { get; init; }

    /// <summary>Whether a new player is taken straight into the first battle. Off, they land in the lobby.</summary>
    public bool OpensWithFirstBattle { get; init; } = true;

    /// <summary>Whether the game must keep off the network. Time hosts on the loopback address are still allowed.</summary>
    public bool IsOffline { get; init; }

    /// <summary>Whether warnings and messages still reach the log once start-up has narrowed it to errors.</summary>
    public bool KeepsFullLog { get; init; }

    /// <summary>Where all chance starts from; different at each start unless it is given.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// A scene loads in a blink; its progress is spread over this long, so that the title does not flash by. It is as
    /// long as the logo takes to pop in, and no longer: every moment more is a moment before the first click.
    /// </summary>
    public float ShortestSceneLoad { get; init; } = 0.85f;

    /// <summary>The languages the player's system is set to, most wanted first: the first one with texts is the game's
    /// language until the player chooses another.</summary>
    public IReadOnlyList<string> SystemLanguages { get; init; } = [];

    /// <summary>Runs on the new stage before the game starts, to provide platform services in place of the local ones.</summary>
    public Action? ProvidePlatform { get; init; }
}
