/*
 * Checks which records SaveService writes, keeps and restores when objects come and go, fail to
 * load or save at an awkward moment. Tally stands for a game object: its constructor registers it
 * and loads its value, so creating one with a known name is also how the tests read back what is
 * stored. The constructor starts the game, and each test then changes tallies, saves, and reads
 * the result through new tallies or from the file.
 */
namespace Pipblade.Game.Tests.Persistence.Saves;

public sealed class SaveServiceTests : GameTest
{
    public SaveServiceTests() => Game.Start();

    [Fact]
    public void A_save_refreshes_the_types_it_names_and_keeps_every_other_record()
    {
        var (lobby, battle) = (new Tally("Lobby", SaveType.LobbyOnly), new Tally("Battle", SaveType.GameplayOnly));
        (lobby.Value, battle.Value) = (1, 1);
        // Stores both tallies with 1. The commit below refreshes the lobby record to 2 and must
        // leave the battle record at 1.
        Service.Save.SaveGame(SaveService.DefaultSave);
        (lobby.Value, battle.Value) = (2, 2);
        Service.Save.Commit();

        // Neither owner exists during this start.
        Game.Restart();
        Service.Save.SaveGame(SaveService.DefaultSave);
        Game.Restart();

        // The new tallies have the general type, yet they find the records, which go by name.
        Assert.Equal((2, 1), (new Tally("Lobby").Value, new Tally("Battle").Value));
    }

    [Fact]
    public void An_unregistered_object_keeps_its_last_record_until_it_is_removed()
    {
        // The initializer runs after the constructor has loaded, so 1 replaces whatever was
        // stored.
        var tally = new Tally("Mode") { Value = 1 };
        tally.RegisterSaveable();
        tally.Save();
        // From here on the 2 is set on an object the service no longer asks, so the commit must
        // carry the stored 1 along.
        tally.UnregisterSaveable();
        tally.Value = 2;
        Service.Save.Commit();
        Assert.Equal(1, new Tally("Mode").Value);

        Service.Save.RemoveSaveData(tally);
        Assert.Equal(0, new Tally("Mode").Value);
    }

    [Fact]
    public void An_object_that_fails_to_load_does_not_stop_the_rest()
    {
        // The setter accepts -1, so it can be saved. Only ValidateProperty refuses it, during the
        // load.
        var (broken, sound) = (new Tally("Broken") { Value = -1 }, new Tally("Sound") { Value = 3 });
        Service.Save.Commit();
        (broken.Value, sound.Value) = (0, 0);

        Service.Save.LoadGame(SaveService.DefaultSave);

        Game.ExpectError("Failed to load whole saveable Broken: ");
        Assert.Equal(3, sound.Value);
    }

    [Fact]
    public void A_save_before_the_load_does_not_wipe_the_file()
    {
        _ = new Tally("Mark") { Value = 4 };
        Service.Save.Commit();

        // A service that has loaded nothing has no records to carry along, so writing now would
        // replace the stored 4 with an empty save.
        new SaveService().Commit();

        Assert.Equal(4, SampleRecords.MarkOf(Service.Save.ReadContainers(SaveService.DefaultSave)));
    }

    [Fact]
    public void A_save_during_a_load_waits_until_everything_is_restored()
    {
        // Asks for a commit from within the load, before the tally below has its value. Saved at
        // that moment, Mark would go to disk as 0 instead of 4.
        _ = new Tally("Eager") { WhenLoaded = Service.Save.Commit };
        var later = new Tally("Mark");

        Service.Save.SetSaveContainers(SampleRecords.Marked(4));

        Assert.Equal(4, later.Value);
        Assert.Equal(4, SampleRecords.MarkOf(Service.Save.ReadContainers(SaveService.DefaultSave)));
    }

    [Fact]
    public void Saving_and_loading_in_the_background_use_the_same_files()
    {
        _ = new Tally("Mark") { Value = 4 };

        Game.AwaitInRealTime(Service.Save.SaveGameAsync("Other"));
        var load = Service.Save.Files.LoadAsync("Other");
        Game.AwaitInRealTime(load);

        Assert.Equal(4, SampleRecords.MarkOf(load.Result));
        // The synchronous read must find what the background save wrote.
        Assert.Equal(4, SampleRecords.MarkOf(Service.Save.ReadContainers("Other")));
    }

    /// <summary>
    /// Versions compare by number: 0.10 is later than 0.7, though it sorts before it as text. A
    /// save without a version counts as old.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("0.6.9", true)]
    [InlineData("0.7", false)]
    [InlineData("0.10", false)]
    public void Only_a_save_from_before_Essence_needs_its_names_converted(string? previous, bool isNeeded)
    {
        var saves = new SaveService();

        saves.SetFromSaveData(new SaveData { { nameof(SaveService.PreviousGameVersion), previous } });

        Assert.Equal((isNeeded, GameHost.Version), (saves.IsVersionUpgradeDataMigrationNeeded, saves.GameVersion));
        // The conversion itself does not look at the version; ValidateCharmDataName below does,
        // and leaves CoinMagnet alone when the save is new enough.
        Assert.Equal("Essence essence Essence", SaveService.TryMigratingCoinToEssenceString("Coins coins coin"));
        Assert.Equal(
            isNeeded ? "EssenceMagnet" : "CoinMagnet",
            EquippedCharmData.ValidateCharmDataName("CoinMagnet", saves)
        );
    }

    private sealed class Tally : ISaveable
    {
        public Tally(string name, SaveType type = SaveType.General)
        {
            (SaveableName, SaveType) = (name, type);
            this.RegisterSaveable();
            this.Load();
        }

        public string SaveableName { get; }
        public SaveType SaveType { get; }

        [Saveable, Validatable]
        public int Value { get; set; }

        public Action? WhenLoaded { get; init; }

        /// <summary>
        /// Runs while Value is being restored. A negative value throws before WhenLoaded is
        /// reached.
        /// </summary>
        public void ValidateProperty(string property)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(Value);
            WhenLoaded?.Invoke();
        }
    }
}
