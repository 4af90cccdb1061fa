/*
 * Holds one stored setting in memory. Each subclass reads the store while calling the base
 * constructor, so Stage must already provide Preferences when one is created. After that, reads
 * use the copy, and setting a different value updates it and calls the subclass's SaveToStorage.
 */
namespace Pipblade.Game.App.Device;

/// <summary>A value kept in the <see cref="Preferences"/>: read once, and written back only when it changes.</summary>
public abstract class PreferenceValue<T>(string key, T initial)
{
    public string Key => key;

    public T Value
    {
        get => RealtimeValue;
        set
        {
            // Setting an equal value writes nothing, so a default that was never stored stays out
            // of the store.
            if (EqualityComparer<T>.Default.Equals(RealtimeValue, value))
                return;

            RealtimeValue = value;
            SaveToStorage(value);
        }
    }

    /// <summary>The value as last read or written; the store is read only once.</summary>
    protected T RealtimeValue { get; private set; } = initial;

    protected static Preferences Store => Stage.Require<Preferences>();

    protected abstract void SaveToStorage(T value);
}

/// <summary>
/// Stored as 1 or 0; another stored number, such as 2, reads as false.
/// </summary>
public sealed class PreferenceBool(string key, bool defaultValue)
    : PreferenceValue<bool>(key, Store.GetInt(key, defaultValue ? 1 : 0) == 1)
{
    protected override void SaveToStorage(bool value) => Store.SetInt(Key, value ? 1 : 0);
}

public sealed class PreferenceInt(string key, int defaultValue)
    : PreferenceValue<int>(key, Store.GetInt(key, defaultValue))
{
    protected override void SaveToStorage(int value) => Store.SetInt(Key, value);
}

public sealed class PreferenceFloat(string key, float defaultValue)
    : PreferenceValue<float>(key, Store.GetFloat(key, defaultValue))
{
    protected override void SaveToStorage(float value) => Store.SetFloat(Key, value);
}

public sealed class PreferenceString(string key, string defaultValue)
    : PreferenceValue<string>(key, Store.GetString(key, defaultValue))
{
    protected override void SaveToStorage(string value) => Store.SetString(Key, value);
}
