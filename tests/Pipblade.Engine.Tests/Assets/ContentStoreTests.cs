/*
 * Checks how YAML records and SVG pictures are read from a folder, and how preferences are kept in
 * a JSON file. Every test works in its own temporary folder. The content tests fill it through
 * Write, then open a store with Open or by warming one up, and look at the records or at the
 * ContentException. Blade, Shield and Faulty at the end are the record types that the YAML tags
 * name.
 */
using System.Text.Json;

namespace Pipblade.Engine.Tests.Assets;

public sealed class ContentStoreTests : StageTest, IDisposable
{
    /// <summary>
    /// Gets the record types and the TestStand template from this assembly, although they are
    /// private and nested here.
    /// </summary>
    private static readonly ContentSchema Schema = new(typeof(ContentStoreTests).Assembly);

    private readonly string _root = Directory.CreateTempSubdirectory().FullName;

    private enum Metal
    {
        Iron,
        Gold,
    }

    void IDisposable.Dispose()
    {
        // The call after this one is no recursion: an explicit implementation cannot be reached by
        // its simple name, so it runs the Dispose inherited from StageTest.
        Directory.Delete(_root, recursive: true);
        Dispose();
    }

    [Fact]
    public void Reads_every_kind_of_value()
    {
        Write("Art/Blade.svg", """<svg viewBox="0 0 10 20"/>""");
        // Covers the spellings that must be accepted: keys in either case (title, Icon), a price
        // as a list in constructor order or as a map, curve keys with or without an ease, and a
        // tag with or without fields.
        Write(
            "Configs/Ember.yaml",
            """
            !Blade
            title: blade.ember
            Icon: Blade
            Stand: TestStand
            Tint: "#FF0000"
            Offset: [1, 2.5, 3]
            Swing: [[0, 0], [2, 1, OutBack]]
            Limit: ~
            Weight: 3
            Prices: { Gold: [Gold, 5], Iron: { amount: 2, metal: Iron } }
            Perks:
              - !Sharp { Bonus: 4 }
              - !Sharp
            Next: { Title: blade.spare }
            """
        );

        var store = Open();
        var blade = store.Find<Blade>("Configs/Ember")!;

        // Name comes from the file name. Limit must be null although its default is 1, which shows
        // that ~ is stored rather than skipped.
        Assert.Equal(("Ember", "blade.ember", 3, null), (blade.Name, blade.Title, blade.Weight, blade.Limit));
        Assert.Equal((new Vector2(10, 20), "Stand"), (blade.Icon?.Size, blade.Stand?.Build().Name));
        Assert.Equal((new Color(1, 0, 0), new Vector3(1, 2.5f, 3)), (blade.Tint, blade.Offset));
        Assert.Equal([new(0, 0), new(2, 1, Ease.OutBack)], blade.Swing.Keys);
        Assert.Equal([new Price(Metal.Gold, 5), new Price(Metal.Iron, 2)], blade.Prices.Values);
        Assert.Equal([new Sharp { Bonus = 4 }, new Sharp()], blade.Perks);
        // The title of the record nested under Next is collected too, after that of its owner.
        Assert.Equal(["blade.ember", "blade.spare"], store.TextKeys.Select(use => use.Key));
    }

    [Fact]
    public void References_may_run_in_circles_and_prefer_their_own_folder()
    {
        // One file can hold several records, each named by its key. One merges all of Two through
        // the anchor, but its own Next wins over the merged one, so the two point at each other.
        Write(
            "Configs/A/Blades.yaml",
            "Two: !Blade &base { Title: a, Next: One }\nOne: !Blade { <<: *base, Next: Two }"
        );
        Write("Configs/A/Deep/One.yaml", "!Blade { Title: b, Next: Configs/A/One }");
        // The folder AB begins with the same letters as A, and must not turn up in the search
        // below.
        Write("Configs/AB/Other.yaml", "!Blade { Title: c }");

        var store = Open();
        var blades = store.InFolder<Blade>("Configs/A/");

        Assert.Equal(["Two:a", "One:a", "One:b"], blades.Select(blade => $"{blade.Name}:{blade.Title}"));
        // Two asks for plain One, which exists in both A and A/Deep, and gets the one beside it.
        // The deeper One reaches the same record by its full path.
        Assert.Equal([blades[1], blades[0], blades[1]], blades.Select(blade => blade.Next));
        // Within one store a record is a single instance, while another store makes its own.
        Assert.Same(blades[0], store.Find<Blade>("Configs/A/Two"));
        Assert.NotSame(blades[0], Open().Find<Blade>("Configs/A/Two"));
    }

