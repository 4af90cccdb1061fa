/*
 * Puts a pipe, an endless device, a huge file or a folder where the game keeps a file, and checks
 * that it neither hangs nor loses what was saved. The first test stores 7 amber, kills the game,
 * swaps one place through Make and starts again; the second plants the object where a save is
 * written first. The risky part runs on a background thread joined with a limit of 60 seconds,
 * because a blocked read would otherwise hang the test run. Make needs mkfifo and /dev/zero, so
 * the tests depend on a Unix-like system.
 */
using System.Diagnostics;

namespace Pipblade.Game.Tests.Persistence.Saves;

/// <summary>What a start makes of a pipe, a device or a huge file where the game expects one of its own.</summary>
[RunsLong(10)]
public sealed class SpecialFileTests : GameTest
{
    /// <summary>
    /// 3 × 2^30 = 3,221,225,472 bytes, more than a single .NET byte array can hold. The L matters,
    /// since the same shift on an int would overflow to a negative number.
    /// </summary>
    private const long HugeLength = 3L << 30;

    private readonly string _cloud = Directory.CreateTempSubdirectory("pipblade-cloud-").FullName;

    public enum Place
    {
        Save,
        Backup,
        Settings,
        Cloud,
        Preferences,
        Notifications,
    }

    public enum Kind
    {
        Pipe,
        EndlessDevice,
        Huge,
        Folder,
    }

    /// <summary>
    /// Pairs each place with each kind, 6 × 4 = 24 cases, and picks up new enum members by itself.
    /// </summary>
    public static TheoryData<Place, Kind> Cases()
    {
        var cases = new TheoryData<Place, Kind>();
        foreach (var place in Enum.GetValues<Place>())
        foreach (var kind in Enum.GetValues<Kind>())
            cases.Add(place, kind);
        return cases;
    }

    public override void Dispose()
    {
        Directory.Delete(_cloud, recursive: true);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_start_reads_only_regular_files_and_never_copies_a_huge_one(Place place, Kind kind)
    {
        Game.Settings["CloudFolder"] = _cloud;
        Game.StartInLobby();
        Game.Await(Service.Get<AuthService>().SignIn());
        Service.Wallet.Add(CurrencyType.Amber, 7, TransactionPlacement.Unknown);
        // Each write waited for, so that the second does not replace the first and the backup holds the amber too.
        Service.Save.Commit();
        Service.Save.WaitForWrites();
        Service.Save.Commit();
        Game.Kill();

        // The game is dead by now, so the paths are worked out from its data folder without any
        // service.
        var files = new SaveFiles(Game.DataFolder, new SaveDisk());
        var path = place switch
        {
            Place.Save => files.GetOriginalFilePath(SaveService.DefaultSave),
            Place.Backup => files.GetBackupFilePath(SaveService.DefaultSave),
            Place.Settings => Path.Combine(Game.DataFolder, GameSettings.FileName),
            Place.Preferences => Path.Combine(Game.DataFolder, "preferences.json"),
            Place.Notifications => Path.Combine(Game.DataFolder, "notifications.json"),
            _ => new CloudFolder(_cloud, isOurs: false).PathOf(CloudSaveService.Key),
        };
        // The old file has to go first, because mkfifo and the creation of a link both fail on a
        // path that is taken. Deleting a file that does not exist is no error.
        File.Delete(path);
        Make(kind, path);
        if (place == Place.Settings)
            Game.Settings = [];

        // An exception that escaped a plain thread would end the whole test process, so it is
        // caught there and asserted here after the join.
        Exception? failure = null;
        var (amber, isSaving) = (0, false);
        // The game belongs to the thread that starts it, so what it holds is read there.
        var start = new Thread(() =>
            failure = Record.Exception(() =>
            {
                Game.Start();
                // The start looks at the cloud once a day; a sign-in always does.
                Game.Await(Service.Get<CloudSaveService>().SynchronizeData(ignoreInterval: true));
                amber = Service.Wallet.GetAmountOf(CurrencyType.Amber);
                Service.Save.Commit();
                Service.Save.WaitForWrites();
                isSaving = !Service.Save.IsFailingToSave;
            })
        )
        {
            IsBackground = true,
        };
        start.Start();
        var isStarted = start.Join(TimeSpan.FromSeconds(60));
        // Opening a pipe for reading blocks until someone opens it for writing. This has to happen
        // before the assertion, which throws on a hang and would leave the reader stuck.
        if (!isStarted && kind == Kind.Pipe)
            File.WriteAllText(path, ""); // lets the reader go
        Assert.True(isStarted, "The start hung.");
        Assert.Null(failure);
        Game.TakeErrors();

        // The amber must come back from the copies that were left, and a new save must succeed in
        // spite of the planted object.
        Assert.Equal((7, true), (amber, isSaving));
        // The planted file may itself still lie in the folder, so one huge file is allowed. A
        // second can only be a copy.
        var huge = Directory
            .GetFiles(Path.GetDirectoryName(path)!)
            .Count(file => new FileInfo(file).Length >= HugeLength);
        Assert.True(huge <= 1, "A huge file was copied.");
    }

    [Theory]
    [InlineData(Kind.Pipe)]
    [InlineData(Kind.EndlessDevice)]
    public void Whatever_lies_where_a_save_is_written_first_is_replaced_and_not_written_through(Kind kind)
    {
        Game.StartInLobby();
        Service.Save.Commit();
        Game.Kill();
        // Planted after the kill, so the next commit is the first to meet it.
        Make(kind, new SaveFiles(Game.DataFolder, new SaveDisk()).GetTempFilePath(SaveService.DefaultSave));

        var write = new Thread(() =>
        {
            Game.Start();
            Service.Wallet.Add(CurrencyType.Amber, 7, TransactionPlacement.Unknown);
            Service.Save.Commit();
            Game.Kill();
        })
        {
            IsBackground = true,
        };
        write.Start();
        Assert.True(write.Join(TimeSpan.FromSeconds(60)), "The save hung.");
        // A further start has only the disk to go by, so 7 amber proves that the write reached the
        // real save.
        Game.Start();

        Assert.Equal(7, Service.Wallet.GetAmountOf(CurrencyType.Amber));
        // Had the temporary path been written through and then moved into place, the save itself
        // would now be a pipe or a link.
        Assert.True(PlainFile.IsRegular(Service.Save.Files.GetOriginalFilePath(SaveService.DefaultSave)));
    }

    private static void Make(Kind kind, string path)
    {
        switch (kind)
        {
            case Kind.Pipe:
                // Waited for, so that the pipe exists when Make returns.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case Kind.EndlessDevice:
                // Reading /dev/zero never reaches an end, so a reader that waits for one would not
                // return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Kind.Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                // Sets the length without writing any content, which keeps the case quick and,
                // where the file system supports sparse files, cheap.
                using (var file = File.Create(path))
                    file.SetLength(HugeLength);
                break;
        }
    }
}
