/*
 * Parses the command line, then runs the game and turns a refused launch into exit code 1. Play
 * claims the data folder before the window opens if it is already present, and otherwise only
 * after, so a failed opening leaves no new claim. Its using declarations are undone in reverse
 * order, the game first.
 */
using System.CommandLine;

namespace Pipblade.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        NativeHeap.KeepLargeBlocksApart();
        var data = new Option<string?>("--data")
        {
            Description = "The folder for saves, settings and logs. By default it is in your application data.",
            HelpName = "DIR",
        };
        var debug = new Option<bool>("--debug") { Description = "Allow the cheat screen (F1)." };
        var command = new RootCommand("Pipblade, a dice battle game.") { data, debug };
        command.SetAction(given => Play(given.GetValue(data) ?? DataFolder.DefaultPath, given.GetValue(debug)));
        return command.Parse(args).Invoke();
    }

    private static int Play(string dataPath, bool isDebug)
    {
        // Declared outside the try for the catch to pass on; still null if FindContent threw.
        string? content = null;
        using var quit = new QuitSignals();
        try
        {
            content = FindContent();
            GameHost.WarmUp(content);
            // Without a display nothing is made; with another copy running no window is shown.
            using var early = DataFolder.ClaimIfPresent(dataPath);
            using var window = NativeWindow.Open(early is null ? null : WindowPlacement.Read(early.Path), content);
            using var late = early is null ? DataFolder.Claim(dataPath) : null;
            // Claim runs only when early is null, so one of the two holds the folder.
            var folder = early ?? late!;
            using var log = GameLog.Open(folder.Path);
            using var game = new DesktopGame(
                window,
                new GameOptions
                {
                    DataFolder = folder.Path,
                    ContentFolder = content,
                    IsDebug = isDebug,
                    SystemLanguages = SystemLanguage.Read(),
                },
                quit
            );
            game.Run();
            return 0;
        }
        catch (LaunchException refusal)
        {
            var code = refusal.Report();
            // The window, log and claim are already disposed here, but quit outlives the try, so
            // signals are still heard during the notice. For NoDisplay, the console line is all
            // that the player gets.
            if (refusal.CanBeShown)
                RefusalNotice.Show(
                    RefusalNotice.WordingFor(refusal, content, dataPath, SystemLanguage.Read()),
                    quit,
                    content
                );
            return code;
        }
    }

    private static string FindContent()
    {
        try
        {
            return ContentStore.Locate();
        }
        catch (DirectoryNotFoundException error)
        {
            throw new LaunchException("its content folder is missing.", error) { Kind = RefusalKind.MissingContent };
        }
    }
}
