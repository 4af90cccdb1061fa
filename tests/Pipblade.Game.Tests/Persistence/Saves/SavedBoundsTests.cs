/*
 * Checks that values no game can reach are mended when a save is loaded, and that values a real
 * game wrote are left alone. The theory starts the game, swaps one entry of the default save
 * through Tamper, restarts, and compares the running game with the expected outcome, using
 * Describe to turn maps and lists into text. The other two tests check a save taken in battle
 * against the declared bounds, and a damaged die nested inside another record.
 */
namespace Pipblade.Game.Tests.Persistence.Saves;

[RunsLong(14)]
public sealed class SavedBoundsTests : GameTest
{
    /// <summary>A record, one of its values that no game can reach, and what a load must make of it.</summary>
    public static TheoryData<string, string, object, string> Impossible =>
        new()
        {
            {
                "DiceService",
                "DiceLevelsSave",
                new Dictionary<string, int> { ["Steel"] = -4 },
                "Steel: 1"
            },
            {
                "DiceService",
                "DiceShardsSave",
                new Dictionary<string, int> { ["Clover"] = -1 },
                "Clover: 0"
            },
            { "ProgressionRoadService", "LastClaimedRewardContinuousDungeonNo", -1, "0" },
            { "ProgressionRoadService", "HighestCompletedContinuousDungeonNo", 100_000, "-" },
            { "IAPService", "CurrentRotatingRuneOfferId", -2, "4" },
            { "IAPService", "CurrentRotatingDiceOfferId", int.MinValue, "5" },
            {
                "Wallet",
                "Resources",
                new Dictionary<CurrencyType, int> { [CurrencyType.Coins] = -500 },
                "-"
            },
            {
                "LevelService",
                "HighestCompletedLevel",
                new LevelProgress(99, 99, 99),
                "Biome: 1, Dungeon: 1, Level: 1"
            },
            { "LevelService", "CurrentLevel", new LevelProgress(-1, 0, 3), "Biome: 1, Dungeon: 1, Level: 3" },
            {
                "LevelService",
                "CurrentEndlessModeLevel",
                new LevelProgress(1, 1, 999),
                "Biome: 1, Dungeon: 1, Level: 1"
            },
            {
                "UpgradesService",
                "UpgradesLevels",
                new Dictionary<string, int> { ["Footwork"] = 9 },
                "Footwork: 3"
            },
            {
                "TableService",
                "TableSlotLevels",
                new List<int> { 1, 99, -1, 1, 1, 1 },
                "-"
            },
            { "HeroFigurineService", "HeroFigurineIndex", 42, "0" },
            { "PlayerService", "FlagID", "Atlantis", "-" },
            { "PvpService", "BotDifficultyId", -5, "0" },
            { "RVAccessibilityService", "RVGemOffersLeft", -1, "-" },
            { "CombinationsService", "CurrentTimedUpgradeCombinationType", (CombinationType)99, "None" },
            {
                "CombinationsService",
                "UnlockedCombinationTypes",
                new List<CombinationType> { CombinationType.None, CombinationType.HighDice, (CombinationType)99 },
                "[None, HighDice]"
            },
            { "CharmsService", "CurrentTimedUpgradeSlotId", 17, "5" },
            { "EnergyService", "LastEnergyUpdateTime", DateTime.MaxValue, "-" },
            { "ShopDailyOffersService", "NextRerollTime", new DateTime(9999, 1, 1), "-" },
            {
                "IAPService",
                "IAPCooldownTimers",
                new Dictionary<string, DateTime> { ["Any"] = DateTime.MaxValue },
                "-"
            },
        };

    /// <summary>
    /// The rows show that a mend keeps what it can. The level -1, 0, 3 becomes 1, 1, 3, so its good
    /// third part stays, and a list of combinations loses its unknown member 99 but keeps None and
    /// HighDice. Numbers move to a value that differs by key: -4 for Steel becomes 1, -1 for Clover
    /// becomes 0 and 9 for Footwork becomes 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Impossible))]
    public void An_impossible_value_is_mended_with_a_warning_and_the_game_plays_on(
        string record,
        string key,
        object stored,
        string expected
    )
    {
        Game.Start();
        // Comes after a start because Tamper exchanges an entry that is already there and cannot
        // add a new one.
        Tamper(record, key, stored);

        Game.Restart();

        Assert.Contains(Game.Warnings, line => line.Contains($"{record}.{key} was "));
        // Exactly one such file must appear, so a load that sets none aside fails here, and so
        // does one that sets aside two.
        Assert.Single(Directory.GetFiles(Service.Save.Files.GetDirectoryPath(), "DefaultSave.impossible-*"));
        Assert.Contains(Service.UI.CurrentWindows, window => window is HomeWindow);
        var restored = Service.Save.GetSaveContainers()[record].GetProperty<object>(key);
        // A dash marks a row whose mended value is not spelled out. Such a row still has to pass
        // the fault check below, which covers the whole set of records.
        if (expected != "-")
            Assert.Contains(expected, Describe(restored));
        Assert.Empty(SaveChecks.Faults(Service.Save.Saveables, Service.Save.GetSaveContainers()));
    }

