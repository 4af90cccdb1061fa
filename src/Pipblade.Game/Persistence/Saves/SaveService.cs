using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Pipblade.Game.Persistence.Saves;

/// <summary>
/// Keeps the player's progress: the registered saveables, one record for each save name, and the file that holds them.
/// Nothing is saved on its own; whoever changes lasting state asks for a save.
/// </summary>
public sealed partial class SaveService : IService
{
    public const string DefaultSave = "DefaultSave";

    private readonly List<ISaveable> _saveables = [];

    /// <summary>Also holds the records of objects that are not registered now, so that they are there when they return.</summary>
    private Dictionary<string, SaveData> _saveContainers = [];

    /// <summary>Saves that were asked for in the middle of a load, or null when no load is running.</summary>
    private List<(string Name, SaveType[] Types)>? _postponedSaves;

    /// <summary>Whether the objects in memory are the player's game yet, or still what their constructors made.</summary>
    private bool _holdsTheGame;

    private readonly HashSet<string> _heldWrites = [];
    private int _writeHolds;

    private readonly Queue<SaveNotice> _notices = new();
    private readonly List<Action> _unwatch = [];
    private readonly HashSet<SaveNotice> _toldRecoveries = [];

    /// <summary>Why the last write failed, or null while writing works.</summary>
    private string? _writeFault;

    /// <summary>
    /// How each write handed to the save writer went, in order, with the frame that asked for it: null for one that
    /// worked.
    /// </summary>
    private readonly ConcurrentQueue<(int Frame, Exception? Failure)> _written = new();

    public SaveService()
    {
        Files.Recovered += TellRecovery;
        foreach (var kept in Stage.Find<SettingsKeptAside>()?.Files ?? [])
            _notices.Enqueue(new(SaveNoticeKind.SettingsReset, kept));
        foreach (var store in Stage.Find<SettingsFiles>()?.Stores ?? [])
        {
            // A write may have failed already, while the language was set at start-up.
            if (store.WriteFault is not null)
                TellUnkept(store);
            void Failed(Exception _) => TellUnkept(store);
            store.WriteFailed += Failed;
            _unwatch.Add(() => store.WriteFailed -= Failed);
        }
    }

    public SaveFiles Files { get; } = OpenFiles();

    /// <summary>Whether the last write of the save that has reached the disk failed.</summary>
    public bool IsFailingToSave
    {
        get
        {
            TellWrites();
            return _writeFault is not null;
        }
    }

    /// <summary>Takes the oldest of what the player has yet to be told about their save.</summary>
    public bool TryTakeNotice([NotNullWhen(true)] out SaveNotice? notice)
    {
        TellWrites();
        return _notices.TryDequeue(out notice);
    }

    public void OnUpdate() => TellWrites();

    /// <summary>Waits until the saves asked for so far are on the disk, or have failed, and takes in how each went.</summary>
    public void WaitForWrites()
    {
        SaveWriter.Drain();
        TellWrites(all: true);
    }

    /// <summary>The registered objects, in registration order.</summary>
    public IReadOnlyList<ISaveable> Saveables => _saveables;

    public static void DeleteAllSaveFiles() => OpenFiles().DeleteAll();

    public void Register(ISaveable saveable)
    {
        if (IndexOf(saveable) < 0)
            _saveables.Add(saveable);
    }

    public void Unregister(ISaveable saveable)
    {
        if (IndexOf(saveable) is >= 0 and var index)
            _saveables.RemoveAt(index);
    }

    public void InsertSaveData(ISaveable saveable) => _saveContainers[saveable.SaveableName] = saveable.GetSaveData();

    public bool TryGetSaveData(ISaveable saveable, [NotNullWhen(true)] out SaveData? saveData) =>
        _saveContainers.TryGetValue(saveable.SaveableName, out saveData);

    public void RemoveSaveData(ISaveable saveable) => _saveContainers.Remove(saveable.SaveableName);

    /// <summary>The usual save: everything but the state of a battle under way.</summary>
    public void Commit() => SaveGame(DefaultSave, SaveType.General, SaveType.LobbyOnly);

