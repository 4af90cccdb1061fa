/*
 * Checks what a player is told when the game refuses to start: which refusals can be shown in a
 * window, and in what language and words. Most tests build a temporary data folder, with or
 * without a saved language, and pass it to RefusalNotice.WordingFor with a content folder and the
 * system's language codes. The saved language is tried first, then the system's in their order,
 * then English; built-in English remains for when the texts cannot be read.
 */
using Pipblade.Desktop;
using Pipblade.Desktop.Devices;

namespace Pipblade.Game.Tests.Desktop;

public sealed class RefusalNoticeTests
{
    private static readonly string Content = ContentStore.Locate();

    [Theory]
    [InlineData(RefusalKind.NoDisplay, false)]
    [InlineData(RefusalKind.SecondCopy, true)]
    [InlineData(RefusalKind.Unwritable, true)]
    [InlineData(RefusalKind.MissingContent, true)]
    [InlineData(RefusalKind.BrokenContent, true)]
    [InlineData(RefusalKind.Graphics, true)]
    [InlineData(RefusalKind.StartUp, true)]
    public void Every_refusal_but_a_missing_display_is_shown_in_a_window(RefusalKind kind, bool isShown) =>
        Assert.Equal(isShown, new LaunchException("a reason") { Kind = kind }.CanBeShown);

    /// <summary>
    /// In the last row neither the saved language nor the first system code has texts, so "xx es"
    /// passes over xx and settles on es. The second row shows a saved en winning over a system es.
    /// </summary>
    [Theory]
    [InlineData("", "", "Pipblade is already running.", "OK")]
    [InlineData("en", "es", "Pipblade is already running.", "OK")]
    [InlineData("es", "", "Pipblade ya está abierto.", "Aceptar")]
    [InlineData("xx", "", "Pipblade is already running.", "OK")]
    [InlineData("", "es", "Pipblade ya está abierto.", "Aceptar")]
    [InlineData("", "xx es", "Pipblade ya está abierto.", "Aceptar")]
    public void The_message_is_in_the_saved_language_else_the_systems(
        string language,
        string system,
        string start,
        string ok
    )
    {
        var data = DataWithLanguage(language);
        var wording = RefusalNotice.WordingFor(
            SecondCopy(data),
            Content,
            data,
            system.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        );

        Assert.StartsWith(start, wording.Message, StringComparison.Ordinal);
        Assert.Equal((ok, data), (wording.Ok, wording.Detail));
    }

    [Fact]
    public void Every_refusal_has_its_text_in_every_language()
    {
        // The kinds come from the enum, so a new one is checked without touching this test. Its
        // name is also part of the text key, so renaming a member means renaming its key in both
        // languages. NoDisplay is left out because it cannot be shown in a window.
        foreach (var language in new[] { "en", "es" })
        foreach (var kind in Enum.GetValues<RefusalKind>().Where(kind => kind != RefusalKind.NoDisplay))
        {
            var wording = RefusalNotice.WordingFor(
                new LaunchException("a reason") { Kind = kind },
                Content,
                DataWithLanguage(language),
                []
            );
            var table = Pipblade.Engine.Text.TextTable.Load(Path.Combine(Content, "Text", language));
            Assert.Equal(table.Find($"Refusal.{kind}"), wording.Message);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("broken")]
    [InlineData("empty")]
    public void Without_readable_texts_it_speaks_built_in_English(string? content)
    {
        // Spanish is saved so that an English answer can only come from the fallback, not from the
        // choice of language.
        var data = DataWithLanguage("es");
        // Three ways to have no usable texts: no content folder at all, files that do not parse,
        // and files that parse but hold nothing.
        var folder = content switch
        {
            null => null,
            "broken" => ContentWith("Broken: \"unclosed\n: [ x"),
            _ => ContentWith(""),
        };
        var wording = RefusalNotice.WordingFor(SecondCopy(data), folder, data, []);

        Assert.Equal("Pipblade cannot start", wording.Title);
        Assert.StartsWith("Pipblade is already running.", wording.Message, StringComparison.Ordinal);
        Assert.Equal("OK", wording.Ok);
    }

    [Fact]
    public void A_broken_preferences_file_leaves_it_in_English()
    {
        var data = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{ not json");

        var wording = RefusalNotice.WordingFor(SecondCopy(data), Content, data, []);

        Assert.Equal("OK", wording.Ok);
    }

    [Fact]
    public void A_letter_that_the_typeface_lacks_is_shown_as_a_question_mark_rather_than_left_out()
    {
        var wording = RefusalNotice.Drawable(new("Pipblade", "Compruébalo:", "/datos/ñandú 日本", "Vale"));

        // Each missing letter becomes its own question mark, two for two, while the accented
        // Spanish letters stay.
        Assert.Equal(("Compruébalo:", "/datos/ñandú ??", "Vale"), (wording.Message, wording.Detail, wording.Ok));
    }

    /// <summary>
    /// Gets a real refusal by claiming one folder twice. The first claim is still held when the
    /// second throws, and is released as the exception leaves the block, so the folder is free
    /// again when the caller uses it.
    /// </summary>
    private static LaunchException SecondCopy(string data) =>
        Assert.Throws<LaunchException>(() =>
        {
            using var first = DataFolder.Claim(data);
            using var second = DataFolder.Claim(data);
        });

    private static string DataWithLanguage(string language)
    {
        var data = Directory.CreateTempSubdirectory().FullName;
        // An empty language writes no preferences file, which stands for a player who has never
        // chosen one.
        if (language.Length > 0)
            new Preferences(Path.Combine(data, "preferences.json")).SetString("Language", language);
        return data;
    }

    /// <summary>Content whose Spanish and English texts are each one file with these lines.</summary>
    private static string ContentWith(string lines)
    {
        // Both languages get the same lines, so neither can stand in for the other.
        var content = Directory.CreateTempSubdirectory().FullName;
        foreach (var language in new[] { "en", "es" })
        {
            var folder = Directory.CreateDirectory(Path.Combine(content, "Text", language)).FullName;
            File.WriteAllText(Path.Combine(folder, "platform.yaml"), lines);
        }

        return content;
    }
}
