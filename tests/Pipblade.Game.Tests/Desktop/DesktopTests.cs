using Pipblade.Desktop;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Game.Tests.Desktop;

public sealed class DesktopTests
{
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
        Assert.Null(DataFolder.ClaimIfPresent(unmade));
        Assert.False(Directory.Exists(unmade));

        DataFolder.Claim(path).Dispose();
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void Closing_the_log_on_a_full_disk_does_not_fail_the_exit()
    {
        var path = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(path, "logs"));
        File.CreateSymbolicLink(Path.Combine(path, "logs", "pipblade.log"), "/dev/full");

        var log = GameLog.Open(path);
        Log.Error("Written to a disk with no room left.");

        log.Dispose();
        Directory.Delete(path, recursive: true);
    }

    [Fact]
    public void A_quit_signal_ends_even_a_frame_that_never_does()
    {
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
