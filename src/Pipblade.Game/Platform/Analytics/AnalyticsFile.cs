using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipblade.Game.Platform.Analytics;

/// <summary>
/// Keeps analytics on this machine, one line of JSON for each event; nothing is sent. A full file replaces the one
/// before it, so there are never more than two.
/// </summary>
public sealed class AnalyticsFile(string path, long fullAt = 512 * 1024) : IAnalyticsSink
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private bool _hasFailed;

    /// <summary>Asked before each line is written.</summary>
    public Func<bool> IsAllowed { get; init; } = () => true;

    public void Record(AnalyticsEvent happened)
    {
        if (!IsAllowed())
            return;

        try
        {
            PlainFile.MakeWay(path);
            if (new FileInfo(path) is { Exists: true } file && file.Length >= fullAt)
                file.MoveTo(path + ".old", overwrite: true);

            var line = new { At = Time.Device.GetUtcNow(), Event = (object)happened };
            File.AppendAllText(path, JsonSerializer.Serialize(line, Format) + '\n');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_hasFailed)
                Log.Alert($"Analytics cannot be written to {path}: {error.Message}");
            _hasFailed = true;
        }
    }
}
