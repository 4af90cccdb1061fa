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

    /// <summary>A file of settings kept outside the save could not be read; it is kept aside and starts afresh.</summary>
    SettingsReset,

    /// <summary>A file of settings kept outside the save cannot be written, so the latest choices will not last.</summary>
    SettingsNotKept,

    /// <summary>The save was made by a newer version of the game; it is kept aside, and an older save or a new game goes on.</summary>
    MadeByNewerVersion,

    /// <summary>
    /// Neither the save nor its backup could be opened, for want of the right to read them or because another program
    /// holds them: a new game starts, and they are kept aside unchanged.
    /// </summary>
    Unopened,
}

/// <summary>What the player must be told about their save: the kind, and its one detail (a time, a folder, a reason).</summary>
public sealed record SaveNotice(SaveNoticeKind Kind, string Detail = "")
{
    /// <summary>
    /// Every reason that a write can fail for, as the notice texts name them. A failure that fits none is told as
    /// <c>Other</c>, in the game's own words: the system's own message, in its language, goes to the log alone.
    /// </summary>
    public static readonly IReadOnlyList<string> Reasons =
    [
        "Full",
        "Denied",
        "ReadOnly",
        "InTheWay",
        "Busy",
        "Gone",
        "Broken",
        "Other",
    ];

    /// <summary>Why a write failed, as one of <see cref="Reasons"/>.</summary>
    public static string ReasonOf(Exception error) =>
        error switch
        {
            UnauthorizedAccessException => "Denied",
            FolderInTheWayException => "InTheWay",
            DirectoryNotFoundException or DriveNotFoundException => "Gone",
            IOException io => ReasonOf(io.HResult & 0xFFFF, io.Message),
            _ => "Other",
        };

    /// <summary>
    /// By the system's error code: an errno on Unix, a Windows error in the low half of the result there. The English
    /// words are a last resort, for a failure raised with no code.
    /// </summary>
    private static string ReasonOf(int code, string message) =>
        OperatingSystem.IsWindows()
            ? code switch
            {
                0x70 or 0x27 => "Full",
                19 => "ReadOnly",
                5 => "Denied",
                32 or 33 => "Busy",
                2 or 3 or 15 or 21 or 55 or 64 => "Gone",
                23 or 31 or 1117 => "Broken",
                _ => ReasonOf(message),
            }
            : UnixReasonOf(code, message);

    private static string UnixReasonOf(int code, string message)
    {
        // The codes of a quota filled and of a network share gone stale differ between Linux and the BSDs.
        var (quota, stale) = OperatingSystem.IsLinux() ? (122, 116) : (69, 70);
        return code switch
        {
            28 => "Full",
            _ when code == quota => "Full",
            30 => "ReadOnly",
            1 or 13 => "Denied",
            16 or 26 => "Busy",
            2 or 6 or 19 => "Gone",
            _ when code == stale => "Gone",
            5 => "Broken",
            _ => ReasonOf(message),
        };
    }

    private static string ReasonOf(string message) =>
        message switch
        {
            _ when message.Contains("No space left", StringComparison.Ordinal) => "Full",
            _ when message.Contains("Read-only file system", StringComparison.Ordinal) => "ReadOnly",
            _ => "Other",
        };
}
