using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pipblade.Engine.Graphics;

/// <summary>
/// A piece of vector art. Loading one reads only its size and its nine-slice border (the root's <c>data-border</c>: one
/// number, or left, top, right and bottom); it is painted when it is first drawn, at the size it has on the screen.
/// Its text is read into a recording once, by whichever thread needs it first: a painter, or one reading ahead.
/// As a font is hinted, a picture may name a bolder drawing of itself for the smallest sizes: the root's
/// <c>data-small</c> names it, and <c>data-small-below</c> the pixels that the picture's natural width covers on a screen
/// too small for it, where the bolder drawing is painted instead. A drawing that is all soft gradients, with no edge
/// anywhere, may say with <c>data-soft</c> how many times fewer pixels each way it is painted with: drawn stretched,
/// the filtering between its pixels is as smooth as its own gradients, and a glow over the whole screen takes a
/// sixteenth of the memory.
/// </summary>
public sealed class Picture : IAsset
{
    private const int SmallestRaster = 16;
    private const int LargestRaster = 2560;
    private const int MostSoftness = 16;

    private readonly Dictionary<(int Width, int Height, bool Repeats), Painting> _rasters = [];
    private readonly Lazy<SKPicture?> _drawing;

    /// <exception cref="XmlException">The text is not an SVG with a size.</exception>
    public Picture(string name, string svg)
    {
        Name = name;
        _drawing = new(() => Parse(svg), LazyThreadSafetyMode.ExecutionAndPublication);
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        Size = Numbers(reader, "viewBox") is [_, _, > 0 and var width, > 0 and var height]
            ? new Vector2(width, height)
            : throw Malformed(reader, "needs a viewBox");
        Border = Numbers(reader, "data-border") switch
        {
            [] => default,
            [var all] => new SliceBorder(all, all, all, all),
            [var left, var top, var right, var bottom] => new SliceBorder(left, top, right, bottom),
            _ => throw Malformed(reader, "needs one or four numbers in data-border"),
        };
        SmallName = reader.GetAttribute("data-small");
        SmallBelow = Numbers(reader, "data-small-below") switch
        {
            [] when SmallName is null => 0,
            [> 0 and var pixels] when SmallName is not null => (int)pixels,
            _ => throw Malformed(reader, "needs data-small and data-small-below together, a width in pixels"),
        };
        // A border is drawn at the size it is shown, which a softened drawing is not.
        Softness = Numbers(reader, "data-soft") switch
        {
            [] => 1,
            _ when Border != default => throw Malformed(reader, "cannot be soft and have a border"),
            [>= 1 and <= MostSoftness and var times] when times == MathF.Floor(times) => (int)times,
            _ => throw Malformed(reader, $"needs a whole number of times, from 1 to {MostSoftness}, in data-soft"),
        };
    }

    public string Name { get; }

    /// <summary>The natural size in screen units: that of the view box.</summary>
    public Vector2 Size { get; }
    public SliceBorder Border { get; }

    /// <summary>The name of the drawing for the smallest sizes, if it has one.</summary>
    public string? SmallName { get; }

    /// <summary>
    /// The pixels of the screen that its natural width must cover for it to be painted; on a smaller screen, where it
    /// covers fewer, <see cref="Small"/> is painted instead, however large or tilted the picture is shown.
    /// </summary>
    public int SmallBelow { get; }

    /// <summary>How many times fewer pixels each way it is painted with than the size it is shown at; 1 for most.</summary>
    public int Softness { get; }

    /// <summary>The drawing named by <see cref="SmallName"/>, of the same view box, set by whoever loads the picture.</summary>
    public Picture? Small { get; set; }

    public override string ToString() => Name;

    /// <summary>Whether its text has been read, so that painting it reads nothing.</summary>
    public bool IsRead => _drawing.IsValueCreated;

    /// <summary>About how many bytes its recording holds, once its text has been read.</summary>
    public long RecordedBytes =>
        _drawing.IsValueCreated && _drawing.Value is { } drawing ? drawing.ApproximateBytesUsed : 0;

    /// <summary>Reads the text now, unless it has been read or is being read; any thread may ask.</summary>
    public void Read() => _ = _drawing.Value;

    /// <summary>
    /// Draws the picture over the area from the canvas's origin to <paramref name="size"/>. Any thread may paint it, each
    /// on a canvas of its own; one that comes while the text is being read waits for that reading.
    /// </summary>
    public void Paint(SKCanvas canvas, Vector2 size)
    {
        if (_drawing.Value is not { } drawing)
            return;

        var fit = SKMatrix.CreateScale(size.X / drawing.CullRect.Width, size.Y / drawing.CullRect.Height);
        canvas.DrawPicture(drawing, in fit);
    }

