/*
 * Turns mixer samples into PNG pictures for checking sound by eye. DrawRecording splits one long
 * recording into rows and DrawSheet gives each sound its own row; both hand Save a callback that
 * paints through DrawWave and DrawSpectrum. Both painters spread all the samples they are given
 * over the whole width of their area, so the caller sets the time scale by choosing that width.
 * DrawSpectrum runs Fourier.Transform once for each pixel column and colours the strengths through
 * Heat.
 */
using SkiaSharp;

namespace Pipblade.Playtest.Listening;

/// <summary>Draws sound to be looked at: its waveform and its spectrum over time.</summary>
public static class SoundPictures
{
    /// <summary>
    /// With RowSeconds at 10 this gives 200 columns a second, so one column covers 5 ms.
    /// </summary>
    private const int RowWidth = 2000;
    private const int WaveHeight = 90;
    private const int SpectrumHeight = 128;
    private const int Gap = 16;
    private const float RowSeconds = 10f;

    /// <summary>The lowest and highest frequencies drawn, on a scale of octaves.</summary>
    private const float LowestHertz = 40f;
    private const float HighestHertz = 20000f;

    /// <summary>The quietest level drawn, in decibels below full scale.</summary>
    private const float Floor = -90f;

    /// <summary>
    /// Must be a power of two for Fourier.Transform. A longer window separates close frequencies
    /// better but smears short sounds over more columns.
    /// </summary>
    private const int FftSize = 2048;

    private static readonly SKColor Background = new(18, 20, 26);
    private static readonly SKColor Wave = new(120, 200, 255);
    private static readonly SKColor Bent = new(255, 170, 60);
    private static readonly SKColor Clipped = new(255, 60, 60);
    private static readonly SKColor Guide = new(70, 74, 86);
    private static readonly SKColor Mark = new(200, 200, 200, 120);

    /// <summary>
    /// Built when a label is first drawn, then shared by all later pictures.
    /// </summary>
    private static readonly Lazy<SKFont> Font = new(() =>
        new SKFont(SKTypeface.FromData(SKData.CreateCopy(TypefacePackage.Read("Inter-Bold.ttf"))), 13)
    );

    /// <summary>
    /// A recording in rows of ten seconds, each its waveform over its spectrum. The waveform turns orange where the
    /// mixer's limiter bent it and red where the sum went past full scale; a tick marks each sound's start.
    /// </summary>
    public static void DrawRecording(string path, float[] samples, IEnumerable<SoundStart> starts)
    {
        var perRow = SoundLevels.Samples(RowSeconds);
        // Rounds up, so a last part row is kept; an empty recording still gets one row.
        var rows = Math.Max(1, (samples.Length + perRow - 1) / perRow);
        // 90 + 128 + 32 = 250 pixels. Row 1 begins at 250, its waveform at 266 and its spectrum at
        // 358, ending at 486, which leaves room above the next waveform for the ticks.
        var rowHeight = WaveHeight + SpectrumHeight + Gap * 2;
        Save(
            path,
            RowWidth + 60,
            rows * rowHeight,
            canvas =>
            {
                for (var row = 0; row < rows; row++)
                {
                    var first = row * perRow;
                    // The last row may be shorter. Its areas below shrink in proportion, so five
                    // seconds fill 1000 of the 2000 pixels and the time scale holds.
                    var stretch = samples.AsSpan(first, Math.Min(perRow, samples.Length - first));
                    var top = row * rowHeight + Gap;
                    canvas.DrawText($"{row * RowSeconds:0} s", 4, top + 12, SKTextAlign.Left, Font.Value, Paint(Mark));
                    DrawWave(
                        canvas,
                        stretch,
                        new SKRect(60, top, 60 + RowWidth * stretch.Length / perRow, top + WaveHeight)
                    );
                    DrawSpectrum(
                        canvas,
                        stretch,
                        new SKRect(
                            60,
                            top + WaveHeight + 2,
                            60 + RowWidth * stretch.Length / perRow,
                            top + WaveHeight + 2 + SpectrumHeight
                        )
                    );
                    // The range is half open, so a start on a row's boundary is ticked in the
                    // later row only. The sequence is walked again for each row and must allow
                    // that.
                    foreach (var start in starts.Where(start => start.Sample >= first && start.Sample < first + perRow))
                    {
                        var x = 60 + (start.Sample - first) * RowWidth / (float)perRow;
                        canvas.DrawLine(x, top - 6, x, top, Paint(Mark));
                    }
                }
            }
        );
    }

