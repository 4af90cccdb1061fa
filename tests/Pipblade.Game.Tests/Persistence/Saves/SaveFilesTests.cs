/*
 * Checks how saves survive cut-off writes, damaged or locked files and a failing disk, with real
 * files in the test's data folder. A mark, a small number packed into each save by Marked and read
 * back by MarkOf, tells which save a load returned. The first tests drive SaveFiles directly:
 * Arrange or a plain file write sets the scene, Load and Save run, and the files left on disk are
 * read back. The later ones start the game, break a file or the disk, and read the notice on
 * screen through Told. FailingDisk makes disk steps fail on demand; a test that gives it to the
 * game must do so before Game.Start.
 */
using System.Diagnostics;
using static Pipblade.Game.Tests.Persistence.Saves.SampleRecords;

namespace Pipblade.Game.Tests.Persistence.Saves;

[RunsLong(9)]
public sealed class SaveFilesTests : GameTest
{
    private const string Name = SaveService.DefaultSave;

    /// <summary>
    /// Has unlimited steps until a test lowers StepsLeft, so _files normally works like a healthy
    /// disk. The tests that pass it to the game share this one object with it and can break or mend
    /// the disk while the game runs.
    /// </summary>
    private readonly FailingDisk _disk = new();
    private readonly SaveFiles _files;

    public SaveFilesTests()
    {
        _files = new SaveFiles(Game.DataFolder, _disk);
        // Made up front because several tests write into the folder directly before any save has
        // been made.
        Directory.CreateDirectory(_files.GetDirectoryPath());
    }

    /// <summary>
    /// The files found on disk before a write. Arrange turns each value into a main and a backup
    /// file, and its last arm takes every value not named there, so a new value needs an arm of its
    /// own.
    /// </summary>
    public enum Before
    {
        OneSave,
        TwoSaves,
        DamagedMain,
        OnlyBackup,
        Legacy,
    }

    public static TheoryData<Before> Situations => [.. Enum.GetValues<Before>()];

    private string Main => _files.GetOriginalFilePath(Name);
    private string Backup => _files.GetBackupFilePath(Name);

    [Theory]
    [MemberData(nameof(Situations))]
    public void A_write_cut_off_at_any_step_leaves_the_previous_or_the_new_save(Before before)
    {
        // The number of disk steps within which a save must finish, whatever was on disk before.
        // The loop tries every smaller budget too: 0 fails at the first step, 4 must go through.
        const int StepsOfAWrite = 4;
        for (var steps = 0; steps <= StepsOfAWrite; steps++)
        {
            // Rebuilt in every round, since the round before may have moved or replaced files.
            Arrange(before, previous: 1);
            var files = new SaveFiles(Game.DataFolder, new FailingDisk { StepsLeft = steps });
            // Proves that the arranged files load as mark 1 before the save is tried. Steps that
            // the load takes on this disk count against the same budget.
            Assert.Equal(1, MarkOf(files.Load(Name)));

            // Save runs on this thread and throws when the disk stops it, so an exception here
            // means the write was cut off.
            var isCutOff = Record.Exception(() => files.Save(Name, Marked(2))) is not null;

            // Reads through _files, whose disk never ran out of steps, as a later start would. A
            // save that threw must leave mark 1 and one that returned must leave mark 2; a mix or
            // an empty result fails.
            Assert.Equal(isCutOff ? 1 : 2, MarkOf(_files.Load(Name)));
            // Without this, a save that needed more than four steps would pass unnoticed, because
            // its last steps would never be cut.
            Assert.False(isCutOff && steps == StepsOfAWrite);
        }
    }

