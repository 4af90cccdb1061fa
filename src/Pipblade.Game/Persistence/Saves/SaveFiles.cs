using System.Globalization;
using System.Security.Cryptography;

namespace Pipblade.Game.Persistence.Saves;

/// <summary>
/// The save folder. A save is never written in place: it goes to a temporary file, the last one becomes the backup, and
/// only then does the new one take its name.
/// </summary>
public sealed class SaveFiles(string dataFolder, SaveDisk disk)
{
    private const string Extension = ".oxv";
    private const string UnreadableSuffix = ".unreadable-";

    /// <summary>Saves whose main file would be useless as a backup, and so must not push out the one there is.</summary>
    private readonly HashSet<string> _unfitForBackup = [];

    /// <summary>Unreadable files of which no copy could be made, because they are locked or the disk is full.</summary>
    private readonly HashSet<string> _uncopied = [];

    /// <summary>Tells of a load that had to fall back on the backup, or found nothing it could read.</summary>
    public event Action<SaveNotice>? Recovered;

    public string GetDirectoryPath() => Path.Combine(dataFolder, "Saves");

    public string GetOriginalFilePath(string fileName) => Path.Combine(GetDirectoryPath(), fileName + Extension);

    public string GetTempFilePath(string fileName) => GetOriginalFilePath(fileName) + ".tmp";

    public string GetBackupFilePath(string fileName) => GetOriginalFilePath(fileName) + ".bak";

    public bool Exists(string fileName)
    {
        SaveWriter.Drain();
        return File.Exists(GetOriginalFilePath(fileName)) || File.Exists(GetBackupFilePath(fileName));
    }

    /// <summary>Writes the save before it returns, after the writes queued before it.</summary>
    public void Save(string fileName, Dictionary<string, SaveData> records)
    {
        SaveWriter.Drain();
        TryCreateSavesDirectory();
        SaveToFile(GetTempFilePath(fileName), SavePayload.Serialize(records));
        ReplaceOriginWithTemp(fileName);
    }

    /// <summary>
    /// Keeps the backup that there is through the next save, when the main file, though it could be read, is no fit
    /// backup: it holds what no game could have written, and a copy of it is kept aside.
    /// </summary>
    public void KeepBackupThroughNextSave(string fileName)
    {
        SaveWriter.Drain();
        _unfitForBackup.Add(fileName);
    }

    /// <summary>
    /// Makes the save's bytes now and leaves the rest, their compression, the write, the flush and the renames, to the
    /// save writer. <paramref name="written"/> hears on the writer's thread how it went. Whatever reads the save back
    /// first waits for it, so that it finds these records.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made.</exception>
    public void SaveSoon(string fileName, Dictionary<string, SaveData> records, Action<Exception?> written)
    {
        TryCreateSavesDirectory();
        // The records are taken now; squeezing their bytes is no work for the frame.
        var serialized = SavePayload.Serialize(records);
        SaveWriter.Enqueue(
            GetOriginalFilePath(fileName),
            () =>
            {
                SaveToFile(GetTempFilePath(fileName), serialized);
                ReplaceOriginWithTemp(fileName);
            },
            written
        );
    }

    /// <summary>The main file, else the backup, else the main file in its uncompressed legacy form, else nothing.</summary>
    public Dictionary<string, SaveData> Load(string fileName)
    {
        SaveWriter.Drain();
        return Load(fileName, LoadFromFile, Log.Alert, $"No valid save data found for '{fileName}'.");
    }

    public async FrameTask<Dictionary<string, SaveData>> LoadAsync(string fileName)
    {
        await Background.Run(SaveWriter.Drain);
        var reads = new Dictionary<string, FrameTask<byte[]?>>();
        foreach (var path in new[] { GetOriginalFilePath(fileName), GetBackupFilePath(fileName) })
        {
            try
            {
                await (reads[path] = LoadFromFileAsync(path));
            }
            catch (Exception)
            {
                // Raised again, and reported, when the read order asks for this file.
            }
        }

        var nothingFound = $"No valid save data found for '{fileName}'. Returning default value.";
        // A save asked for while the files were read may be on its way: the files are not set aside under its feet.
        SaveWriter.Drain();
        return Load(fileName, path => reads[path].Result, Log.Error, nothingFound);
    }

