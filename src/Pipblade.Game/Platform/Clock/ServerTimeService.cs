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
    public async FrameTask FetchTime()
    {
        var fetched = await NtpTimeProvider.GetNetworkTimeWithTimeout(_hosts) ?? await GetFastestTimeAsync();
        if (fetched is null && (TimeHosts.IsReachable(_hosts.Ntp) || _freeApis.Any(api => api.IsReachable)))
            Log.Alert("No time host gave a believable time, so the game goes by the device's clock.");
        var isWanted = UseServerTimeInDebugMode || !GameOptions.Current.IsDebug;
        _serverTime = (isWanted ? fetched : null) ?? DeviceTime;
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            FetchTime().Forget();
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
        var time = await api.FetchTimeAsync(CancellationToken.None);
        var duration = $"{waited.ElapsedMilliseconds}".WrapInColor(
            time is null ? new Color(1f, 0f, 0f) : new Color(0f, 1f, 1f)
        );
        var outcome = time is null ? "Failed to fetch time" : $"Time: {time}";
        Log.Warning($"Server: {api.PublicUrl}, {outcome}, Duration: {duration} ms");
    }

    /// <summary>Asks all web sources at once and takes the first believable answer.</summary>
    private async FrameTask<DateTime?> GetFastestTimeAsync()
    {
        using var race = new CancellationTokenSource(WebTimeout);
        var runners = _freeApis.Where(api => api.IsReachable).Select(api => api.FetchTimeAsync(race.Token)).ToList();
        while (runners.Count > 0)
        {
            await FrameTask.WhenAny(runners);
            var finished = runners.First(runner => runner.IsCompleted);
            if (finished.Result is { } time)
            {
                race.Cancel();
                return time;
            }

            runners.Remove(finished);
        }

        return null;
    }
}