    [Fact]
    public void A_main_file_that_cannot_be_moved_leaves_the_save_and_its_backup_as_they_were()
    {
        Arrange(Before.TwoSaves, previous: 1);
        var files = new SaveFiles(Game.DataFolder, new FailingDisk { Immovable = Main });

        Assert.Throws<IOException>(() => files.Save(Name, Marked(2)));

        // Both files are unpacked directly, because Load could fall back on the backup and hide a
        // lost main file. Arrange gave the main file mark 1 and the backup mark 0, and neither may
        // have changed.
        Assert.Equal(1, MarkOf(SavePayload.Unpack(File.ReadAllBytes(Main))));
        Assert.Equal(0, MarkOf(SavePayload.Unpack(File.ReadAllBytes(Backup))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_or_link_where_the_save_folder_goes_is_kept_and_saving_works(bool isLink)
    {
        var folder = _files.GetDirectoryPath();
        // This deletion is not recursive and works only while the folder is still empty, so it has
        // to come before anything is written there.
        Directory.Delete(folder);
        if (isLink)
            File.CreateSymbolicLink(folder, Path.Combine(Game.DataFolder, "nowhere"));
        else
            File.WriteAllText(folder, "not a folder");
        // A link to a drive that is not plugged in must not pass for a first start.
        var told = new List<SaveNotice>();
        _files.Recovered += told.Add;
        Assert.Empty(_files.Load(Name));
        // The notice names the data folder, where the thing in the way is kept, and not the save
        // folder.
        Assert.Equal([new(SaveNoticeKind.NothingReadable, Game.DataFolder)], told);

        _files.Save(Name, Marked(1));
        _files.Save(Name, Marked(2));

        Assert.Equal(2, MarkOf(_files.Load(Name)));
        // Exactly one entry was set aside: the thing that was in the way. A second would mean that
        // a save had also set aside the folder made in its place.
        var kept = Assert.Single(Directory.GetFileSystemEntries(Game.DataFolder, "Saves.unreadable-*"));
        // The link points to nothing, so only the file has content to compare.
        if (!isLink)
            Assert.Equal("not a folder", File.ReadAllText(kept));
        Assert.Contains(Game.Warnings, line => line.StartsWith("Something other than a folder was at "));
    }

    [Fact]
    public void The_backup_is_the_save_before_the_last()
    {
        Assert.Empty(_files.Load(Name));
        foreach (var mark in Enumerable.Range(1, 3))
            _files.Save(Name, Marked(mark));

        // After marks 1, 2 and 3 the main file holds 3 and the backup 2.
        Assert.Equal(2, MarkOf(SavePayload.Unpack(File.ReadAllBytes(Backup))));
        // No draft or other leftover may remain. The listing is sorted because GetFiles promises
        // no order, and the main file's name sorts before the backup's.
        Assert.Equal([Main, Backup], Directory.GetFiles(_files.GetDirectoryPath()).Order());
        Assert.Empty(Game.Warnings);
    }

    [Fact]
    public void Unreadable_files_start_a_new_game_and_outlive_its_saves()
    {
        File.WriteAllText(Main, "broken main");
        File.WriteAllText(Backup, "broken backup");
        // Whatever concerns the save is kept, also once the game has narrowed its log to errors.
        Game.KeepsFullLog = false;

        Game.Start();
        // Each save pushes the former main file into the backup's place, so after two saves
        // neither broken file would be left unless it had been set aside first. Three commits go
        // past that point.
        for (var i = 0; i < 3; i++)
            Service.Save.Commit();

        Assert.Contains(Game.Warnings, line => line.StartsWith("Failed to deserialize original save 'DefaultSave': "));
        Game.ExpectError("Failed to deserialize backup save 'DefaultSave': ");
        Game.ExpectError("Failed to deserialize legacy save 'DefaultSave': ");
        Assert.Contains("No valid save data found for 'DefaultSave'.", Game.Warnings);
        Assert.Equal(["broken backup", "broken main"], KeptAside().Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_save_that_another_program_holds_at_start_up_outlives_the_new_game()
    {
        // Two saves leave mark 2 in the main file and mark 1 in the backup, so both files hold
        // something to lose.
        _files.Save(Name, Marked(1));
        _files.Save(Name, Marked(2));
        var told = new List<SaveNotice>();
        _files.Recovered += told.Add;
        // The handles refuse all sharing and are held for the load alone. They are closed again
        // before the saves below, which must be able to move the files.
        using (File.Open(Main, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (File.Open(Backup, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Empty(_files.Load(Name));
        Game.TakeErrors();
        // Not told as damage: nothing is wrong with the files themselves.
        Assert.Equal([new(SaveNoticeKind.Unopened, _files.GetDirectoryPath())], told);

        // Marks 3, 4 and 5: enough saves to push both earlier ones out of the main and backup
        // places. Marks 1 and 2 can then only be found among the files set aside.
        foreach (var mark in Enumerable.Range(3, 3))
            _files.Save(Name, Marked(mark));

        Assert.Equal([1, 2], KeptAside().Select(path => MarkOf(SavePayload.Unpack(File.ReadAllBytes(path)))).Order());
        Assert.Equal(5, MarkOf(_files.Load(Name)));
    }

    [Fact]
    public void Any_damage_to_the_file_loads_it_unchanged_or_the_backup()
    {
        // The expected text comes from a second, separate set of records, so nothing done to the
        // first can change it.
        var (records, expected) = (EveryKind(), Describe(EveryKind()));
        File.WriteAllBytes(Backup, SavePayload.Pack(Marked(1)));

        foreach (var damaged in Damaged(SavePayload.Pack(records), mutations: 2000))
        {
            File.WriteAllBytes(Main, damaged);
            var loaded = _files.Load(Name);
            // Only the backup carries a mark. No mark therefore means that the main file was read
            // in spite of the damage, and then every record must be as it was packed.
            if (MarkOf(loaded) is null)
            {
                Assert.Equal(expected, Describe(loaded));
                continue;
            }

            // The backup was used, so the damaged main file must have been set aside byte for
            // byte. It is deleted afterwards so that the next round again finds exactly one.
            var kept = Assert.Single(KeptAside());
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            File.Delete(kept);
        }
    }

    [Fact]
    public void Damage_that_no_checksum_catches_takes_little_memory_to_read()
    {
        // Serialized but not packed, so the damage reaches the reader itself instead of being
        // caught while unpacking.
        var whole = SavePayload.Serialize(EveryKind()).ToArray();
        // One read before the measuring starts keeps one-time costs, such as static set-up, out of
        // the first round's figure.
        SavePayload.Deserialize(whole);

        foreach (var damaged in Damaged(whole, mutations: 10_000))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => SavePayload.Deserialize(damaged));

            // At most 1,048,576 bytes for each read, with the cost of throwing and recording an
            // exception included. The counter covers this thread only, so other threads do not
            // disturb it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
            // A damaged payload may be read or refused with another exception. These two would
            // mean that the reader trusted a length or a reference it should have checked.
            Assert.False(error is OutOfMemoryException or NullReferenceException, $"{error}");
        }
    }

    [Fact]
    public void Payloads_built_to_exhaust_the_reader_are_refused()
    {
        byte[] list = [0xA6, .. "List`1"u8];
        byte[] record = [0xA8, .. "SaveData"u8, 0x81, 0xA0];
        // 100,000 copies of a 7-byte type name, each standing where the former one expects its
        // argument: about 700 kB that a reader calling itself for each level would follow very
        // deep.
        byte[] endlessType = [.. "PIPS1"u8, .. Enumerable.Repeat(list, 100_000).SelectMany(bytes => bytes)];
        byte[] endlessNesting =
        [
            .. "PIPS1"u8,
            .. record,
            .. Enumerable.Repeat<byte[]>([0x00, 0x81, 0xA0], 100_000).SelectMany(bytes => bytes),
        ];
        // Four times the permitted length in zeros, which compress to very little. The second form
        // differs only in its last four bytes, so a reader cannot pass this test by relying on
        // them.
        var bomb = SavePayload.Compress(new byte[SavePayload.MaxLength * 4]);
        byte[] disguisedBomb = [.. bomb[..^4], 16, 0, 0, 0];

        // The reader has to notice the depth itself: a stack overflow cannot be caught in .NET and
        // would end the whole test run.
        foreach (
            var payload in new[]
            {
                SavePayload.Compress(endlessType),
                SavePayload.Compress(endlessNesting),
                bomb,
                disguisedBomb,
            }
        )
            Assert.Throws<InvalidDataException>(() => SavePayload.Unpack(payload));
    }

    [Theory]
    [InlineData(typeof(IOException))]
    [InlineData(typeof(UnauthorizedAccessException))]
    public void A_full_or_read_only_disk_is_logged_and_play_goes_on(Type failure)
    {
        Game.ProvidePlatform = () => Stage.Provide<SaveDisk>(_disk);
        Game.Start();
        Service.Wallet.Add(CurrencyType.Amber, 5, TransactionPlacement.Unknown);

        (_disk.StepsLeft, _disk.Failure) = (0, (Exception)Activator.CreateInstance(failure, "No room")!);
        Service.Save.Commit();
        // The write happens in the background, so its failure is logged only once it has been
        // waited for.
        Service.Save.WaitForWrites();
        Game.ExpectError("No room");

        // Each failed step also lowers the counter, so it is below zero by now and the disk would
        // go on failing until it is set anew. The 5 Amber are still in memory, and the next commit
        // writes them.
        _disk.StepsLeft = int.MaxValue;
        Service.Save.Commit();
        Game.Restart();
        Assert.Equal(5, Service.Wallet.GetAmountOf(CurrencyType.Amber));
    }

    [Theory]
    [InlineData("en", "backup from")]
    [InlineData("es", "copia de seguridad del")]
    public void A_damaged_save_is_told_with_the_time_of_the_backup_that_replaced_it(string language, string words)
    {
        File.WriteAllBytes(Backup, SavePayload.Pack(Marked(1)));
        // A fixed local time, so that the notice's text is known in advance. The seconds are zero
        // because the notice shows minutes only.
        File.SetLastWriteTime(Backup, new DateTime(2026, 3, 4, 5, 6, 0));
        File.WriteAllText(Main, "broken main");
        Game.Language = language;

        Game.Start().Run(1f);
        // A cloud synchronisation forced right after the start must neither remove the notice nor
        // put another in its place.
        Service.Get<CloudSaveService>().SynchronizeData(ignoreInterval: true);
        Game.Run(1f);

        var notice = Told(SaveNoticeKind.BackupRestored);
        Assert.Contains($"{words} 2026-03-04 05:06", notice);
        Game.Press("Common.Ok");
        Game.Run(1f);
        Assert.Null(Service.UI.TryGetWindow<SaveNoticeWindow>());
    }

    [Theory]
    [InlineData("en", "Your settings could not be read")]
    [InlineData("es", "No se pudieron leer tus ajustes")]
    public void Settings_that_cannot_be_read_are_told_once_with_the_name_that_keeps_them(string language, string words)
    {
        // Cut off in the middle of the object, so it cannot be parsed as JSON.
        File.WriteAllText(Path.Combine(Game.DataFolder, "store-ledger.json"), "{ \"Starter\": ");
        Game.Language = language;

        Game.Start().Run(1f);

        var told = Told(SaveNoticeKind.SettingsReset);
        Assert.Contains(words, told);
        Assert.Contains("store-ledger.json.unreadable-", told);
        Assert.Single(Directory.GetFiles(Game.DataFolder, "store-ledger.json.unreadable-*"));
        Game.Press("Common.Ok");
        // The unreadable file no longer stands under its own name, so a second start has nothing
        // to report.
        Game.Restart().Run(1f);
        Assert.Null(Service.UI.TryGetWindow<SaveNoticeWindow>());
    }

    [Theory]
    [InlineData(true, "en", "made by a newer version of the game")]
    [InlineData(false, "es", "la hizo una versión más nueva del juego")]
    public void A_save_from_a_newer_version_is_told_as_such_and_kept(bool hasBackup, string language, string words)
    {
        // Carries the mark PIPS2 where the other payloads here have PIPS1, and is otherwise
        // compressed like any save.
        var newer = SavePayload.Compress([.. "PIPS2"u8, 0x81, 0xA0]);
        File.WriteAllBytes(Main, newer);
        if (hasBackup)
            File.WriteAllBytes(Backup, SavePayload.Pack(Marked(1)));
        Game.Language = language;

        (hasBackup ? Game.Start() : Game.StartAsNewPlayer()).Run(3f);
        Game.TakeErrors();

        var told = Told(SaveNoticeKind.MadeByNewerVersion);
        Assert.Contains(words, told);
        Assert.Contains(_files.GetDirectoryPath(), told);
        // The newer save must survive byte for byte, so that a version able to read it still can.
        Assert.Contains(KeptAside(), path => File.ReadAllBytes(path).AsSpan().SequenceEqual(newer));
    }

    // A file marked immutable refuses to be replaced, where the system lets this process mark it; a folder in the
    // draft's place refuses every write anywhere.
    [Theory]
    [InlineData("en", "es", true, "No se pueden escribir tus ajustes")]
    [InlineData("es", "en", false, "Your settings, such as your language, cannot be written")]
    public void Settings_that_cannot_be_written_are_told_once_and_written_at_the_next_change_that_can(
        string language,
        string other,
        bool isImmutable,
        string words
    )
    {
        var preferences = Path.Combine(Game.DataFolder, "preferences.json");
        Game.Language = language;
        Game.Start();
        // Two changes while writing still works, so that preferences.json exists and holds the
        // starting language before it is blocked.
        Texts.Language = other;
        Texts.Language = language;
        var draft = Path.Combine(preferences + ".tmp", "in the way");
        // The folder also stands in when marking was asked for but did not take, for example
        // because the user is not root. The write is therefore blocked in either case.
        if (!(isImmutable && MarkImmutable(preferences, true)))
            Directory.CreateDirectory(draft);
        try
        {
            Texts.Language = other;
            Game.Run(1f);
            Assert.Contains("preferences.json", Told(SaveNoticeKind.SettingsNotKept));
            Assert.Contains(words, Told(SaveNoticeKind.SettingsNotKept));
            Game.Press("Common.Ok");
            // A second change that also fails. It must be logged without opening another notice.
            Texts.Language = language;
            Game.Run(1f);
            Assert.Null(Service.UI.TryGetWindow<SaveNoticeWindow>());
            Game.ExpectError("The preferences cannot be written");
        }
        finally
        {
            // Runs even when an assertion fails, because a file still marked immutable could not
            // be deleted with the test's folder. Where nothing was marked it changes nothing.
            MarkImmutable(preferences, false);
            if (Directory.Exists(draft))
                Directory.Delete(Path.GetDirectoryName(draft)!, recursive: true);
        }

        // Memory holds the starting language again, so this is a real change and causes a write,
        // now that nothing is in the way.
        Texts.Language = other;
        Assert.Contains($"\"{other}\"", File.ReadAllText(preferences));
        Assert.Equal(
            ["preferences.json"],
            Directory.GetFiles(Game.DataFolder, "preferences*").Select(Path.GetFileName)
        );
    }

    /// <summary>
    /// Returns whether the mark was really set or cleared. Anything but Linux with the root user
    /// gives false without trying, and so does a file system on which chattr fails; the caller then
    /// needs another way to block the file.
    /// </summary>
    private static bool MarkImmutable(string path, bool isImmutable)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return false;
        using var chattr = Process.Start(
            new ProcessStartInfo("chattr", [isImmutable ? "+i" : "-i", path]) { RedirectStandardError = true }
        )!;
        chattr.WaitForExit();
        return chattr.ExitCode == 0;
    }

    [Fact]
    public void A_new_game_after_unreadable_files_names_the_folder_that_keeps_them()
    {
        File.WriteAllText(Main, "broken main");
        File.WriteAllText(Backup, "broken backup");

        Game.StartAsNewPlayer().Run(3f);
        Game.TakeErrors();

        // Over the first lesson, which waits for it.
        Assert.Contains(_files.GetDirectoryPath(), Told(SaveNoticeKind.NothingReadable));
        // The notice has to be closed first, as the lesson starts only after it.
        Game.Press("Common.Ok");
        Game.FinishLesson("SwordExplanationTutorial");
    }

    // The system's own words (English, whatever the player reads) go to the log, never into the notice.
    [Theory]
    [InlineData(typeof(IOException), "No space left on device", 28, "en", "the disk is full")]
    [InlineData(typeof(UnauthorizedAccessException), "Access denied", 0, "en", "may not write")]
    [InlineData(
        typeof(IOException),
        "Read-only file system : 'Saves/DefaultSave.oxv.tmp'",
        0,
        "en",
        "can only be read"
    )]
    [InlineData(typeof(FolderInTheWayException), "Saves/DefaultSave.oxv.tmp", 0, "en", "a folder stands where")]
    [InlineData(typeof(IOException), "Device or resource busy", 16, "en", "another program")]
    [InlineData(typeof(DirectoryNotFoundException), "Could not find a part of the path", 0, "es", "ya no se encuentra")]
    [InlineData(typeof(IOException), "Input/output error", 5, "es", "puede que esté fallando")]
    [InlineData(typeof(IOException), "The network name cannot be found", 0, "es", "se negó a escribir")]
    [InlineData(typeof(IOException), "A folder is in the way", 0, "en", "refused to write")]
    public void A_failing_save_is_told_once_in_the_games_own_words_and_again_when_it_works(
        Type failure,
        string message,
        int code,
        string language,
        string reason
    )
    {
        Game.ProvidePlatform = () => Stage.Provide<SaveDisk>(_disk);
        Game.Language = language;
        Game.Start();

        // A code other than 0 becomes the exception's HResult. With 0 only the type and the
        // message are left to choose the reason by: a plain IOException saying "A folder is in the
        // way" gets the general "refused to write", while FolderInTheWayException gets the
        // folder's own text.
        object[] arguments = code == 0 ? [message] : [message, code];
        (_disk.StepsLeft, _disk.Failure) = (0, (Exception)Activator.CreateInstance(failure, arguments)!);
        Service.Save.Commit();
        // A second commit on the same broken disk must not queue a second notice, which Told
        // checks below.
        Service.Save.Commit();
        Service.Save.WaitForWrites();
        Assert.Contains(Game.TakeErrors(), error => error.Contains(message, StringComparison.Ordinal));
        Game.Run(1f);
        var told = Told(SaveNoticeKind.SavingFails);
        Assert.Contains(reason, told);
        Assert.DoesNotContain(message, told);
        Game.Press("Common.Ok");
        Game.Run(1f);
        Assert.Null(Service.UI.TryGetWindow<SaveNoticeWindow>());

        // The first save that works after a told failure brings a notice of its own.
        _disk.StepsLeft = int.MaxValue;
        Service.Save.Commit();
        Game.Run(1f);
        Assert.NotEmpty(Told(SaveNoticeKind.SavingRecovered));
    }

    /// <summary>The text of the save notice on screen, which must be of that kind and be the only one.</summary>
    private string Told(SaveNoticeKind kind)
    {
        var window = Service.UI.TryGetWindow<SaveNoticeWindow>();
        Assert.Equal(kind, window?.Kind);
        // A notice still waiting behind the open window would be a second one.
        Assert.False(Service.Save.TryTakeNotice(out _));
        var texts = window!.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // A label starting this way would show the key of a text instead of the text.
        Assert.DoesNotContain(texts, text => text.StartsWith("SaveNotice.", StringComparison.Ordinal));
        return string.Join(" ", texts);
    }

    /// <summary>
    /// Looks in the save folder alone and in no particular order, so callers that compare several
    /// files sort them.
    /// </summary>
    private string[] KeptAside() => Directory.GetFiles(_files.GetDirectoryPath(), "*.unreadable-*");

    /// <summary>
    /// Puts the files of one situation on disk so that each of them loads as the mark given in
    /// previous. The files are written past the failing disk and use up none of its steps.
    /// </summary>
    private void Arrange(Before before, int previous)
    {
        _files.Delete(Name);
        // TwoSaves gives the backup mark 0, to tell it from the main file. DamagedMain keeps the
        // first 20 bytes as the main file and the whole save as backup, and Legacy is serialized
        // without being packed.
        var good = SavePayload.Pack(Marked(previous));
        (byte[]? Main, byte[]? Backup) files = before switch
        {
            Before.OneSave => (good, null),
            Before.TwoSaves => (good, SavePayload.Pack(Marked(0))),
            Before.DamagedMain => (good[..20], good),
            Before.OnlyBackup => (null, good),
            _ => (SavePayload.Serialize(Marked(previous)).ToArray(), null),
        };
        if (files.Main is not null)
            File.WriteAllBytes(Main, files.Main);
        if (files.Backup is not null)
            File.WriteAllBytes(Backup, files.Backup);
    }

    /// <summary>Stops after a number of steps; a write that it stops leaves half a file.</summary>
    private sealed class FailingDisk : SaveDisk
    {
        /// <summary>
        /// How many more writes, moves and deletions succeed, each counting as one.
        /// </summary>
        public int StepsLeft { get; set; } = int.MaxValue;
        public Exception Failure { get; set; } = new IOException();

        /// <summary>A file that refuses to be moved, as one marked immutable or held by another program does.</summary>
        public string? Immovable { get; init; }

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            // With no step left, the first half of the bytes is written before Step throws: 101
            // bytes leave a file of 50.
            File.WriteAllBytes(path, StepsLeft > 0 ? bytes : bytes[..(bytes.Length / 2)]);
            Step();
        }

        public override void Move(string from, string to)
        {
            // Checked before Step, so this refusal costs no step and always throws its own
            // exception, not Failure.
            if (from == Immovable)
                throw new IOException($"'{from}' cannot be moved.");
            Step();
            base.Move(from, to);
        }

        public override void Delete(string path)
        {
            // Counted before the file is touched, so a deletion that fails leaves it in place.
            // Move does the same.
            Step();
            base.Delete(path);
        }

        private void Step()
        {
            // The value is tested before it is lowered: 1 lets this step pass and leaves 0, and
            // the next step throws. It goes on falling below zero, so all later steps throw as
            // well.
            if (StepsLeft-- <= 0)
                throw Failure;
        }
    }
}
