namespace Pipblade.Game.Persistence.Saves;

/// <summary>Holds stored records against the <see cref="ISaveable.Bounds"/> of their owners.</summary>
public static class SaveChecks
{
    /// <summary>
    /// The record to restore the object from: the stored one when every value is allowed; a copy with the values mended;
    /// or none, so that the object starts from its first run, when a bound says so. Each change is a warning.
    /// </summary>
    public static SaveData? Mend(ISaveable saveable, SaveData? record)
    {
        if (record is null)
            return null;

        SaveData? mended = null;
        foreach (var member in SavedMember.Of(saveable.GetType()))
        {
            if (record.TryGetProperty(member.Key, out var stored) && IsUndefined(stored))
            {
                Log.Alert(
                    $"The saved {saveable.SaveableName}.{member.Key} was {SavedBound.Show(stored)}, which is no "
                        + $"{member.Type.Name}; it is left as a new game has it."
                );
                mended ??= Copy(record);
                mended.Properties.RemoveAll(entry => entry.Name == member.Key);
            }
        }

        foreach (var bound in saveable.Bounds)
        {
            if (!(mended ?? record).TryGetProperty(bound.Key, out var stored))
                continue;

            if (!bound.TryMend(stored, out var value))
            {
                Log.Alert(
                    $"The saved {saveable.SaveableName}.{bound.Key} was {SavedBound.Show(stored)}, where it may hold "
                        + $"{bound.Allowed}; {saveable.SaveableName} starts again from a new game."
                );
                return null;
            }

            if (ReferenceEquals(value, stored))
                continue;

            Log.Alert(
                $"The saved {saveable.SaveableName}.{bound.Key} was {SavedBound.Show(stored)}, where it may hold "
                    + $"{bound.Allowed}; it is now {SavedBound.Show(value)}."
            );
            mended ??= Copy(record);
            mended.Properties[mended.Properties.FindIndex(entry => entry.Name == bound.Key)] = new(bound.Key, value);
        }

        return mended ?? record;
    }

    /// <summary>
    /// What makes a set of records impossible for these objects, one line for each fault: a value that does not fit its
    /// member, or one outside its bounds. An object without a record has nothing to be judged by.
    /// </summary>
    public static List<string> Faults(IEnumerable<ISaveable> owners, IReadOnlyDictionary<string, SaveData> records)
    {
        var faults = new List<string>();
        foreach (var owner in owners)
        {
            if (!records.TryGetValue(owner.SaveableName, out var record))
                continue;

            foreach (var member in SavedMember.Of(owner.GetType()))
            {
                if (record.TryGetProperty(member.Key, out var stored) && (!member.Fits(stored) || IsUndefined(stored)))
                    faults.Add(
                        $"{owner.SaveableName}.{member.Key} is {SavedBound.Show(stored)}, no {member.Type.Name}"
                    );
            }

            foreach (var bound in owner.Bounds)
            {
                if (record.TryGetProperty(bound.Key, out var stored) && !bound.Allows(stored))
                    faults.Add($"{owner.SaveableName}.{bound.Key} is {SavedBound.Show(stored)}, not {bound.Allowed}");
            }
        }

        return faults;
    }

    /// <summary>The first few faults, for one line of the log.</summary>
    public static string Summary(List<string> faults) =>
        string.Join("; ", faults.Take(3)) + (faults.Count > 3 ? $"; and {faults.Count - 3} more" : "");

    /// <summary>A number stored as an enumeration that has no value of that number.</summary>
    private static bool IsUndefined(object? stored) => stored is Enum value && !Enum.IsDefined(value.GetType(), value);

    private static SaveData Copy(SaveData record)
    {
        var copy = new SaveData();
        copy.Properties.AddRange(record.Properties);
        return copy;
    }
}
