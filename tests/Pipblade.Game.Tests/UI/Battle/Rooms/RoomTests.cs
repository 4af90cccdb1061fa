/*
 * Opens room windows over the map, takes or refuses their offers, and checks the gift, the price
 * and what is saved. Open brings the player to 50 health, adds 100 gems and notes the dice and
 * gems from which DiceGained and GemsSpent are counted. Its prepare step can replace the offers in
 * ConfigsData, and has to run before the window is created. Many tests end in AssertFinishedOnce,
 * which restarts the game, so that the asserts after it see saved state.
 */
namespace Pipblade.Game.Tests.UI.Battle.Rooms;

[RunsLong(5)]
public sealed class RoomTests : GameTest
{
    private const int Wounded = 50;

    /// <summary>
    /// The level at which Open shows the map. A room that is not finished leaves the current level
    /// here, and a finished one moves it on by exactly 1.
    /// </summary>
    private static readonly LevelProgress Room = new(1, 4, 5);

    /// <summary>
    /// Open fills both fields before prepare runs, so a prepare that changes the dice or gems
    /// itself must set the matching field again.
    /// </summary>
    private int _diceAtStart;
    private int _gemsAtStart;

    private static int Health => Service.Player.CurrentHealth;
    private static int Gems => Service.Wallet.GetAmountOf(CurrencyType.Gems);
    private int DiceGained => Service.Bag.AvailableDice.Count - _diceAtStart;
    private int GemsSpent => _gemsAtStart - Gems;

    [Theory]
    [InlineData("Angel.Health", true, false)]
    [InlineData("Angel.Essence", false, true)]
    [InlineData("Angel.Both", true, true)]
    public void The_angel_gives_the_whole_gift_before_she_goes(string choice, bool heals, bool pays)
    {
        Open<AngelNodeWindow>();
        var essence = Service.Wallet.GetAmountOf(CurrencyType.Essence);
        Game.Press(choice);
        // Taking both gifts is the one choice that is paid for with a video.
        if (heals && pays)
            Game.WatchVideo();
        var flight = Game.WaitFor<FlyingCurrencyWindow>();
        Game.RunUntil(() => flight.IsClosing);
        // The angel must still be there when the flight begins to close, so the gift has arrived
        // before she leaves.
        Assert.NotNull(Game.Find<AngelNodeWindow>());
        Game.WaitForMap();

        var config = ConfigsData.RoomsConfig;
        Assert.Equal(Wounded + (heals ? config.AngelHealthAmount : 0), Health);
        Assert.Equal(
            essence + (pays ? config.AngelEssence.Amount : 0),
            Service.Wallet.GetAmountOf(CurrencyType.Essence)
        );
        // The angel does not use up the level, unlike the rooms checked by AssertFinishedOnce.
        Assert.Equal(Room, Service.Level.CurrentLevel);
        Assert.Null(Game.Find<ResourcesWindow>());
        Assert.Null(Game.Find<FlyingCurrencyWindow>());
    }