    /// <summary>Refreshes the records of those save types, or all when none is given, and writes every record.</summary>
    public void SaveGame(string saveName, params ReadOnlySpan<SaveType> saveTypes)
    {
        // Capturing objects that have not been restored yet would replace their records with a new player's.
        if (_postponedSaves is not null)
        {
            _postponedSaves.Add((saveName, saveTypes.ToArray()));
            return;
        }

        if (!_holdsTheGame && Files.Exists(saveName))
        {
            Log.Alert($"'{saveName}' is not saved, because it has not been loaded yet.");
            return;
        }

        _holdsTheGame = true;
        PreviousGameVersion = GameHost.Version;
        Capture(saveTypes);
        if (_writeHolds > 0)
            _heldWrites.Add(saveName);
        else
            Write(saveName);
    }

    /// <summary>
    /// Keeps saves off the disk until the result is disposed, so that a deal which saves several times on its way is
    /// stored whole or not at all. Hold it for frames, never while waiting for the player.
    /// </summary>
    public IDisposable HoldWrites() => new WriteHold(this);

    public FrameTask SaveGameAsync(string saveName)
    {
        PreviousGameVersion = GameHost.Version;
        return SaveAsync(saveName, GetSaveContainers());
    }

    /// <summary>Writes the records off the frame, and is done once they are on the disk or have failed.</summary>
    public async FrameTask SaveAsync(string saveName, Dictionary<string, SaveData> records)
    {
        try
        {
            Files.SaveSoon(saveName, records, Heard(Time.Frame));
            await Background.Run(SaveWriter.Drain);
            TellWrites(all: true);
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            Log.Error(error.Message);
            NoteWriteFailed(error);
        }
    }

    /// <summary>Restores every object from the file. Records that no game could have written are mended as they load, and kept aside first.</summary>
    public void LoadGame(string saveName)
    {
        var records = ReadContainers(saveName);
        if (SaveChecks.Faults(_saveables, records) is { Count: > 0 } faults)
        {
            var aside = KeepAside(saveName, records);
            if (aside is not null)
                Files.KeepBackupThroughNextSave(saveName);
            Log.Alert(
                $"'{saveName}' holds what no game could have written: {SaveChecks.Summary(faults)}; "
                    + $"it is kept as {aside ?? "nothing, as it could not be written"}, and mended as it loads."
            );
        }

        SetSaveContainers(records);
    }

    /// <summary>
    /// Writes records beside the saves, in a save file's own form, where no save replaces them, so that they can be
    /// looked at or put back. The name follows their content, so that keeping the same records again adds nothing.
    /// </summary>
    /// <returns>The file's name, or null when it could not be written, which is logged.</returns>
    public string? KeepAside(string name, Dictionary<string, SaveData> records)
    {
        try
        {
            var bytes = SavePayload.Pack(records);
            var file = $"{name}.impossible-{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 4)}";
            Directory.CreateDirectory(Files.GetDirectoryPath());
            Stage.Local<SaveDisk>().Write(Path.Combine(Files.GetDirectoryPath(), file), bytes);
            return file;
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            Log.Alert($"Could not keep a copy of the impossible records of '{name}': {error.Message}");
            return null;
        }
    }

    /// <summary>The records on disk. Those in memory are left alone.</summary>
    public Dictionary<string, SaveData> ReadContainers(string saveFileName) => Files.Load(saveFileName);

    /// <summary>Captures every registered object and returns all records.</summary>
    public Dictionary<string, SaveData> GetSaveContainers()
    {
        Capture([]);
        return new Dictionary<string, SaveData>(_saveContainers);
    }

    /// <summary>Replaces the records and restores every registered object from them. The file waits for the next save.</summary>
    public void SetSaveContainers(Dictionary<string, SaveData>? containers)
    {
        if (containers is null)
        {
            Log.Alert("Cannot set null save containers");
            return;
        }

        _saveContainers = containers;
        _holdsTheGame = true;
        var postponed = _postponedSaves = [];
        foreach (var saveable in _saveables.ToArray())
            Restore(saveable);

        _postponedSaves = null;
        foreach (var (name, types) in postponed)
            SaveGame(name, types);
    }

