using System.Globalization;
using Serilog;
using Log = Pipblade.Engine.Diagnostics.Log;

namespace Pipblade.Desktop;

/// <summary>Sends the game's log to the console and to a few size-bounded files in the data folder.</summary>
public static class GameLog
{
    private const int FileBytes = 2 << 20;
    private const int FilesKept = 4;

    public static IDisposable Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "logs", "pipblade.log");
        MakeWay(path);
        var logger = new LoggerConfiguration()
            .WriteTo.Console(formatProvider: CultureInfo.InvariantCulture)
            .WriteTo.File(
                path,
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: FileBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept
            )
            .CreateLogger();
        Log.Sink = logger;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            Log.Error("The game crashed.", crash.ExceptionObject as Exception);
        return new Closing(logger);
    }

    private static void MakeWay(string path)
    {
        try
        {
            // The sink goes on with the newest of the files it rolled over to, so each of them must be a file too.
            var folder = Path.GetDirectoryName(path)!;
            var rolled = Directory.Exists(folder)
                ? Directory.GetFiles(folder, $"{Path.GetFileNameWithoutExtension(path)}*{Path.GetExtension(path)}")
                : [];
            foreach (var file in rolled.Append(path).Distinct())
                PlainFile.MakeWay(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The file sink reports what it cannot open, and the game plays on without a log file.
        }
    }

    /// <summary>Closes the log at exit. What a full or vanished disk keeps from being written is lost, and the exit goes on.</summary>
    private sealed class Closing(Serilog.Core.Logger logger) : IDisposable
    {
        public void Dispose()
        {
            Log.Sink = Serilog.Core.Logger.None;
            try
            {
                logger.Dispose();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The log could not be closed: {error.Message}");
            }
        }
    }
}
