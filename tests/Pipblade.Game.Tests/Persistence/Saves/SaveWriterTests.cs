/*
 * Checks the background writing of saves: their order, how failures get back to the game's thread,
 * and what quitting or being killed leaves on disk. A save handed over by SaveSoon or Commit is
 * written on another thread, and the game learns the result in a later frame or in WaitForWrites.
 * GatedDisk holds a write at a gate so that a test can act while it is under way, and DyingDisk
 * stops one at a chosen step as if the process had ended. Both signal by events that the writer
 * has arrived, so tests wait for that signal before going on.
 */
using System.Collections.Concurrent;
using static Pipblade.Game.Tests.Persistence.Saves.SampleRecords;

namespace Pipblade.Game.Tests.Persistence.Saves;

/// <summary>The saves that the frame hands to the save writer, and what the game learns of them.</summary>
public sealed class SaveWriterTests : GameTest
{
    private readonly GatedDisk _disk = new();

    public override void Dispose()
    {
        // Opened first, so that a write still held at the gate can finish and does not delay the
        // clean-up.
        _disk.Open();
        base.Dispose();
    }

    [Fact]
    public void Saves_reach_the_disk_in_order_and_one_still_waiting_gives_way_to_a_newer_one_of_its_file()
    {
        var files = new SaveFiles(Game.DataFolder, _disk);
        var told = new ConcurrentQueue<string>();
        // Notes the save's name, followed by the failure's message if there is one; a success
        // leaves the bare name, such as A1.
        Action<Exception?> Heard(string save) => failure => told.Enqueue($"{save} {failure?.Message}".Trim());

        _disk.Close();
        files.SaveSoon("A", Marked(1), Heard("A1"));
        // The first save must already be under way. If it were still waiting, the next save of A
        // would take its place and A1 would never be written.
        Assert.True(_disk.Entered.Wait(TimeSpan.FromSeconds(10)), "The first save was not begun.");
        files.SaveSoon("A", Marked(2), Heard("A2"));
        files.SaveSoon("B", Marked(3), Heard("B3"));
        files.SaveSoon("A", Marked(4), Heard("A4"));
        // The frame has not waited: the first write is still held.
        Assert.Equal(["A.oxv.tmp 1"], _disk.Writes);
        _disk.Open();

        // A read waits for what was handed over before it, and finds the newest records.
        Assert.Equal(4, MarkOf(files.Load("A")));
        Assert.Equal(3, MarkOf(files.Load("B")));
        // A4 does not inherit the place of A2, which it replaced, but goes behind B3.
        Assert.Equal(["A.oxv.tmp 1", "B.oxv.tmp 3", "A.oxv.tmp 4"], _disk.Writes);
        // The callback of the replaced A2 is never called, neither as a success nor as a failure.
        Assert.Equal(["A1", "B3", "A4"], told);
        var backup = File.ReadAllBytes(files.GetBackupFilePath("A"));
        // A2 never reached the disk, so the save before the last one is mark 1.
        Assert.Equal(1, MarkOf(SavePayload.Deserialize(SavePayload.Decompress(backup))));
    }

    [Fact]
    public void A_write_that_fails_is_told_on_the_games_thread_and_a_fault_of_the_game_is_raised_there()
    {
        Game.ProvidePlatform = () => Stage.Provide<SaveDisk>(_disk);
        Game.Start();
        _disk.Failure = new IOException("No room");
        _disk.Close();
        Service.Save.Commit();
        // The write is still held, so nothing can be known about it yet.
        Assert.False(Service.Save.IsFailingToSave);

        _disk.Open();
        Service.Save.WaitForWrites();
        Assert.NotEqual(Environment.CurrentManagedThreadId, _disk.WriterThread);
        Assert.True(Service.Save.IsFailingToSave);
        Game.ExpectError("No room");
        Assert.True(Service.Save.TryTakeNotice(out var notice));
        Assert.Equal(SaveNoticeKind.SavingFails, notice.Kind);

        // Not a failure of the disk, so it is not turned into a notice: WaitForWrites throws it to
        // its caller on the game's thread.
        _disk.Failure = new InvalidOperationException("Not the disk's doing");
        Service.Save.Commit();
        Assert.Throws<InvalidOperationException>(Service.Save.WaitForWrites);

        _disk.Failure = null;
        Service.Save.Commit();
        Service.Save.WaitForWrites();
        Assert.False(Service.Save.IsFailingToSave);
    }

    [Fact]
    public void How_a_write_went_is_told_on_the_frame_after_the_one_that_asked_however_soon_the_drive_is_done()
    {
        Game.ProvidePlatform = () => Stage.Provide<SaveDisk>(_disk);
        Game.Start();
        _disk.Failure = new IOException("No room");
        Service.Save.Commit();
        // Waits until the write is over without telling the game, so the failure is known to the
        // writer but not yet to the service. The next Step passes it on.
        SaveWriter.Drain();
        Assert.False(Service.Save.IsFailingToSave);
        Assert.False(Service.Save.TryTakeNotice(out _));

        Game.Step();
        Assert.True(Service.Save.IsFailingToSave);
        Game.ExpectError("No room");
    }

    [Fact]
    public void Quitting_waits_for_the_saves_on_their_way_to_the_disk()
    {
        Game.ProvidePlatform = () => Stage.Provide<SaveDisk>(_disk);
        Game.Start();
        var main = Service.Save.Files.GetOriginalFilePath(SaveService.DefaultSave);
        Service.Wallet.Add(CurrencyType.Amber, 9, TransactionPlacement.Unknown);
        _disk.Close();
        Service.Save.Commit();
        // Quit blocks this thread, so the gate has to be opened from another one. A Quit that did
        // not wait would return while the write was still held, and the main file would not match
        // the last bytes written.
        using var opens = new Timer(_ => _disk.Open(), null, TimeSpan.FromMilliseconds(300), Timeout.InfiniteTimeSpan);

        Game.Quit();

        Assert.Equal(_disk.LastBytes, File.ReadAllBytes(main));
        Game.Start();
        Assert.Equal(9, Service.Wallet.GetAmountOf(CurrencyType.Amber));
    }

