/*
 * Builds the description of each die material that has effects, in each configured language, and
 * checks that it reads as finished text. Markup is stripped first, because the final pattern
 * allows no angle brackets.
 */
using System.Text.RegularExpressions;

namespace Pipblade.Game.Tests.Gameplay.Dice;

public sealed class DiceTextTests : GameTest
{
    /// <summary>A die's effects are written in pieces that run on into each other; the whole ends as a charm's does.</summary>
    [Fact]
    public void Every_die_describes_itself_in_whole_sentences_in_each_language()
    {
        Game.Start();
        var materials = Stage.Require<ContentStore>().InFolder<DiceConfig>("Configs/Dice_General/").ToList();
        Assert.NotEmpty(materials);
        foreach (var language in ConfigsData.LocalizationConfig.LocalizationDatas.Select(data => data.Key))
        {
            Texts.Language = language;
            foreach (var material in materials.Where(material => material.DiceEffects.Count > 0))
            {
                var die = ConfigsData
                    .BoardConfig.UIDiceVisualPrefab.Instantiate()
                    .With(visual => visual.Setup(DiceData.Of(material)));
                var text = Regex.Replace(material.Description(die), "<[^>]*>", "").Trim();
                // A leftover brace is a placeholder that was not filled in, and the ending must be
                // one full stop, so both none and two fail.
                Assert.Matches(@"^[^{}<>]+[^.]\.$", text);
            }
        }
    }
}
