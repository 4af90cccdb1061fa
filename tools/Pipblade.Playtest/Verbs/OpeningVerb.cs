/*
 * Steps the game by real elapsed time, has a bot press the lobby's Play, and saves a PNG and a
 * line of timings for frames around the opening of the first battle or shop. Run hangs two hooks
 * on the game: BeforeFrame stamps the start, and AfterFrame measures the step, decides whether to
 * shoot, and draws. Hooks and Run share locals: isWatching arms the shooting once the lobby has
 * settled, and opened keeps the frame at which the screen was found. The hooks are set before
 * Launch, so the launch's frames are drawn through them too.
 */
using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Photographs each frame of a screen's first opening as the player sees it, from the lobby's Play on, with where its
/// time went: to find a blank or half-drawn frame, and what a slow one was doing.
/// </summary>
public sealed class OpeningVerb()
    : Verb("opening", "Photographs each frame of the first battle's or the first shop's opening as the player sees it.")
{
    private const int Width = 540;

    /// <summary>Frames photographed once the screen has opened.</summary>
    private const int After = 10;

    private readonly Option<string> _out = new("--out")
    {
        Description = "The folder for the pictures, one a frame, named by its number.",
        Required = true,
    };

    private readonly Option<bool> _shop = new("--shop")
    {
        Description = "The first shop that the bot walks into, rather than the first battle from the lobby on.",
    };

    private readonly Option<bool> _batches = new("--batches")
    {
        Description = "Also times each batch, waiting for the card after each, which makes every frame slower.",
    };

    public override IEnumerable<Option> Options => [_out, _shop, _batches];

    public override void Run(VerbRun run)
    {
        GameHost.WarmUp(ContentStore.Locate());
        using var photographer = new Photographer(Width);
        photographer.Show();
        using (new Stage())
            photographer.Draw();
        var game = run.NewGame();
        game.ShortestSceneLoad = new GameOptions { DataFolder = "" }.ShortestSceneLoad;
        game.WaitsForSaves = false;
        var folder = Directory.CreateDirectory(run.Get(_out)!).FullName;
        var (shop, batches) = (run.Get(_shop), run.Get(_batches));

        // An opened of -1 means that the screen has not been seen yet; otherwise it is the frame
        // number at which it was.
        var (isWatching, opened, started) = (false, -1L, 0L);
        var times = new List<(int Batch, double Milliseconds)>();
        game.BeforeFrame = () => started = Stopwatch.GetTimestamp();
        game.AfterFrame = () =>
        {
            var step = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // Taken once: after the first hit opened is no longer negative, so later windows or
            // dungeons cannot move it.
            if (
                opened < 0
                && isWatching
                && (shop ? game.Find<ShopWindow>() is not null : Service.Level.CurrentDungeon is not null)
            )
                opened = game.Frames;
            // A battle's frames from the press on, a shop's from its own first.
            var shoots = isWatching && (!shop || opened >= 0) && (opened < 0 || game.Frames - opened < After);
            // With opened at 500, frames 500 to 509 are shot and 510 is not, since 510 - 500 is no
            // longer below After.
            if (!shoots)
            {
                photographer.Draw();
                return;
            }

            var frame = game.Frames;
            // Runs inside Draw, after step was measured, so writing the PNG does not count in
            // step_ms. Frame 42 becomes 00042.png, which keeps the files in order by name.
            photographer.BeforeSwap = pixels => Save(Path.Combine(folder, $"{frame:00000}.png"), pixels);
            times.Clear();
            if (batches)
                photographer.BatchTimes = (batch, milliseconds) => times.Add((batch, milliseconds));
            photographer.Draw();
            (photographer.BeforeSwap, photographer.BatchTimes) = (null, null);

            var (parts, uploads) = (photographer.LastParts, photographer.LastUploads);
            Console.WriteLine(
                $"frame {frame} in {Service.GameFlow.State}, {string.Join(", ", game.FindAll<Window>().Select(shown => shown.GetType().Name))}: "
                    + $"step_ms={step:0.0} compose_ms={parts.Compose:0.0} pictures_ms={parts.Pictures:0.0} calls_ms={parts.Calls:0.0} "
                    + $"layer_ms={parts.Layer:0.0} uploaded_kb={uploads.Bytes >> 10} textures_made={uploads.Made}"
            );
            foreach (var (batch, milliseconds) in times)
                Console.WriteLine($"  batch {batch}: {milliseconds:0.00} ms");
        };

        game.Launch();
        var last = Stopwatch.GetTimestamp();
        // Each step lasts as long as the one before took on the wall clock, so a slow frame is
        // followed by a longer step, as on a player's machine.
        while (!(GameDriver.HasLoadedSave && Service.GameFlow.State == GameState.Lobby && game.CanPress("Lobby.Play")))
        {
            var now = Stopwatch.GetTimestamp();
            game.StepLasting((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
        }

        // As a player would press it, once the title has gone.
        game.Run(1f);
        isWatching = true;
        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), new Tally());
        if (!bot.StartRun(PlayMode.Classic))
            throw game.Failure("The lobby's Play did not lead into a run");
        // The test for opened comes first because -1 would pass the second one: at frame 300, 300
        // + 1 is already over After.
        bot.PlayUntil(() => opened >= 0 && game.Frames - opened >= After);
    }

    private static void Save(string path, byte[] pixels)
    {
        // The height follows from the length at four bytes a pixel: 2,073,600 bytes / 4 / 540
        // gives 960 rows. The copy below takes the whole array, so it must hold full rows of Width
        // pixels without padding.
        var info = new SKImageInfo(Width, pixels.Length / 4 / Width, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
