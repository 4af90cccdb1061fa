/*
 * Drives the rune collection through its buttons and checks what the player is left with in
 * levels, shards, coins and mana. Each test begins with OpenRunes, which picks timed or instant
 * upgrades, starts a funded game in the lobby, gives CrownRune its level and shards and opens the
 * runes tab. BuyLevel and DamageOfALoneDie then press buttons of the details panel, so that panel
 * has to be open before either is called. Tests that restart the game do so to prove that the
 * result was saved.
 */
namespace Pipblade.Game.Tests.UI.Collection;

public sealed class RuneCollectionTests : GameTest
{
    private const string Crown = "CrownRune";

    /// <summary>
    /// Looked up again on each read, because a restart replaces the running game and a kept
    /// reference could belong to the old one.
    /// </summary>
    private static RuneData Rune => Service.RuneService.AllRunesData[Crown];
    private static int Coins => Service.Wallet.GetAmountOf(CurrencyType.Coins);
    private static int Mana => Service.Wallet.GetAmountOf(CurrencyType.Mana);

    [Fact]
    public void A_tap_unlocks_a_rune_that_has_its_shards_and_only_the_next_opens_its_details()
    {
        OpenRunes(timed: false, level: 0, shards: 5);
        // One still gathering its shards leads nowhere, so it does not look pressable.
        Assert.False(Game.RuneCard("SunRune").CardButton.IsUsable);
        Assert.True(Game.RuneCard(Crown).CardButton.IsUsable);
        // The press on SunRune must change nothing. Had it unlocked as well, the list of unlocked
        // runes below would hold two entries.
        Game.PressInList(Game.RuneCard("SunRune"));
        Game.PressInList(Game.RuneCard(Crown));

        Assert.Equal([Rune], Service.RuneService.UnlockedRunesData);
        Assert.Equal(5 - Rune.RuneConfig.UnlockShardsAmount, Rune.ScrapsAmount);
        Assert.Null(Game.Find<RuneDetailsWindow>());

        Game.Press(Game.RuneCard(Crown));
        Game.WaitFor<RuneDetailsWindow>();
        Game.Press("Close");
        Game.WaitUntilGone<RuneDetailsWindow>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_level_costs_its_price_once_up_to_the_maximum_and_survives_a_restart(bool timed)
    {
        // SetRune counts levels from 1 while TimesIncremented counts upgrades from 0, so level 1
        // is zero upgrades and buying each entry of UpgradeCosts ends at exactly
        // UpgradeCosts.Count. The 1000 shards have to cover the sum of UpgradeShardsAmount.
        OpenRunes(timed, level: 1, shards: 1000);
        var (config, coins) = (Rune.RuneConfig, Coins);
        Game.Press(Game.RuneCard(Crown));
        foreach (var _ in config.UpgradeCosts)
            BuyLevel(timed);

        Assert.False(Game.CanPress("Gear.Upgrade"));
        Game.Press("Close");
        Assert.Contains(Texts.Get("Gear.MaxLevel"), Game.VisibleTexts(Game.RuneCard(Crown)));

        // Committed and restarted before comparing, so the level, shards and coins come from the
        // save and not from memory.
        Service.Save.Commit();
        Game.Restart();
        Assert.Equal(
            (config.UpgradeCosts.Count, 1000 - config.UpgradeShardsAmount.Sum(), coins - config.UpgradeCosts.Sum()),
            (Rune.TimesIncremented, Rune.ScrapsAmount, Coins)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_battle_gains_what_the_panel_promised(bool timed)
    {
        OpenRunes(timed, level: 1, shards: 100);
        Game.Press(Game.RuneCard(Crown));
        Assert.Contains(
            Game.VisibleTexts(Game.WaitFor<RuneDetailsView>()),
            text => text.Contains("10") && text.Contains("+5")
        );
        // The baseline is measured at level 1 in a game of its own, because measuring it leaves
        // the lobby for a battle.
        var before = DamageOfALoneDie();

        Game.Kill();
        // With the saved files gone, the second run starts from the same state as the first, and
        // the bought level is the one difference between the two battles.
        Array.ForEach(Directory.GetFiles(Game.DataFolder, "*", SearchOption.AllDirectories), File.Delete);
        OpenRunes(timed, level: 1, shards: 100);
        Game.Press(Game.RuneCard(Crown));
        BuyLevel(timed);

        Assert.Equal(before + 5, DamageOfALoneDie());
    }

    [Fact]
    public void A_timed_upgrade_bars_a_second_and_is_collected_from_the_workshop_after_the_game_was_closed()
    {
        OpenRunes(timed: true, level: 1, shards: 100);
        Game.SetRune("EdgeRune", level: 1, shards: 100);
        Game.Press(Game.RuneCard(Crown));
        Game.Press("Gear.Upgrade");
        Game.Press("Close");
        // Read after Crown's upgrade was paid. An equal balance at the end shows that EdgeRune's
        // refused upgrade cost nothing and that collecting Crown did not charge again.
        var coins = Coins;
        Game.PressInList(Game.RuneCard("EdgeRune"));
        Game.Press("Gear.Upgrade");
        Assert.Equal((Crown, coins), (Service.RuneService.CurrentTimedUpgradeRuneName, Coins));

        Game.Restart(away: TimeSpan.FromHours(1)).WaitUntilGone<SceneLoadingWindow>();
        var mana = Mana;
        Game.OpenTab<MenuGearButton>();
        // The first press, in the workshop, opens the rune's details; the second, inside them,
        // collects the level. Mana stays as it was because the timer has already run out.
        Game.Press("Gear.Complete");
        Game.WaitFor<RuneDetailsWindow>();
        Game.Press("Gear.Complete");

        Assert.Equal((1, coins, mana), (Rune.TimesIncremented, Coins, Mana));
    }

    [Fact]
    public void Mana_cuts_a_timed_upgrade_short()
    {
        OpenRunes(timed: true, level: 5, shards: 100);
        var mana = Mana;
        Game.Press(Game.RuneCard(Crown));
        Game.Press("Gear.Upgrade");
        Game.Press("Gear.FinishNow");
        Game.Restart();

        // Level 5 is four upgrades, so finishing this one makes five. The 26 mana is the price of
        // skipping the whole wait, as no time is let pass between the two presses.
        Assert.Equal((5, mana - 26), (Rune.TimesIncremented, Mana));
    }

    [Fact]
    public void A_video_buys_the_level_that_the_player_cannot_afford_but_none_beyond_the_last()
    {
        // Three shards pay for the first upgrade but not for the second, which is what brings up
        // the video offer. The video then grants the second level without coins and leaves no
        // shards.
        OpenRunes(timed: false, level: 1, shards: 3);
        Game.Press(Game.RuneCard(Crown));
        Game.Press("Gear.Upgrade");
        var coins = Coins;
        Game.Press("Gear.FreeUpgrade");
        Game.WatchVideo();
        Assert.Equal((2, 0, coins), (Rune.TimesIncremented, Rune.ScrapsAmount, Coins));

        var panel = Game.WaitFor<RuneDetailsView>();
        // Exactly the need of the next level, so buying it leaves too few for the one after and
        // the offer appears again. The amount is written straight into the data, hence the call to
        // UpdateVisuals.
        Rune.ScrapsAmount = Rune.RuneConfig.GetUpgradeShardsAmount(2);
        panel.UpdateVisuals();
        Game.Press("Gear.Upgrade");
        Game.RunUntil(() => Game.CanPress("Gear.FreeUpgrade"));
        Rune.ScrapsAmount = 1000;
        panel.UpdateVisuals();
        while (!Rune.IsMaxLevel())
            Game.Press("Gear.Upgrade");

        Assert.False(Game.CanPress("Gear.FreeUpgrade"));
        // Plays the reward of a video that ends after the last level was bought: it must not push
        // the rune past its maximum.
        panel.GiveRVBonus(success: true);
        Assert.Equal(Rune.RuneConfig.UpgradeCosts.Count, Rune.TimesIncremented);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ready_rune_that_the_coins_do_not_cover_sends_to_the_exchange_and_offers_a_video_unless_timed(
        bool timed,
        bool offersVideo
    )
    {
        OpenRunes(timed, level: 1, shards: 100);
        Game.SetBalance(CurrencyType.Coins, 0);
        Game.Press(Game.RuneCard(Crown));
        Assert.False(Game.CanPress("Gear.FreeUpgrade"));

        var level = Rune.TimesIncremented;
        Game.Press("Gear.Upgrade");
        Game.WaitFor<ExchangePopup>();
        Assert.Equal(
            (level, 100, false),
            (Rune.TimesIncremented, Rune.ScrapsAmount, Service.RuneService.HasOngoingTimedUpgrade())
        );
        // Inactive nodes are searched too, since in timed mode the button exists but is switched
        // off, and Single would otherwise find nothing.
        var video = Game.Find<RuneDetailsView>()!
            .Node.GetAllInChildren<RewardVideoButton>(includeInactive: true)
            .Single();
        Assert.Equal(offersVideo, video.Node.IsActive);
    }

    [Fact]
    public void The_plainer_collection_unlocks_and_upgrades_on_the_card_and_saves()
    {
        OpenRunes(timed: false, level: 0, shards: 0);
        Game.CloseLobby();
        Game.SetRune("EdgeRune", level: 0, shards: 16);
        var coins = Coins;
        // Built straight onto the popup canvas, with the lobby closed so that its own buttons
        // cannot answer the presses. Unlocking and one upgrade together take 15 of the 16 shards
        // and 50 coins.
        RunesCollectionView.Build(Service.UI.GetCanvas(WindowGroup.Popup)).Init();
        Game.Press("Gear.Unlock");
        Game.Press("Buy");
        Game.Restart();

        var edge = Service.RuneService.AllRunesData["EdgeRune"];
        Assert.Equal((true, 1, 1, coins - 50), (edge.IsUnlocked, edge.TimesIncremented, edge.ScrapsAmount, Coins));
    }

    /// <summary>
    /// The mode is set before the game starts, and the coins and the rune are handed out in the
    /// preparation step, before the tab is opened. Level 0 leaves the rune locked.
    /// </summary>
    private void OpenRunes(bool timed, int level, int shards)
    {
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = timed });
        Game.StartInLobby(
            CollectionMoves.FavoritesOpen,
            () =>
            {
                Service.Wallet.Add(CurrencyType.Coins, 50_000, TransactionPlacement.Unknown);
                Game.SetRune(Crown, level, shards);
            }
        );
        Game.OpenGear(GearTabType.Runes);
    }

    /// <summary>
    /// Buys one level in the open details panel. In timed mode the press merely starts the timer,
    /// so the level must stay put until the remaining time is skipped and the upgrade is collected.
    /// </summary>
    private void BuyLevel(bool timed)
    {
        var level = Rune.TimesIncremented;
        Game.Press("Gear.Upgrade");
        if (timed)
        {
            Assert.Equal(level, Rune.TimesIncremented);
            Game.Jump(Service.RuneService.UpgradeTimeLeft);
            Game.Press("Gear.Complete");
        }

        Assert.Equal(level + 1, Rune.TimesIncremented);
    }

    /// <summary>
    /// Closes the details panel and plays a single six. The enemies' health is far above what one
    /// die deals, so none dies and the health lost equals the damage.
    /// </summary>
    private long DamageOfALoneDie()
    {
        const long Health = 100_000;
        Game.Press("Close");
        Game.StartBattle(new BattleSetup { EnemyHealth = Health, Faces = "12356" });
        Game.PlayHand("6");
        return Game.Enemies.Sum(enemy => Health - enemy.Health);
    }
}
