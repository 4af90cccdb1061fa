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
        var fault = MakeWay(path);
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
        // The file sink says nothing of a file that it cannot open, and the player would look for the log in vain.
        if (fault is not null)
            Log.Alert($"The log cannot be kept in {path}, so it goes to the console alone: {fault}");
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            Log.Error("The game crashed.", crash.ExceptionObject as Exception);
        return new Closing(logger);
    }

    /// <summary>Clears the way for the log file and opens it once, as the sink will.</summary>
    /// <returns>Why the file cannot be written, or null.</returns>
    private static string? MakeWay(string path)
    {
        try
        {
            // The sink goes on with the newest of the files it rolled over to, so each of them must be a file too.
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!).FullName;
            var rolled = Directory.GetFiles(
                folder,
                $"{Path.GetFileNameWithoutExtension(path)}*{Path.GetExtension(path)}"
            );
            foreach (var file in rolled.Append(path).Distinct())
                PlainFile.MakeWay(file);
            new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite).Dispose();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game plays on without a log file.
            return error.Message;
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
