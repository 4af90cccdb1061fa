using System.Collections.Concurrent;
using System.Reflection;

namespace Pipblade.Game.Persistence.Saves;

/// <summary>A property or field marked <see cref="SaveableAttribute"/>, with its other marks.</summary>
public sealed class SavedMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (SavedMember[] Declared, SavedMember[] ByLoadOrder)> Cache =
        new();

    private readonly MemberInfo _member;
    private readonly int _loadOrder;
    private readonly bool _isNeverNull;

    private SavedMember(MemberInfo member, SaveableAttribute mark)
    {
        _member = member;
        _loadOrder = member.GetCustomAttribute<SaveLoadOrderAttribute>()?.Value ?? int.MaxValue;
        Key = mark.Key ?? member.Name;
        var nullability = new NullabilityInfoContext();
        var declared = member is PropertyInfo property
            ? nullability.Create(property)
            : nullability.Create((FieldInfo)member);
        _isNeverNull = declared.ReadState == NullabilityState.NotNull;
        Type = member is PropertyInfo typed ? typed.PropertyType : ((FieldInfo)member).FieldType;
        IsInitializable = member.IsDefined(typeof(InitializableAttribute));
        IsValidatable = member.IsDefined(typeof(ValidatableAttribute));
    }

    /// <summary>The name in the code.</summary>
    public string Name => _member.Name;

    /// <summary>The name in the save file.</summary>
    public string Key { get; }
    public Type Type { get; }
    public bool IsInitializable { get; }
    public bool IsValidatable { get; }
    public bool CanSet => _member is not PropertyInfo { CanWrite: false };

    /// <summary>The saved members of a class in declaration order: base classes first, and fields before properties.</summary>
    public static SavedMember[] Of(Type owner) => Describe(owner).Declared;

    public static SavedMember[] InLoadOrder(Type owner) => Describe(owner).ByLoadOrder;

    /// <summary>
    /// Describes every saveable class and saved record of the game, and builds the table of saved types, on a worker
    /// thread: by reflection this takes tens of milliseconds, which the first save would otherwise spend in one frame.
    /// </summary>
    public static void DescribeAllAhead()
    {
#pragma warning disable RS0030 // Reflection alone, on a worker thread: it shares only the thread-safe cache with the game.
        using var aside = ExecutionContext.SuppressFlow();
        Task.Run(static () =>
            {
                SavedTypes.Contains(typeof(SaveData));
                foreach (var type in typeof(SavedMember).Assembly.GetTypes())
                {
                    if (type is { IsAbstract: true } or { ContainsGenericParameters: true })
                        continue;
                    if (type.IsClass && type.IsAssignableTo(typeof(ISaveable)))
                        Describe(type);
                    else if (type.IsDefined(typeof(SavedRecordAttribute)))
                        RecordLayout.Of(type);
                }
            })
            // The first save then describes what is left itself, and meets the same fault there.
            .ContinueWith(
                static described => Log.Warning("Describing the saved types ahead failed.", described.Exception),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted,
                TaskScheduler.Default
            );
#pragma warning restore RS0030
    }

    public object? Get(object owner) =>
        _member is PropertyInfo property
            ? property.GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null)
            : ((FieldInfo)_member).GetValue(owner);

    /// <summary>Whether a stored value can be set on the member as it stands.</summary>
    public bool Fits(object? value) => SavedTypes.Fits(value, Type) && (value is not null || !_isNeverNull);

    public void Set(object owner, object? value)
    {
        // Reflection would quietly turn a null into a zero and an enum into a number.
        SavedTypes.EnsureFits(value, Type);
        if (value is null && _isNeverNull)
            throw new InvalidCastException($"A stored null is not a {Type.Name}.");

        if (_member is PropertyInfo property)
            property.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        else
            ((FieldInfo)_member).SetValue(owner, value);
    }

    private static (SavedMember[] Declared, SavedMember[] ByLoadOrder) Describe(Type owner)
    {
        if (Cache.TryGetValue(owner, out var members))
            return members;

        var inherited = owner.BaseType is { } parent ? Of(parent) : [];
        var own = DeclaredBy(owner);
        SavedMember[] all = [.. inherited.Concat(own).DistinctBy(member => member.Key)];
        return Cache[owner] = (all, [.. all.OrderBy(member => member._loadOrder)]);
    }

    private static IEnumerable<SavedMember> DeclaredBy(Type owner)
    {
        foreach (var member in owner.GetMembers(Declared).OrderBy(member => member.MetadataToken))
        {
            if (member is PropertyInfo or FieldInfo && member.GetCustomAttribute<SaveableAttribute>() is { } mark)
                yield return new SavedMember(member, mark);
        }
    }
}
