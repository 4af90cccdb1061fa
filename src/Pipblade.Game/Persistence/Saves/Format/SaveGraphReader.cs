/*
 * Rebuilds the object graph of a save from MessagePack bytes. ReadRoot reads one value with
 * everything under it: ReadValue takes nil or a type and a body, ReadType resolves the type
 * through SavedTypes, and ReadBody picks the reading method, which comes back to ReadValue for
 * nested values. The calls share the read position, the type list and the value count, so an
 * instance serves one root. Every read has to mirror the order in which SaveGraphWriter writes.
 */
using System.Collections;
using MessagePack;

namespace Pipblade.Game.Persistence.Saves.Format;

/// <summary>Reads what <see cref="SaveGraphWriter"/> wrote, trusting none of it: depth, types and values are all bounded.</summary>
internal ref struct SaveGraphReader(ReadOnlyMemory<byte> bytes)
{
    private const int MaxTypes = 512;
    private const int MaxValues = 1_000_000;

    private readonly List<Type> _types = [];
    /// <summary>
    /// Not readonly, because MessagePackReader is a struct that advances in place; through a
    /// readonly field only a copy would advance.
    /// </summary>
    private MessagePackReader _reader = new(bytes);
    private int _values;

    public object? ReadRoot()
    {
        var root = ReadValue(depth: 0);
        return _reader.End ? root : throw new InvalidDataException("The data goes on past its end.");
    }

    private object? ReadValue(int depth)
    {
        // Nulls count as values too. Depth 32 still passes and 33 throws, which bounds the
        // recursion.
        if (depth > SavePayload.MaxDepth || ++_values > MaxValues)
            throw new InvalidDataException("The data is larger or deeper than any save.");

        return _reader.TryReadNil() ? null : ReadBody(ReadType(depth: 0), depth + 1);
    }

    private Type ReadType(int depth)
    {
        // An integer is the index of a type already met, anything else has to be a new name. An
        // index outside the list throws.
        if (_reader.NextMessagePackType == MessagePackType.Integer)
            return _types[_reader.ReadInt32()];
        if (depth > SavePayload.MaxDepth || _types.Count >= MaxTypes)
            throw new InvalidDataException("The data names more types than any save.");

        var definition = SavedTypes.Find(ReadName());
        var arguments = new Type[SavedTypes.ArgumentCount(definition)];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = ReadType(depth + 1);

        var type = SavedTypes.Join(definition, arguments);
        // Added after its arguments, as in the writer, or later indexes would point at the wrong
        // types. A root Dictionary<string, SaveData> makes String 0, SaveData 1 and the dictionary
        // 2.
        _types.Add(type);
        return type;
    }

    /// <summary>
    /// Enums are tested first because GetTypeCode reports an enum as its underlying number type.
    /// </summary>
    private object ReadBody(Type type, int depth) =>
        type.IsEnum
            ? Enum.ToObject(type, _reader.ReadInt64())
            : Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => _reader.ReadBoolean(),
                TypeCode.Int32 => _reader.ReadInt32(),
                TypeCode.Int64 => _reader.ReadInt64(),
                TypeCode.Single => _reader.ReadSingle(),
                TypeCode.Double => _reader.ReadDouble(),
                TypeCode.String => ReadName(),
                TypeCode.DateTime => new DateTime(_reader.ReadInt64(), (DateTimeKind)_reader.ReadInt32()),
                _ when type == typeof(TimeSpan) => new TimeSpan(_reader.ReadInt64()),
                _ when type == typeof(SaveData) => ReadSaveData(depth),
                _ when type.IsAssignableTo(typeof(IDictionary)) && type.IsGenericType => ReadDictionary(type, depth),
                _ when type.IsArray || type.IsGenericType => ReadItems(type, depth),
                _ => ReadFields(type, depth),
            };

    private string ReadName() => _reader.ReadString() ?? throw new InvalidDataException("A text is missing.");

    private SaveData ReadSaveData(int depth)
    {
        var record = new SaveData();
        // A repeated name is kept twice, and SaveData lookups then find the first.
        for (var left = _reader.ReadMapHeader(); left > 0; left--)
            record.Add(ReadName(), ReadValue(depth));
        return record;
    }

    private IDictionary ReadDictionary(Type type, int depth)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Arguments are evaluated left to right, so the key is read before its value. A repeated
        // key makes Add throw.
        for (var left = _reader.ReadMapHeader(); left > 0; left--)
            map.Add(ReadValue(depth) ?? throw new InvalidDataException("A key is missing."), ReadValue(depth));
        return map;
    }

    private object ReadItems(Type type, int depth)
    {
        // The list grows as items really arrive, so a forged count reserves nothing.
        var itemType = SavedTypes.Split(type).Arguments[0];
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        for (var left = _reader.ReadArrayHeader(); left > 0; left--)
            list.Add(ReadValue(depth));

        // A List is returned as built; a HashSet is constructed from it, which merges equal items.
        if (!type.IsArray)
            return type.IsInstanceOfType(list) ? list : Activator.CreateInstance(type, list)!;

        var array = Array.CreateInstance(itemType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private object ReadFields(Type type, int depth)
    {
        var layout = RecordLayout.Of(type);
        // Held as object so that SetValue changes the one boxed copy when the type is a struct.
        var record = layout.CreateEmpty();
        for (var left = _reader.ReadMapHeader(); left > 0; left--)
        {
            var name = ReadName();
            // Read even when no field has this name, so that the position reaches the next entry
            // and types first named inside still get their indexes.
            var value = ReadValue(depth);
            if (layout.Fields.TryGetValue(name, out var field))
            {
                // The fit is exact: an int stored for a field that is now long throws instead of
                // being widened.
                SavedTypes.EnsureFits(value, field.FieldType);
                field.SetValue(record, value);
            }
        }

        return record;
    }
}
