using System.Text.Json;

namespace Pipblade.Game.Platform.Analytics;

/// <summary>What the player took into a battle, as the JSON texts that go with its result.</summary>
public static class BattleItems
{
    public static void AddTo(IDictionary<string, object> context)
    {
        context["charms_used"] = Json(
            Service.Charms.EquippedCharms.Select(charm => new
            {
                charm_name = charm.CharmData.CharmConfig.UINameLocalized,
            })
        );
        context["runes_unlocked"] = Json(
            Service.RuneService.UnlockedRunesData.Select(rune => new
            {
                rune_name = rune.RuneConfig.UINameLocalized,
                rune_level = rune.TimesIncremented + 1,
            })
        );
        context["dice_in_bag"] = Json(Describe(Service.Bag.AvailableDice));
        context["dice_used"] = Json(Describe(Service.Bag.UsedDice));
        context["combinations_unlocked"] = Json(DescribeCombinations());
    }

    private static IEnumerable<object> Describe(IEnumerable<DiceData> dice) =>
        dice.Select(die => die.DiceConfig)
            .GroupBy(material => material.DiceMaterialNameLocalized)
            .Select(group =>
                DiceUpgradeRemoteConfig.Config.DiceUpgradeEnabled
                    ? new
                    {
                        dice_name = group.Key,
                        amount = group.Count(),
                        dice_level = Service.DiceService.GetDiceLevel(group.First()),
                    }
                    : (object)new { dice_name = group.Key, amount = group.Count() }
            );

    private static IEnumerable<object> DescribeCombinations() =>
        Service
            .Combinations.UnlockedCombinationTypes.Where(type =>
                type is not (CombinationType.None or CombinationType.HighDice)
            )
            .Select(type => new
            {
                combination_name = type.LocalizedName(),
                combination_level = Service.Combinations.GetUpgradeLevel(type),
            });

    private static string Json(IEnumerable<object> items) => JsonSerializer.Serialize(items);
}
