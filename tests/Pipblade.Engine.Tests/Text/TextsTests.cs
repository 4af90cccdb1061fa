namespace Pipblade.Engine.Tests.Text;

public sealed class TextsTests : StageTest
{
    [Fact]
    public void A_language_falls_back_to_English_and_a_missing_key_is_reported()
    {
        Load(("en/a.yaml", "Hi: Hello {0}\nBye: Bye"), ("en/empty.yaml", "# none"), ("de/a.yaml", "Hi: Hallo {0}"));
        var label = new RectNode("Label").Spawn().Add(new Label { Key = "Hi" });
        Assert.Equal("Hello {0}", label.PlainText);

        Texts.Language = "de";

        Assert.Equal("Hallo {0}", label.PlainText);
        Assert.Equal(
            ["Hallo 1.5", "Bye", "", "Gone"],
            [Texts.Format("Hi", 1.5f), Texts.Get("Bye"), Texts.Get(""), Texts.Get("Gone")]
        );
        Assert.Equal(["Gone"], Texts.MissingKeys);
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData("Other: x\nHi: again", "b.yaml:2: the key 'Hi'")]
    [InlineData("Other: {0}", "b.yaml:1: the text of 'Other'")]
    public void A_broken_table_names_its_file_line_and_key(string text, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => Load(("en/a.yaml", "Hi: Hello"), ("en/b.yaml", text)));

        Assert.Contains(expected, error.Message);
    }

    private static void Load(params (string Path, string Text)[] files)
    {
        var folder = Directory.CreateTempSubdirectory("pipblade-texts-");
        try
        {
            foreach (var (path, text) in files)
            {
                var file = new FileInfo(Path.Combine(folder.FullName, path));
                file.Directory?.Create();
                File.WriteAllText(file.FullName, text);
            }

            Texts.Load(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
