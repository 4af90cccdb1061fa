/*
 * Holds the JSON that BattleItems writes by hand to the serializer's output for the same items, so
 * quotes, accents and angle brackets must be escaped identically.
 */
using System.Text.Json;

namespace Pipblade.Game.Tests.Platform.Analytics;

public sealed class BattleItemsTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Whetstone")]
    [InlineData("Dado de \"Oro\"|Piña <3> & co|Ω")]
    public void Items_are_written_as_the_serializer_writes_them(string joined)
    {
        // Empty parts are dropped, so the first row gives no items and tests the empty array.
        var names = joined.Split('|', StringSplitOptions.RemoveEmptyEntries);
        var written = BattleItems.Json(
            names.Select((name, index) => (name, index)),
            (json, item) =>
            {
                json.WriteString("dice_name", item.name);
                json.WriteNumber("amount", item.index);
            }
        );

        Assert.Equal(
            JsonSerializer.Serialize(names.Select((name, index) => new { dice_name = name, amount = index })),
            written
        );
    }
}
