using System.Collections;
using System.Globalization;

namespace Pipblade.Game.Persistence.Saves;

/// <summary>
/// What one saved member may hold, given the content: see <see cref="ISaveable.Bounds"/>. A bound mends a value outside
/// it where there is an obvious nearest one, and otherwise has the whole record start again from its first run.
/// A stored value of another type than the bound's is left to the restore, which refuses it.
/// </summary>
public sealed class SavedBound
{
    /// <summary>The longest that any wait of the game lasts; a saved moment further ahead is the clock's mistake or damage.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromDays(366);

    private static readonly object ResetMark = new();

    private readonly Func<object?, object?> _mend;

    private SavedBound(string key, string allowed, Func<object?, object?> mend)
    {
        Key = key;
        Allowed = allowed;
        _mend = mend;
    }

    /// <summary>The member's name in the save file.</summary>
    public string Key { get; }

    /// <summary>What the member may hold, in words for the log.</summary>
    public string Allowed { get; }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; one outside becomes the nearer end.</summary>
    public static SavedBound Within(string key, long min, long max) =>
        new(key, Range(min, max), stored => Clamp(stored, min, max));

    /// <summary>A whole number of at least <paramref name="min"/>, such as a count or a balance.</summary>
    public static SavedBound AtLeast(string key, long min = 0) => Within(key, min, long.MaxValue);

    /// <summary>A list, set or dictionary whose every number lies in the range; each that does not becomes the nearer end.</summary>
    public static SavedBound EachWithin(string key, long min, long max) =>
        new(key, $"numbers in {Range(min, max)}", stored => ClampEach(stored, min, max));

    /// <inheritdoc cref="EachWithin"/>
    public static SavedBound EachAtLeast(string key, long min = 0) => EachWithin(key, min, long.MaxValue);

    /// <summary>An index into a list of <paramref name="count"/> items; one outside becomes the first.</summary>
    public static SavedBound IndexInto(string key, int count) =>
        new(key, Range(0, count - 1), stored => stored is int index && (index < 0 || index >= count) ? 0 : stored);

    /// <summary>
    /// A moment on the trusted clock no further ahead of now than <paramref name="ahead"/>, <see cref="LongestWait"/>
    /// when none is given; one further ahead becomes now, so that no wait outlasts what the game could have asked.
    /// </summary>
    public static SavedBound NotAfter(string key, TimeSpan? ahead = null)
    {
        var latest = Latest(ahead);
        return new(key, $"a moment before {latest:u}", stored => Sooner(stored, latest));
    }

    /// <summary>A dictionary of moments, each held as <see cref="NotAfter"/> holds one.</summary>
    public static SavedBound EachNotAfter(string key, TimeSpan? ahead = null)
    {
        var latest = Latest(ahead);
        return new(
            key,
            $"moments before {latest:u}",
            stored =>
                stored is Dictionary<string, DateTime> moments && moments.Values.Any(moment => moment > latest)
                    ? moments.ToDictionary(entry => entry.Key, entry => (DateTime)Sooner(entry.Value, latest)!)
                    : stored
        );
    }

    /// <summary>
    /// A turn in a list of <paramref name="count"/> items that counts round it, so that one past the end stays good
    /// when the list has been shortened. One below 0 counts round from the end.
    /// </summary>
    public static SavedBound TurnIn(string key, int count) =>
        new(
            key,
            "a turn of 0 or more",
            stored =>
                stored is int turn && turn < 0
                    ? (int)(((long)turn % Math.Max(count, 1) + Math.Max(count, 1)) % Math.Max(count, 1))
                    : stored
        );

    /// <summary>The name of something that the content holds, or <paramref name="fallback"/>, which any other becomes.</summary>
    public static SavedBound NameAmong(string key, IEnumerable<string> names, string fallback = "")
    {
        var known = names.ToHashSet(StringComparer.Ordinal);
        return new(
            key,
            $"'{fallback}' or a name in the content",
            stored => stored is string name && name != fallback && !known.Contains(name) ? fallback : stored
        );
    }

    /// <summary>A value that <paramref name="mend"/> gives back unchanged when it is allowed, and mended when it is not.</summary>
    public static SavedBound Mending<T>(string key, string allowed, Func<T, T> mend) =>
        new(
            key,
            allowed,
            stored => stored is T value && mend(value) is var mended && !Equals(mended, value) ? mended : stored
        );

