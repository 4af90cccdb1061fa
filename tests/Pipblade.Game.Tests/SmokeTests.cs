/*
 * Starts and restarts the game, and loads its content as a whole. The content test gathers the
 * messages about pictures, records, text keys and translated texts in one list through the
 * ProblemsOf overloads, so one run reports them together instead of stopping at the first.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Pipblade.Game.Tests;

[Trait("Category", "Smoke")]
public sealed class SmokeTests : GameTest
{
    private static ContentStore Content => Stage.Require<ContentStore>();

    [Fact]
    public void The_game_starts_and_restarts_without_errors()
    {
        Game.Start().Run(1f);
        Game.Restart().Run(1f);
    }

    [Fact]
    public void All_content_loads_and_every_name_in_it_leads_somewhere()
    {
        Game.Launch();

        List<string> problems =
        [
            .. Content.PictureNames.SelectMany(name => ProblemsOf(() => ReadWholePicture(name))),
            .. Content.RecordPaths.SelectMany(path => ProblemsOf(() => Content.Find<ConfigRecord>(path))),
            .. Content.TextKeys.SelectMany(ProblemsOf),
            .. Texts
                .Tables.Values.SelectMany(table => table.Entries)
                .SelectMany(text => ProblemsOf(text.Key, text.Value)),
            .. TextTableCheck.Problems(Texts.Tables),
            .. ConfigsData
                .LocalizationConfig.LocalizationDatas.Where(language => !Texts.Tables.ContainsKey(language.Key))
                .Select(language => $"Configs/LocalizationConfig: there are no texts in '{language.Key}'"),
        ];

        // The same problem can be met along several paths, so repeats are dropped.
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>The game reads only a picture's first tag until it is drawn, which no test does.</summary>
    private static void ReadWholePicture(string name)
    {
        var path = $"Art/{Content.GetPicture(name).Name}.svg";
        try
        {
            XDocument.Parse(Content.ReadText(path));
        }
        catch (XmlException error)
        {
            // Thrown again with the file and line, so that the message that ends in the list tells
            // where the picture is broken.
            throw new ContentException(new ContentLocation(path, error.LineNumber), error.Message);
        }
    }

    private static string[] ProblemsOf(Action load) => Record.Exception(load) is { } error ? [error.Message] : [];

    private static IEnumerable<string> ProblemsOf(TextKeyUse use)
    {
        // A malformed text has null placeholders, and null compares as not greater, so it is left
        // to the overload for table entries. A text with {0} used without arguments counts 1 > 0
        // and is reported.
        if (!Texts.Has(use.Key))
            yield return $"{use.Location}: there is no text '{use.Key}'";
        else if (Placeholders(Texts.Get(use.Key)) > use.Arguments)
            yield return $"{use.Location}: '{use.Key}' is given only {use.Arguments} value(s) to fill in";
    }

    private static IEnumerable<string> ProblemsOf(string key, TextEntry entry)
    {
        var placeholders = Placeholders(entry.Text);
        if (placeholders is null)
            yield return $"{entry.Place}: '{key}' has a malformed placeholder";

        // An icon whose name is filled in later cannot be followed here.
        foreach (var icon in new Label { Text = entry.Text }.Icons.Where(icon => !icon.Contains('{')))
        {
            if (Content.FindPicture(Label.IconFolder + icon) is null)
                yield return $"{entry.Place}: there is no icon '{icon}'";
        }
    }

    private static int? Placeholders(string text)
    {
        try
        {
            // The count is the highest index plus one, so "{0} of {2}" needs 3 and a text without
            // placeholders 0.
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
