namespace Pipblade.Game.Persistence.Saves;

/// <summary>Stores a property or field of an <see cref="ISaveable"/> under its own name, or under <paramref name="key"/>.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SaveableAttribute(string? key = null) : Attribute
{
    public string? Key { get; } = key;
}

/// <summary>Asks <see cref="ISaveable.FillInitializableProperty"/> for a value when the save holds no usable one.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class InitializableAttribute : Attribute;

/// <summary>Calls <see cref="ISaveable.ValidateProperty"/> after every load, whatever the save held.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ValidatableAttribute : Attribute;

/// <summary>Restores a member before those with a higher value or none.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SaveLoadOrderAttribute(int value) : Attribute
{
    public int Value { get; } = value;
}

/// <summary>
/// Admits a plain class or struct to the save file. All its fields and auto-properties are stored by name, except
/// events and those marked <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SavedRecordAttribute : Attribute;
