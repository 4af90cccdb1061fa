/*
 * Searches the text of the YAML records for sound fields and lists, with its file, each value that
 * is not an Audio property of AudiosConfig. A name without any property yields null and is listed
 * too.
 */
using System.Text.RegularExpressions;

namespace Pipblade.Game.Tests.App.Sounds;

public sealed partial class SoundNameTests
{
    // A misspelt sound only warns and stays silent, so nothing else would catch one.
    [Fact]
    [Trait("Category", "Smoke")]
    public void Every_sound_that_a_record_names_exists()
    {
        var store = new ContentStore(ContentStore.Locate());
        var unknown =
            from file in store.Files(ContentStore.RecordFolder, ".yaml")
            from field in SoundField().Matches(store.ReadText(file))
            where typeof(AudiosConfig).GetProperty(field.Groups[1].Value)?.PropertyType != typeof(Audio)
            select $"{file}: '{field.Groups[1].Value}' is no sound of {nameof(AudiosConfig)}";

        Assert.Empty(unknown);
    }

    /// <summary>
    /// Takes values that start with a capital, quoted or not: from WinSound: "LevelWinSound" it
    /// captures LevelWinSound.
    /// </summary>
    [GeneratedRegex(@"[Ss]ound(?:Name)?: *""?([A-Z]\w+)")]
    private static partial Regex SoundField();
}
