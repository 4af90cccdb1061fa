using System.Diagnostics;

namespace Pipblade.Game.Platform.Clock;

/// <summary>
/// The clock for everything that must not follow the device's: timers, cooldowns, daily resets and offers. It is set
/// from the network once, at start-up, and runs on with the frames.
/// </summary>
public sealed class ServerTimeService : IService, ISaveable
{
    private const string DebugShiftKey = "Debug.AdditionalTimeDebug";

    private static readonly TimeSpan WebTimeout = TimeSpan.FromSeconds(1);
    private static readonly DateTime EarliestBelievable = new(2023, 1, 1);
    private static readonly DateTime LatestBelievable = new(2100, 1, 1);

    private readonly TimeHosts _hosts = TimeHosts.FromSettings();
    private readonly Preferences _preferences = Stage.Require<Preferences>();
    private readonly TimeApiRequest[] _freeApis;
    private DateTime? _serverTime;

    public ServerTimeService()
    {
        _freeApis =
        [
            new WorldTimeApi(_hosts.WorldTimeApi),
            new TimeApiIoApi(_hosts.TimeApiIo),
            new TamselApi(_hosts.Publisher),
        ];
        this.RegisterSaveable();
    }

    /// <summary>The game's "now".</summary>
    public DateTime ServerTimeUTC => TimeBase.AddSeconds(AdditionalSeconds);

    public DateTime ServerTimeLocal => TimeBase.AddHours(TimeZoneOffset);

    /// <summary>How far the debug menu has moved the clock.</summary>
    public int AdditionalSeconds => _preferences.GetInt(DebugShiftKey);

    public bool UseServerTimeInDebugMode { get; set; } = true;

    /// <summary>Stamps each save for the cloud's conflict rule. It never sets the clock.</summary>
    [Saveable]
    public DateTime SaveServerTimeUTC
    {
        get => ServerTimeUTC;
        private set { }
    }

    /// <summary>Whole hours from UTC, as they were at the first start.</summary>
    [Saveable, Initializable]
    public int TimeZoneOffset { get; private set; }

    /// <summary>Whole hours, as far as the world's time zones reach.</summary>
    IEnumerable<SavedBound> ISaveable.Bounds => [SavedBound.Within(nameof(TimeZoneOffset), -12, 14)];

    private static DateTime DeviceTime => Time.Device.GetUtcNow().UtcDateTime;

    private DateTime TimeBase => _serverTime ?? DeviceTime;

    public static bool ValidatedTime(DateTime time) => time >= EarliestBelievable && time <= LatestBelievable;

    /// <summary>Sets the clock from the network, or from the device when the network gives nothing. Never fails.</summary>
    public FrameTask FetchTime() => Setup();

    /// <summary>Sets the time base: the fastest believable answer or, failing that, the device's clock.</summary>
    public async FrameTask TryFetchRealTimeFromApi()
    {
        var result = await GetFastestTimeAsync();
        if (result is null && (TimeHosts.IsReachable(_hosts.Ntp) || _freeApis.Any(api => api.IsReachable)))
            Log.Alert("No time host gave a believable time, so the game goes by the device's clock.");
        var isWanted = UseServerTimeInDebugMode || !GameOptions.Current.IsDebug;
        _serverTime = result is not null && isWanted ? result.Time : DeviceTime;
    }

    /// <summary>SNTP first; when it gives nothing, the web sources raced for a second. Null when none answers.</summary>
    public async FrameTask<TimeResult?> GetFastestTimeAsync()
    {
        if (await NtpTimeProvider.GetNetworkTimeWithTimeout(_hosts) is { } ntp)
            return new TimeResult { IsValid = true, Time = ntp };

        using var race = new CancellationTokenSource(WebTimeout);
        var runners = _freeApis.Where(api => api.IsReachable).Select(api => FetchTimeAsync(api, race.Token)).ToList();
        while (runners.Count > 0)
        {
            await FrameTask.WhenAny(runners);
            var finished = runners.First(runner => runner.IsCompleted);
            if (finished.Result is { IsValid: true } result)
            {
                race.Cancel();
                return result;
            }

            runners.Remove(finished);
        }

        return null;
    }

    /// <summary>
    /// One web source's answer. The window of believable times is applied to the time as parsed, before a source
    /// that answers with a zone offset is turned back to UTC. Never null: a failure is an invalid result.
    /// </summary>
    public static async FrameTask<TimeResult> FetchTimeAsync(TimeApiRequest api, CancellationToken cancellationToken)
    {
        try
        {
            var text = await api.FetchTimeTextAsync(cancellationToken);
            if (api.GetTime(text) is not { } time || !ValidatedTime(time))
                return new TimeResult();

            var utc = api.NeedCastToUniversal ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
            return new TimeResult { IsValid = true, Time = utc };
        }
        catch (Exception error)
        {
            Log.Warning($"Exception fetching time from {api.PublicUrl}: {error.Message}");
            return new TimeResult();
        }
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            TryFetchRealTimeFromApi().Forget();
    }

    public void DebugForwardTime(int seconds) => _preferences.SetInt(DebugShiftKey, AdditionalSeconds + seconds);

    /// <summary>Logs what each web source answers and how long it takes.</summary>
    public FrameTask TestFetchTimes() =>
        FrameTask.WhenAll(_freeApis.Where(api => api.IsReachable).Select(FetchAndLogTime));

    /// <summary>Each frame counts in whole milliseconds, so at 60 frames a second the clock gains about 2%.</summary>
    public void OnUpdate() =>
        _serverTime += TimeSpan.FromMilliseconds(
            Math.Round(Time.UnscaledDelta * 1000.0, MidpointRounding.AwayFromZero)
        );

    void ISaveable.FillInitializableProperty(string property) =>
        TimeZoneOffset = Time.Device.LocalTimeZone.BaseUtcOffset.Hours;

    private static async FrameTask FetchAndLogTime(TimeApiRequest api)
    {
        var waited = Stopwatch.StartNew();
        var result = await FetchTimeAsync(api, CancellationToken.None);
        var duration = $"{waited.ElapsedMilliseconds}".WrapInColor(
            result.IsValid ? new Color(0f, 1f, 1f) : new Color(1f, 0f, 0f)
        );
        var outcome = result.IsValid ? $"Time: {result.Time}" : "Failed to fetch time";
        Log.Warning($"Server: {api.PublicUrl}, {outcome}, Duration: {duration} ms");
    }

    private FrameTask Setup() => TryFetchRealTimeFromApi();

    /// <summary>A time from one source, and whether the source gave one; a new result gives none.</summary>
    public sealed class TimeResult
    {
        public bool IsValid { get; init; }
        public DateTime Time { get; init; }
    }
}
