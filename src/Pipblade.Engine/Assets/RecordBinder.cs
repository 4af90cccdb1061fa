/*
 * Builds record objects from parsed content by reflection. Load reserves an empty record and works
 * through a queue: filling one record may reserve others that it refers to, which lengthens the
 * queue until nothing new turns up. Fill sets members by name through TypeShape, while ReadRecord
 * and the two Construct methods make the nested values. The cache, the queue and the naming
 * counters are plain fields without a lock, so one binder must not run two loads at once.
 */
using System.Globalization;
using System.Reflection;

namespace Pipblade.Engine.Assets;

/// <summary>A text key that a record holds, and where it is written.</summary>
public readonly record struct TextKeyUse(string Key, int Arguments, ContentLocation Location);

/// <summary>Builds one stage's records from their parsed sources, each once.</summary>
internal sealed partial class RecordBinder(ContentStore store, ContentSchema schema)
{
    /// <summary>
    /// Single makes this fail as soon as the class is first used if ConfigRecord's shape stops
    /// having exactly one member called Name.
    /// </summary>
    private static readonly BoundMember RecordName = TypeShape
        .Of(typeof(ConfigRecord))
        .Members.Single(member => member.Name == nameof(ConfigRecord.Name));

    /// <summary>
    /// RecordSource defines no equality, so the key is the object itself. While Load runs, this
    /// also holds records whose members are still unset.
    /// </summary>
    private readonly Dictionary<RecordSource, ConfigRecord> _records = [];

    // A record is made as soon as it is named and filled later, which is what lets references run in circles.
    private readonly List<RecordSource> _unfilled = [];
    /// <summary>
    /// Together with the counter this names inline records. Load sets both anew before it fills
    /// each queued record.
    /// </summary>
    private string _ownerName = "";
    private int _inlineCount;

    public RecordIndex Index { get; } = RecordIndex.Of(store);
    public List<TextKeyUse> TextKeys { get; } = [];

    public Type TypeOf(RecordSource source) => schema.TypeOf(source.Data, typeof(ConfigRecord));

    /// <summary>The finished record, with everything that it refers to.</summary>
    public ConfigRecord Load(RecordSource source)
    {
        try
        {
            var record = Reserve(source);
            // Fill can append to this list through Reserve, so the loop rereads Count each time; a
            // foreach would throw once the list changed.
            for (var i = 0; i < _unfilled.Count; i++)
            {
                var next = _unfilled[i];
                (_ownerName, _inlineCount) = (next.Name, 0);
                Fill(_records[next], AsMap(next.Data), []);
            }

            return record;
        }
        catch (ContentException)
        {
            // Half-filled records must not be handed out by a later call.
            _unfilled.ForEach(unfilled => _records.Remove(unfilled));
            // The whole queue was dropped from the cache, even records already filled, since those
            // may point at half-filled ones.
            throw;
        }
        finally
        {
            // This runs after the catch block, which still needs the list. It matters after
            // success too: a leftover entry would let a later failure drop a finished record.
            _unfilled.Clear();
        }
    }

    /// <summary>
    /// A tag with nothing after it is a blank scalar. It becomes a map without entries, so that
    /// Fill still applies defaults and reports what is needed.
    /// </summary>
    private static DataMap AsMap(DataNode node) =>
        node switch
        {
            DataMap map => map,
            DataScalar { IsBlank: true } => new DataMap(node.Location, node.Tag, []),
            _ => throw node.Error("expected fields, as 'Name: value'"),
        };

    private static ConfigRecord NewRecord(Type type, string name, DataNode node)
    {
        // Checked first, so that the error carries a place in the content instead of coming from
        // the activator.
        if (!TypeShape.Of(type).HasDefaultConstructor)
            throw node.Error($"{type.Name} needs a constructor without parameters");

        var record = (ConfigRecord)Activator.CreateInstance(type, nonPublic: true)!;
        // The name must be set before Fill, which puts it into the WhenLeftOut texts.
        RecordName.Set(record, name);
        return record;
    }

