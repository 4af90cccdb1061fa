using System.Globalization;
using Microsoft.Win32.SafeHandles;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Watches resident memory through the bench's windowed play: prints where it stands each minute, and each time its
/// peak rises, with the screen under way and the kinds of memory that make it up.
/// </summary>
internal sealed class DriftWatch(Photographer photographer) : IDisposable
{
    /// <summary>A rise of the peak smaller than this is not told.</summary>
    private const long PeakStep = 1L << 20;

    private int _minutesTold = -1;
    private long _peakTold;

    /// <summary>
    /// While <c>DRIFT_PROBE</c> is set, the C heaps in use at each part of every frame (its start, after composing, after
    /// the calls, after the card's work and after the swap), so that a frame that raises them by more than a few
    /// megabytes is told with where in it they rose.
    /// </summary>
    private readonly long[] _partsInUse = new long[5];
    private int _part;
    private long _lastInUse;
    private readonly double[] _partsThread = new double[5];
    private long _drawsBefore;

    /// <summary>Sets the probe on the photographer, when asked for.</summary>
    public void Probe()
    {
        if (Environment.GetEnvironmentVariable("DRIFT_PROBE") is null)
            return;
        photographer.ThreadTime = () =>
        {
            var own = (ThreadClock.Seconds() ?? 0) * 1000;
            if (_part < _partsInUse.Length)
            {
                _partsInUse[_part] = NativeHeap.Usage()?.InUse ?? 0;
                _partsThread[_part] = own;
                if (_part == 0)
                    _drawsBefore = Photographer.DrawCalls;
            }
            _part++;
            return own;
        };
    }

    private void TellProbe(double minutes)
    {
        if (_part < _partsInUse.Length)
        {
            _part = 0;
            return;
        }
        _part = 0;
        var most = _partsInUse.Max();
        var end = _partsInUse[^1];
        if (most - _lastInUse > (3L << 20) || Math.Abs(end - _lastInUse) > (3L << 20))
        {
            var (resident, peak) = Resident();
            var parts = string.Join(" ", _partsInUse.Select(b => (b >> 20).ToString(CultureInfo.InvariantCulture)));
            var spent = string.Join(
                " ",
                Enumerable
                    .Range(1, 4)
                    .Select(i => (_partsThread[i] - _partsThread[i - 1]).ToString("0.0", CultureInfo.InvariantCulture))
            );
            var uploads = photographer.LastUploads;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"drift probe at {minutes:0.000} min: c_in_use last={_lastInUse >> 20} parts={parts} thread_ms={spent} draws={Photographer.DrawCalls - _drawsBefore} "
                        + $"rss={resident >> 20} peak={peak >> 20} uploads={uploads.Bytes >> 20}MB/{uploads.Made} "
                        + $"textures={photographer.List.Textures.Bytes >> 20} card={CardMemory.Pictures >> 20} screen={Screen()}; {photographer.List.Textures.Describe()}"
                )
            );
        }
        _lastInUse = end;
    }

    /// <summary>Called between the bot's looks, with the minutes played so far.</summary>
    public void Look(double minutes)
    {
        TellProbe(minutes);
        var (resident, peak) = Resident();
        if ((int)minutes > _minutesTold)
        {
            _minutesTold = (int)minutes;
            Tell($"minute {_minutesTold}", minutes, resident, peak);
            _peakTold = peak;
        }
        else if (peak >= _peakTold + PeakStep)
        {
            Tell("peak", minutes, resident, peak);
            _peakTold = peak;
        }
    }

    public void Dispose() => _statusFile?.Dispose();

    /// <summary>
    /// Once the play is over, what of the resident memory is held free: told as it stands, after the C heaps have
    /// handed back what they hold free, and after the collector has compacted its heap and handed back its own.
    /// </summary>
    public void TellHeldFree(double minutes)
    {
        var (before, peak) = Resident();
        Tell("end", minutes, before, peak);
        NativeHeap.GiveBack();
        var (trimmed, _) = Resident();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        NativeHeap.GiveBack();
        var (collected, _) = Resident();
        Console.WriteLine(
            $"drift held free: {before >> 20} MB, {trimmed >> 20} MB with the C heaps trimmed, "
                + $"{collected >> 20} MB with the heap compacted too"
        );
    }

    private void Tell(string what, double minutes, long resident, long peak)
    {
        var heap = GC.GetGCMemoryInfo();
        var kinds = StatusFields("RssAnon", "RssFile", "RssShmem");
        var cHeaps = NativeHeap.Usage() is var (inUse, free) ? $" c_in_use={inUse >> 20} c_free={free >> 20}" : "";
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"drift {what} at {minutes:0.00} min: rss={resident >> 20} peak={peak >> 20} "
                    + $"heap={GC.GetTotalMemory(false) >> 20} heap_size={heap.HeapSizeBytes >> 20} "
                    + $"heap_held={heap.TotalCommittedBytes >> 20} textures={photographer.List.Textures.Bytes >> 20} "
                    + $"card_pictures={CardMemory.Pictures >> 20} card_offscreen={CardMemory.Offscreen >> 20} "
                    + $"card_depth={CardMemory.Depth >> 20} recordings={ContentStore.RecordedPictureBytes >> 20}"
                    + $"{cHeaps} anon={kinds[0] >> 10} file={kinds[1] >> 10} shmem={kinds[2] >> 10} screen={Screen()}; {photographer.List.Textures.Describe()}"
            )
        );
    }

    private static string Screen()
    {
        if (!Service.WasInitialised)
            return "none";
        var windows = Service.UI.CurrentWindows;
        var front = windows.Count > 0 ? windows[^1].GetType().Name : "-";
        return $"{Service.GameFlow.State}/{front}/{windows.Count}";
    }

    private readonly byte[] _status = new byte[4096];
    private SafeFileHandle? _statusFile;

    /// <summary>
    /// Resident memory and its peak, in bytes, as the system tells them; read into a buffer of its own, as it is read
    /// every frame and should add nothing to the heap that it watches.
    /// </summary>
    private (long Resident, long Peak) Resident()
    {
        if (!OperatingSystem.IsLinux())
            return (0, 0);
        _statusFile ??= File.OpenHandle("/proc/self/status");
        var length = RandomAccess.Read(_statusFile, _status, 0);
        var text = _status.AsSpan(0, length);
        return (Field(text, "VmRSS:"u8) << 10, Field(text, "VmHWM:"u8) << 10);
    }

    private static long Field(ReadOnlySpan<byte> text, ReadOnlySpan<byte> name)
    {
        var at = text.IndexOf(name);
        if (at < 0)
            return 0;
        var value = 0L;
        foreach (var letter in text[(at + name.Length)..])
        {
            if (letter is >= (byte)'0' and <= (byte)'9')
                value = value * 10 + (letter - '0');
            else if (letter == '\n')
                break;
        }
        return value;
    }

    /// <summary>The named fields of the process's status, in kilobytes, 0 where the system has none.</summary>
    private static long[] StatusFields(params string[] names)
    {
        var values = new long[names.Length];
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return values;
        foreach (var line in File.ReadLines(Status))
        {
            var colon = line.IndexOf(':');
            if (colon < 0)
                continue;
            var at = Array.IndexOf(names, line[..colon]);
            if (at >= 0)
                values[at] = long.Parse(line[(colon + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        return values;
    }
}
