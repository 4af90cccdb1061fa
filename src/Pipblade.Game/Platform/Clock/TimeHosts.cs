using System.Net;
using System.Net.NetworkInformation;

namespace Pipblade.Game.Platform.Clock;

/// <summary>
/// Where the time comes from: "TimeHosts" in settings.json. An empty host is skipped. A web host may also be given as a
/// whole address, such as "http://localhost:8080".
/// </summary>
public sealed record TimeHosts
{
    public string Ntp { get; init; } = NtpTimeProvider.NtpServer;
    public int NtpPort { get; init; } = 123;
    public string WorldTimeApi { get; init; } = "worldtimeapi.org";
    public string TimeApiIo { get; init; } = "timeapi.io";
    public string Publisher { get; init; } = "";

    public static TimeHosts FromSettings() => GameSettings.Current.Read<TimeHosts>(nameof(TimeHosts)) ?? new();

    /// <summary>Whether the host is worth asking, so that start-up does not wait on a network that is not there.</summary>
    public static bool IsReachable(string host) =>
        host.Length > 0
        && (IsLoopback(host) || (!GameOptions.Current.IsOffline && NetworkInterface.GetIsNetworkAvailable()));

    private static bool IsLoopback(string host) =>
        host == "localhost" || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));
}
