using Raylib_cs;
using SkiaSharp;
using NativeImage = Raylib_cs.Image;

namespace Pipblade.Desktop.Devices;

/// <summary>
/// The emblem on the window's title bar and task bar button. Windows would otherwise show its blank program icon there,
/// since the window library looks for an icon of its own name in the executable; Linux would show none. A Mac takes
/// the icon from the app bundle, and has no window icons.
/// </summary>
internal static unsafe class WindowIcon
{
    public const string Art = "Art/Title/Emblem.svg";

    /// <summary>The sizes that title bars, task bars and the window switcher pick from.</summary>
    private static readonly int[] Sides = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Sets the icon from the content folder; a missing or unreadable emblem leaves the system's own.</summary>
    public static void Show(string contentFolder)
    {
        if (OperatingSystem.IsMacOS())
            return;

        Picture emblem;
        try
        {
            emblem = new Picture(Art, File.ReadAllText(Path.Combine(contentFolder, Art)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            Log.Warning($"The window has no icon: {error.Message}");
            return;
        }

        // All the sizes in one block, so that one pin holds them while the window library copies them.
        var pixels = new byte[Sides.Sum(side => side * side * 4)];
        var images = stackalloc NativeImage[Sides.Length];
        fixed (byte* first = pixels)
        {
            var offset = 0;
            for (var index = 0; index < Sides.Length; index++)
            {
                var side = Sides[index];
                var square = pixels.AsSpan(offset, side * side * 4);
                Paint(emblem, side).CopyTo(square);
                images[index] = new NativeImage
                {
                    Data = first + offset,
                    Width = side,
                    Height = side,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                offset += square.Length;
            }

            Raylib.SetWindowIcons(images, Sides.Length);
        }
    }

    /// <summary>The emblem upright in the middle of a clear square, as tall as it, in straight (not premultiplied) RGBA.</summary>
    internal static byte[] Paint(Picture emblem, int side)
    {
        var pixels = new byte[side * side * 4];
        fixed (byte* first = pixels)
        {
            var format = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)first, side * 4);
            surface.Canvas.Clear(SKColors.Transparent);
            var size = emblem.Size * (side / MathF.Max(emblem.Size.X, emblem.Size.Y));
            surface.Canvas.Translate((side - size.X) / 2, (side - size.Y) / 2);
            emblem.Paint(surface.Canvas, size);
            surface.Canvas.Flush();
        }

        // Icons are given with their colours whole, not already multiplied by their coverage.
        for (var start = 0; start < pixels.Length; start += 4)
        {
            var alpha = pixels[start + 3];
            if (alpha is 0 or 255)
                continue;
            for (var channel = start; channel < start + 3; channel++)
                pixels[channel] = (byte)Math.Min(255, (pixels[channel] * 255 + alpha / 2) / alpha);
        }

        return pixels;
    }
}
