using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Serilog;
using Serilog.Events;
using Log = Pipblade.Engine.Diagnostics.Log;

namespace Pipblade.Playtest.Harness;

/// <summary>
/// The whole game without a screen or a network: from a seed, on a manual clock, in a temporary data folder. Set it up,
/// <see cref="Start"/> it and play. Only one can be running at a time on one thread; other threads may run their own.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Seconds of game time after which a wait counts as a hang.</summary>
    private const float Patience = 60f;

    private readonly LogRecorder _log = new();
    private readonly AnalyticsRecorder _analytics = new();
    private GameHost? _host;
    private int _launches;
    private bool _mustSkipLessons;

    public GameDriver(int seed = 1)
    {
        Seed = seed;
        Listen();
    }

    public int Seed { get; set; }
    public bool IsDebug { get; set; }

    /// <summary>Makes every frame that many times as long, as on a slow machine. Waits still count ordinary frames.</summary>
    public int Slowdown { get; set; } = 1;

    /// <inheritdoc cref="GameOptions.OpensWithFirstBattle"/>
    public bool OpensWithFirstBattle { get; set; }

    /// <summary>Whether the lobby greets each start with an offer, as it does for a player from the second realm on.</summary>
    public bool MeetsStartOffer { get; set; }

    /// <summary>Whether lessons are given. Otherwise each start counts them all as seen, so that none gets in the way.</summary>
    public bool HasLessons { get; set; }

    /// <inheritdoc cref="GameOptions.KeepsFullLog"/>
    public bool KeepsFullLog { get; set; } = true;
    public string ContentFolder { get; set; } = ContentStore.Locate();

    /// <summary>The language that each start plays in, as if the player had chosen it; null keeps the saved choice.</summary>
    public string? Language { get; set; }
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pipblade-").FullName;
    public ManualClock Clock { get; } = new();

    /// <summary>What the next start finds in settings.json. While it is empty, the file is left as it is.</summary>
    public JsonObject Settings { get; set; } = [];

    /// <summary>Runs at each start, to provide stand-ins for platform services.</summary>
    public Action? ProvidePlatform { get; set; }

    /// <summary>
    /// Whether each frame first waits for the saves of the frames before it, so that what a save's write tells comes on
    /// the same frame however busy the drive is, and a run repeats from its seed. Off where frames are timed.
    /// </summary>
    public bool WaitsForSaves { get; set; } = true;

    /// <summary>Runs before every frame, whoever asked for it.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Runs after every frame, whoever asked for it.</summary>
    public Action? AfterFrame { get; set; }

    /// <inheritdoc cref="GameOptions.ShortestSceneLoad"/>
    /// <remarks>None by default, since a tool has no eyes to spare the flash of a title.</remarks>
    public float ShortestSceneLoad { get; set; }

    /// <summary>The errors logged and not yet taken.</summary>
    public IReadOnlyList<string> Errors => _log.Errors;
    public IReadOnlyList<string> Warnings => _log.Warnings;
    public IReadOnlyList<string> Infos => _log.Infos;
    public List<AnalyticsEvent> Analytics => _analytics.Events;

    /// <summary>Frames played, over all starts.</summary>
    public long Frames { get; private set; }

    public bool IsRunning => _host is not null;

    /// <summary>Why start-up stopped, if it did.</summary>
    public Exception? StartUpFailure => Host.StartUpFailure;

    private GameHost Host => _host ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>The camera is made after the save is loaded, and before the first screen is chosen.</summary>
    public static bool HasLoadedSave =>
        Service.WasInitialised && Service.Camera.GetCamera(CameraPlacement.Main) is not null;

    private static bool HasStartedUp => Service.WasInitialised && Service.GameFlow.State != GameState.Preload;

    /// <summary>Sets a record of remote switches for the next start.</summary>
    public GameDriver With<T>(T switches)
        where T : IRemoteConfig
    {
        var section = Settings[SettingsRemoteValues.SectionName] ??= new JsonObject();
        section[typeof(T).Name] = JsonSerializer.SerializeToNode(switches);
        return this;
    }

    /// <summary>Starts the game and plays until start-up is over, collecting whatever the road still owes.</summary>
    public GameDriver Start()
    {
        Launch();
        RunUntil(() => HasStartedUp || this.IsWalkingRoad);
        if (this.IsWalkingRoad)
            this.WalkRoad();
        RunUntil(() => HasStartedUp);
        return this;
    }

    /// <summary>Starts the game as a player's first launch does: in the first battle, not in the lobby.</summary>
    public GameDriver StartAsNewPlayer()
    {
        (OpensWithFirstBattle, HasLessons) = (true, true);
        return Start();
    }

    /// <summary>Starts the game, killing it first if it runs, and plays no frame.</summary>
    public void Launch()
    {
        Kill();
        Listen();
        _mustSkipLessons = !HasLessons;
        if (Settings.Count > 0)
            File.WriteAllText(Path.Combine(DataFolder, GameSettings.FileName), Settings.ToJsonString());

        _host = new GameHost(
            new GameOptions
            {
                DataFolder = DataFolder,
                ContentFolder = ContentFolder,
                IsDebug = IsDebug,
                OpensWithFirstBattle = OpensWithFirstBattle,
                IsOffline = true,
                KeepsFullLog = KeepsFullLog,
                // A restart must not replay the first start's luck.
                Seed = unchecked(Seed + 1_000_003 * _launches++),
                Clock = Clock,
                ShortestSceneLoad = ShortestSceneLoad,
                ProvidePlatform = ProvideStandIns,
            }
        );
    }

    /// <summary>
    /// Stops the game where it is, as a killed process. The data folder stays, with the saves already handed to the
    /// save writer, so that what a test does to the files next meets no write still under way.
    /// </summary>
    public void Kill()
    {
        SaveWriter.Drain();
        _host?.Dispose();
        _host = null;
    }

    /// <summary>
    /// Stops the game as a killed process, there and then: a save handed to the save writer and not yet on the disk is
    /// left where it is, for a disk that plays dead to show what a player finds after such a kill.
    /// </summary>
    public void KillMidSave()
    {
        _host?.Dispose();
        _host = null;
    }

    /// <summary>Ends the game as the player closing its window does.</summary>
    public void Quit()
    {
        _host?.Quit();
        _host = null;
    }

    /// <summary>Kills the game, stays <paramref name="away"/> and starts again from whatever it had saved.</summary>
    public GameDriver Restart(TimeSpan away = default)
    {
        Kill();
        Clock.Advance(away);
        return Start();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepLasting(FrameTime * Slowdown);
    }

    /// <summary>Plays one frame that lasted that many seconds, as a frame on a wall clock does.</summary>
    public void StepLasting(float seconds)
    {
        if (!MeetsStartOffer && Service.WasInitialised)
            Service.IAPService.WasAppStartFullScreenPopupShowAttemptMade = true;
        BeforeFrame?.Invoke();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        if (WaitsForSaves)
            SaveWriter.Drain();
        Host.Step(seconds);
        Frames++;
        AfterFrame?.Invoke();
        if (_mustSkipLessons && HasLoadedSave)
        {
            _mustSkipLessons = false;
            Service.Tutorial.SkipAll();
        }
    }

    public void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameTime));

    /// <summary>Lets time pass between two frames, as if the machine had slept.</summary>
    public void Jump(TimeSpan time)
    {
        Clock.Advance(time);
        // The trusted clock runs on frames, and catches up when the player comes back to the window.
        if (Service.WasInitialised)
            Service.ServerTime.OnApplicationFocus(hasFocus: true);
        Step();
    }

    /// <summary>Plays until the condition holds, and fails as a hang when it has not after that many seconds of game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (TryRunUntil(condition, seconds))
            return;

        throw Host.StartUpFailure is { } failure
            ? Failure($"Start-up stopped: {failure.Message}")
            : Failure($"Hang: waited {seconds} s for {what}");
    }

    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (var frames = Maths.CeilToInt(seconds / FrameTime); !condition(); frames--)
        {
            // A game whose start-up has failed will never get anywhere.
            if (frames == 0 || Host.StartUpFailure is not null)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Plays until the task ends, and rethrows its failure.</summary>
    public void Await(FrameTask task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        var watched = Watch(task);
        RunUntil(() => watched.IsCompleted, what: what);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await"/>
    public T Await<T>(FrameTask<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((FrameTask)task, what);
        return task.Result;
    }

    /// <summary>Hands over the errors logged so far, which then no longer count as failures.</summary>
    public List<string> TakeErrors()
    {
        var errors = _log.Errors.ToList();
        _log.Errors.Clear();
        return errors;
    }

    /// <summary>Takes the errors that hold this text, and fails if there is none.</summary>
    public void ExpectError(string fragment)
    {
        if (_log.Errors.RemoveAll(error => error.Contains(fragment)) == 0)
            throw Failure($"No error was logged with '{fragment}'");
    }

    public void ThrowIfErrors()
    {
        if (Errors.Count > 0)
            throw Failure("The game logged an error");
    }

    /// <summary>A failure that says where the game stands: the seed, the open windows, the last presses, and the errors, which it takes.</summary>
    public PlaytestException Failure(string problem)
    {
        const int ShownErrors = 5;
        string[] lines =
        [
            problem,
            $"seed {Seed}, frame {Frames}",
            $"open windows: {(_host is null ? "" : string.Join(", ", OpenWindowNames()))}",
            $"last presses: {string.Join(" > ", _lastPresses)}",
            .. TakeErrors().Distinct().Take(ShownErrors).Select(error => $"error: {error}"),
        ];
        return new PlaytestException(string.Join('\n', lines));
    }

    public void Dispose()
    {
        Kill();
        ClosePhotographer();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Awaiting a task keeps its failure from being logged as unhandled.</summary>
    private static async FrameTask<Exception?> Watch(FrameTask task)
    {
        try
        {
            await task;
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    private void Listen()
    {
        Log.Sink = new LoggerConfiguration().WriteTo.Sink(_log).CreateLogger();
        Log.MinimumLevel = LogEventLevel.Information;
    }

    private void ProvideStandIns()
    {
        Stage.Provide<IAnalyticsSink>(_analytics);
        Stage.Provide(new SaveDisk { IsDurable = false });
        if (Language is not null)
            Texts.Language = Language;
        ProvidePlatform?.Invoke();
    }
}