    /// <summary>One sound a row: its name, its waveform, and its spectrum, all on one time scale.</summary>
    public static void DrawSheet(string path, IReadOnlyList<(string Label, float[] Samples)> sounds)
    {
        const int Label = 260;
        const int Panel = 900;
        const float Seconds = 1.5f;
        var rowHeight = WaveHeight + Gap;
        Save(
            path,
            Label + Panel * 2 + Gap * 2,
            sounds.Count * rowHeight + Gap,
            canvas =>
            {
                for (var i = 0; i < sounds.Count; i++)
                {
                    var (label, samples) = sounds[i];
                    var top = Gap + i * rowHeight;
                    // A sound of 0.75 s takes 450 of the 900 pixels. One longer than 1.5 s is
                    // squeezed whole into the full panel rather than cut.
                    var width = Panel * MathF.Min(1, samples.Length / (Seconds * SoundMixer.SampleRate));
                    canvas.DrawText(
                        label,
                        4,
                        top + WaveHeight / 2f,
                        SKTextAlign.Left,
                        Font.Value,
                        Paint(SKColors.White)
                    );
                    DrawWave(canvas, samples, new SKRect(Label, top, Label + width, top + WaveHeight));
                    var left = Label + Panel + Gap;
                    DrawSpectrum(canvas, samples, new SKRect(left, top, left + width, top + WaveHeight));
                }
            }
        );
    }

    private static void Save(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // The canvas is closed before the bitmap is encoded, so all drawing has landed in it. The
        // file is opened only afterwards, so a draw that throws leaves an existing picture
        // untouched.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Background);
            draw(canvas);
        }

        new FileInfo(path).Directory?.Create();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void DrawWave(SKCanvas canvas, ReadOnlySpan<float> samples, SKRect area)
    {
        // Pixel rows grow downwards, so levels are subtracted from the middle to put positive
        // samples on top.
        var middle = area.MidY;
        var half = area.Height / 2;
        foreach (var level in (float[])[1f, SoundMixer.Knee, -SoundMixer.Knee, -1f])
            canvas.DrawLine(area.Left, middle - level * half, area.Right, middle - level * half, Paint(Guide));

        var columns = Math.Max(1, (int)area.Width);
        for (var x = 0; x < columns; x++)
        {
            // Neighbouring columns share their bounds, so each sample falls in exactly one. With
            // fewer samples than columns some slices are empty: 3 samples over 5 columns fill
            // columns 1, 3 and 4.
            var column = samples[(samples.Length * x / columns)..(samples.Length * (x + 1) / columns)];
            if (column.IsEmpty)
                continue;
            // Starting from zero ties each bar to the middle line. The bar's height shows the
            // samples as recorded, while loudest undoes the limiter and decides only the colour.
            var (low, high, loudest) = (0f, 0f, 0f);
            foreach (var sample in column)
                (low, high, loudest) = (
                    MathF.Min(low, sample),
                    MathF.Max(high, sample),
                    MathF.Max(loudest, MathF.Abs(SoundLevels.BeforeLimiter(sample)))
                );
            // Full scale is tested first, because such a level is above the knee too.
            var colour =
                loudest >= 1 ? Clipped
                : loudest > SoundMixer.Knee ? Bent
                : Wave;
            // The extra pixel keeps silence visible as a thin line.
            canvas.DrawLine(area.Left + x, middle - high * half, area.Left + x, middle - low * half + 1, Paint(colour));
        }
    }

    private static void DrawSpectrum(SKCanvas canvas, ReadOnlySpan<float> samples, SKRect area)
    {
        var columns = Math.Max(1, (int)area.Width);
        var rows = (int)area.Height;
        // A Hann window: it fades both ends of the stretch to zero, so that cutting the sound
        // there does not spread false frequencies over the spectrum.
        var window = new double[FftSize];
        for (var i = 0; i < FftSize; i++)
            window[i] = 0.5 - 0.5 * Math.Cos(Math.Tau * i / (FftSize - 1));
        // A full-scale sine fills half the window's sum in its own bin.
        var fullScale = window.Sum() / 2;

        var (real, imaginary) = (new double[FftSize], new double[FftSize]);
        // One paint is recoloured for each pixel, as a full recording row has 2000 × 128 = 256,000
        // of them.
        using var paint = new SKPaint();
        for (var x = 0; x < columns; x++)
        {
            var centre = (int)((x + 0.5) * samples.Length / columns);
            for (var i = 0; i < FftSize; i++)
            {
                // The window is centred on the column's middle, and places before the first or
                // after the last sample count as silence.
                var at = centre - FftSize / 2 + i;
                real[i] = at >= 0 && at < samples.Length ? samples[at] * window[i] : 0;
                imaginary[i] = 0;
            }

            Fourier.Transform(real, imaginary);
            for (var y = 0; y < rows; y++)
            {
                // The lowest pixel row starts at LowestHertz, since y counts from the top.
                var (from, to) = (HertzAt(rows - y - 1, rows), HertzAt(rows - y, rows));
                // Low rows can be narrower than one bin and then repeat it; high rows span several
                // and show the strongest, so a thin tone is not averaged away.
                var (firstBin, lastBin) = (Bin(from), Math.Max(Bin(from), Bin(to)));
                var strongest = 0.0;
                for (var bin = firstBin; bin <= lastBin; bin++)
                    strongest = Math.Max(strongest, Math.Sqrt(real[bin] * real[bin] + imaginary[bin] * imaginary[bin]));
                var decibels = SoundLevels.Decibels(strongest / fullScale);
                // 0 dB gives 1, -45 dB gives 0.5, and -90 dB or less gives 0, which is black.
                paint.Color = Heat((float)Math.Clamp(1 - decibels / Floor, 0, 1));
                canvas.DrawPoint(area.Left + x, area.Top + y, paint);
            }
        }
    }

