/*
 * Works out by reflection which members and constructors content may fill, and caches the result
 * for each type. RecordBinder asks for a shape with Of, looks up written keys with Find, and sets
 * values through BoundMember. The caches are static and concurrent, as several binders may use
 * them, and a finished shape is not changed.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pipblade.Engine.Assets;

/// <summary>A field or settable property that content can fill.</summary>
internal sealed class BoundMember(MemberInfo member, Type type, Action<object, object?> set, FieldInfo? neverNull)
{
    public string Name => member.Name;
    public Type Type => type;
    public TextKeyAttribute? TextKey { get; } = member.GetCustomAttribute<TextKeyAttribute>();
    /// <summary>
    /// The compiler puts this attribute on members declared 'required'.
    /// </summary>
    public bool IsRequired { get; } = member.IsDefined(typeof(RequiredMemberAttribute));
    public string? WhenLeftOut { get; } = member.GetCustomAttribute<WhenLeftOutAttribute>()?.Value;

    /// <summary>
    /// An exception from a property's setter arrives wrapped in a TargetInvocationException, which
    /// RecordBinder.Fill unwraps.
    /// </summary>
    public void Set(object target, object? value) => set(target, value);

    /// <summary>Whether it holds null although it is declared never to.</summary>
    public bool IsUnset(object target) => neverNull is not null && neverNull.GetValue(target) is null;
}

/// <summary>How a class is filled from content: its members by name, and its constructors.</summary>
internal sealed class TypeShape
{
    /// <summary>
    /// Reflection does not list a base class's private members for a derived type, so each level is
    /// asked for its own.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeShape> Shapes = new();

    // Attributes are read once: looking one up costs more than reading the value that it marks.
    private static readonly ConcurrentDictionary<ParameterInfo, TextKeyAttribute?> ParameterTextKeys = new();
    private static readonly ConcurrentDictionary<Type, bool> FlagEnums = new();

    /// <summary>
    /// Keys have no leading underscores and ignore case. Add and Find must trim alike, or members
    /// could not be found.
    /// </summary>
    private readonly Dictionary<string, BoundMember> _byKey = new(StringComparer.OrdinalIgnoreCase);

    private TypeShape(Type type)
    {
        var nullability = new NullabilityInfoContext();
        // This climbs from the type to its bases, and Add keeps the first member under a key, so a
        // derived member hides a base one.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var property in level.GetProperties(Declared))
            {
                // Init-only and private setters count as writable. Get-only properties and
                // indexers are left out.
                if (!property.CanWrite || property.GetIndexParameters().Length > 0)
                    continue;

                // An auto-property keeps its value in a hidden field of this name. A property
                // without one gets null here and is never reported as unset.
                var storage = level.GetField($"<{property.Name}>k__BackingField", Declared);
                var neverNull = NeverNull(storage, () => nullability.Create(property));
                Add(new BoundMember(property, property.PropertyType, property.SetValue, neverNull));
            }

            foreach (var field in level.GetFields(Declared))
            {
                // Hidden backing fields are already covered by their properties.
                if (field.IsDefined(typeof(CompilerGeneratedAttribute)))
                    continue;

                var neverNull = NeverNull(field, () => nullability.Create(field));
                Add(new BoundMember(field, field.FieldType, field.SetValue, neverNull));
            }
        }

        Members = [.. _byKey.Values];
        // The flags include non-public constructors, unlike the list below, which holds public
        // ones only.
        HasDefaultConstructor = type.GetConstructor(Declared, Type.EmptyTypes) is not null;
        Constructors =
        [
            .. type.GetConstructors()
                .Select(constructor => (constructor, constructor.GetParameters()))
                .OrderByDescending(candidate => candidate.Item2.Length),
        ];
    }

    public BoundMember[] Members { get; }
    public bool HasDefaultConstructor { get; }

    /// <summary>The public constructors, the longest first.</summary>
    public (ConstructorInfo Info, ParameterInfo[] Parameters)[] Constructors { get; }

    public static TypeShape Of(Type type) => Shapes.GetOrAdd(type, static type => new TypeShape(type));

    public static TextKeyAttribute? TextKeyOf(ParameterInfo parameter) =>
        ParameterTextKeys.GetOrAdd(parameter, static parameter => parameter.GetCustomAttribute<TextKeyAttribute>());

    public static bool IsFlags(Type enumType) =>
        FlagEnums.GetOrAdd(enumType, static type => type.IsDefined(typeof(FlagsAttribute), false));

    public BoundMember? Find(string key) => _byKey.GetValueOrDefault(key.TrimStart('_'));

    /// <summary>
    /// The description is a delegate, so nullability is examined only for reference-type fields.
    /// Code compiled without nullable annotations has an unknown state and is not checked.
    /// </summary>
    private static FieldInfo? NeverNull(FieldInfo? storage, Func<NullabilityInfo> describe) =>
        storage is { FieldType.IsValueType: false }
        && describe().WriteState != NullabilityState.Nullable
        && describe().ReadState == NullabilityState.NotNull
            ? storage
            : null;

    /// <summary>
    /// A property Title and a field _title share the key 'Title'. Properties are added first within
    /// a level, so the property stays.
    /// </summary>
    private void Add(BoundMember member) => _byKey.TryAdd(member.Name.TrimStart('_'), member);
}
