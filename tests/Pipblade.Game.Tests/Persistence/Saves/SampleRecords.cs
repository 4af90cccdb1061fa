/*
 * Supplies records for the save tests and turns them into text for comparison. Marked records tell
 * one save from another by a number, while the fuller set exercises many types and extreme values.
 * Damaged copies are made one at a time as the caller asks for them, first by truncation and then
 * by random edits.
 */
using System.Collections;

namespace Pipblade.Game.Tests.Persistence.Saves;

/// <summary>Records for the tests of the save file and its cloud copy, and ways to damage them.</summary>
public static class SampleRecords
{
    public static Dictionary<string, SaveData> Marked(int mark) =>
        new() { ["Mark"] = new SaveData { { "Value", mark } } };

    /// <summary>
    /// Gives null when there is no Mark record, so a load that returned nothing is not mistaken for
    /// a marked save.
    /// </summary>
    public static int? MarkOf(Dictionary<string, SaveData> records) =>
        records.GetValueOrDefault("Mark")?.GetProperty<int>("Value");

    public static Dictionary<string, SaveData> EveryKind()
    {
        // Neighbours differ only in type or by a hair, to catch a format that blurs them: 7 and
        // 7L, 0.1f and 0.1, or a date one tick past a whole second. NaN never equals itself under
        // ==, which is one reason to compare by Describe.
        object?[] values =
        [
            null,
            true,
            7,
            int.MinValue,
            7L,
            long.MaxValue,
            0.1f,
            float.NaN,
            0.1,
            "",
            "Würfel 🎲",
            default(DateTime),
            new DateTime(637_000_000_000_000_001, DateTimeKind.Utc),
            TimeSpan.FromTicks(-3),
            ItemRarity.None,
            (CurrencyType)99,
            new CurrencyPair(CurrencyType.Gems, 3),
            new LevelProgress(2, 3, 4),
            new Vector3(1f, 2f, 3f),
            Quaternion.Identity.ToSerializable(),
            new Int2(1, -1).ToSerializable(),
            new List<int>(),
            new List<string?> { "a", null },
            new HashSet<int> { 3, 1 },
            new[] { 1.5f },
            new List<CurrencyPair> { new(CurrencyType.Mana, -1) },
            new Dictionary<CurrencyType, int> { [CurrencyType.Coins] = 5 },
            new Dictionary<string, List<int>> { ["a"] = [1, 2] },
            new List<SaveData>
            {
                new()
                {
                    {
                        "Inner",
                        new SaveData { { "Face", 6 } }
                    },
                },
                new(),
            },
        ];
        var record = new SaveData();
        // Names follow the position, so Value2 is the int 7 and Value4 the long 7.
        foreach (var (index, value) in values.Index())
            record.Add($"Value{index}", value);
        return new() { ["Everything"] = record, ["Nothing"] = [] };
    }

    /// <summary>A value as text that differs whenever any type or value in it does.</summary>
    public static string Describe(object? value) =>
        $"{value?.GetType()}="
        + value switch
        {
            string text => text,
            DateTime time => time.ToString("O"),
            PropertyData entry => $"{entry.Name}:{Describe(entry.Value)}",
            IDictionary map => $"{Describe(map.Keys)}{Describe(map.Values)}",
            IEnumerable items => $"[{string.Join(',', items.Cast<object?>().Select(Describe))}]",
            _ => $"{value}",
        };

    /// <summary>Every truncation of the bytes, then that many copies with a few bytes changed, added or dropped.</summary>
    public static IEnumerable<byte[]> Damaged(byte[] bytes, int mutations)
    {
        // Lengths run from zero to one short of the whole, so the first copy is empty and the
        // intact bytes are not among them.
        for (var length = 0; length < bytes.Length; length++)
            yield return bytes[..length];

        // A fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1);
        byte[][] forgedLengths =
        [
            [0xDD, 0x7F, 0xFF, 0xFF, 0xFF],
            [0xDF, 0x7F, 0xFF, 0xFF, 0xFF],
            [0xDB, 0x7F, 0xFF, 0xFF, 0xFF],
        ];
        for (var i = 0; i < mutations; i++)
        {
            var copy = bytes.ToList();
            // The upper bound is exclusive, giving one to three edits.
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                var at = random.Next(copy.Count);
                switch (random.Next(6))
                {
                    case 0:
                        copy.InsertRange(at, forgedLengths[random.Next(forgedLengths.Length)]);
                        break;
                    case 1:
                        copy.RemoveAt(at);
                        break;
                    default:
                        // XOR with 1 to 255 always changes the byte, as 0x41 with 0x01 gives 0x40.
                        // A second edit at the same place can undo the first, so a copy may still
                        // equal the original.
                        copy[at] ^= (byte)random.Next(1, 256);
                        break;
                }
            }

            yield return [.. copy];
        }
    }
}