    public void Delete(string fileName)
    {
        SaveWriter.Drain();
        string[] paths = [GetOriginalFilePath(fileName), GetBackupFilePath(fileName), GetTempFilePath(fileName)];
        foreach (var path in paths.Where(File.Exists))
            disk.Delete(path);
    }

    public void DeleteAll()
    {
        SaveWriter.Drain();
        if (Directory.Exists(GetDirectoryPath()))
            Directory.Delete(GetDirectoryPath(), recursive: true);
    }

    private void TryCreateSavesDirectory()
    {
        var folder = GetDirectoryPath();
        // A file or a link to nothing where the folder goes would fail every save: it is kept under another name.
        if (IsSomethingElseAtFolder())
        {
            var aside = $"{folder}{UnreadableSuffix}{File.GetLastWriteTimeUtc(folder).Ticks:x}";
            Log.Alert($"Something other than a folder was at {folder}, and is kept as {Path.GetFileName(aside)}.");
            disk.Move(folder, aside);
        }

        Directory.CreateDirectory(folder);
    }

    private void SaveToFile(string path, ReadOnlyMemory<byte> bytes) =>
        disk.Write(path, SavePayload.Compress(bytes.Span));

    private void ReplaceOriginWithTemp(string fileName)
    {
        var (temp, main, backup) = (
            GetTempFilePath(fileName),
            GetOriginalFilePath(fileName),
            GetBackupFilePath(fileName)
        );
        if (!File.Exists(temp))
            return;

        MoveAsideIfUncopied(main);
        MoveAsideIfUncopied(backup);
        // A backup that is a folder is never read, and would stop every save from taking its place.
        if (Directory.Exists(backup))
            KeepAside(backup);
        // The rename replaces the backup in one step: a main file that cannot be moved leaves the backup there.
        if (File.Exists(main) && !_unfitForBackup.Contains(fileName))
            disk.Move(main, backup);

        disk.Move(temp, main);
        _unfitForBackup.Remove(fileName);
        disk.Sync(GetDirectoryPath());
    }

    private Dictionary<string, SaveData> Load(
        string fileName,
        Func<string, byte[]?> read,
        Action<string, Exception?> reportOriginal,
        string nothingFound
    )
    {
        var (main, backup) = (GetOriginalFilePath(fileName), GetBackupFilePath(fileName));
        var isNewer = false;
        var isUnopened = false;
        if (Decode("original", () => read(main), reportOriginal) is { } current)
            return current;

        _unfitForBackup.Add(fileName);
        // Without a main file, the backup is the last save: a write was cut off between its two renames.
        var hadMain = IsAnythingAt(main);
        var wasThere = hadMain || IsAnythingAt(backup);
        var backupTime = File.GetLastWriteTime(backup);
        var isMainNewer = isNewer;
        // What a newer version wrote is not damaged, and is not told as such.
        var newer = new SaveNotice(SaveNoticeKind.MadeByNewerVersion, GetDirectoryPath());
        if (Decode("backup", () => read(backup), Log.Error) is { } previous)
        {
            KeepAside(main);
            if (isMainNewer)
                Recovered?.Invoke(newer);
            else if (hadMain)
                Recovered?.Invoke(
                    new(
                        SaveNoticeKind.BackupRestored,
                        backupTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
                    )
                );
            return previous;
        }

        KeepAside(backup);
        if (Decode("legacy", () => LoadFromFile_Legacy(fileName), Log.Error) is { } legacy)
            return legacy;

        if (File.Exists(main))
            Log.Alert(nothingFound);
        KeepAside(main);
        if (wasThere)
            Recovered?.Invoke(
                isNewer ? newer
                : isUnopened ? new(SaveNoticeKind.Unopened, GetDirectoryPath())
                : new(SaveNoticeKind.NothingReadable, GetDirectoryPath())
            );
        else if (IsSomethingElseAtFolder())
        {
            // A link to a drive that is not plugged in, say: a new game starts, and the first save keeps the link aside
            // in the data folder.
            Log.Alert($"Something other than a folder is at {GetDirectoryPath()}, so no save can be read.");
            Recovered?.Invoke(new(SaveNoticeKind.NothingReadable, dataFolder));
        }

        return [];

        Dictionary<string, SaveData>? Decode(string form, Func<byte[]?> bytes, Action<string, Exception?> report)
        {
            try
            {
                return bytes() is { } content ? SavePayload.Deserialize(content) : null;
            }
            catch (Exception error)
            {
                isNewer |= error is NewerSaveException;
                // A file that is cut short reads to its end too soon; one that cannot be opened is not damaged.
                isUnopened |= error is UnauthorizedAccessException or IOException and not EndOfStreamException;
                report($"Failed to deserialize {form} save '{fileName}': {error.Message}", null);
                return null;
            }
        }
    }

