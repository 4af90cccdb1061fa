using System.Runtime.InteropServices;

namespace Pipblade.Playtest.Verbs;

/// <summary>The processor time of the calling thread alone, which other work on a busy machine does not swell.</summary>
public static partial class ThreadClock
{
    private const int ThreadTime = 3;

    /// <summary>Seconds the calling thread has run, on Linux; null elsewhere.</summary>
    public static double? Seconds()
    {
        if (!OperatingSystem.IsLinux() || ReadClock(ThreadTime, out var time) != 0)
            return null;
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeSpec time);
}