    /// <summary>
    /// The key '_maxHealth' matches a parameter 'maxHealth': underscores in front of the key and
    /// differences in case do not count.
    /// </summary>
    private static bool Names(DataScalar key, ParameterInfo parameter) =>
        key.Text.TrimStart('_').Equals(parameter.Name, StringComparison.OrdinalIgnoreCase);

    private ConfigRecord Reserve(RecordSource source)
    {
        if (!_records.TryGetValue(source, out var record))
        {
            // The record is stored before it is filled. If A refers to B and B to A, filling B
            // finds A here and gets the same object.
            _records[source] = record = NewRecord(TypeOf(source), source.Name, source.Data);
            _unfilled.Add(source);
        }

        return record;
    }

    private ConfigRecord ReadRecord(DataNode node, Type declared)
    {
        // A scalar without a tag is a reference. Its record is only reserved, so its members may
        // not be read yet.
        if (node is DataScalar { Tag: null } reference)
            return Reserve(Resolve(reference, declared));

        // An inline record is filled at once and never enters the cache. The number is taken
        // before Fill, so the first one inside 'Imp' is 'Imp.1' and one nested within that is
        // 'Imp.2'.
        var record = NewRecord(schema.TypeOf(node, declared), $"{_ownerName}.{++_inlineCount}", node);
        Fill(record, AsMap(node), []);
        return record;
    }

    private RecordSource Resolve(DataScalar reference, Type type)
    {
        // A full path wins over a bare name. The type filter then applies to both, so records of
        // unrelated types may share a name.
        var named = Index.AtPath(reference.Text) is { } addressed ? [addressed] : Index.Named(reference.Text);
        var matches = named.Where(source => TypeOf(source).IsAssignableTo(type)).ToList();
        // Among several matches, the one in the referring file's own folder wins. The index
        // refuses two records at one path, so there is at most one.
        return matches switch
        {
            [] => throw reference.Error($"there is no {type.Name} named '{reference.Text}'"),
            [var only] => only,
            _ => matches.Find(source => source.Folder == RecordIndex.FolderOf(reference.Location.File))
                ?? throw reference.Error(
                    $"'{reference.Text}' could be {string.Join(" or ", matches.Select(source => source.Path))}; give the path"
                ),
        };
    }

    private object ReadObject(DataNode node, Type declared)
    {
        // The tag has done its work once the type is chosen. It is taken off a scalar before that
        // becomes a constructor argument, so that it is not applied to the argument as well.
        var type = schema.TypeOf(node, declared);
        return node switch
        {
            DataList list => Construct(type, list.Items, node),
            DataScalar { IsBlank: false } => Construct(type, [node with { Tag = null }], node),
            _ => Construct(type, AsMap(node)),
        };
    }

    /// <summary>Fills a constructor's parameters by position.</summary>
    private object Construct(Type type, IReadOnlyList<DataNode> values, DataNode node)
    {
        foreach (var (constructor, parameters) in TypeShape.Of(type).Constructors)
        {
            // Parameters beyond the given values must be optional. As the longest constructor
            // comes first, two values pick (a, b, c = 0) over (a, b).
            var fits = values.Count <= parameters.Length && parameters.Skip(values.Count).All(rest => rest.IsOptional);
            // A parameter of the type itself could lead back here with the same scalar, and a
            // by-ref-like one cannot be boxed into the argument array.
            if (
                fits
                && parameters.All(parameter => parameter.ParameterType != type && !parameter.ParameterType.IsByRefLike)
            )
                return Invoke(
                    constructor,
                    parameters,
                    parameter => values.ElementAtOrDefault(parameter.Position),
                    node
                );
        }

        throw node.Error($"{type.Name} cannot be made from {values.Count} value(s)");
    }

    /// <summary>Fills a constructor's parameters, if it must have any, by name, and then the members.</summary>
    private object Construct(Type type, DataMap map)
    {
        // Without a match, the default entry has a null Value, which counts as not given.
        DataNode? ValueOf(ParameterInfo parameter) =>
            map.Entries.FirstOrDefault(entry => Names(entry.Key, parameter)).Value;

