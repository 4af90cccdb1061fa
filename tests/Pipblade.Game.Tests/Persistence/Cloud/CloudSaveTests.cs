/*
 * Runs cloud saving against a temporary folder that stands for the cloud, with each device played
 * by a game driver pointed at that folder. A typical test plays one game on another device, signs
 * in so that its save is uploaded, then plays this device's game and signs in to see which save
 * survives. The two games leave different amounts of Amber, so the wallet tells whose save was
 * taken. Other tests write the cloud's file by hand to spoil it, or check what happens when the
 * folder is missing, the account is deleted or the feature is switched off.
 */
using Pipblade.Game.Tests.Persistence.Saves;

namespace Pipblade.Game.Tests.Persistence.Cloud;

[RunsLong(5)]
public sealed class CloudSaveTests : GameTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pipblade-cloud-").FullName;

    public CloudSaveTests() => Game.Settings["CloudFolder"] = _folder;

    /// <summary>
    /// Looked up anew at each use, because Service is static and answers for the game that is
    /// running. A reference held across a restart or a change of device could belong to a game that
    /// has ended.
    /// </summary>
    private static AuthService Auth => Service.Get<AuthService>();
    private static CloudSaveService Cloud => Service.Get<CloudSaveService>();
    private static int Amber => Service.Wallet.GetAmountOf(CurrencyType.Amber);

    /// <summary>
    /// The file that holds the cloud copy: Base64 text around the packed records, which tests read
    /// and overwrite directly.
    /// </summary>
    private string Entry => new CloudFolder(_folder, isOurs: false).PathOf(CloudSaveService.Key);

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// This device always stands at level 2 with 2 Amber. Level 3 wins though it is five hours
    /// older, and level 1 loses though it is five hours newer. Only at an equal level 2 does the
    /// hour decide.
    /// </summary>
    [Theory]
    [InlineData(3, -5, true)]
    [InlineData(1, 5, false)]
    [InlineData(2, 5, true)]
    [InlineData(2, -5, false)]
    public void Of_two_devices_the_further_wins_and_then_the_later(int otherLevel, int otherHoursLater, bool otherWins)
    {
        OnAnotherDevice(other =>
        {
            other.Clock.Now += TimeSpan.FromHours(otherHoursLater);
            Play(other, otherLevel, amber: 1);
            other.Await(Auth.SignIn());
        });

        Play(Game, level: 2, amber: 2);
        Game.Await(Auth.SignIn());

        var expected = otherWins ? 1 : 2;
        Assert.Equal(expected, Amber);
        Assert.Equal(expected, AmberInCloud());
        // The winner must have reached the disk as well as the running game, so it is read again
        // from a fresh start.
        Game.Restart();
        Assert.Equal(expected, Amber);
    }

    [Fact]
    public void A_battle_that_was_uploaded_goes_on_after_signing_in_on_another_device()
    {
        var battle = "";
        // The battle is described inside the callback, while the other game still runs, since
        // Describe reads the static services.
        OnAnotherDevice(other =>
        {
            other.StartInLobby(new LevelProgress(1, 5, 1)).Await(Auth.SignIn());
            other.Run(0.5f);
            other.StartBattle(new BattleSetup { Level = new LevelProgress(1, 5, 2), Enemies = ["Slime"] });
            other.Await(Cloud.SaveToCloud());
            battle = Describe(other);
        });
        Game.StartInLobby();

        Game.Press("Settings");
        Game.Press("Account.SignIn");
        Game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
        Game.Run(2f);

        Assert.Equal(battle, Describe(Game));
        Assert.DoesNotContain(
            Service.UI.CurrentWindows,
            window => window is HomeWindow or SettingsWindowSimple or SynchronizationWindow
        );

        static string Describe(GameDriver game) =>
            $"{Service.Level.CurrentLevel} {game.Faces} {Service.Bag.AvailableDice.Count} {game.Enemies.Single().Health}";
    }

    /// <summary>
    /// The level is text where a LevelProgress belongs, and the local records have no level at all.
    /// The comparison must neither throw nor prefer the local side, and it hands back the very
    /// dictionary it was given.
    /// </summary>
    [Fact]
    public void A_tie_goes_to_the_cloud_even_between_records_of_the_wrong_type()
    {
        Dictionary<string, SaveData> cloud = new()
        {
            ["LevelService"] = new SaveData { { "HighestCompletedLevel", "far" } },
        };

        Assert.Same(cloud, CloudSaveService.CompareContainers(cloud, SampleRecords.Marked(1)));
    }

    [Theory]
    [InlineData("a level past the last realm")]
    [InlineData("a debt of Coins")]
    [InlineData("nothing but a level")]
    public void A_cloud_copy_that_no_game_could_write_is_kept_aside_and_never_applied(string fault)
    {
        OnAnotherDevice(other =>
        {
            Play(other, level: 3, amber: 7);
            other.Await(Auth.SignIn());
        });
        // The other device's genuine upload is unpacked, spoiled in one respect and packed again.
        // Its level 3 would beat the local level 2, so only the check for impossible records can
        // keep it out.
        var records = SavePayload.Unpack(Convert.FromBase64String(File.ReadAllText(Entry)));
        switch (fault)
        {
            case "a level past the last realm":
                Set(records["LevelService"], "HighestCompletedLevel", new LevelProgress(99, 99, 99));
                break;
            case "a debt of Coins":
                Set(records["Wallet"], "Resources", new Dictionary<CurrencyType, int> { [CurrencyType.Coins] = -500 });
                break;
            default:
                records = new() { ["LevelService"] = records["LevelService"] };
                break;
        }
        File.WriteAllText(Entry, Convert.ToBase64String(SavePayload.Pack(records)));
        Play(Game, level: 2, amber: 1);

        Game.Await(Auth.SignIn());
        Game.Restart();

        Assert.Equal((1, new LevelProgress(1, 1, 2)), (Amber, Service.Level.HighestCompletedLevel));
        Assert.Contains(Game.Warnings, line => line.StartsWith("The cloud copy is not taken"));
        // The rejected copy lies beside the saves as raw packed bytes, without the Base64 of the
        // cloud's file, and must still hold exactly the spoiled records.
        var aside = Assert.Single(Directory.GetFiles(Service.Save.Files.GetDirectoryPath(), "*.impossible-*"));
        Assert.Equal(
            SampleRecords.Describe(records),
            SampleRecords.Describe(SavePayload.Unpack(File.ReadAllBytes(aside)))
        );

        static void Set(SaveData record, string key, object value) =>
            record.Properties[record.Properties.FindIndex(entry => entry.Name == key)] = new(key, value);
    }

    [Fact]
    public void A_save_that_no_game_could_write_loses_to_a_possible_cloud_copy()
    {
        OnAnotherDevice(other =>
        {
            Play(other, level: 1, amber: 7);
            other.Await(Auth.SignIn());
        });
        // By level alone this save would win, 2 against 1. The debt is then written straight to
        // the file, past the running game, whose wallet still holds 1 Amber.
        Play(Game, level: 2, amber: 1);
        var local = Service.Save.ReadContainers(SaveService.DefaultSave);
        local["Wallet"].Properties[0] = new(
            "Resources",
            new Dictionary<CurrencyType, int> { [CurrencyType.Coins] = -5 }
        );
        Service.Save.Files.Save(SaveService.DefaultSave, local);

        Game.Await(Auth.SignIn());

        Assert.Equal(7, Amber);
        Assert.Contains(Game.Warnings, line => line.StartsWith("The save cannot stand against the cloud copy"));
    }

    [Fact]
    public void A_winning_local_save_keeps_what_happened_since_it_was_written()
    {
        Play(Game, level: 2, amber: 1);
        Game.Await(Auth.SignIn());
        // These 10 are added without a commit, so the file says 1 while the wallet says 11.
        // Reloading the file after a local win would lose them.
        Service.Wallet.Add(CurrencyType.Amber, 10, TransactionPlacement.Unknown);

        Game.Await(Cloud.SynchronizeData(ignoreInterval: true));

        Assert.Equal(11, Amber);
    }

    [Fact]
    public void A_purchase_reaches_the_cloud_with_the_last_of_its_goods()
    {
        Play(Game, level: 2, amber: 1);
        Game.Await(Auth.SignIn());
        var deal = ConfigsData.IAPConfig.Configs.Single(config => config.ID == "StarterDeal");
        var amber = deal.PurchaseRewards.OfType<ResourcePurchaseReward>().Last();
        // The deal's last resource reward has to be Amber, or the final assertion would not show
        // that the upload waited for it.
        Assert.Equal(CurrencyType.Amber, amber.Currency);
        var offer = Service.UI.GetCanvas(WindowGroup.Overlay).PurchaseButton(TransactionPlacement.Unknown, deal);
        Game.Step(2);

        Game.Press(offer);
        Game.Press("Store.Confirm.Accept");
        Game.WaitUntilGone<IAPProcessingWindow>();
        Game.Run(1);

        Assert.Equal(1 + amber.Amount, AmberInCloud());
    }

    [Fact]
    public void Start_up_looks_at_the_cloud_once_in_the_interval()
    {
        Play(Game, level: 2, amber: 1);
        Game.Await(Auth.SignIn());
        Game.Kill();
        OnAnotherDevice(other =>
        {
            other.Clock.Now += TimeSpan.FromHours(1);
            Play(other, level: 3, amber: 7);
            other.Await(Auth.SignIn());
        });

        // At 23 hours the stored time still holds the check back. Two more hours make 25 since the
        // sign-in, which is enough only if the first restart did not begin the interval anew.
        Game.Restart(away: TimeSpan.FromHours(23));
        Assert.Equal((true, 1), (Auth.IsAuthenticated, Amber));
        Game.Restart(away: TimeSpan.FromHours(2));
        Assert.Equal(7, Amber);
    }

    [Fact]
    public void After_a_failed_download_nothing_is_uploaded_until_one_succeeds()
    {
        // Without its space this is ten letters, not a multiple of four, so it cannot be decoded
        // as Base64.
        File.WriteAllText(Entry, "half synced");
        Play(Game, level: 2, amber: 1);

        Game.Await(Auth.SignIn());
        Game.Await(Cloud.SaveToCloud());
        Game.Restart();
        Game.Await(Cloud.SaveToCloud());

        Game.ExpectError("Unexpected error while loading from cloud: ");
        Assert.Equal(("half synced", default, 1), (File.ReadAllText(Entry), Cloud.NextCloudSaveTime, Amber));

        // With the file gone but the folder present, the cloud is merely empty. That download
        // succeeds, which permits uploads again.
        File.Delete(Entry);
        Game.Restart();
        Game.Await(Cloud.SaveToCloud());
        Assert.Equal(1, AmberInCloud());
    }

    [Fact]
    public void A_missing_folder_is_not_an_empty_cloud_and_its_account_cannot_be_deleted()
    {
        var unplugged = Path.Combine(_folder, "unplugged");
        Game.Settings["CloudFolder"] = unplugged;
        Game.Start().Await(Auth.SignIn());
        Game.ExpectError("Failed to load from cloud: ");

        Auth.DeleteAccount();
        Game.Step(2);

        Assert.False(Directory.Exists(unplugged));
        Assert.True(Auth.IsAuthenticated);
        Assert.Contains(Game.Warnings, line => line.StartsWith("Failed to delete the account"));
    }

    [Fact]
    public void A_damaged_cloud_copy_never_replaces_the_game_with_anything_but_itself()
    {
        Play(Game, level: 2, amber: 1);
        Game.Await(Auth.SignIn());
        var records = SampleRecords.EveryKind();
        var expected = SampleRecords.Describe(records);
        var text = Convert.ToBase64String(SavePayload.Pack(records));

        // Skip(1) drops the empty truncation. Each other copy must either load nothing, with the
        // unread flag set and exactly one error, or load the original records in full. Taking the
        // errors each time keeps the count to one copy.
        foreach (
            var damaged in SampleRecords.Damaged([.. text.Select(letter => (byte)letter)], mutations: 1500).Skip(1)
        )
        {
            File.WriteAllBytes(Entry, damaged);
            var loaded = Game.Await(Cloud.LoadFromCloud());

            Assert.Equal(loaded.Count == 0, Cloud.IsCloudCopyUnread);
            Assert.Equal(loaded.Count == 0 ? 1 : 0, Game.TakeErrors().Count);
            Assert.True(loaded.Count == 0 || SampleRecords.Describe(loaded) == expected);
        }
    }

    [Fact]
    public void Deleting_the_account_removes_only_our_files_and_signs_out_for_good()
    {
        var photo = Path.Combine(_folder, "holiday.jpg");
        File.WriteAllText(photo, "");
        Game.Start().Await(Auth.SignIn());

        Auth.DeleteAccount();
        Game.RunUntil(() => !Auth.IsAuthenticated);
        Game.Restart();

        Assert.Equal([photo], Directory.GetFiles(_folder));
        Assert.False(Auth.IsAuthenticated);
    }

    [Fact]
    public void With_the_switch_off_nothing_is_uploaded_or_resumed()
    {
        Game.With(new CloudSaveRemoteConfig { IsEnabled = false }).Start().Await(Auth.SignIn());
        Game.Restart();

        Assert.Empty(Directory.GetFiles(_folder));
        Assert.False(Auth.IsAuthenticated);
    }

    /// <summary>
    /// Leaves a committed save at the given level. Amber is added to what the wallet holds, so the
    /// exact amounts expected by the tests rely on a new game.
    /// </summary>
    private static void Play(GameDriver game, int level, int amber)
    {
        game.Start();
        Service.Level.HighestCompletedLevel = new LevelProgress(1, 1, level);
        Service.Wallet.Add(CurrencyType.Amber, amber, TransactionPlacement.Unknown);
        Service.Save.Commit();
    }

    /// <summary>
    /// Disposes the other game before returning, so the static services are free for this device's
    /// game. Errors logged by the other game fail the test too.
    /// </summary>
    private void OnAnotherDevice(Action<GameDriver> play)
    {
        using var other = new GameDriver { Settings = { ["CloudFolder"] = _folder } };
        play(other);
        other.ThrowIfErrors();
    }

    /// <summary>
    /// Reads the file itself, so the answer does not depend on what the running game believes it
    /// has uploaded.
    /// </summary>
    private int? AmberInCloud() =>
        SavePayload
            .Unpack(Convert.FromBase64String(File.ReadAllText(Entry)))["Wallet"]
            .GetProperty<Dictionary<CurrencyType, int>>("Resources")
            ?[CurrencyType.Amber];
}
