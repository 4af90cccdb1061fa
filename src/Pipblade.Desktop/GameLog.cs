using System.Globalization;
using Serilog;
using Log = Pipblade.Engine.Diagnostics.Log;

namespace Pipblade.Desktop;

/// <summary>Sends the game's log to the console and to a few size-bounded files in the data folder.</summary>
internal static class GameLog
{
    private const int FileBytes = 2 << 20;
    private const int FilesKept = 4;

    public static IDisposable Open(string dataFolder)
    {
        var logger = new LoggerConfiguration()
            .WriteTo.Console(formatProvider: CultureInfo.InvariantCulture)
            .WriteTo.File(
                Path.Combine(dataFolder, "logs", "pipblade.log"),
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: FileBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept
            )
            .CreateLogger();
        Log.Sink = logger;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            Log.Error("The game crashed.", crash.ExceptionObject as Exception);
        return logger;
    }
}
