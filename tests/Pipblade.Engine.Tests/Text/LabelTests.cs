/*
 * Checks how labels turn marked-up text into letters, icons, lines and links, and how a text field
 * edits one. Most tests make a label on the canvas through NewLabel, give it a size and read its
 * measurements back. The field test feeds typed text, keys and taps to the input and steps frames
 * to have them handled.
 */
using Pipblade.Engine.Tests.UI;

namespace Pipblade.Engine.Tests.Text;

public sealed class LabelTests : CanvasTest
{
    /// <summary>
    /// Each row gives the markup, the letters shown and the icon names. A stray "&lt;" or a colour
    /// that cannot be read stays as text, while closing tags that match nothing vanish.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF000080><b>a</b></color><size=35>b</size>", "ab", "")]
    [InlineData("<sprite=\"Coin\" index=0>5<sprite=\"infinity\" index=0 tint=1>", "5", "Coin infinity")]
    [InlineData("Pip <sprite index=\"0\"><sprite name=Star></sprite>", "Pip ", "Pencil Star")]
    [InlineData("1 < 2 > 0 <color=red> <", "1 < 2 > 0 <color=red> <", "")]
    [InlineData("</color></size></b>a<br>b", "a\nb", "")]
    public void Tags_are_obeyed_and_anything_else_is_shown(string text, string plain, string icons)
    {
        var label = NewLabel(text);

        Assert.Equal((plain, icons), (label.PlainText, string.Join(' ', label.Icons)));
    }

    [Fact]
    public void Closing_a_tag_returns_to_the_style_around_it()
    {
        var letters = new List<Letter>();

        RichText.Parse("<color=#FF0000>a<color=#00FF00><size=50%>b</size></color>c</color>d", false, letters);

        // With a base size of 40, "b" is green at 50%, so 20. "c" returns to the red around it,
        // and "d" has no colour of its own.
        Assert.Equal(
            [(Color.Hex(0xFF0000), 40f), (Color.Hex(0x00FF00), 20f), (Color.Hex(0xFF0000), 40f), (null, 40f)],
            letters.Select(letter => (letter.Style.Color, letter.Style.Size.Resolve(40f)))
        );
    }

    [Theory]
    [InlineData("<size=999>Pip")]
    [InlineData("</noparse><b><<sprite index=\"0\">")]
    public void What_was_typed_is_shown_literally(string typed)
    {
        Assert.Equal(typed, NewLabel(typed).With(label => label.IsLiteral = true).PlainText);
        // Escaped text has to survive parsing inside real tags and come out as it was typed.
        Assert.Equal($"Hi {typed}!", NewLabel($"Hi <b>{RichText.Escape(typed)}</b>!").PlainText);
    }

    [Fact]
    public void Lines_break_between_words_but_not_inside_a_grouped_number()
    {
        var label = NewLabel("Win 1 000 000").With(it => it.Wraps = true);
        // Ten units short of the one-line width forces a break, but leaves ample room for the
        // number on its own line.
        label.Wide(label.PreferredWidth - 10f);

        Assert.Equal(2, label.LineCount);
        // Character 4 is the "1" after "Win ", so the number went down as a whole; a lower line
        // has a smaller y.
        Assert.True(label.CharacterRect(4).Min.Y < label.CharacterRect(0).Min.Y);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_text_shrinks_to_fit_and_says_when_even_its_smallest_size_does_not()
    {
        var label = NewLabel("Legendary").With(it => it.MinFontSize = 20f);
        var width = label.PreferredWidth;

        label.Sized(width * 0.75f, 60f);
        // Three quarters of the width brings the size to about 30.
        Assert.InRange(label.FittedFontSize, 29f, 30.5f);
        Assert.False(label.Overflows);

        // By the same proportion 0.4 of the width would need a size of about 16, below the minimum
        // of 20.
        Assert.True(label.Wide(width * 0.4f).Overflows);
        // A single word has no place to break, so wrapping and extra height do not help.
        Assert.True(label.With(it => it.Wraps = true).Tall(500f).Overflows);
    }

    [Fact]
    public void A_column_grows_when_its_text_gets_longer()
    {
        var column = Canvas.Column().Wide(300f);
        var label = column.Child<Label>().With(it => (it.Wraps, it.Text) = (true, "Short"));
        Step();
        var oneLine = column.RectNode.Size.Y;

        label.Text = "A text that is far too long for one line";
        Step();

        Assert.True(label.LineCount > 1);
        Assert.Equal(oneLine * label.LineCount, column.RectNode.Size.Y, 0.01f);
    }

    [Fact]
    public void A_link_is_found_only_under_its_own_letters()
    {
        var label = NewLabel("Read <link=\"https://example.org/?a=1\">this</link>.");

        // "Read " takes characters 0 to 4, so 6 is the "h" of the link and 1 lies before it.
        Assert.Equal("https://example.org/?a=1", label.LinkAt(label.CharacterRect(6).Center));
        Assert.Null(label.LinkAt(label.CharacterRect(1).Center));
        Assert.Null(label.LinkAt(new Vector2(0f, 200f)));
    }

    [Fact]
    public void A_field_takes_keys_only_in_focus_and_keeps_its_edit_mark()
    {
        var label = NewLabel("").Sized(600f, 100f);
        var field = label.Node.Add(new TextField { Label = label, MaxLength = 6 });
        var (changes, ends) = (new List<string>(), 0);
        field.Text = "Pip" + TextField.EditMark;
        field.Changed += changes.Add;
        field.EditEnded += _ => ends++;

        // Typed before the tap gives focus, so it must leave no change.
        Feed.Type("no");
        Tap(Screen.Center);
        Feed.PressKey(Key.Backspace);
        Feed.PressKey(Key.Left);
        Step();
        Feed.Type("<b>😀 and more");
        Step();
        Tap(new Vector2(10f));

        // Backspace leaves "Pi" and Left puts the caret before the "i". Of the typed text only
        // four characters fit the limit of 6, with the emoji counted as one and the edit mark not
        // at all.
        Assert.Equal(["Pi" + TextField.EditMark, "P<b>😀i" + TextField.EditMark], changes);
        Assert.Equal(("P<b>😀i ", 1, false), (label.PlainText, ends, field.IsFocused));
    }

    private Label NewLabel(string text) => Canvas.Child<Label>().With(label => label.Text = text);
}
