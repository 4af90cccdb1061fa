namespace Pipblade.Desktop;

/// <summary>
/// The player's data folder, held by one running game at a time. The hold is an open file, so it ends with the process
/// however that ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "running.lock";

    private readonly FileStream _hold;

    private DataFolder(string path, FileStream hold) => (Path, _hold) = (path, hold);

    /// <summary>
    /// In the application data of the player's system: <c>%APPDATA%</c> on Windows, the XDG configuration folder on
    /// Linux, and on a Mac its Application Support, where the runtime's choice would be a Linux-style hidden folder.
    /// </summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(
            OperatingSystem.IsMacOS()
                ? System.IO.Path.Combine(
                    Environment.GetFolderPath(
                        Environment.SpecialFolder.UserProfile,
                        Environment.SpecialFolderOption.DoNotVerify
                    ),
                    "Library",
                    "Application Support"
                )
                : Environment.GetFolderPath(
                    Environment.SpecialFolder.ApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
            "Pipblade"
        );

    public string Path { get; }

    /// <exception cref="LaunchException">The folder cannot be written to, or another game holds it.</exception>
    public static DataFolder Claim(string path)
    {
        path = CreateWritable(path);
        try
        {
            var lockPath = System.IO.Path.Combine(path, LockName);
            PlainFile.MakeWay(lockPath);
            // A folder there would pass for a data folder that cannot be written to.
            if (Directory.Exists(lockPath))
                Directory.Move(lockPath, $"{lockPath}.in-the-way-{Directory.GetLastWriteTimeUtc(lockPath).Ticks:x}");
            return new DataFolder(path, File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException error)
        {
            throw new LaunchException($"another copy is already running on '{path}'.", error)
            {
                Kind = RefusalKind.SecondCopy,
                Detail = path,
            };
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(path, error);
        }
    }

    /// <summary>
    /// Claims the folder if it is there already, so that a second copy is turned away before it opens a window. A folder
    /// that is not there yet is left to <see cref="Claim"/>, to be made only once the game can start.
    /// </summary>
    /// <exception cref="LaunchException">The folder cannot be written to, or another game holds it.</exception>
    public static DataFolder? ClaimIfPresent(string path) => Directory.Exists(path) ? Claim(path) : null;

    /// <summary>
    /// Lets the folder go once the saves still on their way to it are written, however the game ended: a copy that
    /// starts next must find them, and must not read a save as it is being replaced.
    /// </summary>
    public void Dispose()
    {
        SaveWriter.Drain();
        _hold.Dispose();
    }

    private static string CreateWritable(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            var probe = System.IO.Path.Combine(folder, System.IO.Path.GetRandomFileName());
            File.Create(probe, bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(path, error);
        }
    }

    private static LaunchException Unwritable(string path, Exception cause) =>
        new($"the data folder '{path}' cannot be written to.", cause) { Kind = RefusalKind.Unwritable, Detail = path };
}
