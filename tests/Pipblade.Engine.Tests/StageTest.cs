/*
 * Acts as the engine's log sink: the constructor installs it, errors gather in a list, and
 * disposal asserts that the list is empty. Step and Run drive the stage by frames of a fixed
 * length.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Pipblade.Engine.Diagnostics.Log;

namespace Pipblade.Engine.Tests;

/// <summary>Gives each test a fresh stage, and fails it on any logged error that it did not take.</summary>
public abstract class StageTest : IDisposable, ILogEventSink
{
    protected const float FrameTime = 1f / 60f;

    private readonly List<string> _errors = [];

    protected StageTest() =>
        Log.Sink = new LoggerConfiguration().WriteTo.Sink(this, LogEventLevel.Error).CreateLogger();

    protected Stage Stage { get; } = new(seed: 1);

    public void Dispose()
    {
        // The stage ends before the check, so errors logged while it shuts down count too.
        Stage.Dispose();
        Assert.Empty(_errors);
    }

    void ILogEventSink.Emit(LogEvent entry) => _errors.Add($"{entry.RenderMessage()} {entry.Exception}");

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step(FrameTime);
    }

    /// <summary>
    /// Rounds up to whole frames.
    /// </summary>
    protected void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameTime));

    protected List<string> TakeErrors()
    {
        var errors = _errors.ToList();
        _errors.Clear();
        return errors;
    }
}
