using System.Globalization;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// The processor time of this process's threads, told apart: the calling thread's, the software renderer's drawing
/// threads' and the rest's (the runtime's, the sound's, the painters'), on Linux, from each thread's own count of the
/// nanoseconds it has run.
/// </summary>
public readonly record struct ThreadTimes(double Caller, double Renderer, double Other)
{
    /// <summary>The names that the software renderer gives its drawing threads begin so.</summary>
    private const string RendererPrefix = "llvmpipe";

    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) =>
        new(a.Caller - b.Caller, a.Renderer - b.Renderer, a.Other - b.Other);

    public static ThreadTimes operator +(ThreadTimes a, ThreadTimes b) =>
        new(a.Caller + b.Caller, a.Renderer + b.Renderer, a.Other + b.Other);

    /// <summary>Every figure divided by <paramref name="by"/>.</summary>
    public ThreadTimes Over(double by) => new(Caller / by, Renderer / by, Other / by);

    /// <summary>The times so far in milliseconds, or null where threads cannot be read so.</summary>
    public static ThreadTimes? Now()
    {
        const string Tasks = "/proc/self/task";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Tasks))
            return null;
        var caller = Read("/proc/thread-self");
        var (renderer, all) = (0.0, 0.0);
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (Read(task) is not { } ran)
                    continue;
                all += ran;
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(RendererPrefix, StringComparison.Ordinal))
                    renderer += ran;
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return caller is { } own ? new ThreadTimes(own, renderer, all - own - renderer) : null;
    }

    public override string ToString() =>
        $"game thread {Caller:0.0}, renderer's threads {Renderer:0.0}, others {Other:0.0}";

    /// <summary>The milliseconds that a thread has run, from its scheduler's count.</summary>
    private static double? Read(string task)
    {
        var path = Path.Combine(task, "schedstat");
        if (!File.Exists(path))
            return null;
        var first = File.ReadAllText(path).Split(' ')[0];
        return long.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var nanoseconds)
            ? nanoseconds / 1e6
            : null;
    }
}
