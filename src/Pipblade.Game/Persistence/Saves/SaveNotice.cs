namespace Pipblade.Game.Persistence.Saves;

public enum SaveNoticeKind
{
    /// <summary>The save was damaged, and its backup was loaded in its place.</summary>
    BackupRestored,

    /// <summary>Nothing could be read; the damaged files are kept aside and a new game starts.</summary>
    NothingReadable,

    /// <summary>Writing the save failed.</summary>
    SavingFails,

    /// <summary>Writing the save works again after it had failed.</summary>
    SavingRecovered,
}

/// <summary>What the player must be told about their save: the kind, and its one detail (a time, a folder, a reason).</summary>
public sealed record SaveNotice(SaveNoticeKind Kind, string Detail = "")
{
    /// <summary>Why a write failed, in the words of the notice texts.</summary>
    public static string ReasonOf(Exception error) =>
        error switch
        {
            UnauthorizedAccessException => "Denied",
            FolderInTheWayException => "InTheWay",
            IOException io when IsDiskFull(io) => "Full",
            IOException io when IsReadOnly(io) => "ReadOnly",
            _ => error.Message,
        };

    // The codes of a full disk on Unix (ENOSPC, EDQUOT) and on Windows (disk full, handle disk full).
    private static bool IsDiskFull(IOException error) =>
        (error.HResult & 0xFFFF) is 28 or 122 or 0x70 or 0x27
        || error.Message.Contains("No space left", StringComparison.Ordinal);

    // The codes of a disk mounted read-only on Unix (EROFS) and of a write-protected one on Windows.
    private static bool IsReadOnly(IOException error) =>
        (error.HResult & 0xFFFF) is 30 or 19
        || error.Message.Contains("Read-only file system", StringComparison.Ordinal);
}
