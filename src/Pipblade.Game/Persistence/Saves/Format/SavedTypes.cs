using System.Collections.Frozen;
using System.Reflection;

namespace Pipblade.Game.Persistence.Saves.Format;

/// <summary>
/// The closed table of what a save may hold: the types listed here, the game's enums and its
/// <see cref="SavedRecordAttribute"/> types, and lists, sets, arrays and dictionaries of those. A name read from a file
/// is only ever looked up here.
/// </summary>
public static class SavedTypes
{
    /// <summary>Stands in the table for "an array of", which has no generic definition of its own.</summary>
    private static readonly Type ArrayOf = typeof(Array);

    private static readonly Type[] BuiltIn =
    [
        typeof(bool),
        typeof(int),
        typeof(long),
        typeof(float),
        typeof(double),
        typeof(string),
        typeof(DateTime),
        typeof(TimeSpan),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Quaternion),
        typeof(SaveData),
        typeof(List<>),
        typeof(HashSet<>),
        typeof(Dictionary<,>),
        ArrayOf,
    ];

    private static readonly FrozenDictionary<string, Type> ByName = typeof(SavedTypes)
        .Assembly.GetTypes()
        .Where(type => !type.IsGenericType && (type.IsEnum || type.IsDefined(typeof(SavedRecordAttribute))))
        .Concat(BuiltIn)
        .ToFrozenDictionary(NameOf);

    /// <summary>Whether a value of exactly this type can be written and read back.</summary>
    public static bool Contains(Type type)
    {
        var (name, arguments) = Split(type);
        return ByName.GetValueOrDefault(name) == DefinitionOf(type) && arguments.All(Contains);
    }

    /// <summary>A type as its name in the table and, for a collection, the types it holds.</summary>
    internal static (string Name, Type[] Arguments) Split(Type type) =>
        (NameOf(DefinitionOf(type)), type.IsSZArray ? [type.GetElementType()!] : type.GenericTypeArguments);

    internal static Type Find(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new InvalidDataException("The data names an unknown type.");

    internal static int ArgumentCount(Type entry) => entry == ArrayOf ? 1 : entry.GetGenericArguments().Length;

    /// <summary>The reverse of <see cref="Split"/>, from an entry of the table.</summary>
    internal static Type Join(Type entry, Type[] arguments) =>
        entry == ArrayOf ? arguments[0].MakeArrayType()
        : arguments.Length > 0 ? entry.MakeGenericType(arguments)
        : entry;

    internal static bool Fits(object? value, Type type) =>
        value is null
            ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
            : type.IsInstanceOfType(value);

    internal static void EnsureFits(object? value, Type type)
    {
        if (!Fits(value, type))
            throw new InvalidCastException($"A stored {value?.GetType().Name ?? "null"} is not a {type.Name}.");
    }

    private static Type DefinitionOf(Type type) =>
        type.IsSZArray ? ArrayOf
        : type.IsGenericType ? type.GetGenericTypeDefinition()
        : type;

    // Namespaces are left out so that moving a file does not break saves.
    private static string NameOf(Type type) =>
        type.DeclaringType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;
}
