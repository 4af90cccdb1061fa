/*
 * Checks how PlainFile deals with things other than regular files lying at a path it is about to
 * use, such as pipes, devices and links. Place sets up one such obstacle in a temporary folder of
 * the test's own, PlainFile acts on the path, and the test then looks at both the path and
 * whatever a link pointed to. The last test reads the log lines instead.
 */
using System.Diagnostics;
using Pipblade.Engine.Storage;
using Log = Pipblade.Engine.Diagnostics.Log;

namespace Pipblade.Engine.Tests.Storage;

public sealed class PlainFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pipblade-plain-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("pipe", false)]
    [InlineData("device link", false)]
    [InlineData("dangling link", false)]
    [InlineData("file link", false)]
    [InlineData("folder link", false)]
    [InlineData("file", true)]
    [InlineData("folder", true)]
    public void Making_way_removes_all_but_a_file_or_a_folder_and_then_a_write_never_blocks(string kind, bool stays)
    {
        // The rows need mkfifo and /dev/zero, so on other systems the test ends here.
        if (!OperatingSystem.IsLinux())
            return;
        var path = Path.Combine(_folder, "running.lock");
        var elsewhere = Path.Combine(_folder, "elsewhere");
        Place(kind, path, elsewhere);

        PlainFile.MakeWay(path);

        Assert.Equal(stays, Path.Exists(path));
        // Only these two kinds put something at the link's target, and it must outlive the link:
        // removal may not follow it.
        Assert.Equal(kind is "file link" or "folder link", Path.Exists(elsewhere));
        if (!stays)
        {
            // Opening a leftover pipe for writing would wait for a reader, and a leftover link
            // would send the text elsewhere. IsRegular then shows that a new file was made at the
            // path itself.
            File.WriteAllText(path, "written");
            Assert.True(PlainFile.IsRegular(path));
        }

        if (kind == "file link")
            Assert.Equal("kept", File.ReadAllText(elsewhere));
        if (kind == "folder link")
            Assert.True(File.Exists(Path.Combine(elsewhere, "kept")));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device link")]
    [InlineData("file link")]
    [InlineData("file")]
    public void A_whole_write_goes_to_a_new_file_whatever_lies_at_its_draft(string kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = Path.Combine(_folder, "window.json");
        var elsewhere = Path.Combine(_folder, "elsewhere");
        File.WriteAllText(path, "last");
        // The draft of a whole write lies beside its file, with ".tmp" added, so the obstacle goes
        // there.
        Place(kind, path + ".tmp", elsewhere);

        PlainFile.WriteWhole(path, "written");

        Assert.Equal("written", File.ReadAllText(path));
        // Neither the obstacle nor a finished draft may stay behind.
        Assert.False(Path.Exists(path + ".tmp"));
        // Writing through the old link would have replaced "kept" in its target.
        if (kind == "file link")
            Assert.Equal("kept", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void What_is_removed_or_left_behind_is_logged_when_the_log_keeps_only_errors()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var link = Path.Combine(_folder, "window.json");
        File.CreateSymbolicLink(link, Path.Combine(_folder, "nowhere"));
        var stuck = Path.Combine(_folder, "stuck");
        // A folder that still holds another one cannot be removed by a plain delete, so
        // DeleteQuietly has to give up and log that.
        Directory.CreateDirectory(Path.Combine(stuck, "inside"));
        var lines = new List<string>();
        var before = Log.Sink;
        Log.Sink = new Serilog.LoggerConfiguration().WriteTo.Sink(new Lines(lines)).CreateLogger();
        // Even at this level both messages must come through.
        Log.MinimumLevel = Serilog.Events.LogEventLevel.Error;
        try
        {
            PlainFile.MakeWay(link);
            PlainFile.DeleteQuietly(stuck);
        }
        finally
        {
            // The sink is static, so the previous one is put back whatever happens.
            Log.Sink = before;
        }

        Assert.Contains(lines, line => line.Contains("window.json, and is removed", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("stuck is left behind", StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts one kind of obstacle at the path. Only the "file link" and "folder link" kinds create
    /// anything at elsewhere, with "kept" as the mark that shows later whether it was touched;
    /// "file" falls through to the default.
    /// </summary>
    private static void Place(string kind, string path, string elsewhere)
    {
        switch (kind)
        {
            case "pipe":
                // Waiting for the process to end makes sure that the pipe exists before the test
                // goes on.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "device link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "file link":
                File.WriteAllText(elsewhere, "kept");
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "folder link":
                Directory.CreateDirectory(elsewhere);
                File.WriteAllText(Path.Combine(elsewhere, "kept"), "kept");
                Directory.CreateSymbolicLink(path, elsewhere);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(path, "kept");
                break;
        }
    }

    private sealed class Lines(List<string> lines) : Serilog.Core.ILogEventSink
    {
        public void Emit(Serilog.Events.LogEvent logEvent) =>
            lines.Add(logEvent.RenderMessage(System.Globalization.CultureInfo.InvariantCulture));
    }
}
