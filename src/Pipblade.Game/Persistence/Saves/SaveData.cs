using System.Collections;

namespace Pipblade.Game.Persistence.Saves;

/// <summary>One named value of a <see cref="SaveData"/>.</summary>
public readonly record struct PropertyData(string Name, object? Value);

/// <summary>One object's saved values, by name and in order. Records nest: a value may be a record or a list of them.</summary>
public sealed class SaveData : IEnumerable<PropertyData>
{
    public List<PropertyData> Properties { get; } = [];

    public void Add(string name, object? value) => Properties.Add(new PropertyData(name, value));

    public bool HasProperty(string name) => TryGetProperty(name, out _);

    public bool TryGetProperty(string name, out object? value)
    {
        foreach (var property in Properties)
        {
            if (property.Name == name)
            {
                value = property.Value;
                return true;
            }
        }

        value = null;
        return false;
    }

    /// <summary>The value of that name, or the type's default when there is none.</summary>
    /// <exception cref="InvalidCastException">The stored value is not a <typeparamref name="T"/>.</exception>
    public T? GetProperty<T>(string name)
    {
        if (!TryGetProperty(name, out var value))
            return default;

        SavedTypes.EnsureFits(value, typeof(T));
        return (T?)value;
    }

    public IEnumerator<PropertyData> GetEnumerator() => Properties.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