    /// <summary>
    /// Equal steps in rows are equal ratios in pitch: halfway up lies 40 × √500, about 894 Hz.
    /// </summary>
    private static float HertzAt(int row, int rows) =>
        LowestHertz * MathF.Pow(HighestHertz / LowestHertz, (float)row / rows);

    /// <summary>
    /// Bins lie SampleRate / FftSize apart. Those past FftSize / 2 only mirror the lower half for
    /// real input, hence the upper limit.
    /// </summary>
    private static int Bin(float hertz) =>
        Math.Clamp((int)MathF.Round(hertz * FftSize / SoundMixer.SampleRate), 0, FftSize / 2);

    /// <summary>Black through purple and orange to pale yellow.</summary>
    private static SKColor Heat(float t)
    {
        // At 0.5 the channels are 0.9, 0.1 and 0.8, a purple; at 0.75 they are 1, 0.6 and 0.4; at
        // 1 they are 1, 1 and 0.6. The two blue slopes meet at 0.8.
        var r = Math.Clamp(t * 2.2f - 0.2f, 0, 1);
        var g = Math.Clamp(t * 2f - 0.9f, 0, 1);
        var b = Math.Clamp(t < 0.5f ? t * 1.6f : 1.6f - t * 1.6f, 0, 1) + Math.Clamp(t * 3 - 2.4f, 0, 1);
        return new SKColor((byte)(r * 255), (byte)(g * 255), (byte)(Math.Min(b, 1) * 255));
    }

    /// <summary>
    /// Without antialiasing, lines one pixel wide keep their exact colour.
    /// </summary>
    private static SKPaint Paint(SKColor colour) => new() { Color = colour, IsAntialias = false };
}

/// <summary>An in-place radix-2 fast Fourier transform.</summary>
internal static class Fourier
{
    /// <summary>
    /// Both arrays must have the same length, a power of two. The result overwrites them and is not
    /// scaled by the length, so callers divide as they need.
    /// </summary>
    public static void Transform(double[] real, double[] imaginary)
    {
        var n = real.Length;
        // Puts the values in bit-reversed order, which the merging below relies on. j counts with
        // its carry running from the top bit down: for n = 8 it goes 4, 2, 6, 1 as i goes 1 to 4.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            // Swaps each pair once; without the test the second visit would undo the first.
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        // Each pass joins pairs of finished half-length transforms, so 2048 values take 11 passes.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -Math.Tau / length;
            var (stepReal, stepImaginary) = (Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += length)
            {
                // The turn starts at 1 in each block and is rotated by one step per k, which
                // spares a sine and cosine for each pair.
                var (turnReal, turnImaginary) = (1.0, 0.0);
                for (var k = 0; k < length / 2; k++)
                {
                    var (a, b) = (start + k, start + k + length / 2);
                    // The turned odd value is held in locals because both outputs need it, and b
                    // is written first because it needs a's old value.
                    var oddReal = real[b] * turnReal - imaginary[b] * turnImaginary;
                    var oddImaginary = real[b] * turnImaginary + imaginary[b] * turnReal;
                    (real[b], imaginary[b]) = (real[a] - oddReal, imaginary[a] - oddImaginary);
                    (real[a], imaginary[a]) = (real[a] + oddReal, imaginary[a] + oddImaginary);
                    (turnReal, turnImaginary) = (
                        turnReal * stepReal - turnImaginary * stepImaginary,
                        turnReal * stepImaginary + turnImaginary * stepReal
                    );
                }
            }
        }
    }
}
