using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Pipblade.Engine.Storage;

/// <summary>
/// Reads files that the player's disk may hold anything in. Only a regular file is opened (links followed), and only
/// once its size is known to be within bounds, so that a pipe waits for no writer and a device or a huge file is never
/// read, hashed or copied.
/// </summary>
public static partial class PlainFile
{
    /// <summary>Far more than any file of settings, places or preferences that the game writes.</summary>
    public const long LongestSmallFile = 1 << 20;

    private const int TypeMask = 0xF000;

    private static readonly Lock Syncing = new();
    private static readonly HashSet<string> DueFolders = [];
    private static bool _isSyncing;
    private const int RegularType = 0x8000;

    /// <summary>The length of the regular file at the path, or null when nothing is there.</summary>
    /// <exception cref="InvalidDataException">Something other than a regular file is there.</exception>
    public static long? LengthOf(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return File.Exists(path) ? new FileInfo(path).Length : null;

        if (Stat(path, out var status) != 0)
            return null;
        return (status.Mode & TypeMask) == RegularType
            ? status.Size
            : throw new InvalidDataException("It is not a regular file.");
    }

    /// <summary>Whether a regular file is at the path; anything else there, or nothing, is not one.</summary>
    public static bool IsRegular(string path)
    {
        try
        {
            return LengthOf(path) is not null;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>
    /// Clears the path for a file that the game opens to write: a pipe, device or socket there would hold the game up
    /// or swallow what it writes, and a link would write somewhere else, so any of them is removed (a link's target is
    /// left alone). A regular file or a folder stays.
    /// </summary>
    public static void MakeWay(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null || (entry.Exists && !IsRegular(path)))
        {
            Log.Alert($"Something other than a file was at {path}, and is removed.");
            entry.Delete();
        }
    }

    /// <summary>
    /// Writes the whole file anew through a draft beside it, so that a process ended halfway, or a power cut, leaves the
    /// last file whole: the draft reaches the drive before it takes the file's name, and the folder is synced after.
    /// Whatever lies at the draft's path goes first, and the draft is only ever made new: a pipe there cannot hold the
    /// write up, and a link there, even one put in its place after that, is never written through. A draft that fails
    /// is removed, so that a full disk is not left fuller.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written to, or a folder is in the way.</exception>
    public static void WriteWhole(string path, string text, string draftSuffix = ".tmp")
    {
        var draft = path + draftSuffix;
        File.Delete(draft);
        var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (file)
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(draft);
            throw;
        }

        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            SyncFolderSoon(folder);
    }

    /// <summary>
    /// Syncs the folder on a worker thread, so that no frame waits for the drive; the file itself is on the drive
    /// already. Folders asked for while a sync is under way are synced right after it, each once.
    /// </summary>
    public static void SyncFolderSoon(string folder)
    {
        lock (Syncing)
        {
            DueFolders.Add(folder);
            if (_isSyncing)
                return;
            _isSyncing = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => SyncDueFolders(), null);
    }

    private static void SyncDueFolders()
    {
        while (true)
        {
            string[] folders;
            lock (Syncing)
            {
                if (DueFolders.Count == 0)
                {
                    _isSyncing = false;
                    return;
                }

                folders = [.. DueFolders];
                DueFolders.Clear();
            }

            foreach (var folder in folders)
                SyncFolder(folder);
        }
    }

    /// <summary>
    /// Makes the names in the folder as lasting as their content, so that a rename just made there survives
    /// a power cut. On Windows the replace itself is enough. A folder that cannot be synced, as some network shares
    /// cannot, is left as it is: the file's own content has reached the drive by then.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return;

        var handle = Open(folder, ReadOnly | CloseOnExec, 0);
        if (handle < 0)
            return;
        _ = FileSync(handle);
        _ = Close(handle);
    }

    /// <summary>Removes a file that the game made itself and has no use for, if it can.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"{path} is left behind: {error.Message}");
        }
    }

    /// <summary>The whole file, or null when nothing is there.</summary>
    /// <exception cref="InvalidDataException">It is not a regular file, or it is longer than <paramref name="longest"/>.</exception>
    public static byte[]? Read(string path, long longest)
    {
        if (LengthOf(path) is not { } length)
            return null;
        if (length > longest)
            throw new InvalidDataException($"The file is {length} bytes long, more than the {longest} allowed.");

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[length];
        file.ReadExactly(bytes);
        // What was measured must be all there is: anything else was swapped in between.
        return file.ReadByte() < 0 ? bytes : throw new InvalidDataException("The file grew while it was read.");
    }

    /// <summary>The whole file as UTF-8 text, or null when nothing is there.</summary>
    /// <inheritdoc cref="Read"/>
    public static string? ReadText(string path, long longest)
    {
        if (Read(path, longest) is not { } bytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }

    // The runtime's own portable flags, the same on every Unix.
    private const int ReadOnly = 0x0000;
    private const int CloseOnExec = 0x0010;

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Open(string path, int flags, int mode);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FSync")]
    private static partial int FileSync(nint handle);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Close")]
    private static partial int Close(nint handle);

    // The runtime's own portable status call, whose record is the same on every Unix.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);

    [StructLayout(LayoutKind.Sequential)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;
        public Rest Others;
    }

    /// <summary>The times, devices and flags, which are not read; kept large enough for any later addition.</summary>
    [InlineArray(32)]
    private struct Rest
    {
        private long _first;
    }
}