    /// <summary>
    /// Guards the opposite mistake: a bound drawn too tightly would report, and on load alter,
    /// progress that a player really made.
    /// </summary>
    [Fact]
    public void A_whole_save_that_a_real_game_wrote_has_no_faults()
    {
        Game.Start();
        Game.StartBattle(new BattleSetup { Enemies = ["Slime"] });

        Assert.Empty(SaveChecks.Faults(Service.Save.Saveables, Service.Save.GetSaveContainers()));
        // These words open the warning about a mended value, as in "The saved
        // DiceData.FaceTypesValues was", so none may turn up for an untouched save.
        Assert.DoesNotContain(Game.Warnings, line => line.Contains("The saved "));
        // A bound is tied to its member by key alone. One whose key matches no saved member, say
        // after a rename, would guard nothing, so such leftovers are collected as record.key and
        // must be none.
        var strays = Service.Save.Saveables.SelectMany(saveable =>
            saveable
                .Bounds.Select(bound => bound.Key)
                .Except(SavedMember.Of(saveable.GetType()).Select(member => member.Key))
                .Select(key => $"{saveable.SaveableName}.{key}")
        );
        Assert.Empty(strays);
    }

    [Fact]
    public void A_nested_record_is_held_to_its_own_bounds()
    {
        Game.Start();
        Game.StartBattle(new BattleSetup { Enemies = ["Slime"] });
        // The records are read back from the file, which must by now hold at least one available
        // die for the index 0 to work.
        var records = Service.Save.ReadContainers(SaveService.DefaultSave);
        var die = records["BagService"].GetProperty<List<SaveData>>("AvailableDiceSaveDatas")![0];
        // The list is wrong in its length as well as its values: two entries, 9 and -1, where the
        // check below wants six faces.
        die.Properties[die.Properties.FindIndex(entry => entry.Name == "FaceTypesValues")] = new(
            "FaceTypesValues",
            new List<int> { 9, -1 }
        );
        Service.Save.Files.Save(SaveService.DefaultSave, records);

        Game.Restart();

        // Both piles are joined, so the check holds wherever the mended die lies after the
        // restart. A mend that merely dropped the bad entries would leave fewer than six faces and
        // fail.
        Assert.All(
            Service.Bag.AvailableDice.Concat(Service.Bag.UsedDice),
            bagged => Assert.Equal(6, bagged.FaceTypes.Count(face => face is >= FaceType.None and <= FaceType.Six))
        );
        // The warning names the nested DiceData, not the BagService record that contains it.
        Assert.Contains(Game.Warnings, line => line.StartsWith("The saved DiceData.FaceTypesValues was [9, -1]"));
    }

    /// <summary>
    /// Writes the game's current records over the default save with one value exchanged, so the
    /// other entries stay plausible. The key has to exist: FindIndex gives -1 for an unknown one
    /// and the indexer then throws.
    /// </summary>
    private static void Tamper(string record, string key, object? value)
    {
        var records = Service.Save.GetSaveContainers();
        var entries = records[record].Properties;
        entries[entries.FindIndex(entry => entry.Name == key)] = new(key, value);
        Service.Save.Files.Save(SaveService.DefaultSave, records);
    }

    /// <summary>
    /// A map becomes "{Steel: 1, ...}", a list "[None, HighDice]" and null an empty text. Callers
    /// look for a fragment, so further entries of a map do not disturb the comparison.
    /// </summary>
    private static string Describe(object? value) =>
        value is System.Collections.IDictionary map
            ? $"{{{string.Join(", ", map.Keys.Cast<object>().Select(name => $"{name}: {map[name]}"))}}}"
        : value is System.Collections.IList list ? $"[{string.Join(", ", list.Cast<object>())}]"
        : $"{value}";
}
