using System.Text.Json;

namespace Pipblade.Game.Platform.Analytics;

/// <summary>What the player took into a battle, as the JSON texts that go with its result.</summary>
public static class BattleItems
{
    public static void AddTo(IDictionary<string, object> context)
    {
        // PENDING(CharmsService): context["charms_used"] = Json(Service.Charms.EquippedCharms.Select(charm => new { charm_name = charm.CharmData.CharmConfig.UINameLocalized }));
        // PENDING(RuneService): context["runes_unlocked"] = Json(Service.RuneService.UnlockedRunes.Select(rune => new { rune_name = rune.Config.UINameLocalized, rune_level = rune.TimesUpgraded + 1 }));
        // PENDING(BagService): context["dice_in_bag"] = Json(Describe(Service.Bag.AvailableDice));
        // PENDING(BagService): context["dice_used"] = Json(Describe(Service.Bag.UsedDice));
        // PENDING(CombinationsService): context["combinations_unlocked"] = Json(DescribeCombinations());
    }

    // PENDING(BagService): private static IEnumerable<object> Describe(IEnumerable<DiceData> dice) =>
    // PENDING(BagService):     dice.Select(die => die.DiceConfig).GroupBy(material => material.UINameLocalized).Select(group => DiceUpgradeRemoteConfig.Config.DiceUpgradeEnabled
    // PENDING(BagService):         ? new { dice_name = group.Key, amount = group.Count(), dice_level = Service.DiceService.GetDiceLevel(group.First()) }
    // PENDING(BagService):         : (object)new { dice_name = group.Key, amount = group.Count() });

    // PENDING(CombinationsService): private static IEnumerable<object> DescribeCombinations() =>
    // PENDING(CombinationsService):     Service.Combinations.UnlockedCombinations.Where(type => type is not (CombinationType.None or CombinationType.HighDice))
    // PENDING(CombinationsService):         .Select(type => new { combination_name = ConfigsData.Combinations.GetCombinationData(type).UINameLocalized, combination_level = Service.Combinations.GetCombinationLevel(type) });

    private static string Json(IEnumerable<object> items) => JsonSerializer.Serialize(items);
}