    private static bool IsAnythingAt(string path) => File.Exists(path) || Directory.Exists(path);

    private bool IsSomethingElseAtFolder() =>
        GetDirectoryPath() is var folder
        && !Directory.Exists(folder)
        && (File.Exists(folder) || new FileInfo(folder).LinkTarget is not null);

    private static byte[]? LoadFromFile(string path) =>
        ReadRaw(path) is { } bytes ? SavePayload.Decompress(bytes) : null;

    private static FrameTask<byte[]?> LoadFromFileAsync(string path) => Background.Run(() => LoadFromFile(path));

    /// <summary>The main file as the oldest versions wrote it: the same records, not compressed.</summary>
    private byte[]? LoadFromFile_Legacy(string fileName) => ReadRaw(GetOriginalFilePath(fileName));

    private static byte[]? ReadRaw(string path) => PlainFile.Read(path, SavePayload.MaxLength);

    /// <summary>
    /// Copies a file that could not be read to where no later save overwrites it. The copy is named for its content, so
    /// reading the same file again adds nothing and a later mishap replaces nothing.
    /// </summary>
    private void KeepAside(string path)
    {
        if (!IsAnythingAt(path))
            return;

        try
        {
            // A folder where the save goes would fail every save after it.
            if (Directory.Exists(path))
            {
                Directory.Move(path, $"{path}{UnreadableSuffix}{Directory.GetLastWriteTimeUtc(path).Ticks:x}");
                return;
            }

            // Whatever is no save that could be read is only renamed: that reads nothing and takes no room.
            if (!PlainFile.IsRegular(path) || new FileInfo(path).Length > SavePayload.MaxLength)
            {
                disk.Move(path, $"{path}{UnreadableSuffix}{File.GetLastWriteTimeUtc(path).Ticks:x}");
                return;
            }

            string digest;
            using (var file = File.OpenRead(path))
                digest = Convert.ToHexStringLower(SHA256.HashData(file), 0, 4);
            File.Copy(path, path + UnreadableSuffix + digest, overwrite: true);
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            Log.Alert($"Could not keep a copy of the unreadable save: {error.Message}");
            _uncopied.Add(path);
        }
    }

    /// <summary>Renaming takes neither room nor the right to read. If even that fails, so does the save.</summary>
    private void MoveAsideIfUncopied(string path)
    {
        if (_uncopied.Contains(path) && File.Exists(path))
            disk.Move(path, $"{path}{UnreadableSuffix}{File.GetLastWriteTimeUtc(path).Ticks:x}");
        _uncopied.Remove(path);
    }
}
