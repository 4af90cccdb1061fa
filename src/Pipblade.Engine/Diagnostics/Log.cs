using Serilog;
using Serilog.Events;

namespace Pipblade.Engine.Diagnostics;

/// <summary>The game's log. The host decides where it goes by setting <see cref="Sink"/>.</summary>
public static class Log
{
    // Messages are finished text, which may hold braces, so they are never used as the template.
    private const string Verbatim = "{Text:l}";

    public static ILogger Sink { get; set; } = Serilog.Core.Logger.None;

    /// <summary>Messages below this level are dropped.</summary>
    public static LogEventLevel MinimumLevel { get; set; } = LogEventLevel.Information;

    public static void Info(string message) => Write(LogEventLevel.Information, message, null);

    /// <summary>Writes a message that is meant to be seen, whatever the <see cref="MinimumLevel"/>.</summary>
    public static void Notice(string message) => Sink.Write(LogEventLevel.Information, Verbatim, message);

    public static void Warning(string message, Exception? cause = null) => Write(LogEventLevel.Warning, message, cause);

    /// <summary>
    /// Writes a warning that is kept whatever the <see cref="MinimumLevel"/>: one about the player's progress, or about
    /// what the game could not do for them, which is needed to find out later what became of it.
    /// </summary>
    public static void Alert(string message, Exception? cause = null) =>
        Sink.Write(LogEventLevel.Warning, cause, Verbatim, message);

    public static void Error(string message, Exception? cause = null) => Write(LogEventLevel.Error, message, cause);

    /// <summary>Reports an exception that nothing handled.</summary>
    public static void Unhandled(Exception error) => Error($"Unhandled {error.GetType().Name}: {error.Message}", error);

    private static void Write(LogEventLevel level, string message, Exception? cause)
    {
        if (level >= MinimumLevel)
            Sink.Write(level, cause, Verbatim, message);
    }
}
