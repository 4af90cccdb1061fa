/*
 * Writes a 44-byte header and then the samples, replacing any file at the path.
 */
namespace Pipblade.Playtest.Listening;

/// <summary>Writes mono samples as a 16-bit PCM WAV file.</summary>
public static class WaveFile
{
    public static void Write(string path, ReadOnlySpan<float> samples)
    {
        const int BytesPerSample = 2;
        new FileInfo(path).Directory?.Create();
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // Counts all bytes after this field: 36 of remaining header plus the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is plain PCM, followed by one channel.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SoundMixer.SampleRate);
        writer.Write(SoundMixer.SampleRate * BytesPerSample);
        writer.Write((short)BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Scaling by 32767 after the clamp keeps both extremes within a short.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
