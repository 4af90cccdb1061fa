using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Pipblade.Engine.Diagnostics.Log;

namespace Pipblade.Game.Tests.App;

/// <summary>Starts the services on a stage of their own, and fails the test on any logged error.</summary>
public abstract class ServiceTest : IDisposable, ILogEventSink
{
    private readonly List<string> _errors = [];
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pipblade");
    private GameHost? _host;

    protected ServiceTest()
    {
        Log.Sink = new LoggerConfiguration().WriteTo.Sink(this, LogEventLevel.Error).CreateLogger();
        Restart();
    }

    public void Dispose()
    {
        _host?.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(_errors);
    }

    void ILogEventSink.Emit(LogEvent entry) => _errors.Add($"{entry.RenderMessage()} {entry.Exception}");

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Current.Step(1f / 60f);
    }

    protected static void Run(float seconds) => Step(Maths.CeilToInt(seconds * 60f));

    protected void Restart()
    {
        _host?.Dispose();
        _host = new GameHost(
            new GameOptions
            {
                DataFolder = _folder.FullName,
                IsOffline = true,
                Seed = 1,
                ShortestSceneLoad = 0f,
            }
        );
        Run(0.5f);
        Service.Save.LoadGame(SaveService.DefaultSave);
        foreach (var template in ConfigsData.Camera.CameraHandlerPrefabs)
            template.Instantiate().SetActive(false);
    }
}
