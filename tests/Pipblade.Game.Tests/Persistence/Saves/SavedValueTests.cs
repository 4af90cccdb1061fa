/*
 * Covers how values pass between objects and a save: packing into bytes, the set of types that may
 * be stored, and the return of a record's entries to an object's members. SavePayload is tested
 * with whole records, and one test scans the game's assembly by reflection for saved members that
 * could not be stored. The load tests drive Probe, which logs its fill and validate calls in the
 * order they arrive, so that order can be asserted.
 */
using System.Reflection;
using System.Text;

namespace Pipblade.Game.Tests.Persistence.Saves;

public sealed class SavedValueTests : GameTest
{
    [Fact]
    public void Every_kind_of_value_comes_back_with_its_exact_type()
    {
        var written = SampleRecords.EveryKind();

        var read = SavePayload.Unpack(SavePayload.Pack(written));

        Assert.Equal(SampleRecords.Describe(written), SampleRecords.Describe(read));
    }

    [Fact]
    public void A_type_outside_the_table_is_neither_written_nor_read()
    {
        Assert.Throws<NotSupportedException>(() =>
            SavePayload.Serialize(new() { ["A"] = new SaveData { { "Value", new Uri("file:///") } } })
        );

        // Vector3 and Process both have seven letters, so the swap changes the type name and
        // leaves lengths and offsets in the payload intact. The read must then fail because of the
        // name itself. If the name were not found, the index -1 would make CopyTo throw.
        var bytes = SavePayload.Serialize(new() { ["A"] = new SaveData { { "Value", Vector3.One } } }).ToArray();
        Encoding.ASCII.GetBytes("Process").CopyTo(bytes, bytes.AsSpan().IndexOf("Vector3"u8));
        Assert.Throws<InvalidDataException>(() => SavePayload.Deserialize(bytes));
    }

    [Fact]
    [Trait("Category", "Smoke")]
    public void Everything_marked_as_saved_can_be_saved()
    {
        // Open generic types are left out, as their members may have a type parameter for a type,
        // which no table can list.
        var types = typeof(SaveService).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters).ToList();
        var members = types.SelectMany(type =>
            SavedMember
                .Of(type)
                .Where(member => !member.CanSet || !IsStorable(member.Type))
                .Select(member => $"{type.Name}.{member.Name}")
        );
        // Types marked as saved records are stored by their fields, so those are checked through
        // the record layout as well.
        var fields = types
            .Where(type => type.IsDefined(typeof(SavedRecordAttribute)))
            .SelectMany(type =>
                RecordLayout
                    .Of(type)
                    .Fields.Where(field => !IsStorable(field.Value.FieldType))
                    .Select(field => $"{type.Name}.{field.Key}")
            );

        // All misfits are gathered into one text, so a single failing run names each of them.
        var unfit = string.Join(", ", members.Concat(fields));
        Assert.True(
            unfit == "",
            $"These need a setter, a concrete collection type or [SavedRecord] on their type: {unfit}"
        );

        // A nullable counts as its underlying type: int? is fit when int is.
        static bool IsStorable(Type type) => SavedTypes.Contains(Nullable.GetUnderlyingType(type) ?? type);
    }

    [Fact]
    public void With_no_record_members_are_filled_and_validated_in_load_order()
    {
        var probe = new Probe();

        probe.SetFromSaveData(null);

        // Early comes first through its load order 0, although it is declared last. Count is
        // validated after its fill, and Names, which is neither initializable nor validatable,
        // causes no call.
        Assert.Equal(["fill Early", "fill Count", "validate Count"], probe.Calls);
        // Saving follows another order than loading: the inherited member first, then the declared
        // ones with Early at the end. Renamed appears under its given key.
        Assert.Equal(["Inherited", "_key", "Count", "Names", "Early"], probe.GetSaveData().Select(entry => entry.Name));
    }

    [Theory]
    [InlineData("seven")]
    [InlineData(null)]
    [InlineData(SaveType.LobbyOnly)]
    public void A_value_that_does_not_fit_is_reported_and_spares_the_others(object? stored)
    {
        var probe = new Probe();

        probe.SetFromSaveData(
            new SaveData
            {
                { "Count", stored },
                { "Names", stored },
                { "Early", 2 },
                { "_key", 5L },
                { "Gone", 1 },
            }
        );

        // Count is filled because its stored value failed, and Early is not because its 2 was
        // taken. The entry Gone belongs to no member and causes no call.
        Assert.Equal(["fill Count", "validate Count"], probe.Calls);
        Assert.Equal((2, 5L, "constructed"), (probe.Early, probe.Renamed, probe.Names.Single()));
        Game.ExpectError("Failed to set property Count on Probe: ");
        Game.ExpectError("Filling initializable property Count on Probe");
        // Names yields one error where Count yields two, since it has no fill to fall back on and
        // keeps its constructed list.
        Game.ExpectError("Failed to set property Names on Probe: ");
    }

    [Fact]
    public void A_missing_entry_reads_as_default_and_one_of_another_type_is_an_error()
    {
        var record = new SaveData { { "Long", 1L }, { "Null", null } };

        // Names are case-sensitive: "long" does not find "Long" and reads as 0.
        Assert.Equal(0, record.GetProperty<int>("long"));
        Assert.Null(record.GetProperty<string>("Null"));
        Assert.Throws<InvalidCastException>(() => record.GetProperty<int>("Long"));
        // A stored null is fine for a string, but it is not the same as a missing entry: read as
        // an int it throws.
        Assert.Throws<InvalidCastException>(() => record.GetProperty<int>("Null"));
    }

    /// <summary>
    /// Reflection on a derived type does not return private members of its base, so Inherited is
    /// saved only if the base type is searched too.
    /// </summary>
    private abstract class ProbeBase
    {
        [Saveable]
        private int Inherited { get; set; }
    }

    private sealed class Probe : ProbeBase, ISaveable
    {
        public List<string> Calls { get; } = [];

        [Saveable("_key")]
        public long Renamed { get; private set; }

        [Saveable, Initializable, Validatable]
        public int Count { get; private set; }

        [Saveable]
        public List<string> Names { get; private set; } = ["constructed"];

        [Saveable, Initializable, SaveLoadOrder(0)]
        public int Early { get; private set; }

        public void FillInitializableProperty(string property) => Calls.Add($"fill {property}");

        public void ValidateProperty(string property) => Calls.Add($"validate {property}");
    }
}
