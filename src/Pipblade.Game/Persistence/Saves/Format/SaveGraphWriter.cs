/*
 * Flattens an object graph into the MessagePack form that SaveGraphReader reads. WriteRoot starts
 * at the root, and WriteValue writes nil or calls WriteType and then WriteBody, which returns to
 * WriteValue for each nested value. The type indexes grow during the run and mean something only
 * within one output, so each root needs a new writer. A change to the order or shape of any write
 * needs the same change in the reader.
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using MessagePack;

namespace Pipblade.Game.Persistence.Saves.Format;

/// <summary>
/// Writes saved values as MessagePack. Each value is nil, or a type reference and a body. A reference is an index into
/// the types met so far; a type's first use is its name instead, followed by references to the types it holds.
/// </summary>
internal ref struct SaveGraphWriter(IBufferWriter<byte> output)
{
    /// <summary>
    /// Shared by all writers, since whether a type is admitted depends only on the fixed table in
    /// SavedTypes and costs a reflective walk to find out.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> Admitted = [];

    private readonly Dictionary<Type, int> _types = [];
    /// <summary>
    /// Not readonly, because MessagePackWriter is a struct that keeps its buffer position in
    /// itself.
    /// </summary>
    private MessagePackWriter _writer = new(output);

    public void WriteRoot(object root)
    {
        WriteValue(root, depth: 0);
        // The writer buffers, so without this the last bytes would not reach the output.
        _writer.Flush();
    }

    private void WriteValue(object? value, int depth)
    {
        if (value is null)
        {
            _writer.WriteNil();
            return;
        }

        // An object that holds itself would recurse until the stack overflowed; here it throws at
        // depth 33.
        if (depth > SavePayload.MaxDepth)
            throw new NotSupportedException($"A saved {value.GetType().Name} is nested too deeply, or holds itself.");

        WriteType(value.GetType());
        WriteBody(value, depth + 1);
    }

    private void WriteType(Type type)
    {
        if (_types.TryGetValue(type, out var index))
        {
            _writer.Write(index);
            return;
        }

        // Refused while saving, because the reader could not find the name in its table.
        if (!Admitted.GetOrAdd(type, SavedTypes.Contains))
            throw new NotSupportedException($"{type} is not a saved type. Mark it [SavedRecord], or store a List.");

        var (name, arguments) = SavedTypes.Split(type);
        _writer.Write(name);
        foreach (var argument in arguments)
            WriteType(argument);
        // Numbered after its arguments, as the reader does. A first Dictionary<int, int> writes
        // its name, the name Int32 and then index 0; Int32 is 0 and the dictionary 1.
        _types.Add(type, _types.Count);
    }

    private void WriteBody(object value, int depth)
    {
        switch (value)
        {
            case bool flag:
                _writer.Write(flag);
                break;
            // All three share one integer form, as the type reference before it tells the reader
            // which to rebuild.
            case int or long or Enum:
                _writer.Write(Convert.ToInt64(value));
                break;
            case float number:
                _writer.Write(number);
                break;
            case double number:
                _writer.Write(number);
                break;
            case string text:
                _writer.Write(text);
                break;
            case DateTime time:
                _writer.Write(time.Ticks);
                _writer.Write((int)time.Kind);
                break;
            case TimeSpan span:
                _writer.Write(span.Ticks);
                break;
            case SaveData record:
                WriteSaveData(record, depth);
                break;
            // Has to come before the IEnumerable case, which a generic dictionary would also match
            // and lose its key and value pairs.
            case IDictionary map:
                WriteDictionary(map, depth);
                break;
            // The header needs a count before the items. A HashSet has no non-generic ICollection,
            // so it is copied to a list first. Enumerable types that are neither arrays nor
            // generic are written by their fields.
            case IEnumerable items when value is Array || value.GetType().IsGenericType:
                WriteItems(items as ICollection ?? items.Cast<object?>().ToList(), depth);
                break;
            default:
                WriteFields(value, depth);
                break;
        }
    }

    private void WriteSaveData(SaveData record, int depth)
    {
        _writer.WriteMapHeader(record.Properties.Count);
        foreach (var (name, value) in record.Properties)
        {
            _writer.Write(name);
            WriteValue(value, depth);
        }
    }

    private void WriteDictionary(IDictionary map, int depth)
    {
        _writer.WriteMapHeader(map.Count);
        for (var entry = map.GetEnumerator(); entry.MoveNext(); )
        {
            WriteValue(entry.Key, depth);
            WriteValue(entry.Value, depth);
        }
    }

    private void WriteItems(ICollection items, int depth)
    {
        _writer.WriteArrayHeader(items.Count);
        // Each item carries its own type reference, so a list may mix types derived from its item
        // type.
        foreach (var item in items)
            WriteValue(item, depth);
    }

    private void WriteFields(object record, int depth)
    {
        // The reader uses the same layout, but matches by name, so the order of fields may change
        // between saves.
        var fields = RecordLayout.Of(record.GetType()).Fields;
        _writer.WriteMapHeader(fields.Count);
        foreach (var (name, field) in fields)
        {
            _writer.Write(name);
            WriteValue(field.GetValue(record), depth);
        }
    }
}
