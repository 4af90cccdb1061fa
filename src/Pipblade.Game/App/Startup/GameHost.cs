namespace Pipblade.Game.App.Startup;

/// <summary>One run of the game. A window, a test or a bot makes one and calls <see cref="Step"/> once a frame.</summary>
public sealed class GameHost : IDisposable
{
    /// <summary>
    /// Built on first use, which is on the warming's thread when the window opens meanwhile: looking through every
    /// type of the game for records and templates takes a tenth of a second or more.
    /// </summary>
    private static readonly Lazy<ContentSchema> OwnSchema = new(() =>
        new ContentSchema(typeof(GameHost).Assembly, typeof(Stage).Assembly)
    );

    private readonly PreloadEntry _entry;

    public GameHost(GameOptions options)
    {
        // Before there is a stage, which the warming must never meet.
        var content = ContentStore.TakeWarmedUp(options.ContentFolder, Schema) ?? OpenContent(options.ContentFolder);
        Log.MinimumLevel = Serilog.Events.LogEventLevel.Information;
        Directory.CreateDirectory(options.DataFolder);
        Stage = new Stage(options.Seed, options.Clock);
        Stage.Provide(options);
        Stage.Provide(content);
        LocalPlatform.Provide(options);
        options.ProvidePlatform?.Invoke();

        var startScene = new Node("Start");
        _entry = startScene.Add<PreloadEntry>();
        startScene.Spawn();
        new Node(nameof(OrvelWrapper)).Spawn().Add<OrvelWrapper>();
        new Node(nameof(SaveNoticeBoard)).Spawn().Add<SaveNoticeBoard>();
    }

    /// <summary>The application's version: digits and dots only.</summary>
    public static string Version { get; } = typeof(GameHost).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public Stage Stage { get; }

    private static ContentSchema Schema => OwnSchema.Value;

    /// <summary>Why start-up stopped before the game could be played, such as broken content; it is logged as well.</summary>
    public Exception? StartUpFailure => _entry.Road?.Error;

    /// <summary>
    /// Reads the content, describes the saved classes and readies the code on worker threads, while the window opens, so
    /// that neither the start nor the first frames that need them wait for that work.
    /// </summary>
    public static void WarmUp(string contentFolder)
    {
        ContentStore.WarmUp(contentFolder, () => Schema);
        SavedMember.DescribeAllAhead();
        // The physics library's too: the first throw of the dice would otherwise stop for its solver's code.
        CodeAhead.Ready(typeof(Stage).Assembly, typeof(GameHost).Assembly, typeof(Jitter2.World).Assembly);
    }

    /// <summary>A content folder whose records may name the game's types and templates.</summary>
    public static ContentStore OpenContent(string folder) => new(folder, Schema);

    public void Step(float seconds) => Stage.Step(seconds);

    /// <summary>
    /// Ends the game as the player closing it does. Nothing is saved: the game saves as it goes, and the saves still on
    /// their way to the disk are waited for.
    /// </summary>
    public void Quit()
    {
        Stage.AnnounceQuit();
        SaveWriter.Drain();
        Dispose();
    }

    /// <summary>Ends the game as a killed process does.</summary>
    public void Dispose() => Stage.Dispose();
}