    // Killed with the newest save still queued: before its bytes, halfway through them, or between its two renames.
    [Theory]
    [InlineData(Cut.BeforeTheWrite)]
    [InlineData(Cut.HalfwayThroughTheWrite)]
    [InlineData(Cut.BetweenTheRenames)]
    public void A_kill_with_a_save_still_queued_leaves_the_last_save_that_reached_the_disk_whole(Cut cut)
    {
        var disk = new DyingDisk();
        Game.ProvidePlatform = () => Stage.Provide<SaveDisk>(disk);
        Game.Start();
        var main = Service.Save.Files.GetOriginalFilePath(SaveService.DefaultSave);
        Service.Wallet.Add(CurrencyType.Amber, 5, TransactionPlacement.Unknown);
        Service.Save.Commit();
        // The 5 Amber must be on disk before the cut is set, since this is the save expected back.
        Service.Save.WaitForWrites();

        disk.Cut = cut;
        Service.Wallet.Add(CurrencyType.Amber, 4, TransactionPlacement.Unknown);
        Service.Save.Commit();
        // The kill has to come while the writer stands at the chosen step, with 9 Amber in memory
        // and only 5 safely stored.
        Assert.True(disk.Reached.Wait(TimeSpan.FromSeconds(10)), "The newest save's write was not begun.");
        Game.KillMidSave();
        // The process is gone: nothing of it touches the disk again.
        disk.Die();
        // Lets the writer's thread run into the exception and finish, so it cannot interfere with
        // the start below.
        SaveWriter.Drain();

        Game.ProvidePlatform = null;
        Game.Start();
        Assert.Equal(5, Service.Wallet.GetAmountOf(CurrencyType.Amber));
        // The player is told nothing, as the last finished save was found whole.
        Assert.False(Service.Save.TryTakeNotice(out _));
        // Nothing torn stands under the save's own name, even where the backup alone holds the last save.
        Service.Save.WaitForWrites();
        if (File.Exists(main))
            Assert.NotEmpty(SavePayload.Deserialize(SavePayload.Decompress(File.ReadAllBytes(main))));
    }

    public enum Cut
    {
        None,
        BeforeTheWrite,
        HalfwayThroughTheWrite,
        BetweenTheRenames,
    }

    /// <summary>A disk that, once cut, stops at that step of the next save until the process dies, and does no more.</summary>
    private sealed class DyingDisk : SaveDisk
    {
        /// <summary>
        /// Never reset, so after Die any later stop throws at once.
        /// </summary>
        private readonly ManualResetEventSlim _dead = new();

        public DyingDisk() => IsDurable = false;

        public Cut Cut { get; set; }
        public ManualResetEventSlim Reached { get; } = new();

        public void Die() => _dead.Set();

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            // The half is written here because Stop always throws, so the full write below is not
            // reached.
            if (Cut == Cut.HalfwayThroughTheWrite)
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)].ToArray());
            if (Cut is Cut.BeforeTheWrite or Cut.HalfwayThroughTheWrite)
                Stop();
            base.Write(path, bytes);
        }

        public override void Move(string from, string to)
        {
            // Only the draft's rename is stopped. The one before it, which moves the old save to
            // the backup's place, has gone through, so no main file exists at this moment.
            if (Cut == Cut.BetweenTheRenames && from.EndsWith(".tmp", StringComparison.Ordinal))
                Stop();
            base.Move(from, to);
        }

        private void Stop()
        {
            Reached.Set();
            // The limit keeps a test that failed before calling Die from hanging.
            _dead.Wait(TimeSpan.FromSeconds(10));
            throw new IOException("The process was killed.");
        }
    }

    /// <summary>A disk whose writes wait while it is closed, and that keeps what it was asked to write.</summary>
    private sealed class GatedDisk : SaveDisk
    {
        private readonly ManualResetEventSlim _open = new(initialState: true);
        /// <summary>
        /// Filled by the writer's thread and read by the test's, so both sides lock it and readers
        /// get a copy.
        /// </summary>
        private readonly List<string> _writes = [];

        /// <summary>
        /// Set by the first write and never reset, so it can only be waited on for that one.
        /// </summary>
        public ManualResetEventSlim Entered { get; } = new();
        public Exception? Failure { get; set; }
        public int? WriterThread { get; private set; }
        public byte[]? LastBytes { get; private set; }

        public List<string> Writes
        {
            get
            {
                lock (_writes)
                    return [.. _writes];
            }
        }

        public GatedDisk() => IsDurable = false;

        public void Close() => _open.Reset();

        public void Open() => _open.Set();

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            WriterThread = Environment.CurrentManagedThreadId;
            var mark = MarkOf(SavePayload.Deserialize(SavePayload.Decompress(bytes.ToArray())));
            // Noted before the gate, so that a held write already shows in Writes. A save without
            // a mark leaves just the file's name.
            lock (_writes)
                _writes.Add($"{Path.GetFileName(path)} {mark}".Trim());
            Entered.Set();
            _open.Wait(TimeSpan.FromSeconds(10));
            // Looked at after the gate, so a failing write puts nothing on disk and leaves
            // LastBytes as it was.
            if (Failure is { } failure)
                throw failure;
            base.Write(path, bytes);
            LastBytes = bytes.ToArray();
        }
    }
}
