using System.Diagnostics;
using Pipblade.Engine.Storage;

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
    [InlineData("file", true)]
    [InlineData("folder", true)]
    public void Making_way_removes_all_but_a_file_or_a_folder_and_then_a_write_never_blocks(string kind, bool stays)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = Path.Combine(_folder, "running.lock");
        var elsewhere = Path.Combine(_folder, "elsewhere");
        switch (kind)
        {
            case "pipe":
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
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(path, "kept");
                break;
        }

        PlainFile.MakeWay(path);

        Assert.Equal(stays, Path.Exists(path));
        Assert.Equal(kind == "file link", File.Exists(elsewhere));
        if (!stays)
        {
            File.WriteAllText(path, "written");
            Assert.True(PlainFile.IsRegular(path));
        }
    }
}