    public void DeInit()
    {
        ResetService();
        _unwatch.ForEach(unwatch => unwatch());
        _unwatch.Clear();
    }

    /// <summary>Forgets every object and record. The files stay.</summary>
    public void ResetService()
    {
        _saveables.Clear();
        _saveContainers = [];
    }

    private static SaveFiles OpenFiles() => new(GameOptions.Current.DataFolder, Stage.Local<SaveDisk>());

    private void Write(string saveName)
    {
        try
        {
            Files.SaveSoon(saveName, _saveContainers, Heard(Time.Frame));
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            Log.Error(error.Message);
            NoteWriteFailed(error);
        }
    }

    private Action<Exception?> Heard(int frame) => failure => _written.Enqueue((frame, failure));

    /// <summary>
    /// Tells, on the game's thread, how the writes that the save writer finished went, as a write on the frame would
    /// have: a failure of the disk is logged and noted for the player, any other failure is raised here. Only writes
    /// asked for before this frame are told, unless <paramref name="all"/>: how soon the drive is done with one asked
    /// for on this frame must not change what the rest of the frame sees, or a run would not repeat from its seed.
    /// </summary>
    private void TellWrites(bool all = false)
    {
        while (_written.TryPeek(out var heard) && (all || heard.Frame < Time.Frame))
        {
            _written.TryDequeue(out _);
            var failure = heard.Failure;
            if (failure is null)
                NoteWriteWorked();
            else if (SaveDisk.IsDiskFailure(failure))
            {
                Log.Error(failure.Message);
                NoteWriteFailed(failure);
            }
            else
                SaveWriter.Rethrow(failure);
        }
    }

    /// <summary>Reading the same damaged files again, as the cloud's comparison does, has nothing new to tell.</summary>
    private void TellRecovery(SaveNotice notice)
    {
        if (_toldRecoveries.Add(notice))
            _notices.Enqueue(notice);
    }

    /// <summary>Settings that are not kept are told once for each run of failures, as the save's own are.</summary>
    private void TellUnkept(Preferences store) =>
        _notices.Enqueue(new(SaveNoticeKind.SettingsNotKept, Path.GetFileName(store.FilePath) ?? ""));

    /// <summary>A failure is told once, however many writes fail after it, and again once one works.</summary>
    private void NoteWriteFailed(Exception error)
    {
        if (_writeFault is not null)
            return;

        _writeFault = SaveNotice.ReasonOf(error);
        _notices.Enqueue(new(SaveNoticeKind.SavingFails, _writeFault));
    }

    private void NoteWriteWorked()
    {
        if (_writeFault is null)
            return;

        _writeFault = null;
        Log.Alert("The save is written again.");
        _notices.Enqueue(new(SaveNoticeKind.SavingRecovered));
    }

    private int IndexOf(ISaveable saveable) => _saveables.FindIndex(other => ReferenceEquals(other, saveable));

    private void Capture(ReadOnlySpan<SaveType> saveTypes)
    {
        foreach (var saveable in _saveables.ToArray())
        {
            if (saveTypes.IsEmpty || saveTypes.Contains(saveable.SaveType))
                InsertSaveData(saveable);
        }
    }

    private void Restore(ISaveable saveable)
    {
        try
        {
            saveable.SetFromSaveData(_saveContainers.GetValueOrDefault(saveable.SaveableName));
        }
        catch (Exception error)
        {
            Log.Error($"Failed to load whole saveable {saveable.SaveableName}: {error.Message}", error);
        }
    }

    private sealed class WriteHold : IDisposable
    {
        private readonly SaveService _saves;

        public WriteHold(SaveService saves) => (_saves = saves)._writeHolds++;

        public void Dispose()
        {
            if (--_saves._writeHolds > 0)
                return;

            foreach (var saveName in _saves._heldWrites)
                _saves.Write(saveName);
            _saves._heldWrites.Clear();
        }
    }
}
