/*
 * Plays whole battles with runes and blessings to see that their rewards act, show and survive a
 * restart. Runes are granted in the Prepare step of the battle setup, so they are owned before the
 * battle is built. The tests then drive the game through presses, hands and elapsed time, and read
 * the results from the shared services, the enemies and the views on screen.
 */
using Pipblade.Game.Tests.Gameplay.Board;

namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed class RunRewardTests : BattleTest
{
    /// <summary>
    /// Grants the whole rune list at top level, checks the effects visible at the start of battle,
    /// then compares snapshots taken before and after a restart. A reward applied a second time on
    /// loading would make the two differ.
    /// </summary>
    [Fact]
    public void Every_rune_fires_in_battle_at_its_highest_level_and_across_a_restart()
    {
        Game.EnterBattle(
            Sparring with
            {
                Enemies = ["Slime", "Beetle"],
                EnemyHealth = 50_000,
                Prepare = () =>
                {
                    foreach (var rune in ConfigsData.RuneConfigs.Configs)
                        Game.GrantRune(rune.Name, rune.UpgradeCosts.Count);
                },
            }
        );
        Game.WaitForHand();
        Assert.Equal((8, 7), (Count("Steel"), Count("Ruby")));
        Assert.Equal(9, Service.Player.Stats.ShopRerrolDiscount);
        Assert.All(Game.Enemies, enemy => Assert.True(enemy.Damage < 4));

        Game.Discard(Game.Faces[..1]);
        Game.PlayHand();
        var before = Snapshot();
        Game.Restart();
        Game.WaitForHand();
        Assert.Equal(before, Snapshot());
        var views = Game.FindAll<RuneGameplayView>().ToList();
        Assert.Equal(ConfigsData.RuneConfigs.Configs.Count(), views.Count);

        // What a rune says is written beside the drawer, over none of the other runes.
        var drawerEdge = views.Max(view => view.RectNode.ScreenRect.Max.X);
        Assert.All(
            views,
            view => Assert.True(view.Node.GetInChildren<Label>()!.RectNode.ScreenRect.Min.X >= drawerEdge)
        );

        // The restart check is over, so the enemies are brought down to a size that ends the fight
        // quickly.
        Game.Enemies.ForEach(enemy => enemy.SetHealth(1));
        Game.FightToTheEnd();
        Assert.Equal(GameState.Won, Service.GameFlow.State);
    }

    /// <summary>
    /// The press and the direct click come with no time between them, so the second reaches a
    /// drawer that is still on its way out. It must end up closed, which a position left of the
    /// screen edge shows.
    /// </summary>
    [Fact]
    public void The_rune_drawer_follows_the_last_tap_and_shows_what_a_rune_did()
    {
        Game.StartBattle(Sparring with { Prepare = () => Game.GrantRune("CrownRune", upgrades: 2) });
        var (drawer, rune) = (Game.WaitFor<GameplayRunesView>(), Game.WaitFor<RuneGameplayView>());
        Game.Press("ShowRunes");
        drawer.OnShowRunesClicked();
        Game.Run(0.5f);
        Assert.True(rune.Node.ScreenPosition.X < 0f);

        Game.Press("ShowRunes");
        Game.PickBest();
        Game.PressPlay();
        // The text is awaited twice, first to appear and then to go, so a message that stays on
        // the rune fails too.
        Game.RunUntil(() => Game.VisibleTexts(rune).Contains("+20"));
        Assert.True(rune.Node.ScreenPosition.X > 0f);
        Game.RunUntil(() => !Game.VisibleTexts(rune).Contains("+20"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rune_drawer_opened_without_runes_says_what_it_is_for_until_the_next_press(bool hasRune)
    {
        Game.StartBattle(
            Sparring with
            {
                Prepare = () =>
                {
                    if (hasRune)
                        Game.GrantRune("CrownRune");
                },
            }
        );
        var drawer = Game.WaitFor<GameplayRunesView>();
        Game.Press("ShowRunes");
        Game.Run(0.5f);

        var note = Texts.Get("Battle.Runes.None");
        Assert.Equal(!hasRune, Game.VisibleTexts(drawer).Contains(note));
        // The note must lie within the width of the screen, as having the right text would not
        // prove that it can be read.
        if (!hasRune)
        {
            var shown = drawer
                .Node.GetAllInChildren<Label>()
                .Single(label => label.PlainText == note)
                .RectNode.ScreenRect;
            Assert.True(shown.Min.X >= 0f && shown.Max.X <= Screen.Width, $"The note lies at {shown}");
        }

        // A press elsewhere takes the note away, as it would a tooltip; a drawer of runes stays open until its tab.
        Game.Tap(Screen.Rect.Center);
        Game.Run(0.5f);
        Assert.Equal(hasRune, drawer.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rune_tab_answers_over_a_whole_touch_square_that_covers_no_other_control(bool isOpen)
    {
        Game.StartBattle(Sparring);
        var drawer = Game.WaitFor<GameplayRunesView>();
        if (isOpen)
            Game.Press("ShowRunes");
        // Lets the drawer come to rest, since the areas are measured where the tab finally stands.
        Game.Run(0.5f);

        var tab = drawer.Node.GetAllInChildren<SquashButton>().Single(button => button.Node.Name == "ShowRunes");
        var area = tab.RectNode.ScreenRect;
        Assert.True(
            area.Width >= Theme.TouchSize - 0.5f && area.Height >= Theme.TouchSize - 0.5f && area.Min.X >= -0.5f,
            $"The tab answers over {area}"
        );
        // Nine points, near each edge and in the middle, stand for the whole area. A point that
        // hits nothing gives null and counts as a miss.
        foreach (var x in new[] { 0.02f, 0.5f, 0.98f })
        {
            foreach (var y in new[] { 0.02f, 0.5f, 0.98f })
            {
                var point = area.Min + area.Size * new Vector2(x, y);
                Assert.True(
                    PointerDispatcher.Hit(point)?.IsUnder(tab.Node) == true,
                    $"A tap at {point} misses the tab"
                );
            }
        }

        // Compares screen rectangles, so a control that merely reaches into the tab's area is
        // found even where none of the nine points would land on it.
        var others = ReachableControl
            .FindAll()
            .Where(control => !control.Node.IsUnder(tab.Node) && control.Node.Get<Control>() is not null)
            .Where(control => control.Node.ScreenRect.Overlaps(area));
        Assert.Empty(others);
    }

    [Fact]
    public void The_round_waits_for_the_last_projectile_which_can_win_the_room()
    {
        Game.StartBattle(Sparring with { Faces = "66123", Prepare = () => Game.GrantRune("CometRune") });
        Game.Pick("66");

        // A pair of sixes deals 44, and each of three comets a third of 60% of that, rounded down.
        Game.Enemies[0].SetHealth(44 + 3 * 8);
        Game.PlayHand();
        Assert.Equal((GameState.Won, Service.Player.MaxHealth), (Service.GameFlow.State, Service.Player.CurrentHealth));
    }

    [Fact]
    public void Projectiles_stop_with_the_battle()
    {
        Game.StartBattle(Sparring with { Prepare = () => Game.GrantRune("CometRune") });
        var enemy = Game.Enemies[0];
        Game.PickBest();
        Game.PressPlay();
        Game.RunUntil(() => Game.Find<Projectile>() is not null);
        // Read with a projectile already in flight, so a hit after the battle is abandoned would
        // lower the health below this value.
        var health = enemy.Health;
        Service.GameFlow.AbandonGame();
        Game.Run(3f);
        Assert.Equal(health, enemy.Health);
    }

    /// <summary>
    /// With slot 1 locked three slots are free, so the first three of the five blessings fill them
    /// and the last two find no room and must change nothing.
    /// </summary>
    [Fact]
    public void Holy_power_fills_the_free_slots_with_different_charms_and_then_gives_none()
    {
        Game.StartBattle(Sparring);
        Service.Charms.LockSlot(1);
        for (var i = 0; i < 5; i++)
            ConfigsData.BlessingsConfig.SpecialBlessing.Effect?.ApplyEffect(null);
        Game.Run(2f);
        Assert.Equal([0, 2, 3], Service.Charms.EquippedCharms.Select(charm => charm.SlotIndex));
        Assert.Distinct(Service.Charms.EquippedCharms.Select(charm => charm.CharmData.CharmConfig));
    }

    /// <summary>
    /// Dice of one material in the player's bag; the name has to be that of an existing record.
    /// </summary>
    private static int Count(string material) =>
        Service.Bag.GetDiceMaterialsCount(ConfigsData.DiceConfigs.GetConfig(material)!);
}
