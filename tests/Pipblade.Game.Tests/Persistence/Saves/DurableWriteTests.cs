/*
 * Checks that writing a file either completes or leaves the previous one untouched. One test
 * records the disk operations behind a save and compares their order, while the others make real
 * writes fail, by filling a tiny mounted disk or by blocking the final name with a folder. After
 * each failure they look for leftover drafts, and on the full disk also for the last good content.
 */
using System.Diagnostics;
using static Pipblade.Game.Tests.Persistence.Saves.SampleRecords;

namespace Pipblade.Game.Tests.Persistence.Saves;

public sealed class DurableWriteTests : GameTest
{
    [Fact]
    public void The_folder_is_synced_after_the_save_takes_its_name()
    {
        var disk = new RecordingDisk();
        var files = new SaveFiles(Game.DataFolder, disk);

        // The first save finds no earlier file, so it makes no backup. The second moves the first
        // aside to .bak before its own draft takes the name. The folder sync comes last because a
        // rename is recorded in the folder, and a power cut before the sync could undo it.
        files.Save(SaveService.DefaultSave, Marked(1));
        files.Save(SaveService.DefaultSave, Marked(2));

        Assert.Equal(
            [
                "write DefaultSave.oxv.tmp",
                "move DefaultSave.oxv.tmp DefaultSave.oxv",
                "sync Saves",
                "write DefaultSave.oxv.tmp",
                "move DefaultSave.oxv DefaultSave.oxv.bak",
                "move DefaultSave.oxv.tmp DefaultSave.oxv",
                "sync Saves",
            ],
            disk.Steps
        );
    }

    // The save, a file of settings and the window's place, each written anew to a disk with no room for it.
    [Theory]
    [InlineData("save")]
    [InlineData("preferences.json")]
    [InlineData("window.json")]
    public void A_write_to_a_full_disk_leaves_the_last_file_whole_and_nothing_of_its_own(string kind)
    {
        using var small = SmallDisk.TryMount(Path.Combine(Game.DataFolder, "small"));
        // Where no small disk can be mounted, the test passes without checking anything.
        if (small is null)
            return;
        // 256 KiB of random bytes become 349,528 Base64 characters, far above 64 KiB, and random
        // content cannot be packed down to fit.
        var bulk = new byte[256 << 10];
        new Random(1).NextBytes(bulk);
        var files = new SaveFiles(small.Folder, new SaveDisk());
        var path = Path.Combine(small.Folder, kind);

        if (kind == "save")
        {
            files.Save(SaveService.DefaultSave, Marked(1));
            var big = Marked(2);
            big["Bulk"] = new SaveData { { "Value", Convert.ToBase64String(bulk) } };
            Assert.ThrowsAny<IOException>(() => files.Save(SaveService.DefaultSave, big));
            Assert.Equal(1, MarkOf(files.Load(SaveService.DefaultSave)));
        }
        else
        {
            var draftSuffix = kind == "window.json" ? ".draft" : ".tmp";
            PlainFile.WriteWhole(path, "last", draftSuffix);
            Assert.ThrowsAny<IOException>(() => PlainFile.WriteWhole(path, Convert.ToBase64String(bulk), draftSuffix));
            Assert.Equal("last", File.ReadAllText(path));
        }

        var left = Directory.EnumerateFiles(small.Folder, "*", SearchOption.AllDirectories);
        // The save leaves no .bak either, since the draft fails before the old file is moved.
        Assert.Equal([kind == "save" ? "DefaultSave.oxv" : kind], left.Select(Path.GetFileName));
    }

    [Fact]
    public void A_draft_that_cannot_take_the_files_name_is_removed()
    {
        var path = Path.Combine(Game.DataFolder, "window.json");
        // A folder with something in it holds the file's name, so the draft is written but cannot
        // be moved into place.
        Directory.CreateDirectory(Path.Combine(path, "in the way"));

        Assert.NotNull(Record.Exception(() => PlainFile.WriteWhole(path, "placement", ".draft")));

        Assert.False(Path.Exists(path + ".draft"));
    }

    /// <summary>
    /// Notes each step and then really performs it, so a second save meets the first one's file.
    /// Only the last part of each path is kept, as the data folder varies.
    /// </summary>
    private sealed class RecordingDisk : SaveDisk
    {
        public List<string> Steps { get; } = [];

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Steps.Add($"write {Path.GetFileName(path)}");
            base.Write(path, bytes);
        }

        public override void Move(string from, string to)
        {
            Steps.Add($"move {Path.GetFileName(from)} {Path.GetFileName(to)}");
            base.Move(from, to);
        }

        public override void Sync(string folder)
        {
            Steps.Add($"sync {Path.GetFileName(folder)}");
            base.Sync(folder);
        }
    }

    /// <summary>A disk of 64 KiB, where the system lets this process mount one.</summary>
    private sealed class SmallDisk : IDisposable
    {
        private SmallDisk(string folder) => Folder = folder;

        public string Folder { get; }

        /// <summary>
        /// Mounting needs Linux and root. A refused mount also gives null, through the command's
        /// exit code.
        /// </summary>
        public static SmallDisk? TryMount(string folder)
        {
            if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
                return null;
            Directory.CreateDirectory(folder);
            return Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder) ? new SmallDisk(folder) : null;
        }

        /// <summary>
        /// The lazy option detaches the disk even if something still holds a file on it.
        /// </summary>
        public void Dispose() => Run("umount", "-l", Folder);

        private static bool Run(string command, params string[] arguments)
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
            arguments.ToList().ForEach(start.ArgumentList.Add);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }
}
