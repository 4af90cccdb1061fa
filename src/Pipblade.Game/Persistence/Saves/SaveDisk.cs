namespace Pipblade.Game.Persistence.Saves;

/// <summary>The three ways in which saving changes the disk. A host may provide its own to the stage.</summary>
public class SaveDisk
{
    /// <summary>Whether a write waits for the drive, so that it survives a power cut. Bots trade that for speed.</summary>
    public bool IsDurable { get; set; } = true;

    public virtual void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(IsDurable);
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Whether the error is the disk's doing (full, read-only, locked) and not the game's.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;
}