    /// <summary>
    /// A value that only <paramref name="isPossible"/> can judge, such as a place in the realms. One that is not
    /// possible has the whole record start again from its first run.
    /// </summary>
    public static SavedBound Where<T>(string key, string allowed, Func<T, bool> isPossible) =>
        new(key, allowed, stored => stored is T value && !isPossible(value) ? ResetMark : stored);

    /// <summary>
    /// A list of records that the owner builds by hand, each of whose entries must keep to its bound: a value is mended,
    /// and a record that a bound would start again is left out.
    /// </summary>
    public static SavedBound InEachRecord(string key, params SavedBound[] bounds) =>
        new(
            key,
            $"records in which {string.Join(", ", bounds.Select(bound => $"{bound.Key} is {bound.Allowed}"))}",
            stored => stored is List<SaveData> records ? MendEach(records, bounds) : stored
        );

    /// <summary>The value to restore: the stored one when it is allowed, else a mended one; false when the record must start again.</summary>
    public bool TryMend(object? stored, out object? mended)
    {
        mended = _mend(stored);
        return !ReferenceEquals(mended, ResetMark);
    }

    /// <summary>Whether the stored value is allowed as it stands.</summary>
    public bool Allows(object? stored) => TryMend(stored, out var mended) && ReferenceEquals(mended, stored);

    private static List<SaveData> MendEach(List<SaveData> records, SavedBound[] bounds)
    {
        var mended = new List<SaveData>();
        var isChanged = false;
        foreach (var record in records)
        {
            var copy = record;
            foreach (var bound in bounds)
            {
                if (copy is null || !copy.TryGetProperty(bound.Key, out var value))
                    continue;
                if (!bound.TryMend(value, out var fit))
                    copy = null;
                else if (!ReferenceEquals(fit, value))
                {
                    var changed = new SaveData();
                    changed.Properties.AddRange(
                        copy.Select(entry => entry.Name == bound.Key ? entry with { Value = fit } : entry)
                    );
                    copy = changed;
                }
            }

            isChanged |= !ReferenceEquals(copy, record);
            if (copy is not null)
                mended.Add(copy);
        }

        return isChanged ? mended : records;
    }

    private static DateTime Latest(TimeSpan? ahead) => Service.ServerTime.ServerTimeUTC + (ahead ?? LongestWait);

    private static object? Sooner(object? stored, DateTime latest) =>
        stored is DateTime moment && moment > latest ? Service.ServerTime.ServerTimeUTC : stored;

    private static string Range(long min, long max) => max == long.MaxValue ? $"{min} or more" : $"{min} to {max}";

    private static object? Clamp(object? stored, long min, long max) =>
        stored switch
        {
            int value when value < min || value > max => (int)Math.Clamp(value, Math.Max(min, int.MinValue), max),
            long value when value < min || value > max => Math.Clamp(value, min, max),
            _ => stored,
        };

    /// <summary>A new collection when a number had to move, so that the stored one is never changed in place.</summary>
    private static object? ClampEach(object? stored, long min, long max)
    {
        switch (stored)
        {
            case IDictionary dictionary when dictionary.Values.Cast<object?>().Any(value => !Fits(value)):
                var mended = (IDictionary)Activator.CreateInstance(stored.GetType())!;
                foreach (DictionaryEntry entry in dictionary)
                    mended[entry.Key] = Clamp(entry.Value, min, max);
                return mended;
            case IList list and not Array when list.Cast<object?>().Any(value => !Fits(value)):
                var copy = (IList)Activator.CreateInstance(stored.GetType())!;
                foreach (var value in list)
                    copy.Add(Clamp(value, min, max));
                return copy;
            case HashSet<int> set when set.Any(value => !Fits(value)):
                return set.Select(value => (int)Clamp(value, min, max)!).ToHashSet();
            default:
                return stored;
        }

        // An allowed number comes back as the very object that went in.
        bool Fits(object? value) => ReferenceEquals(Clamp(value, min, max), value);
    }

    internal static string Show(object? value) =>
        value switch
        {
            null => "nothing",
            string text => $"'{text}'",
            IDictionary dictionary =>
                $"{{{string.Join(", ", dictionary.Keys.Cast<object>().Select(key => $"{key}: {Show(dictionary[key])}"))}}}",
            IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Show))}]",
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
}
