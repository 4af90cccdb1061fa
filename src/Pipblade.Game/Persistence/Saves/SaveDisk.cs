namespace Pipblade.Game.Persistence.Saves;

/// <summary>The three ways in which saving changes the disk. A host may provide its own to the stage.</summary>
public class SaveDisk
{
    /// <summary>Whether a write waits for the drive, so that it survives a power cut. Bots trade that for speed.</summary>
    public bool IsDurable { get; set; } = true;

    /// <summary>
    /// Writes a new file. Whatever else lies at the path goes first: a pipe would wait for a reader, and a link would be
    /// written through, to a device or to another file, while the save counted as done.
    /// </summary>
    public virtual void Write(string path, ReadOnlySpan<byte> bytes)
    {
        EnsureNoFolderAt(path);
        File.Delete(path);
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(IsDurable);
    }

    public virtual void Move(string from, string to)
    {
        EnsureNoFolderAt(to);
        File.Move(from, to, overwrite: true);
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