    /// <summary>
    /// The tested line is the third of the file, after the tag and the title, so 3 is the usual
    /// number. Cases that break on their own second line expect 4. A null Swing counts as missing,
    /// which is reported where the record begins, at 1.
    /// </summary>
    [Theory]
    [InlineData("Titel: x", 3, "Blade has no field 'Titel'")]
    [InlineData("Title: y", 3, "'Title' is given twice")]
    [InlineData("Weight: 1,5", 3, "'1,5' is no Int32")]
    [InlineData("Tint: #FF0000", 3, "needs quotes")]
    [InlineData("Icon: Nothing", 3, "'Nothing' is no picture")]
    [InlineData("Stand: Nothing", 3, "'Nothing' is no template")]
    [InlineData("Next: Nothing", 3, "no Blade named 'Nothing'")]
    [InlineData("Next: { Weight: 1 }", 3, "Blade needs 'Title'")]
    [InlineData("Swing: null", 1, "Blade needs 'Swing'")]
    [InlineData("Prices:\n  Tin: [Gold, 1]", 4, "'Tin' is no Metal")]
    [InlineData("Prices: { Gold: { Amount: 1 } }", 3, "Price needs 'Metal', 'Amount'")]
    [InlineData("Perks:\n- !Blunt {}", 4, "unknown type 'Blunt'")]
    [InlineData("Perks:\n- !Price [Gold, 1]", 4, "'Price' is no concrete Perk")]
    [InlineData("Perks:\n- { Bonus: 1 }", 4, "a tag must say which Perk")]
    [InlineData("Weight: a: b", 3, "a ':' is not allowed here; quote a value that holds ': '")]
    [InlineData("Title: 'open", 3, "a quote is never closed")]
    [InlineData("Weight: @1", 3, "a value cannot begin with this character; quote it")]
    [InlineData("Perks: ]", 3, "a value is missing here")]
    [InlineData("Perks: [1, 2}", 3, "a '[' is never closed, or a ',' is missing")]
    [InlineData("Perks: [1, 2]]", 3, "a key is missing here, or the line is indented wrongly")]
    [InlineData("Perks: [1, 2\nWeight: 3", 3, "this '[' is never closed")]
    [InlineData("Perks: { Bonus: 1\nWeight: 3", 3, "this '{' is never closed")]
    public void A_mistake_is_reported_with_file_line_and_name(string line, int lineNumber, string problem)
    {
        Write("Configs/Bad.yaml", $"!Blade\nTitle: x\n{line}\n");
        var store = Open();

        var error = Assert.Throws<ContentException>(() => store.Find<Blade>("Configs/Bad"));

        Assert.StartsWith($"Configs/Bad.yaml:{lineNumber}: ", error.Message);
        Assert.Contains(problem, error.Message);
        // Asking again must fail again, not return null or a half-filled record.
        Assert.Throws<ContentException>(() => store.Find<Blade>("Configs/Bad"));
    }

    [Fact]
    public void Preferences_outlive_the_store_and_a_damaged_file_starts_afresh()
    {
        var file = Path.Combine(_root, "preferences.json");
        File.WriteAllText(file, "{ broken");
        var before = new Preferences(file);
        before.SetFloat("speed", 1.5f);
        before.SetInt("count", 3);
        before.Delete("count");

        var after = new Preferences(file);

        // The damaged file did not stop the writes. Asking for speed as an integer gives the
        // fallback 7, because 1.5 is none, and the deleted count gives it too.
        Assert.Equal((1.5f, 7, 7), (after.GetFloat("speed"), after.GetInt("speed", 7), after.GetInt("count", 7)));
    }

