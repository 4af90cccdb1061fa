/*
 * Drives the charm collection, the favourite slots and their popups by presses, holds and drags,
 * then checks the outcome in Service.Charms, the wallet and the views. Apart from the test with
 * favourites switched off, each test begins with OpenCharms, which sets the timed-upgrade switch,
 * adds coins, fills the slots and opens the Charms page. The static properties read the services
 * afresh at each use, so a balance needed for a later comparison has to be copied to a local
 * first. Several tests call Game.Restart() before their last checks, so that those checks see
 * saved state.
 */
namespace Pipblade.Game.Tests.UI.Collection;

[RunsLong(7)]
public sealed class CharmCollectionTests : GameTest
{
    private static CharmsService Charms => Service.Charms;
    private static int Coins => Service.Wallet.GetAmountOf(CurrencyType.Coins);
    private static int Mana => Service.Wallet.GetAmountOf(CurrencyType.Mana);

    /// <summary>
    /// Joins the names in slots 0 to 2. An empty slot gives a null name, which string.Join writes
    /// as nothing, so the commas keep the positions: ",Whetstone," means that slot 1 alone is
    /// filled.
    /// </summary>
    private static string Favorites =>
        string.Join(",", Enumerable.Range(0, 3).Select(id => Charms.GetFavoriteCharmById(id)?.Name));

    [Fact]
    public void Without_favourites_the_road_shows_every_charm_once_and_the_window_goes_with_the_tab()
    {
        Game.With(new FavouriteCharmsRemoteConfig { IsEnabled = false }).StartInLobby();
        Game.OpenTab<MenuProgressionRoadButton>();
        Game.Press("Charm");
        var listed = Game.WaitFor<CharmsCollectionView>().CharmCardViews.ConvertAll(card => card.CharmConfig);
        Assert.Equal(
            ConfigsData.CharmConfigs.Configs.Select(charm => charm.Name).Order(),
            listed.Select(charm => charm.Name).Order()
        );
        // TakeWhile stops at the first locked charm, so the count matches UnlockedCharms only if
        // no owned charm is listed after a locked one.
        var owned = listed.TakeWhile(charm => charm.IsUnlocked).ToList();
        Assert.Equal(Charms.UnlockedCharms.Count, owned.Count);
        // OrderBy is stable, so charms of equal rarity may stand in any order and the comparison
        // fails only when rarity goes down.
        Assert.Equal(owned.OrderBy(charm => charm.Rarity), owned);

        Game.Press(Game.CharmCard("Whetstone"));
        Game.WaitFor<CharmInfoPopup>();
        Game.Run(0.5f);
        Assert.False(Game.CanPress("CharmsTab.AddFavorite"));
        Game.Tap(new Vector2(40f, 60f));
        Game.WaitUntilGone<CharmInfoPopup>();

        Game.OpenTab<MenuHomeButton>();
        Game.WaitUntilGone<CharmWindow>();
    }

    [Fact]
    public void Favourites_are_added_and_removed_from_the_popup_but_a_locked_charm_is_never_offered()
    {
        // A name fills its slot and null leaves the slot open but empty, so slot 1 is free to take
        // Whetstone below.
        OpenCharms(favorites: ["HotPepper", null]);
        Game.PressInList(Game.CharmCard("VampireBat"));
        Game.Run(0.5f);
        Assert.False(Game.CanPress("CharmsTab.AddFavorite"));
        Game.Press("Close");

        Game.PressInList(Game.CharmCard("Whetstone"));
        Game.Press("CharmsTab.AddFavorite");
        Game.PressInList(Game.FavoriteSlot(0).CardView!);
        Game.Press("CharmsTab.RemoveFavorite");
        Assert.Null(Game.FavoriteSlot(0).CardView);
        Assert.DoesNotContain(
            Game.CharmCard("HotPepper").Node.GetAllInChildren<Image>(),
            image => image.Picture == Theme.Icon("Star")
        );

        // Slot 0 was emptied and Whetstone stays in slot 1, so removing a favourite does not shift
        // the others down. Reading after the restart shows that both changes were saved.
        Game.Restart();
        Assert.Equal(",Whetstone,", Favorites);
    }

    [Fact]
    public void Holding_a_charm_explains_it_without_opening_the_popup_unless_it_has_scrolled_out_of_sight()
    {
        OpenCharms(favorites: "Whetstone");
        // The callback runs while the finger is still down, which is when the tooltip has to
        // exist. The popup is looked for a second later, so one that opens late on release is
        // caught too.
        Game.Hold(Game.FavoriteSlot(0).CharmVisual!, 1f, () => Assert.NotNull(Game.Find<TooltipWindow>()));
        Game.Run(1f);
        Assert.Null(Game.Find<CharmInfoPopup>());

        // Moves the content far enough to carry slot 0 out of view. The slot still exists there,
        // so both the press check and the raw pointer hit at its position have to come back empty.
        Game.WaitFor<CharmsCollectionView>().Container.AnchoredPosition += new Vector2(0f, 480f);
        Game.Step();
        Assert.False(Game.CanPress(Game.FavoriteSlot(0).CharmVisual!));
        Assert.Null(ColliderPointer.Hit(Game.FavoriteSlot(0).CharmVisual!.Node.ScreenPosition));
    }

