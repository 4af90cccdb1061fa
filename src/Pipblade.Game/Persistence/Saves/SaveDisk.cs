namespace Pipblade.Game.Persistence.Saves;

/// <summary>The three ways in which saving changes the disk. A host may provide its own to the stage.</summary>
public class SaveDisk
{
    /// <summary>Whether a write waits for the drive, so that it survives a power cut. Bots trade that for speed.</summary>
    public bool IsDurable { get; set; } = true;

    /// <summary>
    /// Writes a new file, and waits until it is on the drive. Whatever else lies at the path goes first: a pipe would
    /// wait for a reader, and a link would be written through, to a device or to another file, while the save counted
    /// as done. A file that could not be written whole is removed: it is the game's own, and holds nothing.
    /// </summary>
    public virtual void Write(string path, ReadOnlySpan<byte> bytes)
    {
        EnsureNoFolderAt(path);
        File.Delete(path);
        var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(IsDurable);
            }
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            PlainFile.DeleteQuietly(path);
            throw;
        }
    }

    public virtual void Move(string from, string to)
    {
        EnsureNoFolderAt(to);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Makes the renames just done in the folder survive a power cut, where the system needs telling. That waits for the
    /// drive, so it is done off the frame: the file that took the name is on the drive before it does.
    /// </summary>
    public virtual void Sync(string folder)
    {
        if (IsDurable)
            PlainFile.SyncFolderSoon(folder);
    }

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Whether the error is the disk's doing (full, read-only, locked) and not the game's.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void EnsureNoFolderAt(string path)
    {
        if (Directory.Exists(path))
            throw new FolderInTheWayException(path);
    }
}

/// <summary>A folder stands where a file of the save must go.</summary>
public sealed class FolderInTheWayException(string path) : IOException($"A folder is in the way of '{path}'.");
