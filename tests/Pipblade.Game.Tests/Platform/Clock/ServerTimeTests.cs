/*
 * Checks where the game's clock gets its time and how it runs on from there. ServeNtp and
 * ServeHttp open servers on the loopback and enter them in _hosts or return their address; Fetch
 * then has a new ServerTimeService ask those hosts, so the servers must be set up before it is
 * called. Each server answers one request at most, on a thread of its own, and lives until
 * Dispose. The last tests need no server and use the game's own clock service.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Pipblade.Game.Tests.Platform.Clock;

#pragma warning disable RS0030 // Servers on the loopback, which answer from threads of their own.

/// <summary>
/// The time hosts race for a second of real time, so these run after the classes that share the machine's threads,
/// whose load would otherwise make a local server lose to the clock.
/// </summary>
[Collection(nameof(RealTimeRace))]
public sealed class ServerTimeTests : GameTest
{
    /// <summary>
    /// As a body, this makes ServeHttp listen without ever replying.
    /// </summary>
    private const string Silent = "";

    /// <summary>
    /// The two sources lie in different years, so the result shows which one was used. The half
    /// second here tests that the fraction of an SNTP answer is read too.
    /// </summary>
    private static readonly DateTime NtpTime = new(2031, 3, 4, 5, 6, 7, 500, DateTimeKind.Utc);
    private static readonly DateTime WebTime = new(2032, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly List<IDisposable> _servers = [];
    private TimeHosts _hosts = new()
    {
        Ntp = "",
        WorldTimeApi = "",
        TimeApiIo = "",
    };

    private static DateTime Now => Service.ServerTime.ServerTimeUTC;

    public override void Dispose()
    {
        _servers.ForEach(server => server.Dispose());
        base.Dispose();
    }

    /// <summary>
    /// Both ends are included: midnight on the first day of 2100 passes and one second later does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("2022-12-31T23:59:59", false)]
    [InlineData("2023-01-01T00:00:00", true)]
    [InlineData("2100-01-01T00:00:00", true)]
    [InlineData("2100-01-01T00:00:01", false)]
    public void Times_from_2023_to_2100_are_believed(string time, bool isBelieved) =>
        Assert.Equal(isBelieved, ServerTimeService.ValidatedTime(DateTime.Parse(time, CultureInfo.InvariantCulture)));

    [Fact]
    public void A_good_SNTP_answer_sets_the_clock()
    {
        // The web host would answer as well, with 2032, so a result in 2031 shows that SNTP takes
        // precedence.
        _hosts = _hosts with { TimeApiIo = ServeHttp("""{"dateTime":"2032-01-01T00:00:00"}""") };
        ServeNtp(NtpAnswer(NtpTime));

        // The tolerance is below the half second in NtpTime, so an answer cut to whole seconds and
        // returned at once would miss it.
        Assert.Equal(NtpTime, Fetch(), TimeSpan.FromMilliseconds(400));
    }

    [Theory]
    [InlineData(47, 2031, "only 47 bytes")]
    [InlineData(0, 2031, "only 0 bytes")]
    [InlineData(48, 1900, "not a believable time")]
    [InlineData(null, 2031, "NTP receive timeout")]
    public void A_short_wrong_or_silent_SNTP_server_gives_way_to_the_web(int? length, int year, string warning)
    {
        _hosts = _hosts with { TimeApiIo = ServeHttp("""{"dateTime":"2032-01-01T00:00:00"}""") };
        // The length cuts the packet: 47 is one byte short, 0 sends an empty datagram and null
        // sends nothing. With 48 the packet is whole, but the year 1900 makes its timestamp zero.
        ServeNtp(length is { } end ? NtpAnswer(new DateTime(year, 1, 1))[..end] : null);

        Assert.Equal(WebTime, Fetch(), TimeSpan.FromSeconds(1));
        Assert.Contains(Game.Warnings, line => line.Contains(warning));
    }

    /// <summary>
    /// In the first row 02:00 at +02:00 is midnight UTC, so the offset must be applied. In the
    /// second, a time one second too early and a page of HTML are passed over for the publisher's
    /// epoch 1956528000, which is the start of 2032. The next two rows hold wrong shapes, cut or
    /// null values, an epoch out of range and one with a fraction, all of which must be refused.
    /// </summary>
    [Theory]
    [InlineData("""{"utc_datetime":"2032-01-01T02:00:00+02:00"}""", Silent, Silent, true)]
    [InlineData("""{"utc_datetime":"2022-12-31T23:59:59Z"}""", "<html>", """{"epoch_seconds":1956528000}""", true)]
    [InlineData("[]", """{"dateTime":"2032-01""", """{"epoch_seconds":99999999999999}""", false)]
    [InlineData("{}", """{"dateTime":null}""", """{"epoch_seconds":1956528000.5}""", false)]
    [InlineData(Silent, Silent, Silent, false)]
    public void The_first_believable_web_answer_wins_and_otherwise_the_device(
        string first,
        string second,
        string publisher,
        bool isAnswered
    )
    {
        _hosts = _hosts with
        {
            WorldTimeApi = ServeHttp(first),
            TimeApiIo = ServeHttp(second),
            Publisher = ServeHttp(publisher),
        };

        var time = Fetch();

        // When no answer is usable, the result is the time of the simulated device, not the real
        // time of the machine.
        Assert.Equal(isAnswered ? WebTime : Game.Clock.GetUtcNow().UtcDateTime, time, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Hosts_that_never_answer_are_logged_even_once_the_log_keeps_only_errors()
    {
        ServeNtp(null);
        _hosts = _hosts with { TimeApiIo = ServeHttp(Silent) };
        // Set before the fetch, so the warning has to be kept while the log is already reduced.
        Game.KeepsFullLog = false;

        Fetch();

        Assert.Contains(Game.Warnings, line => line.Contains("device's clock"));
    }

    [Fact]
    public void With_no_network_the_clock_is_set_within_a_frame()
    {
        Game.Start();

        Assert.True(Service.ServerTime.FetchTime().IsCompleted);
    }

    [Fact]
    public void The_clock_keeps_real_time_whatever_the_device_and_the_time_scale_do()
    {
        Game.Start();
        var start = Now;

        // Reading the device's clock would show up as three extra days, and counting scaled time
        // as no progress at all. The clock must instead move by 600 × 17 = 10,200 ms.
        Game.Clock.Now += TimeSpan.FromDays(3);
        Time.Scale = 0f;
        Game.Step(600);

        // Each sixtieth of a second counts as a whole 17 ms.
        Assert.Equal(start.AddMilliseconds(600 * 17), Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void The_debug_shift_adds_up_and_survives_a_restart()
    {
        Game.Start();
        Service.ServerTime.DebugForwardTime(3600);
        // The second call must add to the first: 3600 + 3600 seconds are the two hours expected
        // after the restart.
        Service.ServerTime.DebugForwardTime(3600);

        Game.Restart();

        Assert.Equal(Game.Clock.GetUtcNow().UtcDateTime.AddHours(2), Now, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Builds a 48-byte answer in which only the transmit timestamp at offset 40 is set. It is a
    /// big-endian 64-bit number with the seconds since 1900 in the upper half and the fraction in
    /// the lower, hence the factor 2^32: half a second becomes 2^31.
    /// </summary>
    private static byte[] NtpAnswer(DateTime time)
    {
        var packet = new byte[48];
        var seconds = (time - new DateTime(1900, 1, 1)).TotalSeconds;
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(40), (ulong)(seconds * (1L << 32)));
        return packet;
    }

    /// <summary>The time that a fresh start gets from the hosts set up so far.</summary>
    private DateTime Fetch()
    {
        Game.Start();
        // Provided after the start, so these hosts are in place when the new service looks for
        // them.
        Stage.Provide(new GameSettings(JsonSerializer.SerializeToElement(new { TimeHosts = _hosts })));
        var clock = new ServerTimeService();
        // The servers answer in real time, which simulated frames would not wait for.
        Game.AwaitInRealTime(clock.FetchTime());
        return clock.ServerTimeUTC;
    }

    /// <summary>
    /// Port 0 lets the system pick a free one, which is then entered in _hosts. A request that is
    /// not 48 bytes long or does not begin with 0x23 gets no answer, so a malformed query fails the
    /// test through the client's timeout.
    /// </summary>
    private void ServeNtp(byte[]? answer)
    {
        var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _servers.Add(server);
        _hosts = _hosts with { Ntp = "127.0.0.1", NtpPort = ((IPEndPoint)server.Client.LocalEndPoint!).Port };
        _ = Task.Run(async () =>
        {
            var request = await server.ReceiveAsync();
            if (answer is not null && request.Buffer is [0x23, ..] and { Length: 48 })
                await server.SendAsync(answer, request.RemoteEndPoint);
        });
    }

    private string ServeHttp(string body)
    {
        var server = new TcpListener(IPAddress.Loopback, 0);
        _servers.Add(server);
        server.Start();
        // The listener accepts connections at system level even without this task, so a silent
        // host looks reachable and the client is left waiting for its reply.
        if (body != Silent)
            _ = Task.Run(Answer);
        return $"http://{server.LocalEndpoint}";

        async Task Answer()
        {
            using var client = await server.AcceptSocketAsync();
            await client.ReceiveAsync(new byte[4096]);
            // The length counts characters, which equals the bytes sent as long as the body is
            // ASCII.
            await client.SendAsync(
                Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}")
            );
        }
    }
}

/// <summary>
/// Classes that join this collection by name do not run in parallel with others.
/// </summary>
[CollectionDefinition(nameof(RealTimeRace), DisableParallelization = true)]
public sealed class RealTimeRace;
