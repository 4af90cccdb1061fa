using System.Runtime.CompilerServices;

namespace Pipblade.Playtest.Bots;

/// <summary>What the bots have met and done, over any number of games.</summary>
public sealed class Tally
{
    private readonly HashSet<string> _windows = [];
    private readonly ConditionalWeakTable<Window, Tally> _lookedInto = [];

    /// <summary>Rooms entered, by kind.</summary>
    public SortedDictionary<string, int> Rooms { get; } = [];

    /// <summary>Hands, discards, purchases and the like.</summary>
    public SortedDictionary<string, int> Deeds { get; } = [];

    /// <summary>How often the monkey has gone for each control.</summary>
    public Dictionary<string, int> Aims { get; } = [];

    public int RoomCount => Rooms.Values.Sum();

    public void CountRoom(string kind) => Rooms[kind] = Rooms.GetValueOrDefault(kind) + 1;

    public void CountDeed(string deed) => Deeds[deed] = Deeds.GetValueOrDefault(deed) + 1;

    public void CountAim(string control) => Aims[control] = Aims.GetValueOrDefault(control) + 1;

    public void NoteOpenWindows()
    {
        foreach (var window in Service.UI.CurrentWindows)
        {
            _windows.Add(window.GetType().Name);

            // A panel that is a window of its own, such as a die's details, can open inside another one.
            if (_lookedInto.TryAdd(window, this))
                _windows.UnionWith(window.Node.GetAllInChildren<Window>(includeInactive: true).Select(Name));
        }

        static string Name(Window window) => window.GetType().Name;
    }

    public override string ToString() =>
        $"rooms: {Line(Rooms)}\ndeeds: {Line(Deeds)}\nwindows never met: {string.Join(' ', UnmetWindows())}";

    private IEnumerable<string> UnmetWindows() =>
        typeof(Window)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Window)))
            .Select(type => type.Name)
            .Except(_windows)
            .Order();

    private static string Line(SortedDictionary<string, int> counts) =>
        string.Join(' ', counts.Select(count => $"{count.Key}={count.Value}"));
}