    [Theory]
    [InlineData("Angel.Health")]
    [InlineData("Angel.Essence")]
    public void The_currency_bar_leaves_with_the_angel_and_never_stands_alone_over_the_map(string choice)
    {
        // The angel's node, at a dungeon's door, opens her window with the bar.
        Game.OpenMap(new LevelProgress(1, 4, 1));
        Service.Player.AddHealth(Wounded - Health);
        Game.EnterNode<AngelRoomViewNew>();
        Game.Run(0.5f);
        Game.Press(choice);
        var (angel, bar) = (Game.WaitFor<AngelNodeWindow>(), Game.WaitFor<ResourcesWindow>());
        var seen = new List<string>();
        // Stops when the angel is gone, or after 600 frames so that a window which does not close
        // cannot hang the test.
        for (var frame = 0; frame < 600 && !angel.IsDestroyed; frame++)
        {
            // Fades multiply up the tree: a group at 0.5 inside one at 0.8 is seen at 0.4. The bar
            // may be fainter than the angel but not stronger, with 0.01 to spare for rounding.
            if (!bar.IsDestroyed && Seen(bar.Node) > Seen(angel.Node) + 0.01f)
                seen.Add($"frame {frame}: the bar at {Seen(bar.Node):0.00} over the angel at {Seen(angel.Node):0.00}");
            Game.Step();
        }

        Assert.Empty(seen);
        // Gives the bar one more frame to be destroyed after the angel.
        Game.Step();
        Assert.True(angel.IsDestroyed && bar.IsDestroyed);

        // How much of a node is drawn, by the fades of its own group and of those above it.
        static float Seen(Node node) =>
            node.GetInParents<CanvasGroup>() is { } group
                ? group.Alpha * (group.Node.Parent is { } above ? Seen(above) : 1f)
                : 1f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_full_health_the_angels_video_says_that_it_heals_nothing(bool isFull)
    {
        // Adding the whole of MaxHealth fills the player from the 50 that Open leaves, and adding
        // 0 keeps the wound.
        var angel = Open<AngelNodeWindow>(() => Service.Player.AddHealth(isFull ? Service.Player.MaxHealth : 0));
        var texts = Game.VisibleTexts(angel);
        Assert.Equal(isFull, texts.Contains("Both (heals nothing)"));
        Assert.Equal(!isFull, texts.Contains("Take both"));
    }

    [Fact]
    public void At_full_health_the_angels_health_card_takes_no_press_and_her_video_sends_no_hearts()
    {
        var angel = Open<AngelNodeWindow>(() => Service.Player.AddHealth(Service.Player.MaxHealth));
        var card = angel.Node.GetAllInChildren<SquashButton>().Single(button => button.Node.Name == "Angel.Health");
        Assert.False(Game.CanPress(card));
        // The card's body must keep its full size while held, so a card that takes no press does
        // not look pressed either.
        Game.Hold(card, 0.2f, () => Assert.Equal(Vector3.One, card.Body.LocalScale));
        Game.Run(1f);
        Assert.False(angel.IsClosing);

        var essence = Service.Wallet.GetAmountOf(CurrencyType.Essence);
        Game.Press("Both (heals nothing)");
        Game.WatchVideo();
        // The Essence flies in a flight of its own; no second one brings hearts.
        Assert.Single(Game.FindAll<FlyingCurrencyWindow>());
        Game.WaitForMap();
        Assert.Equal(
            essence + ConfigsData.RoomsConfig.AngelEssence.Amount,
            Service.Wallet.GetAmountOf(CurrencyType.Essence)
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_rest_can_be_left_only_with_all_its_health(int hearts)
    {
        // A chance of 0 rules out the ambush. The case of 0 hearts shows that a rest without
        // healing can be left too.
        Open<CampNodeWindow>().SelectOption(Sleep(hearts, encounterChance: 0f));
        Game.RunUntil(() => Game.CanPress("Common.Continue"));
        PressTwice("Common.Continue");
        AssertFinishedOnce();
        Assert.Equal(Wounded + hearts, Health);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rest_at_full_health_says_that_it_heals_nothing_and_still_sleeps(bool isFull)
    {
        var camp = Open<CampNodeWindow>(() => Service.Player.AddHealth(isFull ? Service.Player.MaxHealth : 0));
        Assert.Equal(
            isFull,
            Game.VisibleTexts(camp)
                .Contains("Health already full: a rest heals nothing. Pick one to move on; the shorter, the safer.")
        );
        Assert.Equal(!isFull, Game.VisibleTexts(camp).Contains("How long will you rest?"));

        // The full-health text is a notice and not a refusal, so the option can still be chosen.
        Game.Press("SleepOption");
        Assert.Contains("The fire crackles. A twig snaps...", Game.VisibleTexts(camp));
    }

    [Fact]
    public void A_rest_at_full_health_sends_no_hearts_and_can_be_left_at_once()
    {
        Open<CampNodeWindow>(() => Service.Player.AddHealth(Service.Player.MaxHealth))
            .SelectOption(Sleep(20, encounterChance: 0f));
        // Runs barely longer than the sleep, so there is no time for a flight of hearts to hide
        // behind before the button is ready.
        Game.Run(ConfigsData.RoomsConfig.SleepDuration + 0.1f);
        Assert.Null(Game.Find<FlyingCurrencyWindow>());
        Assert.True(Game.CanPress("Common.Continue"));
        PressTwice("Common.Continue");
        AssertFinishedOnce();
    }

    [Fact]
    public void An_ambush_is_the_fight_of_the_camps_own_level()
    {
        // A chance of 1 makes the ambush certain.
        Open<CampNodeWindow>().SelectOption(Sleep(20, encounterChance: 1f));
        PressTwice("Camp.Fight");
        Game.WaitForHand();

        Assert.Equal(EnemyType.Medium, Assert.Single(Game.Enemies).EnemyConfig?.EnemyType);
        // The health is still 50 and not 70, so an interrupted rest gives none of its 20 hearts,
        // and the fight has not moved the level on.
        Assert.Equal((Room, Wounded), (Service.Level.CurrentLevel, Health));
        Assert.Single(Game.FindAll<Dungeon>());
    }

    /// <summary>
    /// Accept takes three dice for one sealed charm slot, while gems or a video give the same dice
    /// and spare the slot. Leaving gives nothing, yet it finishes the room as well.
    /// </summary>
    [Theory]
    [InlineData(Bargain.Accept, 3, 1)]
    [InlineData(Bargain.Gems, 3, 0)]
    [InlineData(Bargain.Video, 3, 0)]
    [InlineData(Bargain.Leave, 0, 0)]
    public void The_altar_is_saved_only_with_all_its_dice(Bargain answer, int dice, int sealedSlots)
    {
        Open<AltarOfHopeNodeWindow>();
        Game.Answer(answer);
        AssertFinishedOnce();

        Assert.Equal((dice, sealedSlots), (DiceGained, Service.Charms.LockedSlots.Count));
        Assert.Equal(answer == Bargain.Gems ? ConfigsData.RoomsConfig.AltarGemsOption.Amount : 0, GemsSpent);
    }

    [Theory]
    [InlineData("Accept", 12, 0)]
    [InlineData("Gems", 0, 7)]
    public void The_devil_is_paid_once_and_saved_only_with_the_die(string choice, int health, int gems)
    {
        var devil = Open<DevilNodeWindow>(() => OfferOnly(Deal(12, Die("Steel"))));
        // The second tap and the Close that follows try to pay twice or to leave without the die.
        // Accepting must end at 50 - 12 = 38 health with one die gained.
        PressTwice(choice);
        devil.Close();
        AssertFinishedOnce();

        Assert.Equal((1, Wounded - health, gems), (DiceGained, Health, GemsSpent));
    }

    [Theory]
    [InlineData(1000, 1, 7)]
    [InlineData(0, 0, 0)]
    public void The_sensible_bot_pays_a_wounded_devil_in_gems_to_spare_and_else_walks_on(int gems, int dice, int spent)
    {
        var devil = Open<DevilNodeWindow>(() =>
        {
            OfferOnly(Deal(12, Die("Steel")));
            Game.SetBalance(CurrencyType.Gems, gems);
            // SetBalance makes the amount noted by Open out of date. With 100 noted and 993 left,
            // GemsSpent would be -893 instead of 7.
            _gemsAtStart = gems;
        });

        // The fixed seed makes the bot choose alike on each run. It plays until the devil's window
        // is gone, whether by a deal or by leaving.
        new Bot(Game, new SensibleStrategy(new Random(1)), new Tally()).PlayUntil(() => !devil.IsAlive());

        Assert.Equal((dice, Wounded, spent), (DiceGained, Health, GemsSpent));
    }

    [Fact]
    public void The_devil_waits_for_a_charm_to_find_its_place_on_a_full_table()
    {
        var charm = default(CharmConfig);
        Open<DevilNodeWindow>(() => charm = OfferCharmToFullTable());
        // Read after the charms are equipped, so that anything they do to health is not mistaken
        // for part of the price.
        var health = Health;
        Game.Answer(Bargain.Accept);
        AssertFinishedOnce();

        // The bought charm ends up in slot 0, in place of the one that OfferCharmToFullTable put
        // there.
        Assert.Equal(charm?.Name, Service.Charms.GetEquippedCharm(0)?.CharmData.CharmConfig.Name);
        Assert.Equal(health - 12, Health);
    }

    [Theory]
    [InlineData("Accept")]
    [InlineData("Gems")]
    public void Quitting_before_the_devils_charm_has_a_place_costs_nothing(string choice)
    {
        Open<DevilNodeWindow>(() => OfferCharmToFullTable());
        var health = Health;
        Game.Press(choice);
        // Saves in the middle of the choice, when the deal is struck but the charm has no slot.
        // The restart must then find neither health nor gems taken.
        Service.Save.Commit();
        Game.Restart();

        Assert.Equal((Room, health, 0), (Service.Level.CurrentLevel, Health, GemsSpent));
    }

    [Fact]
    public void The_devil_offers_neither_a_deadly_deal_nor_a_charm_that_has_no_slot()
    {
        var devil = Open<DevilNodeWindow>(() =>
        {
            Service.Charms.LockRandomSlots(Service.Table.EquippedTableConfig.SlotsCount);
            // The first deal costs all 50 health and the second a charm that no slot can hold, as
            // the line above locks them all. Neither may be accepted.
            OfferOnly(Deal(Wounded, Die("Steel", weight: 0.001f)), Deal(1, Charm(ConfigsData.CharmConfigs.Configs[0])));
        });
        Assert.False(Game.CanPress(devil.AcceptButton));

        PressTwice("Common.Leave");
        AssertFinishedOnce();
        Assert.Equal((0, Wounded), (DiceGained, Health));
    }

    [Fact]
    public void A_curse_is_kept_and_the_chest_can_be_tried_again()
    {
        // A curse chance of 1 makes the free try certain to fail, so the gems are what brings the
        // Steel die on the second.
        Open<CursedChestNodeWindow>(() =>
            Replace(
                ConfigsData.RoomsConfig.CursedChestsData,
                new CursedChestData
                {
                    Weight = 1f,
                    CursedDiceChance = 1f,
                    DiceOfferConfig = Die("Steel"),
                    GemsOptionCurrencyPair = new(CurrencyType.Gems, 7),
                }
            )
        );
        Assert.Contains("100% Chance", Game.VisibleTexts());
        PressTwice("Accept");
        Game.Press("CursedChest.ChooseAgain");
        Assert.Equal(Room, Service.Level.CurrentLevel);

        PressTwice("Gems");
        Game.Press("Common.Continue");
        AssertFinishedOnce();
        // Leaves out the classic dice and sorts the rest by name, so the order in the bag does not
        // matter. The cursed die must still be there beside the bought one.
        Assert.Equal(
            ["Cursed", "Steel"],
            Service.Bag.AvailableDice.Select(die => die.DiceConfig.Name).Where(name => name != "Classic").Order()
        );
        Assert.Equal(7, GemsSpent);
    }

    [Fact]
    public void Every_room_has_something_to_give_in_the_opening_dungeons()
    {
        Game.OpenMap(new LevelProgress(1, 2, 1));
        foreach (
            var room in new[]
            {
                typeof(DevilNodeWindow),
                typeof(AltarOfHopeNodeWindow),
                typeof(CursedChestNodeWindow),
                typeof(CampNodeWindow),
            }
        )
        {
            // Creates each window by its Type over the same map, one after another, so PlayRoom
            // has to finish one before the next is opened.
            Service.UI.CreateWindow(room, WindowGroup.Default);
            Game.Step();
            Assert.True(Game.PlayRoom());
        }
    }

    [Theory]
    [InlineData(typeof(AltarOfHopeNodeWindow))]
    [InlineData(typeof(CursedChestNodeWindow))]
    [InlineData(typeof(DevilNodeWindow))]
    public void Whatever_is_offered_fits_its_card(Type room)
    {
        var level = new LevelProgress(2, 5, 2);
        Game.OpenMap(level);
        // Gathers the texts of all visits before the assert, each one once and in order, so a
        // failure lists everything that is too long and not just the first.
        var overflows = new SortedSet<string>();
        for (var visit = 0; visit < 60; visit++)
        {
            var window = Service.UI.CreateWindow(room, WindowGroup.Default);
            Game.Step(2);
            overflows.UnionWith(
                window.Node.GetAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.PlainText)
            );
            // Puts the level back before closing, so that each visit is made at the same level.
            Service.Level.CurrentLevel = level;
            window.Close();
            Game.RunUntil(() => window.IsDestroyed);
        }

        Assert.True(overflows.Count == 0, string.Join('\n', overflows));
    }

    private static SleepOptionConfig Sleep(int hearts, float encounterChance) =>
        new()
        {
            NameKey = "",
            Icon = Theme.Icon("Heart"),
            HpRestoreAmount = hearts,
            EncounterChance = encounterChance,
            EncounterEnemyType = EnemyType.Medium,
        };

    private static SingleDiceShopOfferConfig Die(string name, float weight = 1f) =>
        new()
        {
            Weight = weight,
            Rewards = [new RiggedDiceLootboxReward { DiceConfig = ConfigsData.DiceConfigs.GetConfig(name)! }],
        };

    private static SingleCharmShopOfferConfig Charm(CharmConfig charm) =>
        new() { Rewards = [new RiggedCharmLootboxReward { CharmConfig = charm }] };

    /// <summary>
    /// The price in gems is fixed at 7, the number that the tests expect in GemsSpent; the health
    /// price and the offer vary.
    /// </summary>
    private static DevilLootboxReward Deal(int health, ShopOfferConfig offer) =>
        new()
        {
            HealthPrice = health,
            GemsOptionCurrencyPair = new(CurrencyType.Gems, 7),
            ShopOfferConfig = offer,
        };

    /// <summary>
    /// Fills each slot with the first charms in the config and offers the next one. With 3 slots,
    /// charms 0 to 2 are equipped and charm 3 is offered, so there must be more charms than slots.
    /// </summary>
    private static CharmConfig OfferCharmToFullTable()
    {
        var (charms, slots) = (ConfigsData.CharmConfigs.Configs, Service.Table.EquippedTableConfig.SlotsCount);
        for (var slot = 0; slot < slots; slot++)
            Service.Charms.EquipCharm(new CharmData(charms[slot]), slot);
        OfferOnly(Deal(12, Charm(charms[slots])));
        return charms[slots];
    }

    private static void OfferOnly(params DevilLootboxReward[] deals) =>
        Replace(ConfigsData.RoomsConfig.DevilRewards, deals);

    private static void Replace<T>(IReadOnlyList<T> authored, params T[] entries)
    {
        // The config exposes a read-only list, and the cast works because a List stands behind it;
        // an array would throw. It is changed in place, so whatever holds the same list sees the
        // new entries.
        var list = (List<T>)authored;
        list.Clear();
        list.AddRange(entries);
    }

    private T Open<T>(Action? prepare = null)
        where T : Window
    {
        Game.OpenMap(Room);
        // The difference may be negative: from 100 health it adds -50. Either way the player ends
        // at 50.
        Service.Player.AddHealth(Wounded - Health);
        Service.Wallet.Add(new CurrencyPair(CurrencyType.Gems, 100), TransactionPlacement.Unknown);
        (_diceAtStart, _gemsAtStart) = (Service.Bag.AvailableDice.Count, Gems);
        // Runs after the counts are noted and before the window exists, so the window opens on the
        // offers and health that were prepared.
        prepare?.Invoke();
        var window = Service.UI.CreateWindow<T>(WindowGroup.Default);
        Game.Run(0.5f);
        return window;
    }

    private void PressTwice(string button)
    {
        Game.Press(button);
        // Taps the same spot again without asking whether the button can still be pressed, as a
        // hasty player would.
        Game.Tap(Pointer.Position);
    }

    /// <summary>Restarts the game, so that what follows looks at what the room saved.</summary>
    private void AssertFinishedOnce()
    {
        Game.WaitForMap().Restart();
        // One level further and not two, so a doubled press has not finished the room twice.
        Assert.Equal(Room + 1, Service.Level.CurrentLevel);
    }
}