    [Fact]
    public void A_slot_opens_by_its_quest_and_a_tap()
    {
        OpenCharms();
        Assert.False(Game.CanPress("Gear.Unlock"));
        Game.CompleteFavoriteQuest(2);
        Game.OpenTab<MenuHomeButton>();
        Game.OpenGear(GearTabType.Charms);
        // A finished quest puts the slot in a state between the two: no longer locked, but not
        // unlocked until Gear.Unlock is pressed.
        Assert.Equal((false, false), (Game.FavoriteSlot(2).IsLocked, Game.FavoriteSlot(2).IsUnlocked));
        Game.Press("Gear.Unlock");
        Game.Restart();

        // Slot 0 is open from the start and slot 2 opens while slot 1 stays shut, so slots need
        // not open in order.
        Assert.Equal([0, 2], Enumerable.Range(0, 6).Where(Charms.IsFavoriteSlotUnlocked));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_level_is_free_and_instant_and_each_other_is_paid_once_and_gives_the_odds_shown(bool timed)
    {
        OpenCharms(timed, "Whetstone");
        // The coins are copied here because the local becomes the running expected balance,
        // lowered by each level's cost in the loop.
        var (levels, coins) = (ConfigsData.CharmsConfig.FavoriteCharmSlotUpgradeData, Coins);
        Assert.Equal("0", Game.FavoriteSlot(0).UpgradeButton.Label.PlainText);
        Game.Press("UpgradeFavorite");
        Game.Press("Gear.Upgrade");
        Assert.Equal((2, coins), (Charms.GetFavoriteSlotLevel(0), Coins));

        // The first entry is the starting level and the second is the free one just taken, so the
        // paid levels begin at the third. Each pass raises the slot by one level, which ends it at
        // levels.Count.
        foreach (var level in levels.Skip(2))
        {
            Game.Press("Gear.Upgrade");
            if (timed)
            {
                // Jumps by exactly the time left, so the upgrade has to be ready at the very end
                // of its timer and not some time later.
                Game.Jump(Charms.UpgradeTimeLeft);
                Game.Press("Gear.Complete");
            }

            // The label shows what is added to the normal odds, so a multiplier of 1.5 would read
            // "x0.5 EXTRA ODDS".
            var extraOdds = Charms.GetFavoriteCharmChanceMultiplier(Game.Charm("Whetstone")) - 1f;
            Assert.Contains($"x{extraOdds} EXTRA ODDS", Game.VisibleTexts(Game.FavoriteSlot(0)));
            // The subtraction also updates the local for the next pass. It is compared after a
            // timed upgrade is completed, so charging at both start and completion would fail
            // here.
            Assert.Equal(coins -= level.UpgradeCost, Coins);
        }

        // Without timers the popup goes away by itself at the highest level; after a timed
        // completion it has to be closed by hand.
        if (timed)
            Game.Press("Close");
        Game.WaitUntilGone<CharmSlotInfoPopup>();
        Game.Press("MAX");
        Assert.Null(Game.Find<CharmSlotInfoPopup>());
        Game.Restart();
        Assert.Equal((levels.Count, coins), (Charms.GetFavoriteSlotLevel(0), Coins));
    }

    [Fact]
    public void A_timed_upgrade_is_paid_before_it_is_saved_and_ends_while_the_game_is_closed_or_for_Mana()
    {
        OpenCharms(timed: true, "Whetstone", null);
        var coins = Coins;
        Game.Press(Game.FavoriteSlot(1).UpgradeButton);
        // The first press is the free, instant step to level 2. The second starts the paid, timed
        // step to level 3, which is still running when the popup is closed.
        Game.Press("Gear.Upgrade");
        Game.Press("Gear.Upgrade");
        Game.Press("Close");
        Game.Press(Game.FavoriteSlot(0).UpgradeButton);
        // Slot 1's upgrade is still running, so this press must change nothing: slot 0 is expected
        // to be at level 1 afterwards.
        Game.Press("Gear.Upgrade");

        Game.Restart(away: TimeSpan.FromHours(1)).WaitUntilGone<SceneLoadingWindow>();
        var mana = Mana;
        Game.OpenTab<MenuGearButton>();
        Game.Press("Gear.Complete");
        Game.WaitFor<CharmSlotInfoPopup>();
        Game.Press("Gear.Complete");
        // The 300 coins are the single charge for slot 1's step to level 3. Mana is unchanged
        // because the timer ran out during the hour away.
        Assert.Equal(
            (1, 3, coins - 300, mana),
            (Charms.GetFavoriteSlotLevel(0), Charms.GetFavoriteSlotLevel(1), Coins, Mana)
        );

        Game.Press("Gear.Upgrade");
        // The price follows from the time left, so it has to be worked out while the timer is
        // running, before Gear.FinishNow ends it.
        var price = Service.ManaService.CalculateInstantUpgradeManaCost(Charms.UpgradeTimeLeft);
        Game.Press("Gear.FinishNow");
        Game.Restart();
        Assert.Equal((4, mana - price), (Charms.GetFavoriteSlotLevel(1), Mana));
    }

    /// <summary>
    /// From "Whetstone,HotPepper," the first favourite is dragged to a filled slot (1), where the
    /// two swap, to an open empty slot (2), where it moves and leaves slot 0 empty, and to a slot
    /// that was not opened (3), from which it returns.
    /// </summary>
    [Theory]
    [InlineData(1, "HotPepper,Whetstone,")]
    [InlineData(2, ",HotPepper,Whetstone")]
    [InlineData(3, "Whetstone,HotPepper,")]
    public void A_dragged_favourite_swaps_moves_or_returns(int target, string expected)
    {
        OpenCharms(favorites: ["Whetstone", "HotPepper", null]);
        Game.Press("CharmsTab.Edit");
        Game.Step(2);
        Game.Drag(Game.FavoriteSlot(0).CharmVisual!.Node.ScreenPosition, Game.FavoriteSlot(target).Node.ScreenPosition);
        Game.Run(1f);
        Game.Press("CharmsTab.Done");

        Assert.Equal(expected, Favorites);
        // The service and the slot views are compared separately, since either could be right
        // while the other is out of date.
        Assert.Equal(
            expected,
            string.Join(",", Enumerable.Range(0, 3).Select(id => Game.FavoriteSlot(id).CharmConfig?.Name))
        );
    }

    [Fact]
    public void With_every_slot_full_a_new_favourite_takes_the_place_of_the_one_that_is_tapped()
    {
        OpenCharms(favorites: ["Whetstone", "HotPepper"]);
        Game.PressInList(Game.CharmCard("Horseshoe"));
        Game.Press("CharmsTab.AddFavorite");
        var editMode = Game.WaitFor<FavoriteCharmsEditModeView>();
        Game.Press(Game.FavoriteSlot(1).CharmVisual!);
        // No time passes after the tap on slot 1, so this tap and the Done after it have to be
        // ignored. Otherwise HotPepper would land in slot 0 at once or edit mode would close.
        Game.Press(Game.FavoriteSlot(0).CharmVisual!);
        Game.Press("CharmsTab.Done");
        Game.Run(1f);
        // Horseshoe has taken slot 1, and the HotPepper it pushed out is now the selected charm,
        // waiting for a place.
        Assert.Equal(("Whetstone,Horseshoe,", "HotPepper"), (Favorites, editMode.SelectedCharm?.Name));

        Game.Press(Game.FavoriteSlot(0).CharmVisual!);
        Game.Run(1f);
        Game.Press("CharmsTab.Done");
        Game.WaitUntilGone<FavoriteCharmsEditModeView>();
        Assert.Equal("HotPepper,Horseshoe,", Favorites);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_unlocks_fills_and_upgrades_runes_and_favourites(bool timed)
    {
        OpenCharms(timed);
        Game.CompleteFavoriteQuest(4);
        var rune = Game.SetRune("CrownRune", level: 0, shards: 10);
        Game.OpenTab<MenuHomeButton>();
        // Each visit spends what it can, and nine hours pass before the next so that timed
        // upgrades can finish. The loop ends when a visit upgrades nothing; the limit of 30 stops
        // a bot that never settles from hanging the test.
        for (var visit = 0; visit < 30 && Game.UpgradeAllAffordable() > 0; visit++)
            Game.Jump(TimeSpan.FromHours(9));

        Assert.True(rune is { IsUnlocked: true, TimesIncremented: > 0, HasShardsToUpgrade: false });
        // Slot 0 was open from the start and slot 4 had its quest completed, so the bot must have
        // unlocked slot 4 as well as filled both.
        Assert.All(
            [0, 4],
            id => Assert.True(new UpgradableFavoriteSlot(id).IsMaxLevel && Charms.GetFavoriteCharmById(id) is not null)
        );
    }

    /// <summary>
    /// Coins are added to the existing balance, so tests compare against a Coins value read after
    /// this call. A lone null argument would bind as the whole array; one empty slot has to be
    /// written as [null].
    /// </summary>
    private void OpenCharms(bool timed = false, params string?[] favorites)
    {
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = timed });
        Game.StartInLobby(
            CollectionMoves.FavoritesOpen,
            () =>
            {
                Service.Wallet.Add(CurrencyType.Coins, 50_000, TransactionPlacement.Unknown);
                Game.SetFavorites(favorites);
            }
        );
        Game.OpenGear(GearTabType.Charms);
    }
}
