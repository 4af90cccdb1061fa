/*
 * Turns parsed nodes into values of the type that a member declares. Read settles blank and null
 * values and notes text keys; ReadValue then picks a reader by the type, and arrays, lists, sets
 * and dictionaries come back to Read for each item they hold. Records and other objects go on to
 * ReadRecord and ReadObject. A node that does not fit is reported through its own Error, which
 * gives the file and line. The caches of reflection results are static and shared by all binders,
 * hence concurrent.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Pipblade.Engine.Assets;

internal sealed partial class RecordBinder
{
    /// <summary>
    /// Null is stored too, so a type that a collection cannot stand for is not worked out again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, Type Collection), Type?> Implementations = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> FillingConstructors = new();

    /// <summary>
    /// A parser answers null for text that does not fit instead of throwing, and ReadScalar makes
    /// the error: 300 for a byte is reported as '300' is no Byte. ReadValue looks here first, so a
    /// type added here bypasses its later tests.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object?>> Parsers = new()
    {
        [typeof(string)] = text => text,
        [typeof(bool)] = Parse<bool>,
        [typeof(char)] = Parse<char>,
        [typeof(byte)] = ParseNumber<byte>,
        [typeof(int)] = ParseNumber<int>,
        [typeof(uint)] = ParseNumber<uint>,
        [typeof(long)] = ParseNumber<long>,
        [typeof(float)] = ParseNumber<float>,
        [typeof(double)] = ParseNumber<double>,
        [typeof(decimal)] = ParseNumber<decimal>,
        [typeof(TimeSpan)] = Parse<TimeSpan>,
    };

    private static object? Parse<T>(string text)
        where T : IParsable<T> => T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    // Without group separators, so that "1,5" is a mistake and not fifteen.
    private static object? ParseNumber<T>(string text)
        where T : INumberBase<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Enum.TryParse also takes numbers and comma lists. Outside flags, IsDefined refuses a number
    /// that no member has, and the comma test refuses a list whose members combine to a defined
    /// value, as 1 and 2 would to 3.
    /// </summary>
    private static object? ParseEnum(Type type, string text) =>
        Enum.TryParse(type, text, out var value)
        && (TypeShape.IsFlags(type) || (Enum.IsDefined(type, value) && !text.Contains(',')))
            ? value
            : null;

    private static object ReadScalar(DataNode node, string kind, Func<string, object?> parse) =>
        node is DataScalar { Tag: null } scalar
            ? parse(scalar.Text) ?? throw node.Error($"'{scalar.Text}' is no {kind}")
            : throw node.Error($"expected a plain {kind}");

    private object? Read(DataNode node, Type type, TextKeyAttribute? textKey = null)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Quoted empty text is not blank and passes. A blank collection passes too, since
        // ReadArray makes an empty one of it.
        if (node is DataScalar { Tag: null, IsBlank: true } && !IsCollection(type))
            throw node.Error("a value is missing (one that starts with # needs quotes)");
        // An unquoted null for a string member gives null, not the word; for an int? it gives
        // null, and for an int it is a mistake.
        if (node is DataScalar { IsNull: true })
            return underlying is not null || !type.IsValueType ? null : throw node.Error($"{type.Name} cannot be null");

        var value = ReadValue(node, underlying ?? type, textKey);
        // A list is no string, so it adds nothing here itself; the attribute is handed down
        // instead, and each item's own Read notes its key with its own line.
        if (textKey is not null && value is string { Length: > 0 } key)
            TextKeys.Add(new TextKeyUse(key, textKey.Arguments, node.Location));
        return value;
    }

    /// <summary>
    /// The first test that fits decides, so special types must stay above the general ones. A
    /// colour that is no scalar, or a curve that is no list, falls through to the tests below.
    /// </summary>
    private object ReadValue(DataNode node, Type type, TextKeyAttribute? textKey)
    {
        if (Parsers.TryGetValue(type, out var parse))
            return ReadScalar(node, type.Name, parse);
        if (type.IsEnum)
            return ReadScalar(node, type.Name, text => ParseEnum(type, text));
        if (type == typeof(Color) && node is DataScalar)
            return ReadScalar(node, "colour", text => Color.TryParse(text, out var color) ? color : null);
        if (type == typeof(Picture))
            return ReadScalar(node, "picture", store.FindPicture);
        if (type == typeof(Curve) && node is DataList)
            return new Curve { Keys = [.. (CurveKey[])ReadArray(node, typeof(CurveKey), null)] };
        if (type == typeof(Type))
            return ReadScalar(node, "type of the game", schema.FindType);
        if (type.IsAssignableTo(typeof(ConfigRecord)) || (type.IsInterface && IsRecordName(node, type)))
            return ReadRecord(node, type);
        if (type.IsArray)
            return ReadArray(node, type.GetElementType()!, textKey);

        return type.IsGenericType ? ReadGeneric(node, type, textKey) : ReadObject(node, type);
    }

    /// <summary>
    /// A string is a sequence of characters too; without the exception, a blank string member would
    /// pass as empty text instead of being reported as missing.
    /// </summary>
    private static bool IsCollection(Type type) => type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable));

    /// <summary>
    /// Generic interfaces are kept out because a plain value means something else there: the name
    /// of a template or, when blank, an empty collection.
    /// </summary>
    private static bool IsRecordName(DataNode node, Type type) =>
        node is DataScalar { Tag: null } && !type.IsGenericType;

    private object ReadGeneric(DataNode node, Type type, TextKeyAttribute? textKey)
    {
        var arguments = type.GetGenericArguments();
        if (type.GetGenericTypeDefinition() == typeof(ITemplate<>))
            return ReadScalar(node, $"template of a {arguments[0].Name}", name => FindTemplate(name, type));
        if (Implementation(type, typeof(Dictionary<,>)) is { } dictionary)
            return ReadDictionary(node, dictionary, textKey);
        // The list is tried before the set: IReadOnlyList<int> gets a List<int>, while ISet<int>,
        // which no list can stand for, gets a HashSet<int>, where repeated items fall together
        // without an error.
        if ((Implementation(type, typeof(List<>)) ?? Implementation(type, typeof(HashSet<>))) is { } collection)
            return FillingConstructor(collection).Invoke([ReadArray(node, arguments[0], textKey)]);

        return ReadObject(node, type);
    }

    /// <summary>The form of a standard collection that can stand for <paramref name="type"/>, if there is one.</summary>
    private static Type? Implementation(Type type, Type collection) =>
        Implementations.GetOrAdd(
            (type, collection),
            static key =>
            {
                var arguments = key.Type.GetGenericArguments();
                // MakeGenericType throws on a wrong number of arguments, so the counts are
                // compared first. A null candidate is assignable to nothing, which makes the
                // answer null as well.
                var candidate =
                    key.Collection.GetGenericArguments().Length == arguments.Length
                        ? key.Collection.MakeGenericType(arguments)
                        : null;
                return key.Type.IsAssignableFrom(candidate) ? candidate : null;
            }
        );

    /// <summary>
    /// The constructor of a list or set that takes its items, held here: one looked up afresh at every value is made
    /// again whenever the runtime lets its own copy go, along with the code that calls it.
    /// </summary>
    private static ConstructorInfo FillingConstructor(Type collection) =>
        FillingConstructors.GetOrAdd(
            collection,
            static type =>
                type.GetConstructor([typeof(IEnumerable<>).MakeGenericType(type.GetGenericArguments())])
                ?? throw new InvalidOperationException($"{type.Name} cannot be made from its items")
        );

    /// <summary>
    /// A template that exists but is of another type counts as not found, so ReadScalar reports
    /// both cases alike.
    /// </summary>
    private object? FindTemplate(string name, Type type) =>
        schema.Templates.Find(name) is { } template && type.IsInstanceOfType(template) ? template : null;

    /// <summary>
    /// Lists and sets are read through here as well: the item type is known only at run time, and
    /// an array made of it is the typed sequence that their constructors take. A single plain value
    /// is not taken as a list of one.
    /// </summary>
    private Array ReadArray(DataNode node, Type itemType, TextKeyAttribute? textKey)
    {
        var items = node switch
        {
            DataList list => list.Items,
            DataScalar { IsBlank: true } => [],
            _ => throw node.Error($"expected a list of {itemType.Name}"),
        };
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType, textKey), i);
        return array;
    }

    private IDictionary ReadDictionary(DataNode node, Type type, TextKeyAttribute? textKey)
    {
        var arguments = type.GetGenericArguments();
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // Keys skip Read, so a key written ~ for a string stays that text and none is noted as a
        // text key. Setting by index lets the later of two keys that read alike, such as 1 and 1.0
        // for an int, replace the earlier.
        foreach (var (key, value) in AsMap(node).Entries)
            dictionary[ReadValue(key, arguments[0], null)] = Read(value, arguments[1], textKey);
        return dictionary;
    }
}
