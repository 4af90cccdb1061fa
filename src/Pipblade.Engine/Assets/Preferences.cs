using System.Globalization;
using System.Text.Json;

namespace Pipblade.Engine.Assets;

/// <summary>Small values kept by key outside the save. Every change is written at once; without a file, nothing is kept.</summary>
public sealed class Preferences(string? file = null)
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly SortedDictionary<string, string> _values = new(Read(file), StringComparer.Ordinal);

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

    private static Dictionary<string, string> Read(string? file)
    {
        if (!File.Exists(file))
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
            Log.Warning($"The preferences in {file} cannot be read and start afresh: {error.Message}");
            return [];
        }
    }

    private T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private void Write()
    {
        if (file is null)
            return;

        try
        {
            PlainFile.WriteWhole(file, JsonSerializer.Serialize(_values, Readable));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences cannot be written to {file}: {error.Message}");
        }
    }
}
