using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipblade.Game.Platform;

/// <summary>
/// The optional settings.json of the data folder, such as <c>{ "RemoteSwitches": { "EnergyRemoteConfig": {
/// "EnergyEnabled": true } } }</c>. Whatever is malformed is reported and left at its default.
/// </summary>
public sealed class GameSettings(JsonElement root = default)
{
    public const string FileName = "settings.json";

    /// <summary>Far more than any settings that a player writes by hand.</summary>
    private const int LongestFile = 1 << 20;

    private static readonly JsonSerializerOptions Format = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static GameSettings Current => Stage.Require<GameSettings>();

    /// <summary>The names of the settings at this level.</summary>
    public IEnumerable<string> Names => Entries.Select(entry => entry.Name);

    private IEnumerable<JsonProperty> Entries => root.ValueKind == JsonValueKind.Object ? root.EnumerateObject() : [];

    public static GameSettings Load(string file)
    {
        try
        {
            return PlainFile.ReadText(file, LongestFile) is { } text
                ? Group(JsonSerializer.Deserialize<JsonElement>(text, Format), file)
                : new();
        }
        catch (Exception error)
            when (error is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Alert($"{file} is ignored: {error.Message}");
            return new();
        }
    }

    /// <summary>The settings nested under a name.</summary>
    public GameSettings Section(string name) =>
        Find(name) is { } value ? Group(value, $"'{name}' in {FileName}") : new();

    /// <summary>The setting of that name, or null when it is absent or malformed.</summary>
    public T? Read<T>(string name)
        where T : class
    {
        try
        {
            return Find(name)?.Deserialize<T>(Format);
        }
        catch (JsonException error)
        {
            Log.Alert($"'{name}' in {FileName} is ignored: {error.Message}");
            return null;
        }
    }

    private static GameSettings Group(JsonElement value, string place)
    {
        if (value.ValueKind != JsonValueKind.Object)
            Log.Alert($"{place} is ignored: it is not a JSON object.");
        return new(value);
    }

    private JsonElement? Find(string name) =>
        Entries
            .Where(entry => entry.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .Select(entry => (JsonElement?)entry.Value)
            .FirstOrDefault();
}