        var shape = TypeShape.Of(type);
        // A parameterless constructor is preferred, even a private one. Otherwise the longest
        // constructor whose mandatory parameters all have a key is taken.
        var (constructor, parameters) = shape.HasDefaultConstructor
            ? default
            : shape.Constructors.FirstOrDefault(candidate =>
                candidate.Parameters.All(parameter => parameter.IsOptional || ValueOf(parameter) is not null)
            );

        // The parameters go along so that Fill skips their keys, which need not match any member.
        if (constructor is not null)
            return Fill(Invoke(constructor, parameters, ValueOf, map), map, parameters);
        // A struct that declares no parameterless constructor reports none, yet can still be
        // created with zeroed fields.
        if (shape.HasDefaultConstructor || type.IsValueType)
            return Fill(Activator.CreateInstance(type, nonPublic: true)!, map, []);

        // The last constructor is the shortest, so the message asks for the least that would do.
        var needed = shape.Constructors.LastOrDefault().Parameters?.Select(parameter => parameter.Name) ?? [];
        throw map.Error($"{type.Name} needs '{string.Join("', '", needed)}'");
    }

    private object Invoke(
        ConstructorInfo constructor,
        ParameterInfo[] parameters,
        Func<ParameterInfo, DataNode?> valueOf,
        DataNode node
    )
    {
        // Type.Missing makes reflection use the parameter's declared default. Both callers have
        // checked that only optional parameters lack a value.
        var arguments = Array.ConvertAll(
            parameters,
            parameter =>
                valueOf(parameter) is { } value
                    ? Read(value, parameter.ParameterType, TypeShape.TextKeyOf(parameter))
                    : Type.Missing
        );

        // Reflection wraps what a constructor throws. Unwrapping it gives the author the real
        // message and the place in the content.
        try
        {
            return constructor.Invoke(arguments);
        }
        catch (TargetInvocationException error) when (error.InnerException is { } cause)
        {
            throw node.Error($"{constructor.DeclaringType?.Name}: {cause.Message}", cause);
        }
    }

    /// <summary>
    /// A struct arrives boxed and its members are set in that box, so callers must use the returned
    /// object.
    /// </summary>
    private object Fill(object target, DataMap map, ParameterInfo[] alreadyGiven)
    {
        var type = target.GetType();
        var shape = TypeShape.Of(type);
        foreach (var (key, value) in map.Entries)
        {
            if (alreadyGiven.Any(parameter => Names(key, parameter)))
                continue;

            var member = shape.Find(key.Text) ?? throw key.Error($"{type.Name} has no field '{key.Text}'");
            try
            {
                member.Set(target, Read(value, member.Type, member.TextKey));
            }
            catch (TargetInvocationException error) when (error.InnerException is { } cause)
            {
                throw key.Error($"{type.Name}.{member.Name}: {cause.Message}", cause);
            }
        }

        foreach (var member in shape.Members)
        {
            // Only records have a name to put into the format. With '{0}.Title', a record 'Imp'
            // gets 'Imp.Title', placed at the record's own location for errors.
            if (member.WhenLeftOut is { } format && target is ConfigRecord record && !IsGiven(member, shape, map))
            {
                var named = new DataScalar(
                    map.Location,
                    null,
                    string.Format(CultureInfo.InvariantCulture, format, record.Name),
                    false
                );
                member.Set(target, Read(named, member.Type, member.TextKey));
                continue;
            }

            // Reflection does not enforce 'required', so it is checked here. A required number
            // left at 0 is caught only by the second test, a null reference by the first.
            if (member.IsUnset(target) || (member.IsRequired && !IsGiven(member, shape, map)))
                throw map.Error($"{type.Name} needs '{member.Name}'");
        }

        return target;
    }

    /// <summary>
    /// Going through Find applies the same spelling rules as Fill, so '_title' counts as giving
    /// Title.
    /// </summary>
    private static bool IsGiven(BoundMember member, TypeShape shape, DataMap map) =>
        map.Entries.Any(entry => shape.Find(entry.Key.Text) == member);
}
