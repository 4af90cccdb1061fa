using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pipblade.Game.Persistence.Saves.Format;

/// <summary>The stored fields of a plain record, and the way to make an empty one.</summary>
public sealed class RecordLayout
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, RecordLayout> Cache = [];

    private readonly Type _type;
    private readonly ConstructorInfo? _constructor;

    private RecordLayout(Type type)
    {
        _type = type;
        _constructor = type.GetConstructor(AnyInstance, Type.EmptyTypes);
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            foreach (var field in owner.GetFields(AnyInstance | BindingFlags.DeclaredOnly).Where(IsStored))
                Fields.TryAdd(NameOf(field), field);
        }
    }

    public OrderedDictionary<string, FieldInfo> Fields { get; } = [];

    public static RecordLayout Of(Type type) => Cache.GetOrAdd(type, static type => new RecordLayout(type));

    /// <summary>Uses the parameterless constructor where there is one, so that a field added later keeps its default.</summary>
    public object CreateEmpty() => _constructor?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(_type);

    private static bool IsStored(FieldInfo field) =>
        !field.IsDefined(typeof(NonSerializedAttribute)) && !field.FieldType.IsSubclassOf(typeof(Delegate));

    // The compiler names the field behind an auto-property "<Name>k__BackingField".
    private static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
