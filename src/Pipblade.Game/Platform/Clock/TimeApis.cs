/*
 * Describes the web time sources by what sets each apart: the JSON key, the path and how the text
 * becomes a time. TimeApiRequest builds the URL from these, downloads the answer and takes the
 * text under the key, which the caller hands to GetTime.
 */
using System.Globalization;

namespace Pipblade.Game.Platform.Clock;

public sealed class WorldTimeApi(string host) : TimeApiRequest(host)
{
    public override string TimeKeyInJson => "utc_datetime";
    /// <summary>
    /// The text carries an offset, so the inherited GetTime yields device-local time that must be
    /// turned back to UTC.
    /// </summary>
    public override bool NeedCastToUniversal => true;
    protected override string PathAndQuery => "/api/timezone/Europe/London";
}

public sealed class TimeApiIoApi(string host) : TimeApiRequest(host)
{
    public override string TimeKeyInJson => "dateTime";
    protected override string PathAndQuery => "/api/Time/current/zone?timeZone=UTC";
}

/// <summary>The publisher's own server, which answers in seconds since 1970.</summary>
public sealed class TamselApi(string host) : TimeApiRequest(host)
{
    public override string TimeKeyInJson => "epoch_seconds";
    protected override string PathAndQuery => "/v2/server_time";
    protected override int Port => 7350;

    /// <summary>
    /// Accepts a JSON number or a quoted one, since both arrive as text: "86400" gives 1970-01-02
    /// 00:00 UTC.
    /// </summary>
    public override DateTime? GetTime(string? input) =>
        long.TryParse(input, CultureInfo.InvariantCulture, out var seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime
            : null;
}

/// <summary>A source that needs an API key, which is kept out of the log. The game ships no key, so none is in use.</summary>
public abstract class KeyedTimeApi(string host, string apiKey) : TimeApiRequest(host)
{
    /// <summary>
    /// Cuts at the first '?', so a derived path must contain one and hold the key after it.
    /// </summary>
    public override string PublicUrl => Url[..Url.IndexOf('?')];
    /// <summary>
    /// Escaped so that a key such as "a&amp;b" stays one parameter, "a%26b".
    /// </summary>
    protected string ApiKey => Uri.EscapeDataString(apiKey);
}

public sealed class TimezonedbApi(string host, string apiKey) : KeyedTimeApi(host, apiKey)
{
    public override string TimeKeyInJson => "formatted";
    protected override string PathAndQuery => $"/v2.1/get-time-zone?key={ApiKey}&format=json&by=zone&zone=UTC";
}

public sealed class IpgeolocationApi(string host, string apiKey) : KeyedTimeApi(host, apiKey)
{
    public override string TimeKeyInJson => "date_time";
    protected override string PathAndQuery => $"/timezone?apiKey={ApiKey}&tz=UTC";
}
