/*
 * Two sinks append whatever they receive to public lists in order of arrival, and nothing here
 * empties those lists between checks.
 */
using Serilog.Core;
using Serilog.Events;

namespace Pipblade.Playtest.Harness;

/// <summary>Keeps what the game logs.</summary>
internal sealed class LogRecorder : ILogEventSink
{
    public List<string> Errors { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Infos { get; } = [];

    public void Emit(LogEvent logEvent)
    {
        // Fatal counts as an error too, while Verbose and Debug land in Infos.
        var list = logEvent.Level switch
        {
            >= LogEventLevel.Error => Errors,
            LogEventLevel.Warning => Warnings,
            _ => Infos,
        };
        // Without an exception the text would end in a bare line break, which TrimEnd removes.
        list.Add($"{logEvent.RenderMessage()}\n{logEvent.Exception}".TrimEnd());
    }
}

/// <summary>Keeps the analytics events in memory, in place of the file.</summary>
internal sealed class AnalyticsRecorder : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = [];

    public void Record(AnalyticsEvent happened) => Events.Add(happened);
}
