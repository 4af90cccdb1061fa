using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pipblade.Engine.Assets;

/// <summary>
/// Small values kept by key outside the save. Every change is written at once; without a file, nothing is kept. A file
/// that cannot be read is moved aside before anything replaces it.
/// </summary>
public sealed class Preferences
{
    private static readonly JsonWriterOptions Readable = new() { Indented = true };

    private readonly string? _file;
    private readonly SortedDictionary<string, string> _values;

    /// <param name="file">Where the values are kept, or null to keep them in memory alone.</param>
    /// <param name="isReadOnly">Only to look at the values: nothing is written or moved, even a file that cannot be read.</param>
    public Preferences(string? file = null, bool isReadOnly = false)
    {
        _file = isReadOnly ? null : file;
        _values = new(Read(file, isReadOnly, out var keptAside), StringComparer.Ordinal);
        KeptAside = keptAside;
    }

    /// <summary>The name under which a file that could not be read was kept, beside it; null when there was none.</summary>
    public string? KeptAside { get; }

    /// <summary>The file that keeps the values, or null when they are kept in memory alone.</summary>
    public string? FilePath => _file;

    /// <summary>Why the last write failed, or null while writing works. Every change tries again.</summary>
    public Exception? WriteFault { get; private set; }

    /// <summary>Raised when a write fails after the last one worked, and not again until one works.</summary>
    public event Action<Exception>? WriteFailed;

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => Parse(key, fallback);

    public void SetString(string key, string value)
    {
        if (_values.GetValueOrDefault(key) == value)
            return;

        _values[key] = value;
        Write();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key)
    {
        if (_values.Remove(key))
            Write();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Write();
    }

    private static Dictionary<string, string> Read(string? file, bool isReadOnly, out string? keptAside)
    {
        keptAside = null;
        if (file is null || (!File.Exists(file) && !Directory.Exists(file)))
            return [];

        try
        {
            return PlainFile.ReadText(file, PlainFile.LongestSmallFile) is { } text
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? []
                : [];
        }
        catch (Exception error)
            when (error is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Alert($"The preferences in {file} cannot be read and start afresh: {error.Message}");
            if (!isReadOnly)
                keptAside = KeepAside(file);
            return [];
        }
    }

    /// <summary>Renames what could not be read, so that the next write does not replace it: that takes no room.</summary>
    private static string? KeepAside(string file)
    {
        var isFolder = Directory.Exists(file);
        var aside =
            $"{file}.unreadable-{(isFolder ? Directory.GetLastWriteTimeUtc(file) : File.GetLastWriteTimeUtc(file)).Ticks:x}";
        try
        {
            if (isFolder)
                Directory.Move(file, aside);
            else
                File.Move(file, aside, overwrite: true);
            Log.Alert($"The unreadable preferences are kept as {aside}.");
            return Path.GetFileName(aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The unreadable preferences in {file} cannot be kept aside: {error.Message}");
            return null;
        }
    }

    private T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// The values as an indented JSON object, key by key, as the serializer would write them. Written by hand, as the
    /// serializer's first use binds its converters by reflection and compiles them, on the frame of the first change.
    /// </summary>
    private static string Text(SortedDictionary<string, string> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Readable))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Write()
    {
        if (_file is null)
            return;

        try
        {
            PlainFile.WriteWhole(_file, Text(_values));
            if (WriteFault is not null)
                Log.Alert($"The preferences are written to {_file} again.");
            WriteFault = null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences cannot be written to {_file}: {error.Message}");
            var isNew = WriteFault is null;
            WriteFault = error;
            if (isNew)
                WriteFailed?.Invoke(error);
        }
    }
}
