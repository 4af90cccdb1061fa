/*
 * Gets UTC from one SNTP exchange over UDP, or null. GetNetworkTimeWithTimeout watches the whole
 * attempt from the frame loop; GetNetworkTime resolves the host, picks an address and turns
 * failures into warnings. Exchange sends the request, reads the server's time and corrects it for
 * the trip, throwing when the answer is short or unbelievable. Step puts a time limit on each
 * network wait.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Pipblade.Game.Platform.Clock;

#pragma warning disable RS0030 // A network client: it waits in real time, off the frame loop.

/// <summary>Asks a time server for the time by SNTP (RFC 4330). Whatever goes wrong is a warning and no time.</summary>
public static class NtpTimeProvider
{
    public const string NtpServer = "pool.ntp.org";
    public const int OverallTimeoutMilliseconds = 5000;

    /// <summary>Ticks of 100 ns.</summary>
    public const long TicksPerSecond = 10_000_000;
    public const long TicksPerDay = TicksPerSecond * 60 * 60 * 24;

    /// <summary>Days from 0001-01-01 to 1900-01-01, where SNTP counts from.</summary>
    public const long DaysTo1900 = 693_595;
    public const long TicksTo1900 = DaysTo1900 * TicksPerDay;

    private const int PacketLength = 48;
    /// <summary>
    /// The last 8 bytes of the packet: 4 of whole seconds, then 4 of fraction.
    /// </summary>
    private const int TransmitTimestampOffset = 40;

    /// <summary>No leap warning, version 4, client.</summary>
    private const byte RequestHeader = 0x23;

    /// <summary>
    /// Applies separately to the lookup, the send and the receive, 1.5 s together, which is well
    /// within the overall limit.
    /// </summary>
    private static readonly TimeSpan StepTimeout = TimeSpan.FromMilliseconds(500);

    public static async FrameTask<DateTime?> GetNetworkTimeWithTimeout(TimeHosts hosts)
    {
        if (!TimeHosts.IsReachable(hosts.Ntp))
            return null;

        var waited = Stopwatch.StartNew();
        var exchange = GetNetworkTime(hosts.Ntp, hosts.NtpPort);
        // Checked from the frame loop, so the game keeps running meanwhile. Running out of time
        // does not cancel the exchange; its late result is just not used.
        await FrameTask.Until(() => exchange.IsCompleted || waited.ElapsedMilliseconds >= OverallTimeoutMilliseconds);
        if (exchange.IsCompleted)
            return exchange.Result;

        Log.Warning($"GetNetworkTime exceeded the total timeout of {OverallTimeoutMilliseconds} milliseconds.");
        return null;
    }

    private static async FrameTask<DateTime?> GetNetworkTime(string host, int port)
    {
        var addresses = await GetNtpServerAddressesAsync(host);
        // Only the first IPv4 or IPv6 address is tried; if it does not answer, the others are not
        // asked.
        var address = addresses.FirstOrDefault(one =>
            one.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6
        );
        // A failed lookup also ends here, because it comes back as an empty array.
        if (address is null)
        {
            Log.Warning(
                addresses.Length == 0
                    ? "No IP addresses found for the NTP server."
                    : "No matching IP address found for the socket address family."
            );
            return null;
        }

        try
        {
            return await FrameTask.FromBackground(Exchange(new IPEndPoint(address, port)));
        }
        catch (SocketException error)
        {
            Log.Warning(
                $"Failed to validate time via NTP: SocketException ({error.Message}), looks like client is offline"
            );
        }
        catch (Exception error)
        {
            Log.Warning($"{error.GetType().Name}: {error.Message}");
        }

        return null;
    }

    private static async FrameTask<IPAddress[]> GetNtpServerAddressesAsync(string ntpServer)
    {
        try
        {
            return await FrameTask.FromBackground(Step(Dns.GetHostAddressesAsync(ntpServer), "DNS resolution timeout"));
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to resolve DNS for {ntpServer}: {error.Message}");
            return [];
        }
    }

    private static async Task<DateTime> Exchange(IPEndPoint server)
    {
        var packet = new byte[PacketLength];
        packet[0] = RequestHeader;

        // Connecting a datagram socket only notes the peer, so there is nothing to wait for; answers from others are dropped.
        using var socket = new Socket(server.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(server);
        await Step(socket.SendAsync(packet), "NTP send timeout").ConfigureAwait(false);
        // Taken once the send has completed, so the measured trip runs from there to the answer's
        // arrival.
        var sentAt = Stopwatch.GetTimestamp();
        // The answer overwrites the request in the same buffer, which is no longer needed once
        // sent.
        var received = await Step(socket.ReceiveAsync(packet), "NTP receive timeout").ConfigureAwait(false);
        var receivedAt = Stopwatch.GetTimestamp();
        if (received < PacketLength)
            throw new InvalidDataException($"The NTP answer has only {received} bytes.");

        // Half the round trip, in whole ticks of 100 ns, each division truncated.
        var pingTicks = (receivedAt - sentAt) * TicksPerSecond / Stopwatch.Frequency;
        // The server stamped its answer about half a trip before it arrived: a trip of 40 ms is
        // 400,000 ticks, so 20 ms are added.
        var time = ReadTransmitTime(packet).AddTicks(pingTicks / 2);
        // Throwing leads to the warning and null in GetNetworkTime. A blank timestamp, for one,
        // reads as the year 1900 and is refused.
        return ServerTimeService.ValidatedTime(time)
            ? time
            : throw new InvalidDataException($"The NTP answer {time:u} is not a believable time.");
    }

    private static DateTime ReadTransmitTime(byte[] packet)
    {
        // SNTP numbers are big-endian, whatever the machine's own byte order.
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimestampOffset));
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimestampOffset + sizeof(uint)));
        // The fraction counts in 1/2^32 of a second: 0x80000000 gives 5,000,000 ticks, half a
        // second. Multiplying by the long constant first keeps the precision, and the product
        // still fits in 64 bits.
        return new DateTime(
            TicksTo1900 + seconds * TicksPerSecond + ((fraction * TicksPerSecond) >> 32),
            DateTimeKind.Utc
        );
    }

    /// <summary>
    /// Gives up waiting but does not cancel the step itself. The exception is replaced so that the
    /// logged warning names the step that was too slow.
    /// </summary>
    private static async Task<T> Step<T>(Task<T> step, string timeoutMessage)
    {
        try
        {
            return await step.WaitAsync(StepTimeout).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(timeoutMessage);
        }
    }
}