    /// <summary>A raster that is sharp when the whole picture covers <paramref name="shown"/> screen units.</summary>
    /// <remarks>
    /// While the raster for a new size is still being painted, one already painted at another size stands in for it:
    /// a growing picture is drawn a little soft for a frame or two rather than not at all, and a lit mesh, whose surface
    /// would otherwise come out clear, is not drawn as a black hole in its own shape.
    /// </remarks>
    internal Raster RasterFor(TextureCache textures, Vector2 shown, float pixelScale, bool repeats)
    {
        if (Small is { } small && Size.X * pixelScale < SmallBelow)
            return small.RasterFor(textures, shown * (small.Size / Size), pixelScale, repeats);

        var key = (
            Width: Soften(Pixels(Size.X, shown.X, pixelScale)),
            Height: Soften(Pixels(Size.Y, shown.Y, pixelScale)),
            repeats
        );
        if (_rasters.TryGetValue(key, out var exact) && exact.Raster.IsValid)
            return exact.IsPainted ? exact.Raster : StandIn(key) ?? exact.Raster;

        // Something that shrinks, squashes or turns makes do with a larger raster instead of painting a new one each frame.
        Painting? serving = null;
        foreach (var (size, painting) in _rasters)
        {
            if (
                painting.Raster.IsValid
                && size.Repeats == repeats
                && Serves(size.Width, key.Width)
                && Serves(size.Height, key.Height)
            )
            {
                if (painting.IsPainted)
                    return painting.Raster;
                serving ??= painting;
            }
        }

        if (serving is not null)
            return StandIn(key) ?? serving.Raster;

        // Asked for now, it cannot have been painted yet: whatever stands in is found before the painting starts.
        var standIn = StandIn(key);
        var made = _rasters[key] = Rasterize(textures, key.Width, key.Height, repeats);
        return standIn ?? made.Raster;
    }

    /// <summary>The painted raster nearest to that size, of those that repeat alike.</summary>
    private Raster? StandIn((int Width, int Height, bool Repeats) key)
    {
        var (nearest, distance) = ((Raster?)null, float.MaxValue);
        foreach (var (size, painting) in _rasters)
        {
            if (!painting.IsPainted || !painting.Raster.IsValid || size.Repeats != key.Repeats)
                continue;
            var apart = MathF.Abs(MathF.Log2((float)size.Width / key.Width));
            if (apart < distance)
                (nearest, distance) = (painting.Raster, apart);
        }

        return nearest;
    }

    private int Soften(int pixels) =>
        Softness == 1 ? pixels : Math.Max(SmallestRaster, (pixels + Softness - 1) / Softness);

    private static bool Serves(int pixels, int wanted) => pixels >= wanted && pixels <= wanted * 1.5f;

    /// <summary>Sizes go up in half octaves from the natural one, which maps to the screen pixel for pixel.</summary>
    private static int Pixels(float natural, float shown, float pixelScale)
    {
        const float toleratedStretch = 0.25f;
        var step = MathF.Ceiling(2f * MathF.Log2(MathF.Max(shown, 1f) / natural) - toleratedStretch);
        return (int)
            Math.Clamp(MathF.Ceiling(natural * pixelScale * MathF.Pow(2f, step / 2f)), SmallestRaster, LargestRaster);
    }

    private Painting Rasterize(TextureCache textures, int width, int height, bool repeats)
    {
        var painting = new Painting();
        painting.Raster = textures.PaintAside(
            width,
            height,
            canvas =>
            {
                Paint(canvas, new Vector2(width, height));
                painting.IsPainted = true;
            },
            repeats,
            Name
        );
        return painting;
    }

    /// <summary>
    /// Reads the text into a recording of what it draws. The document and its model are let go: they take many times
    /// the memory of the recording, which is all that painting at another size needs.
    /// </summary>
    private SKPicture? Parse(string svg)
    {
        try
        {
            using var document = new SKSvg();
            if (document.FromSvg(svg) is not { } drawing)
                return null;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
            return recorder.EndRecording();
        }
        catch (Exception error)
        {
            Log.Error($"The picture '{Name}' cannot be drawn.", error);
            return null;
        }
    }

    private float[] Numbers(XmlReader reader, string attribute) =>
        [
            .. (reader.GetAttribute(attribute) ?? "")
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(text =>
                    float.TryParse(text, CultureInfo.InvariantCulture, out var number)
                        ? number
                        : throw Malformed(reader, $"has '{text}' for a number in {attribute}")
                ),
        ];

    private XmlException Malformed(XmlReader reader, string problem) =>
        new($"The picture '{Name}' {problem}.", null, ((IXmlLineInfo)reader).LineNumber, 1);

    /// <summary>
    /// A raster, and whether a painter has finished its pixels. A painting done by the time a frame is composed is on
    /// the card before that frame is drawn, since the frame collects every finished painting first.
    /// </summary>
    private sealed class Painting
    {
        private volatile bool _isPainted;

        public Raster Raster { get; set; } = null!;

        public bool IsPainted
        {
            get => _isPainted;
            set => _isPainted = value;
        }
    }
}
