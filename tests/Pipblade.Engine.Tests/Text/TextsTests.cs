/*
 * Checks the text tables: looking up keys with fallback to English, errors that name the place in
 * a broken file, and the comparison of each language with English. Load writes the given tables to
 * a temporary folder and has Texts read them, after which tests use the static Texts.
 */
using System.Text.RegularExpressions;

namespace Pipblade.Engine.Tests.Text;

public sealed class TextsTests : StageTest
{
    [Fact]
    public void A_language_falls_back_to_English_and_a_missing_key_is_reported()
    {
        Load(("en/a.yaml", "Hi: Hello {0}\nBye: Bye"), ("en/empty.yaml", "# none"), ("de/a.yaml", "Hi: Hallo {0}"));
        var label = new RectNode("Label").Spawn().Add(new Label { Key = "Hi" });
        Assert.Equal("Hello {0}", label.PlainText);

        // The label was made before this and must follow the change by itself.
        Texts.Language = "de";

        Assert.Equal("Hallo {0}", label.PlainText);
        // The number keeps its decimal point in German, "Bye" falls back to English, an empty key
        // gives empty text without a report, and an unknown key is shown as itself.
        Assert.Equal(
            ["Hallo 1.5", "Bye", "", "Gone"],
            [Texts.Format("Hi", 1.5f), Texts.Get("Bye"), Texts.Get(""), Texts.Get("Gone")]
        );
        Assert.Equal(["Gone"], Texts.MissingKeys);
        // Also takes the error logged for "Gone", which would otherwise fail the test on disposal.
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData("Other: x\nHi: again", "b.yaml:2: the key 'Hi'")]
    [InlineData("Other: {0}", "b.yaml:1: the text of 'Other'")]
    [InlineData("Other: \"open\nHi: again", "b.yaml:1: a quote is never closed")]
    public void A_broken_table_names_its_file_line_and_key(string text, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Load(("en/a.yaml", "Hi: Hello"), ("en/b.yaml", text)));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Every_language_must_have_the_keys_placeholders_and_tags_of_English()
    {
        Load(
            (
                "en/a.yaml",
                "Same: \"<b>{0}</b> of {1:0%}\"\nGone: Gone\nMoved: \"<color=#FFE27A>{0}</color>\"\nTag: \"<b>Hi</b>\""
            ),
            (
                "es/a.yaml",
                "Same: \"{1:0%} de <b>{0}</b>\"\nMoved: \"<color=#FFE27A>{1}</color>\"\nTag: \"Hola\"\nExtra: Más"
            )
        );

        // "Same" is not listed, since placeholders may change their order. The random folder name
        // is cut off and backslashes are turned, so that the paths compare alike on each system.
        Assert.Equal(
            [
                "en/a.yaml:2: 'Gone' has no text in 'es'",
                "es/a.yaml:2: 'Moved' has other placeholders than in 'en'",
                "es/a.yaml:3: 'Tag' has other tags than in 'en'",
                "es/a.yaml:4: 'Extra' has no text in 'en'",
            ],
            TextTableCheck
                .Problems(Texts.Tables)
                .Select(problem => Regex.Replace(problem, @"^.*pipblade-texts-\w+.", "").Replace('\\', '/'))
        );
    }

    private static void Load(params (string Path, string Text)[] files)
    {
        var folder = Directory.CreateTempSubdirectory("pipblade-texts-");
        try
        {
            foreach (var (path, text) in files)
            {
                var file = new FileInfo(Path.Combine(folder.FullName, path));
                // The paths hold a language folder, which must exist before the file is written.
                file.Directory?.Create();
                File.WriteAllText(file.FullName, text);
            }

            Texts.Load(folder.FullName);
        }
        finally
        {
            // Runs even when loading throws, as the broken tables make it do. Texts must have read
            // everything by then.
            folder.Delete(recursive: true);
        }
    }
}
