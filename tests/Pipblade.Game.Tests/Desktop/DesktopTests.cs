/*
 * Checks what surrounds the game on the desktop: the mapping of the mouse, the claim on the data
 * folder, the log, the window placement and the end on a quit signal. The tests use the real
 * system, with temporary folders, links, a named pipe and a TERM signal that the process sends to
 * itself, so they need the Unix tools and devices they name. QuitSignals has to exist before a
 * signal is sent, or the signal would end the test run; its onDeadline callback is replaced by a
 * counter or an event. The console and the log sink are shared by the whole process, so tests that
 * swap them put them back.
 */
using Pipblade.Desktop;
using Pipblade.Desktop.Devices;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class DesktopTests
{
    /// <summary>
    /// The screen is 1080 × 1920 units with y going up. In the second case 640 pixels hold 1920
    /// units, 3 to a pixel, so the picture is 360 wide with a margin of 320 on each side: x = (410
    /// - 320) × 3 = 270 and y = 1920 - 160 × 3 = 1440.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(1000, 640, 410, 160, 270, 1440)]
    [InlineData(540, 1160, 540, 1060, 1080, 0)]
    public void The_mouse_is_mapped_through_the_margins(int width, int height, int mouseX, int mouseY, int x, int y) =>
        Assert.Equal(
            new Vector2(x, y),
            new Letterbox(new Vector2(width, height)).ToScreen(new Vector2(mouseX, mouseY))
        );

    [Fact]
    public void A_data_folder_is_held_by_one_game_at_a_time()
    {
        var path = Directory.CreateTempSubdirectory().FullName;
        using (DataFolder.Claim(path))
        {
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => DataFolder.Claim(path)).Message);
            // The check that comes before the window turns the second copy away too.
            Assert.Contains(
                "already running",
                Assert.Throws<LaunchException>(() => DataFolder.ClaimIfPresent(path)).Message
            );
        }

        // A folder that is not there yet is made only by the claim that follows the window.
        var unmade = Path.Combine(path, "new");
        // A missing folder gives null and not an error, and the check must not create it.
        Assert.Null(DataFolder.ClaimIfPresent(unmade));
        Assert.False(Directory.Exists(unmade));

        DataFolder.Claim(path).Dispose();
        // A folder where the hold goes is moved aside, with what it holds.
        File.Delete(Path.Combine(path, "running.lock"));
        Directory.CreateDirectory(Path.Combine(path, "running.lock", "mine"));
        DataFolder.Claim(path).Dispose();
        Assert.Single(
            Directory.GetDirectories(path, "running.lock.in-the-way-*"),
            kept => Directory.Exists(Path.Combine(kept, "mine"))
        );
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void A_data_folder_is_let_go_only_once_the_saves_on_their_way_to_it_are_written()
    {
        var path = Directory.CreateTempSubdirectory().FullName;
        var folder = DataFolder.Claim(path);
        // Stands for a slow drive: the save below cannot finish until this is set.
        using var drive = new ManualResetEventSlim();
        var isWritten = false;
        SaveWriter.Enqueue(
            Path.Combine(path, "held"),
            () =>
            {
                // The limit keeps the writer from waiting forever if the test fails before the
                // event is set.
                drive.Wait(TimeSpan.FromSeconds(10));
                isWritten = true;
            },
            _ => { }
        );

        // Dispose is expected to block until the save is written, so it runs on a thread of its
        // own.
        var letGo = new Thread(folder.Dispose);
        letGo.Start();
        Assert.False(letGo.Join(TimeSpan.FromMilliseconds(200)));
        // While Dispose waits, the folder has to stay claimed; otherwise a second game could start
        // before the save is on disk.
        Assert.Throws<LaunchException>(() => DataFolder.Claim(path));

        drive.Set();
        Assert.True(letGo.Join(TimeSpan.FromSeconds(10)));
        Assert.True(isWritten);
        DataFolder.Claim(path).Dispose();
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void Closing_the_log_on_a_full_disk_does_not_fail_the_exit()
    {
        var path = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(path, "logs"));
        // On Linux, writes to this device fail as if the disk were full. Through the link the log
        // file takes on that behaviour.
        File.CreateSymbolicLink(Path.Combine(path, "logs", "pipblade.log"), "/dev/full");

        var log = GameLog.Open(path);
        Log.Error("Written to a disk with no room left.");

        // There is no assertion: the test passes if neither the write nor this call throws.
        log.Dispose();
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_told_on_the_console()
    {
        var path = Directory.CreateTempSubdirectory().FullName;
        // A folder with the log's own name keeps the log file from being opened.
        Directory.CreateDirectory(Path.Combine(path, "logs", "pipblade.log"));
        var console = new StringWriter();
        var before = Console.Out;
        Console.SetOut(console);
        try
        {
            GameLog.Open(path).Dispose();
        }
        finally
        {
            Console.SetOut(before);
        }

        Assert.Contains("The log cannot be kept in", console.ToString());
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void The_window_is_placed_through_a_new_draft_and_never_through_a_link_in_its_way()
    {
        var path = Directory.CreateTempSubdirectory().FullName;
        var elsewhere = Path.Combine(path, "elsewhere.txt");
        File.WriteAllText(elsewhere, "kept");
        // The link sits at the draft's name, so a write that followed it would replace the text in
        // the other file.
        File.CreateSymbolicLink(Path.Combine(path, WindowPlacement.FileName + ".draft"), elsewhere);

        new WindowPlacement(10, 20, 800, 600, IsFullScreen: false).Write(path);

        Assert.Equal("kept", File.ReadAllText(elsewhere));
        Assert.Equal(800, WindowPlacement.Read(path)?.Width);
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void A_pipe_among_the_rolled_over_logs_does_not_hold_the_game_up()
    {
        var path = Directory.CreateTempSubdirectory().FullName;
        var logs = Directory.CreateDirectory(Path.Combine(path, "logs")).FullName;
        File.WriteAllText(Path.Combine(logs, "pipblade.log"), "full\n");
        // Opening a named pipe for writing normally blocks until somebody opens it for reading,
        // and this one is named like an older log.
        var pipe = Path.Combine(logs, "pipblade_003.log");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe]))
            mkfifo.WaitForExit();

        // Runs on its own thread so that a block shows as a timeout and does not hang the test.
        var written = new Thread(() =>
        {
            using var log = GameLog.Open(path);
            Log.Error("Written to the newest log.");
        });
        written.Start();

        var isWritten = written.Join(TimeSpan.FromSeconds(10));
        // Opening the pipe for reading releases a writer stuck on it, so the thread can end before
        // the test fails.
        if (!isWritten)
            new FileStream(pipe, FileMode.Open, FileAccess.Read).Dispose();
        Assert.True(isWritten);
        Assert.Contains(Directory.GetFiles(logs), file => File.ReadAllText(file).Contains("newest log"));
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void A_second_quit_signal_ends_the_game_at_once()
    {
        var ends = 0;
        // With an hour of grace, only the second signal can bring the end within the 30 seconds
        // waited below.
        using var quit = new QuitSignals(onDeadline: () => Interlocked.Increment(ref ends), TimeSpan.FromHours(1));

        Terminate();
        // Two TERM signals pending together can merge into one, so the first has to be noticed
        // before the second is sent.
        Assert.True(SpinWait.SpinUntil(() => quit.IsAsked, TimeSpan.FromSeconds(30)));
        Assert.Equal(0, ends);
        Terminate();

        Assert.True(SpinWait.SpinUntil(() => ends > 0, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_game_that_is_leaving_has_the_wind_down_to_write_what_it_keeps()
    {
        var ends = 0;
        using var quit = new QuitSignals(
            onDeadline: () => Interlocked.Increment(ref ends),
            grace: TimeSpan.FromMilliseconds(10),
            windDown: TimeSpan.FromHours(1)
        );
        // From here the wind-down of an hour applies in place of the 10 milliseconds of grace.
        quit.Leave();

        // A drive that takes long over the last writes: well past the frame's grace, the game is still let be.
        Terminate();
        Assert.True(SpinWait.SpinUntil(() => quit.IsAsked, TimeSpan.FromSeconds(30)));
        // 300 milliseconds is thirty times the grace, so a deadline still counted by it would have
        // struck.
        Assert.False(SpinWait.SpinUntil(() => ends > 0, TimeSpan.FromMilliseconds(300)));

        Terminate();
        Assert.True(SpinWait.SpinUntil(() => ends > 0, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_wind_down_that_never_ends_is_ended_all_the_same()
    {
        using var ended = new ManualResetEventSlim();
        // The event is set only by the deadline, here 600 milliseconds after the signal, with no
        // second signal to help.
        using var quit = new QuitSignals(onDeadline: ended.Set, windDown: TimeSpan.FromMilliseconds(600));
        quit.Leave();

        Terminate();

        Assert.True(ended.Wait(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void The_deadline_ends_the_game_even_when_the_log_is_what_is_stuck()
    {
        using var stuck = new ManualResetEventSlim();
        var ends = 0;
        var before = Log.Sink;
        // The sink blocks whoever logs the closing line, so the callback has to be reached without
        // waiting for the log.
        Log.Sink = new Serilog.LoggerConfiguration().WriteTo.Sink(new StuckOnTheLastWords(stuck)).CreateLogger();
        try
        {
            using var quit = new QuitSignals(onDeadline: () => Interlocked.Increment(ref ends));
            Terminate();

            Assert.True(SpinWait.SpinUntil(() => ends > 0, TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // Frees the thread held in the sink before the event is disposed.
            stuck.Set();
            Log.Sink = before;
        }
    }

    private static void Terminate()
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-TERM", $"{Environment.ProcessId}"]);
        // Waits until the signal is sent, not until it is handled, which is why callers then wait
        // for its effect.
        kill.WaitForExit();
    }

    /// <summary>A log that never takes the line saying that the game ends, as a console that nobody reads.</summary>
    private sealed class StuckOnTheLastWords(ManualResetEventSlim freed) : Serilog.Core.ILogEventSink
    {
        public void Emit(Serilog.Events.LogEvent logEvent)
        {
            // The text has to be part of the line logged at the deadline, since the sink lets
            // other lines pass and would then hold nothing up.
            if (logEvent.RenderMessage(System.Globalization.CultureInfo.InvariantCulture).Contains("ends at once"))
                freed.Wait();
        }
    }

    [Fact]
    public void A_quit_signal_ends_even_a_frame_that_never_does()
    {
        // Declared outside the inner block so that it outlives the QuitSignals that sets it.
        using var ended = new ManualResetEventSlim();
        using (var quit = new QuitSignals(onDeadline: ended.Set))
        {
            using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", $"{Environment.ProcessId}"]))
                kill.WaitForExit();

            // The frame that should notice never ends; the deadline comes all the same.
            Assert.True(ended.Wait(TimeSpan.FromSeconds(30)));
            Assert.True(quit.IsAsked);
        }
    }
}