    [Fact]
    public void Preferences_are_written_as_the_serializer_writes_them_so_that_files_of_older_builds_stay_alike()
    {
        var file = Path.Combine(_root, "preferences.json");
        // Ordinal order puts capitals before small letters, so "a" comes last, and the preferences
        // must write their keys in the same order. The odd characters make the serializer escape
        // quotes, angle brackets and letters outside ASCII.
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["Language"] = "pt-BR",
            ["Name \"quoted\" <tag> & ü"] = "line\nbreak\ttab é 日本",
            ["a"] = "",
        };
        var preferences = new Preferences(file);
        foreach (var (key, value) in values)
            preferences.SetString(key, value);

        var serialized = JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true });
        // Nothing was called to save, so each SetString must have reached the file by itself.
        Assert.Equal(serialized, File.ReadAllText(file));
        foreach (var key in values.Keys)
            preferences.Delete(key);
        Assert.Equal("{}", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("{ \"Language\": 5 }")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData(null)]
    public void Preferences_that_cannot_be_read_are_kept_aside_before_anything_replaces_them(string? content)
    {
        // The cases are broken JSON, a value that is no string, a list in place of an object, and
        // an empty file. Null stands for a folder that sits where the file should be.
        var file = Path.Combine(_root, "preferences.json");
        if (content is null)
            Directory.CreateDirectory(Path.Combine(file, "inside"));
        else
            File.WriteAllText(file, content);
        // A read-only opening must leave the unreadable file where it is, for the next one still
        // has to find it.
        Assert.Null(new Preferences(file, isReadOnly: true).KeptAside);

        var first = new Preferences(file);
        first.SetString("Language", "es");

        var kept = Path.Combine(_root, first.KeptAside!);
        // KeptAside is a name relative to the folder. For the null case this line compares
        // nothing, and the next one checks that the folder was moved with its contents.
        Assert.Equal(content ?? "", content is null ? "" : File.ReadAllText(kept));
        Assert.Equal(content is null, Directory.Exists(Path.Combine(kept, "inside")));
        Assert.Equal(("es", null), (new Preferences(file).GetString("Language"), new Preferences(file).KeptAside));
    }

    [Fact]
    public async Task Pictures_are_read_ahead_once_and_a_broken_one_is_left_for_whoever_asks()
    {
        const string square =
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10'/></svg>";
        Write("Art/Blade.svg", square);
        Write("Art/Icons/Coin.svg", square);
        Write("Art/Broken.svg", "<svg/>");
        var store = Open();

        ContentStore.DrawsPictures = true;
        var reading = store.ReadPicturesAhead();
        // Awaiting also shows that the broken picture does not fail the whole reading; its error
        // comes only from FindPicture below.
        await reading;

        Assert.Same(reading, store.ReadPicturesAhead());
        Assert.All(["Blade", "Icons/Coin"], name => Assert.True(store.GetPicture(name).IsRead));
        Assert.Throws<ContentException>(() => store.FindPicture("Broken"));
    }

    [Fact]
    public void What_a_record_leaves_out_it_takes_from_its_name_and_the_names_are_followed()
    {
        Write("Art/Shields/Oak.svg", "<svg viewBox='0 0 10 10'/>");
        Write("Art/Other.svg", "<svg viewBox='0 0 10 10'/>");
        // Oak leaves out both fields and has a matching picture, Own gives both, and Ash leaves
        // them out without a picture at Art/Shields/Ash.svg.
        Write("Configs/Shields.yaml", "Oak: !Shield {}\nOwn: !Shield { Title: mine, Crest: Other }\nAsh: !Shield {}");
        var store = Open();

        var (oak, own) = (store.Find<Shield>("Configs/Oak")!, store.Find<Shield>("Configs/Own")!);
        var error = Assert.Throws<ContentException>(() => store.Find<Shield>("Configs/Ash"));

        Assert.Equal(("shield.Oak", "Shields/Oak"), (oak.Title, oak.Crest.Name));
        Assert.Equal(("mine", "Other"), (own.Title, own.Crest.Name));
        Assert.Equal(["shield.Oak", "mine"], store.TextKeys.Select(use => use.Key).Take(2));
        Assert.StartsWith("Configs/Shields.yaml:3: ", error.Message);
        Assert.Contains("'Shields/Ash' is no picture", error.Message);
    }

    [Fact]
    public void A_warmed_up_store_is_handed_over_once_with_its_faults_left_to_the_game()
    {
        Write("Configs/Good.yaml", "!Blade { Title: a }");
        Write("Configs/Bad.yaml", "!Blade { Title: b, Weight: heavy }");

        ContentStore.WarmUp(_root, Schema);
        var store = ContentStore.TakeWarmedUp(_root, Schema);
        // Warming up again after the store was taken must not lead to a second one: both later
        // requests get null, for another folder and for this one.
        ContentStore.WarmUp(_root, Schema);

        Assert.NotNull(store);
        Assert.Equal("a", store.Find<Blade>("Configs/Good")?.Title);
        Assert.Throws<ContentException>(() => store.Find<Blade>("Configs/Bad"));
        Assert.Null(ContentStore.TakeWarmedUp(Path.Combine(_root, "other"), Schema));
        Assert.Null(ContentStore.TakeWarmedUp(_root, Schema));
    }

    [Fact]
    public void A_warming_that_fails_otherwise_hands_over_nothing()
    {
        Write("Configs/Good.yaml", "!Blade { Title: a }");
        Write("Configs/Odd.yaml", "!Faulty {}");

        ContentStore.WarmUp(_root, Schema);

        // The constructor of Faulty throws something other than a ContentException, so the whole
        // warmed-up store is given up, the good record included. A store opened directly shows the
        // error, wrapped by reflection, when the record is asked for.
        Assert.Null(ContentStore.TakeWarmedUp(_root, Schema));
        Assert.Throws<System.Reflection.TargetInvocationException>(() => Open().Find<Faulty>("Configs/Odd"));
    }

    /// <summary>
    /// YAML refers to the template by the name in the attribute, while the node it builds has a
    /// different one, so the test can tell them apart.
    /// </summary>
    [Template("TestStand")]
    private static Node BuildStand() => new("Stand");

    private ContentStore Open() => new(_root, Schema);

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(_root, path));
        // Paths may lead through several new folders, such as Configs/A/Deep.
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }

    private sealed class Blade : ConfigRecord
    {
        /// <summary>
        /// Weight has no setter, so the YAML key of that name has to reach this field; the test
        /// expects 3 from the file instead of 1.
        /// </summary>
        private readonly int _weight = 1;

        [TextKey]
        public required string Title { get; init; }
        public Picture? Icon { get; init; }
        public ITemplate<Node>? Stand { get; init; }
        public Color Tint { get; init; }
        public Vector3 Offset { get; init; }
        public Curve Swing { get; init; } = new();
        public int? Limit { get; init; } = 1;
        public IReadOnlyDictionary<Metal, Price> Prices { get; init; } = new Dictionary<Metal, Price>();
        public IReadOnlyList<Perk> Perks { get; init; } = [];
        public Blade? Next { get; init; }
        public int Weight => _weight;
    }

    private sealed class Shield : ConfigRecord
    {
        /// <summary>
        /// The placeholder takes the name of the record, so Oak gets shield.Oak.
        /// </summary>
        [TextKey, WhenLeftOut("shield.{0}")]
        public string Title { get; init; } = "";

        [WhenLeftOut("Shields/{0}")]
        public Picture Crest { get; init; } = null!;
    }

    private sealed class Faulty : ConfigRecord
    {
        public Faulty() => throw new InvalidOperationException("no such thing");
    }

    private sealed record Price(Metal Metal, int Amount);

    /// <summary>
    /// Being abstract, it needs a tag in YAML that names a concrete subtype. As records, perks
    /// compare by value, which the assertions on lists rely on.
    /// </summary>
    private abstract record Perk;

    private sealed record Sharp : Perk
    {
        public int Bonus { get; init; }
    }
}
