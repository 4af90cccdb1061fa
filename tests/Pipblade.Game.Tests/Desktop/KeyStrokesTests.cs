using Pipblade.Desktop.Devices;
using Raylib_cs;

namespace Pipblade.Game.Tests.Desktop;

public sealed class KeyStrokesTests
{
    [Theory]
    // "You", three Backspaces and "Newbie" struck within one poll.
    [InlineData("LeftShift Y O U Backspace Backspace Backspace LeftShift N E W B I E", "YouNewbie", "", "Newbie")]
    [InlineData("A Left B", "ab", "", "ba")]
    // Control+A types nothing, so the next key's character stays with it.
    [InlineData("LeftControl A B", "b", "", "b")]
    // A held key's repeats give characters without presses; they come after the poll's presses.
    [InlineData("", "xx", "", "Newxx")]
    [InlineData("", "", "Backspace", "Ne")]
    // AltGr types its character in place: as Right Alt, and as Control and Alt together (so Windows reports it), struck
    // within the poll or held from before it.
    [InlineData("N RightAlt Q Backspace E", "n@e", "", "ne")]
    [InlineData("N LeftControl LeftAlt E Left X", "n\u20acx", "", "nx\u20ac")]
    [InlineData("N Q Left E", "n@e", "", "ne@", "RightAlt")]
    [InlineData("N Q Left E", "n{e", "", "ne{", "LeftControl LeftAlt")]
    // Alt alone is a shortcut, as Control is.
    [InlineData("LeftAlt A B", "b", "", "b")]
    public void A_polls_keys_and_characters_reach_a_text_field_in_the_order_struck(
        string keys,
        string characters,
        string repeated,
        string typed,
        string held = ""
    )
    {
        using var stage = new Stage(seed: 1);
        var field = NewField(keys.Length == 0 ? "New" : "");
        var queues = new FakeQueues(keys, System.Text.RegularExpressions.Regex.Unescape(characters), repeated)
        {
            Down = Parse(held),
        };

        Assert.False(new KeyStrokes().Report(queues, InputFeed.Current));
        stage.Step(1f / 60f);

        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(typed), field.TypedText);
    }

    [Theory]
    [InlineData("F11", "", true)]
    [InlineData("LeftAlt Enter", "", true)]
    [InlineData("Enter", "LeftAlt", true)]
    [InlineData("Enter", "", false)]
    public void F11_or_Alt_Enter_asks_for_full_screen(string keys, string released, bool isAsked)
    {
        using var stage = new Stage(seed: 1);
        var queues = new FakeQueues(keys, "", "") { Released = Parse(released) };

        Assert.Equal(isAsked, new KeyStrokes().Report(queues, InputFeed.Current));
    }

    private static TextField NewField(string text)
    {
        var canvas = ((RectNode)new RectNode("Canvas").Spawn()).Add(new Canvas { Mode = CanvasMode.Overlay });
        var label = canvas.Child<Label>();
        var field = label.Node.Add(new TextField { Label = label });
        field.Text = text;
        field.Focus();
        return field;
    }

    private static List<KeyboardKey> Parse(string keys) =>
        [.. keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KeyboardKey>)];

    private sealed class FakeQueues(string keys, string characters, string repeated) : IKeyQueues
    {
        private readonly Queue<KeyboardKey> _keys = new(Parse(keys));
        private readonly Queue<int> _characters = new(characters.Select(character => (int)character));
        private readonly List<KeyboardKey> _repeated = Parse(repeated);

        public List<KeyboardKey> Released { get; init; } = [];

        public List<KeyboardKey> Down { get; init; } = [];

        public KeyboardKey NextKey() => _keys.TryDequeue(out var key) ? key : KeyboardKey.Null;

        public int NextCharacter() => _characters.TryDequeue(out var character) ? character : 0;

        public bool IsDown(KeyboardKey key) => Down.Contains(key);

        public bool IsReleased(KeyboardKey key) => Released.Contains(key);

        public bool IsRepeated(KeyboardKey key) => _repeated.Contains(key);
    }
}
