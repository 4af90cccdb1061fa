namespace Pipblade.Game.Debug.Menu;

/// <summary>The end of the newest log file, as a page.</summary>
public static class DebugConsole
{
    private const int LinesShown = 40;

    public static void Fill(DDMContext page)
    {
        var folder = new DirectoryInfo(GameOptions.Current.DataFolder);
        if (
            folder
                .EnumerateFiles("*.log", SearchOption.AllDirectories)
                .OrderBy(file => file.LastWriteTimeUtc)
                .LastOrDefault()
            is not { } log
        )
            return;

        // The logger still has the file open.
        using var reader = new StreamReader(log.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        foreach (var line in reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(LinesShown))
            DDMLabel.Create(page, line);
    }
}
