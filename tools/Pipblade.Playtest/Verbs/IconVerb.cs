/*
 * Renders the emblem's SVG from the content folder once for each requested side, on a fresh
 * transparent surface, and writes each result as a PNG. Run takes the folder and the sides from
 * the options, reads the drawing once, and scales it evenly to fit rather than stretching it.
 */
using System.CommandLine;
using SkiaSharp;

namespace Pipblade.Playtest.Verbs;

/// <summary>Paints the game's emblem into the square pictures from which the packages' icons are made.</summary>
public sealed class IconVerb()
    : Verb("icon", "Writes the emblem as square PNGs (icon-SIZE.png) for the packages' icons.")
{
    private const string Art = "Art/Title/Emblem.svg";

    private readonly Option<DirectoryInfo> _out = new("--out")
    {
        Description = "The folder to write.",
        Required = true,
    };
    private readonly Option<int[]> _sizes = new("--size")
    {
        Description = "The sides, in pixels.",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => [16, 24, 32, 48, 64, 128, 256, 512, 1024],
    };

    public override IEnumerable<Option> Options => [_out, _sizes];

    public override void Run(VerbRun run)
    {
        var folder = Directory.CreateDirectory(run.Get(_out)!.FullName).FullName;
        var emblem = new Picture(Art, File.ReadAllText(Path.Combine(ContentStore.Locate(), Art)));
        foreach (var side in run.Get(_sizes)!)
        {
            using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            // Upright and centred, as tall as the square.
            var size = emblem.Size * (side / MathF.Max(emblem.Size.X, emblem.Size.Y));
            // An emblem of 50 by 100 on a side of 64 is scaled by 0.64 to 32 by 64, so it moves
            // right by 16 and down by 0.
            surface.Canvas.Translate((side - size.X) / 2, (side - size.Y) / 2);
            emblem.Paint(surface.Canvas, size);
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            // File.Create replaces an icon already there, so a side given twice is just written
            // again.
            using var file = File.Create(Path.Combine(folder, $"icon-{side}.png"));
            png.SaveTo(file);
        }
    }
}
