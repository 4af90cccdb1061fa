using System.Text.RegularExpressions;

namespace Pipblade.Game.Tests.Gameplay.Charms;

public sealed class CharmTextTests : GameTest
{
    [Fact]
    public void Every_charm_describes_itself_in_each_language_and_the_spanish_says_when_it_acts()
    {
        Game.Start();
        var texts = new Dictionary<string, List<string>>();
        foreach (var language in ConfigsData.LocalizationConfig.LocalizationDatas.Select(data => data.Key))
        {
            Texts.Language = language;
            texts[language] =
            [
                .. ConfigsData.CharmConfigs.Configs.Select(charm =>
                    Regex.Replace(charm.Description(null), "<[^>]*>", "").Trim()
                ),
            ];
        }

        // Whole sentences with every value filled in, and no full stop doubled after a value's own.
        Assert.All(texts.Values.SelectMany(list => list), text => Assert.Matches(@"^[^{}<>]+[^.]\.$", text));
        // "Paga con" reads as what the charm costs, where it means when the charm pays.
        Assert.DoesNotContain(texts["es"], text => text.StartsWith("Paga ", StringComparison.Ordinal));
        Assert.DoesNotContain(texts["en"].Zip(texts["es"]), pair => pair.First == pair.Second);
        // A repeat is written "+4": "scores +4 times" reads as a count, where the die scores four times more.
        Assert.All(
            texts.Values.SelectMany(list => list),
            text => Assert.DoesNotMatch(@"\+\d+ (times|veces)(?! más)", text)
        );
    }
}
