using Serilog;
using Serilog.Events;

namespace Pipblade.Engine.Diagnostics;

/// <summary>The game's log. The host decides where it goes by setting <see cref="Sink"/>.</summary>
public static class Log
{
    // Messages are finished text, which may hold braces, so they are never used as the template.
    private const string Verbatim = "{Text:l}";

    private static readonly Settings Anywhere = new();

    // A stage's flow of control keeps its own settings, so that games side by side keep their own logs; work on a
    // thread aside writes to where the log was last sent.
    private static readonly AsyncLocal<Settings?> Flow = new();

    public static ILogger Sink
    {
        get => (Flow.Value ?? Anywhere).Sink;
        set => Anywhere.Sink = Own().Sink = value;
    }

    /// <summary>Messages below this level are dropped.</summary>
    public static LogEventLevel MinimumLevel
    {
        get => (Flow.Value ?? Anywhere).MinimumLevel;
        set => Own().MinimumLevel = value;
    }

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

    private static Settings Own() =>
        Flow.Value ??= new Settings { Sink = Anywhere.Sink, MinimumLevel = Anywhere.MinimumLevel };

    private static void Write(LogEventLevel level, string message, Exception? cause)
    {
        if (level >= MinimumLevel)
            Sink.Write(level, cause, Verbatim, message);
    }

    private sealed class Settings
    {
        public ILogger Sink { get; set; } = Serilog.Core.Logger.None;
        public LogEventLevel MinimumLevel { get; set; } = LogEventLevel.Information;
    }
}
