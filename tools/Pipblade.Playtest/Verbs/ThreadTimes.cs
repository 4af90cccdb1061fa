using System.Collections.Immutable;
using System.Globalization;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// The processor time of this process's threads, told apart: the calling thread's, the software renderer's drawing
/// threads' and the rest's (the runtime's, the sound's, the painters'), on Linux, from each thread's own count of the
/// nanoseconds it has run; and the rest again by the kind of thread, as its name says.
/// </summary>
public readonly record struct ThreadTimes(double Caller, double Renderer, double Other)
{
    private readonly ImmutableSortedDictionary<string, double>? _kinds;

    /// <summary>The names that the software renderer gives its drawing threads begin so.</summary>
    private const string RendererPrefix = "llvmpipe";

    /// <summary>
    /// What a thread that nobody named, such as the sound's, is called here: it takes its maker's name, the caller's.
    /// </summary>
    private const string Unnamed = "unnamed";

    /// <summary>Of <see cref="Other"/>, each kind of thread's share: its name without the number that tells its like apart.</summary>
    public ImmutableSortedDictionary<string, double> Kinds
    {
        // A default value holds none.
        get => _kinds ?? ImmutableSortedDictionary<string, double>.Empty;
        init => _kinds = value;
    }

    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) =>
        new(a.Caller - b.Caller, a.Renderer - b.Renderer, a.Other - b.Other) { Kinds = Merge(a.Kinds, b.Kinds, -1) };

    public static ThreadTimes operator +(ThreadTimes a, ThreadTimes b) =>
        new(a.Caller + b.Caller, a.Renderer + b.Renderer, a.Other + b.Other) { Kinds = Merge(a.Kinds, b.Kinds, 1) };

    /// <summary>Every figure divided by <paramref name="by"/>.</summary>
    public ThreadTimes Over(double by) =>
        new(Caller / by, Renderer / by, Other / by)
        {
            Kinds = Kinds.ToImmutableSortedDictionary(kind => kind.Key, kind => kind.Value / by),
        };

    /// <summary>The times so far in milliseconds, or null where threads cannot be read so.</summary>
    public static ThreadTimes? Now()
    {
        const string Tasks = "/proc/self/task";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Tasks))
            return null;
        var caller = Read("/proc/thread-self");
        var callerName = Name("/proc/thread-self");
        var callerId = File.ReadAllText("/proc/thread-self/stat").Split(' ')[0];
        var (renderer, all) = (0.0, 0.0);
        var kinds = ImmutableSortedDictionary.CreateBuilder<string, double>();
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (Read(task) is not { } ran)
                    continue;
                all += ran;
                var name = Name(task);
                if (name.StartsWith(RendererPrefix, StringComparison.Ordinal))
                    renderer += ran;
                else if (Path.GetFileName(task) != callerId)
                {
                    var kind = name == callerName ? Unnamed : name.TrimEnd("0123456789 -#".ToCharArray());
                    kinds[kind] = kinds.GetValueOrDefault(kind) + ran;
                }
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return caller is { } own
            ? new ThreadTimes(own, renderer, all - own - renderer) { Kinds = kinds.ToImmutable() }
            : null;
    }

    public override string ToString() =>
        $"game thread {Caller:0.0}, renderer's threads {Renderer:0.0}, others {Other:0.0}"
        + (
            Kinds.Count == 0
                ? ""
                : " ("
                    + string.Join(
                        ", ",
                        Kinds.Where(kind => Math.Abs(kind.Value) >= 0.05).Select(kind => $"{kind.Key} {kind.Value:0.0}")
                    )
                    + ")"
        );

    private static ImmutableSortedDictionary<string, double> Merge(
        ImmutableSortedDictionary<string, double> one,
        ImmutableSortedDictionary<string, double> other,
        int sign
    )
    {
        var merged = one.ToBuilder();
        foreach (var (kind, time) in other)
            merged[kind] = merged.GetValueOrDefault(kind) + sign * time;
        return merged.ToImmutable();
    }

    private static string Name(string task) => File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');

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
