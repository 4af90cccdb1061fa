using System.Globalization;
using System.Text.Json;

namespace Pipblade.Game.Platform.Clock;

#pragma warning disable RS0030 // A network client: it waits in real time, off the frame loop.

/// <summary>A web service that answers with a JSON object holding the time.</summary>
public abstract class TimeApiRequest(string host)
{
    private const int LongestAnswer = 64 << 10;

    public abstract string TimeKeyInJson { get; }

    public string Url => (host.Contains("://") ? host.TrimEnd('/') : $"https://{host}:{Port}") + PathAndQuery;

    /// <summary>The address as it may be logged.</summary>
    public virtual string PublicUrl => Url;

    /// <summary>Whether the answer carries a zone offset; otherwise it is in UTC as it stands.</summary>
    public virtual bool NeedCastToUniversal => false;

    public bool IsReachable => Uri.TryCreate(Url, UriKind.Absolute, out var url) && TimeHosts.IsReachable(url.IdnHost);

    protected abstract string PathAndQuery { get; }
    protected virtual int Port => 443;

    /// <summary>
    /// The time of the answer: for a text with a zone offset, as the device's clock reads it, which
    /// <see cref="NeedCastToUniversal"/> then turns back to UTC; null for a text that is no time.
    /// </summary>
    public virtual DateTime? GetTime(string? input) =>
        DateTime.TryParse(input, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;

    /// <summary>The answer's text under <see cref="TimeKeyInJson"/>, or null when it has none.</summary>
    public async FrameTask<string?> FetchTimeTextAsync(CancellationToken cancel)
    {
        using var answer = JsonDocument.Parse(await FrameTask.FromBackground(Download(cancel)));
        return answer.RootElement.TryGetProperty(TimeKeyInJson, out var value) ? value.ToString() : null;
    }

    private async Task<string> Download(CancellationToken cancel)
    {
        var url = new Uri(Url);
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !url.IsLoopback });
        client.MaxResponseContentBufferSize = LongestAnswer;
        return await client.GetStringAsync(url, cancel).ConfigureAwait(false);
    }
}
