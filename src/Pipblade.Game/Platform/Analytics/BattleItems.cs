using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Pipblade.Game.Platform.Analytics;

/// <summary>What the player took into a battle, as the JSON texts that go with its result.</summary>
/// <remarks>
/// Written field by field: the serializer would first build what it knows of each shape by reflection, about 50 ms as
/// the first battle ends, in the frame that shows the result.
/// </remarks>
public static class BattleItems
{
    public static void AddTo(IDictionary<string, object> context)
    {
        context["charms_used"] = Json(
            Service.Charms.EquippedCharms,
            (json, charm) => json.WriteString("charm_name", charm.CharmData.CharmConfig.UINameLocalized)
        );
        context["runes_unlocked"] = Json(
            Service.RuneService.UnlockedRunesData,
            (json, rune) =>
            {
                json.WriteString("rune_name", rune.RuneConfig.UINameLocalized);
                json.WriteNumber("rune_level", rune.TimesIncremented + 1);
            }
        );
        context["dice_in_bag"] = DescribeDice(Service.Bag.AvailableDice);
        context["dice_used"] = DescribeDice(Service.Bag.UsedDice);
        context["combinations_unlocked"] = Json(
            Service.Combinations.UnlockedCombinationTypes.Where(type =>
                type is not (CombinationType.None or CombinationType.HighDice)
            ),
            (json, type) =>
            {
                json.WriteString("combination_name", type.LocalizedName());
                json.WriteNumber("combination_level", Service.Combinations.GetUpgradeLevel(type));
            }
        );
    }

    private static string DescribeDice(IEnumerable<DiceData> dice)
    {
        var hasLevels = DiceUpgradeRemoteConfig.Config.DiceUpgradeEnabled;
        return Json(
            dice.Select(die => die.DiceConfig).GroupBy(material => material.DiceMaterialNameLocalized),
            (json, group) =>
            {
                json.WriteString("dice_name", group.Key);
                json.WriteNumber("amount", group.Count());
                if (hasLevels)
                    json.WriteNumber("dice_level", Service.DiceService.GetDiceLevel(group.First()));
            }
        );
    }

    /// <summary>An array of one object for each item, as the serializer writes it with its defaults.</summary>
    public static string Json<T>(IEnumerable<T> items, Action<Utf8JsonWriter, T> writeFields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var item in items)
            {
                json.WriteStartObject();
                writeFields(json, item);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
