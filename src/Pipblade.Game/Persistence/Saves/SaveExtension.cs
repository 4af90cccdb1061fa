using System.Diagnostics.CodeAnalysis;

namespace Pipblade.Game.Persistence.Saves;

/// <summary>What every <see cref="ISaveable"/> can do: join the save, and be captured to or restored from a record.</summary>
public static class SaveExtension
{
    /// <summary>From now on every save captures the object and every load restores it.</summary>
    public static void RegisterSaveable(this ISaveable saveable) => Service.Save.Register(saveable);

    /// <summary>Stops capturing the object. Its last record stays in the save.</summary>
    public static void UnregisterSaveable(this ISaveable saveable) => Service.Save.Unregister(saveable);

    /// <summary>Captures the object into its record. No file is written.</summary>
    public static void Save(this ISaveable saveable) => Service.Save.InsertSaveData(saveable);

    /// <summary>Restores the object from its record, or gives it its first-run values when it has none.</summary>
    public static void Load(this ISaveable saveable)
    {
        Service.Save.TryGetSaveData(saveable, out var record);
        saveable.SetFromSaveData(record);
    }

    [return: NotNullIfNotNull(nameof(saveable))]
    public static SaveData? GetSaveData(this ISaveable? saveable)
    {
        if (saveable is null)
            return null;

        var record = new SaveData();
        foreach (var member in SavedMember.Of(saveable.GetType()))
            record.Add(member.Key, member.Get(saveable));
        return record;
    }

    public static void SetFromSaveData(this ISaveable? saveable, SaveData? record)
    {
        if (saveable is null)
            return;

        record = SaveChecks.Mend(saveable, record);
        foreach (var member in SavedMember.InLoadOrder(saveable.GetType()))
        {
            var restored =
                record is not null
                && record.TryGetProperty(member.Key, out var value)
                && TrySet(saveable, member, value);
            if (!restored && member.IsInitializable)
                saveable.FillInitializableProperty(member.Name);
            if (member.IsValidatable)
                saveable.ValidateProperty(member.Name);
        }
    }

    private static bool TrySet(ISaveable saveable, SavedMember member, object? value)
    {
        try
        {
            member.Set(saveable, value);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to set property {member.Key} on {saveable.SaveableName}: {error.Message}", error);
            if (member.IsInitializable)
                Log.Error($"Filling initializable property {member.Key} on {saveable.SaveableName}");
            return false;
        }
    }
}
