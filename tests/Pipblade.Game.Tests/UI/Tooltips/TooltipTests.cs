using System.Text.RegularExpressions;
using Pipblade.Game.Tests.Gameplay.Dice;

namespace Pipblade.Game.Tests.UI.Tooltips;

public sealed class TooltipTests : GameTest
{
    private static TooltipWindow? Tooltip => Service.UI.TryGetWindow<TooltipWindow>();

    [Theory]
    [InlineData("x2,50", "x2,5")]
    [InlineData("3,00 each", "3 each")]
    [InlineData("1,234 then 5,678\n0,125", "1,234 then 5,68\n0,12")]
    [InlineData("2.500, 7", "2.500, 7")]
    [InlineData("x2,5 o -0,375", "x2,5 o -0,38")]
    [InlineData("x2,5", "x2,5")]
    [InlineData("1000000000000000000000000000000000000000,5", "1000000000000000000000000000000000000000,5")]
    public void The_last_comma_number_of_each_line_is_trimmed(string text, string expected) =>
        Assert.Equal(expected, TooltipWindow.TrimLastFloatToOneDecimal(text));

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(500f, -1)]
    [InlineData(-500f, 1)]
    public void A_tooltip_near_an_edge_moves_back_onto_the_screen(float x, int direction)
    {
        var target = Board().Child().At(x, 0f);
        var tooltip = TooltipWindow.Open();

        tooltip.Setup("Long enough to stick out of the screen", target, isUiSpace: true);
        Game.Run(0.5f);

        Assert.Equal(direction, Math.Sign(tooltip.TooltipShift.X));
        var text = tooltip.Node.GetInChildren<Label>()!.RectNode.ScreenRect;
        Assert.True(text.Min.X > 0f && text.Max.X < Screen.Width);
    }

    [Fact]
    public void A_tooltip_that_fits_and_hides_nothing_stays_and_one_that_sticks_out_moves_back_by_as_much()
    {
        var target = Board().Child().At(0f, -400f).Sized(20f);
        var tooltip = TooltipWindow.Open();
        tooltip.Setup("A note", target, isUiSpace: true);
        Game.Run(0.5f);
        Assert.Equal(Vector3.Zero, tooltip.TooltipShift);

        var content = tooltip
            .Node.Children.Single(child => child.Name == "Holder")
            .Children.Single(child => child.Name == "Content");
        target.ScreenPosition += new Vector2(Screen.Width + 40f - ((RectNode)content).ScreenRect.Max.X, 0f);
        tooltip.Setup("A note", target, isUiSpace: true);
        Game.Run(0.5f);

        Assert.Equal(-40f, tooltip.TooltipShift.X, 0.01f);
        Assert.Equal(0f, tooltip.TooltipShift.Y);
    }

    [Theory]
    [InlineData(true, 130f)]
    [InlineData(false, 0f)]
    public void A_tooltip_in_a_screen_stands_off_a_rectangle_by_the_offset_and_on_any_other_point(
        bool isRectangle,
        float raised
    )
    {
        var board = Board();
        var target = isRectangle ? board.Child().At(0f, -200f) : board.AddChild(new Node("Point"));
        target.ScreenPosition = Screen.Center - new Vector2(0f, 200f);
        var tooltip = TooltipWindow.Open();

        tooltip.Setup("A note", target, isUiSpace: true);

        var holder = tooltip.Node.Children.Single(child => child.Name == "Holder");
        Assert.Equal(raised, (holder.ScreenPosition - target.ScreenPosition).Y, 0.5f);
    }

    /// <summary>
    /// A thing held near each edge, small or large, with its name just above it, as a card's rarity stands over its die,
    /// on a screen whose window has its title near the top. The canvas has the same units at every window size, so
    /// these hold for the smallest window as for a full screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 120f, false)]
    [InlineData(0f, 0f, 400f, true)]
    [InlineData(-440f, 300f, 120f, true)]
    [InlineData(440f, -300f, 120f, true)]
    [InlineData(-430f, -600f, 160f, false)]
    [InlineData(0f, 540f, 200f, false)]
    [InlineData(300f, 560f, 160f, true)]
    [InlineData(0f, -840f, 120f, false)]
    public void A_tooltip_covers_neither_what_it_explains_nor_its_name_nor_the_title(
        float x,
        float y,
        float size,
        bool isLong
    )
    {
        var board = Board();
        var title = board.Ribbon("Bag.Title").At(0f, 830f);
        var target = board.Child("Held").At(x, y).Sized(size);
        var name = board.Label(TextStyle.Caption).At(x, y + size / 2f + 60f).Sized(200f, 50f);
        name.Text = "Rare";
        Game.Step();
        var tooltip = TooltipWindow.Open();

        tooltip.Setup(isLong ? "Long enough to need most of the screen's width, and two lines" : "Rare", target, true);
        Game.Run(0.5f);

        var bubble = tooltip.Bubble.ScreenRect;
        Assert.True(Holds(Screen.Rect, bubble), $"{bubble} leaves the screen");
        foreach (
            var (what, area) in (ReadOnlySpan<(string, Rect)>)
                [
                    ("the thing held", target.ScreenRect),
                    ("its name", name.RectNode.ScreenRect),
                    ("the title", title.RectNode.ScreenRect),
                ]
        )
            Assert.False(
                bubble.Overlaps(area) && bubble.Intersect(area) is { Width: > 1f, Height: > 1f },
                $"{bubble} covers {what}"
            );
    }

    /// <summary>A card's name stands just over its charm, so that a bubble kept off the name is raised a little.</summary>
    [Theory]
    [InlineData("Ivory Tusk")]
    [InlineData("Colmillo de marfil")]
    public void A_tooltips_tail_does_not_lie_over_the_name_between_it_and_what_it_explains(string title)
    {
        var board = Board();
        var target = board.Child("Held").At(0f, 0f).Sized(156f);
        var name = board.Label(TextStyle.Small with { Wraps = true }).At(0f, 78f + 9f + 38f).Sized(212f, 76f);
        name.Text = title;
        // The next row of cards below, with their names.
        var next = board.Label(TextStyle.Small).At(0f, -200f).Sized(900f, 76f);
        next.Text = "Honeycomb Ivory Tusk Echo Shell Fishing Net";
        Game.Step();
        var tooltip = TooltipWindow.Open();

        tooltip.Setup("+8 Points for each Classic Die that scores.", target, true);
        Game.Run(0.5f);

        var letters = HandPlacement
            .LetterAreas(tooltip.Node)
            .Where(letter => name.RectNode.ScreenRect.Contains(letter.Center))
            .ToList();
        var tail = tooltip
            .Node.GetAllInChildren<Image>()
            .FirstOrDefault(image => image.Node.Name == "Kit/BubbleTail" && image.Node.IsActiveInHierarchy);
        Assert.NotEmpty(letters);
        Assert.DoesNotContain(
            letters,
            letter => tail?.RectNode.ScreenRect.Intersect(letter) is { Width: > 1f, Height: > 1f }
        );
    }

    /// <summary>
    /// A charm's bubble first stands over it, where a text lies here. The buttons that answer a replacement stand under
    /// the charm and move as the bubble does, so that the pair can step off the charm but, this wide, not off the text.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_charms_tooltip_and_its_buttons_keep_off_the_charm_and_the_text_over_it(bool isReplacing)
    {
        var page = Board();
        Game.EquipCharms("Whetstone", "HotPepper");
        var holder = Service.Table.SpawnUITable(Service.Table.EquippedTableConfig, page);
        Game.Step();
        var charm = holder.CharmSlots[1].CharmVisual!;
        var point = TooltipPlacement.ScreenPointOf(charm.Node, isUiSpace: false);
        var text = page.Label(TextStyle.Caption).Sized(300f, 50f);
        text.RectNode.ScreenPosition = point + new Vector2(0f, 200f);
        text.Text = "Pick your dice";
        var panel = ReplaceCharmUITooltipView.Build(page);
        Game.Step();

        if (isReplacing)
        {
            panel.Node.SetActive(true);
            panel.Setup(charm);
        }
        else
            TooltipWindow.Open().Setup(charm, isUiSpace: false);
        Game.Run(0.5f);

        var tooltip = Tooltip!;
        var bubble = tooltip.Bubble.ScreenRect;
        Assert.True(Holds(Screen.Rect, bubble), $"{bubble} leaves the screen");
        List<(string, Rect)> kept = [("the charm", charm.ScreenArea)];
        var boxes = new List<Rect> { bubble };
        if (isReplacing)
        {
            boxes.Add(((RectNode)panel.Node.Children[0]).ScreenRect);
            Assert.Equal(point + tooltip.TooltipShift.XY, panel.Node.ScreenPosition);
        }
        else
            kept.Add(("the text", text.RectNode.ScreenRect));

        foreach (var box in boxes)
        {
            foreach (var (what, area) in kept)
                Assert.False(
                    box.Overlaps(area) && box.Intersect(area) is { Width: > 1f, Height: > 1f },
                    $"{box} covers {what}"
                );
        }
    }

    /// <summary>
    /// A charm held in the row of a full table's slots, at either end and inside, with the dice above: its bubble may
    /// not hide the charms beside it, which the player reads it against.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_charms_tooltip_in_a_fight_keeps_off_the_other_charms_of_the_table(int slot)
    {
        Game.StartBattle(
            new BattleSetup
            {
                Level = new(7, 1, 1),
                Prepare = () =>
                {
                    Game.EquipTable("RoyalTable");
                    Game.EquipCharms("Whetstone", "HotPepper", "Horseshoe", "DragonEye", "Whetstone", "HotPepper");
                },
            }
        );
        Game.WaitForHand();
        var charms = Service.Table.CharmsHolder!.CharmSlots.Select(held => held.CharmVisual!).ToList();

        TooltipWindow.Open().Setup(charms[slot], isUiSpace: false);
        Game.Run(0.5f);

        var bubble = Tooltip!.Bubble.ScreenRect;
        foreach (var other in charms.Where(charm => charm != charms[slot]))
            Assert.False(
                bubble.Intersect(other.ScreenArea) is { Width: > 1f, Height: > 1f },
                $"{bubble} covers {other.CharmData.CharmConfig.Name} at {other.ScreenArea}"
            );
    }

    /// <summary>
    /// Under a charm's name, with the table's upgrades on, the level of its slot where that level changes it (none at
    /// level 0), or that it is the same in every slot; with them off, neither.
    /// </summary>
    [Theory]
    [InlineData(true, "Whetstone", 2, "(Lv 2)")]
    [InlineData(true, "Whetstone", 0, null)]
    [InlineData(true, "DragonEye", 2, "(Same in every slot)")]
    [InlineData(true, "DragonEye", 0, "(Same in every slot)")]
    [InlineData(false, "Whetstone", 2, null)]
    [InlineData(false, "DragonEye", 0, null)]
    public void A_charms_tooltip_names_its_slots_level_only_where_the_level_counts(
        bool isTableOn,
        string charmName,
        int level,
        string? line
    )
    {
        Game.With(new TableUpgradesRemoteConfig { TableUpgradesEnabled = isTableOn });
        var page = Board();
        Game.EquipCharms(charmName);
        var levels = Service.Table.TableSlotLevels;
        for (var slot = 0; slot < levels.Count; slot++)
            levels[slot] = level;
        var holder = Service.Table.SpawnUITable(Service.Table.EquippedTableConfig, page);
        Game.Step();
        var charm = holder.CharmSlots.Select(slot => slot.CharmVisual).Single(visual => visual is not null)!;

        var tooltip = TooltipWindow.Open();
        tooltip.Setup(charm, isUiSpace: false);

        var lines = Regex.Replace(tooltip.Text, "<[^>]*>", "").Split(Environment.NewLine);
        Assert.Equal(charm.CharmData.CharmConfig.UINameLocalized, lines[0]);
        if (line is null)
            Assert.Equal("", lines[1]);
        else
            Assert.Equal((line, ""), (lines[1], lines[2]));
    }

    /// <summary>A room at the top of the map, where its bubble cannot stand over it, and rooms with a name over them.</summary>
    [Theory]
    [InlineData(0f, 880f)]
    [InlineData(0f, 0f)]
    [InlineData(-440f, -300f)]
    public void A_rooms_tooltip_keeps_off_the_room_and_the_name_over_it_on_the_screen(float x, float y)
    {
        var board = Board();
        var room = board.Child("Room").At(x, y).Sized(160f);
        var name = board.Label(TextStyle.Caption).At(x, y + 240f).Sized(200f, 50f);
        name.Text = "Shop";
        Game.Step();
        var tooltip = Service.UI.CreateWindow<DungeonStepToolTipWindow>(WindowGroup.Overlay);

        tooltip.SetUp(new CombatRoomData(), room, isUiSpace: true);
        Game.Run(0.5f);

        var bubble = tooltip.Bubble.ScreenRect;
        Assert.True(Holds(Screen.Rect, bubble), $"{bubble} leaves the screen");
        foreach (
            var (what, area) in (ReadOnlySpan<(string, Rect)>)
                [("the room", room.ScreenRect), ("its name", name.RectNode.ScreenRect.Intersect(Screen.Rect))]
        )
            Assert.False(
                bubble.Overlaps(area) && bubble.Intersect(area) is { Width: > 1f, Height: > 1f },
                $"{bubble} covers {what}"
            );
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;

    [Fact]
    public void A_hold_explains_a_button_without_pressing_it_even_beside_a_locked_element()
    {
        var (board, clicks) = (Board(), 0);
        var button = board.Button("Common.Claim", Tone.Green, () => clicks++);
        button.Node.Add<TooltipOnHoldShower>().Setup(CurrencyType.Gems, button);
        board.Child<LockerOnHoldTooltipShower>().At(0f, 400f).Sized(200f).Setup("Locked");

        Game.Hold(button, 1f, () => Assert.Contains("Gems", Tooltip?.Text));
        Game.Step();

        Assert.Equal((null, 0, true), (Tooltip, clicks, button.Interactable));
        Game.Press(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hold_does_not_switch_on_a_button_that_was_off()
    {
        var button = Board().Button("Common.Claim", Tone.Green, null);
        button.Interactable = false;
        button.Node.Add<TooltipOnHoldShower>().Setup("Not yet", button);
        Game.Step();

        InputFeed.Current.Press(button.Node.ScreenPosition);
        Game.Run(1f);
        Assert.NotNull(Tooltip);
        InputFeed.Current.Release(button.Node.ScreenPosition);
        Game.Run(0.2f);

        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_tap_on_a_locked_element_explains_it_until_the_next_touch()
    {
        var locked = Board().Child<LockerOnHoldTooltipShower>().Sized(200f);
        locked.Setup("Reach realm 2");
        Game.Step();

        Game.Tap(locked.Node.ScreenPosition);
        Game.Run(2f);
        Assert.Equal("Reach realm 2", Tooltip?.Text);

        Game.Tap(new Vector2(100f, 100f));
        Assert.Null(Tooltip);
    }

    /// <summary>The overlay draws over every other window, so a bubble left open would lie over one opened after it.</summary>
    [Fact]
    public void A_window_that_opens_after_a_tooltip_closes_it()
    {
        var locked = Board().Child<LockerOnHoldTooltipShower>().Sized(200f);
        locked.Setup("Reach realm 2");
        Game.Step();
        Game.Tap(locked.Node.ScreenPosition);
        Game.Run(0.5f);
        Assert.NotNull(Tooltip);

        Service.UI.CreateWindow<AreYouSureExitPopupWindow>(WindowGroup.Popup);
        Game.Step();
        Assert.Null(Tooltip);
    }

    /// <summary>Every room but a fight says what it is and what waits there; a camp may end in a fight, and is one.</summary>
    [Theory]
    [InlineData(typeof(AngelRoomData), "Node.Angel", "Angel.Description")]
    [InlineData(typeof(TreasureHuntRoomData), "Node.TREASURE", "TreasureHunt.Description")]
    [InlineData(typeof(GoldMineRoomData), "Node.GoldMINE", "GoldMine.Description")]
    [InlineData(typeof(DevilRoomData), "Node.Devil", "Devil.Description")]
    [InlineData(typeof(CursedChestRoomData), "Node.CursedChest", "CursedChest.Description")]
    [InlineData(typeof(AltarOfHopeRoomData), "Node.AltarOfHope", "AltarOfHope.Description")]
    [InlineData(typeof(RandomRoomData), "Node.explore", "Explore.Description")]
    [InlineData(typeof(ShopRoomData), "Node.Shop", "Shop.Description")]
    [InlineData(typeof(RiggedShopRoomData), "Node.Shop", "Shop.Description")]
    [InlineData(typeof(CombatRoomData), "Easy Enemy", null)]
    [InlineData(typeof(CampRoomData), "Easy Enemy", null)]
    public void Only_a_fight_shows_an_enemys_numbers(Type kind, string title, string? description)
    {
        var target = Board().Child();
        var tooltip = Service.UI.CreateWindow<DungeonStepToolTipWindow>(WindowGroup.Overlay);

        tooltip.SetUp((DungeonRoomData?)Activator.CreateInstance(kind), target, isUiSpace: true);

        var texts = Game.VisibleTexts(tooltip).ToList();
        if (description is null)
            Assert.Equal((title, 4), (texts[0], texts.Count));
        else
            Assert.Equal([Texts.Get(title), Texts.Get(description)], texts);
    }

    [Theory]
    [InlineData(EnemyType.Easy, "Easy Enemy")]
    [InlineData(EnemyType.Medium, "Medium Enemy")]
    [InlineData(EnemyType.Boss, "Boss Enemy")]
    public void A_pack_is_named_by_its_rank(EnemyType rank, string title)
    {
        var target = Board().Child();
        var tooltip = Service.UI.CreateWindow<DungeonStepToolTipWindow>(WindowGroup.Overlay);
        var slime = ConfigsData.EnemyConfigs.GetConfig("Slime")!;

        tooltip.SetUp(
            new CombatRoomData { MultipleEnemyType = rank, MultipleOverrideEnemyConfigs = [new(slime), new(slime)] },
            target,
            isUiSpace: true
        );

        Assert.Equal(title, Game.VisibleTexts(tooltip).First());
    }

    /// <summary>
    /// A room's bubble promises the Essence that beating its enemies pays: a boss pays the angel's reward, not its table's.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Easy)]
    [InlineData(EnemyType.Boss)]
    public void A_fights_bubble_promises_the_essence_that_beating_its_enemies_pays(EnemyType rank)
    {
        var target = Board().Child();
        var tooltip = Service.UI.CreateWindow<DungeonStepToolTipWindow>(WindowGroup.Overlay);
        var room = new CombatRoomData { CurrentEnemyType = rank };

        tooltip.SetUp(room, target, isUiSpace: true);

        var paid =
            rank == EnemyType.Boss ? AngelNodeRemoteConfig.Config.BossEssenceReward : room.EnemyData.RewardAmount;
        // A boss's own row holds another figure, which the bubble must not show.
        Assert.True(rank != EnemyType.Boss || room.EnemyData.RewardAmount != paid);
        var essence = ConfigsData.ColorsConfig.GetTextColorsData(TextColorType.Essence)!.TextSpriteId + paid;
        Assert.Contains(essence, tooltip.Node.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_fights_blow_wears_the_sword_it_wears_in_the_fight()
    {
        var target = Board().Child();
        var tooltip = Service.UI.CreateWindow<DungeonStepToolTipWindow>(WindowGroup.Overlay);

        tooltip.SetUp(new CombatRoomData(), target, isUiSpace: true);

        var blow = Theme.InlineIcon("Sword") + "4";
        Assert.Contains(blow, tooltip.Node.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_plain_die_in_a_screen_names_itself_when_held()
    {
        Board();
        var die = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate();
        die.Setup(DiceData.Of(TestMaterials.Classic));
        die.AllowToShowToolTip();
        IColliderPressHandler press = die;

        press.OnColliderDown();
        Game.Run(1f);
        press.OnColliderHold();

        Assert.Equal(TestMaterials.Classic.DiceMaterialNameLocalized, Tooltip?.Text);
    }

    /// <summary>
    /// A picture that the player looks at where the bubble would stand: a die drawn in a screen, as on the card beside a
    /// held charm in a shop, or a monster, which the player watches. A bubble that can stand as near elsewhere does so.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tooltip_steps_off_a_die_drawn_in_the_screen_and_a_figure_that_the_player_watches(bool isFigure)
    {
        var board = Board();
        var target = board.Child().At(0f, -400f).Sized(20f);
        var tooltip = TooltipWindow.Open();
        tooltip.Setup("A note", target, isUiSpace: true);
        Game.Run(0.5f);
        Assert.Equal(Vector3.Zero, tooltip.TooltipShift);

        var seen = isFigure ? Figure(tooltip.Bubble.ScreenRect.Center) : Die(tooltip.Bubble.ScreenRect.Center);
        tooltip.Setup("A note", target, isUiSpace: true);
        Game.Run(0.5f);

        var bubble = tooltip.Bubble.ScreenRect;
        Assert.False(
            bubble.Overlaps(seen) && bubble.Intersect(seen) is { Width: > 1f, Height: > 1f },
            $"{bubble} covers {seen}"
        );

        Rect Die(Vector2 at)
        {
            var picture = board.Child("Picture").Scaled(60f);
            var die = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate(picture);
            die.Setup(DiceData.Of(TestMaterials.Classic));
            picture.ScreenPosition += at - TooltipPlacement.SubjectArea(die.Node)!.Value.Center;
            return TooltipPlacement.SubjectArea(die.Node)!.Value;
        }

        Rect Figure(Vector2 at)
        {
            var figure = new Rect(at - new Vector2(60f), new Vector2(120f));
            // Kept by a lesson only while a line speaks of it, as a monster is; watched all the same.
            board
                .Child("Monster")
                .Add(
                    new KeptInSight
                    {
                        SpokenOfIn = ["Tutorial.Monster"],
                        IsWatched = true,
                        SeenArea = () => figure,
                    }
                );
            return figure;
        }
    }

    /// <summary>
    /// A wide thing held, with a word where its bubble first stands, over the bubble's left half: the bubble slides right
    /// just off the word, still over the thing but no longer over the point it stood on. A tail at that point would hang
    /// in the air beside the bubble, so it has none.
    /// </summary>
    [Fact]
    public void A_bubble_slid_off_the_point_that_it_stood_on_has_no_tail_hanging_beside_it()
    {
        var board = Board();
        var target = board.Child("Held").At(0f, 0f).Sized(700f, 100f);
        var word = board.Label(TextStyle.Caption).At(-100f, 215f).Sized(520f, 50f);
        word.Text = "Pick your dice, then play";
        var name = board.Label(TextStyle.Caption).At(0f, 90f).Sized(120f, 40f);
        name.Text = "Rare";
        // The rows of cards below it, with their names.
        foreach (var row in (float[])[-90f, -190f])
            board.Label(TextStyle.Caption).At(0f, row).Sized(1000f, 50f).Text = "Honeycomb Ivory Tusk Echo Shell";
        Game.Step();
        var tooltip = TooltipWindow.Open();

        tooltip.Setup("A note long enough", target, isUiSpace: true);
        Game.Run(0.5f);

        var bubble = tooltip.Bubble.ScreenRect;
        Assert.True(bubble.Min.X > target.ScreenPosition.X, $"{bubble} still stands over the point it stood on");
        var tail = tooltip
            .Node.GetAllInChildren<Image>()
            .FirstOrDefault(image => image.Node.Name == "Kit/BubbleTail" && image.Node.IsActiveInHierarchy);
        Assert.True(
            tail is null
                || tail.RectNode.ScreenRect is var seen && seen.Min.X >= bubble.Min.X && seen.Max.X <= bubble.Max.X,
            $"the tail {tail?.RectNode.ScreenRect} hangs beside {bubble}"
        );
    }

    /// <summary>
    /// Under the battle's Essence balance stand the power-up buttons, one with its count, and the monster's health bar
    /// with its numbers; the monster is further down. Each button and bar is read as one with its words, so the bubble
    /// hangs just under its balance over them, and not over the monster that the player fights, in either language.
    /// The first training fight shows no power-ups, and its lesson speaks just under the balance: the bubble still hangs
    /// there, rather than reach far to the left over the player's health, where it would read as the health's bubble.
    /// A boss stands so tall that the bubble under the balance lies over its crown: it still hangs there, rather than
    /// far below, past the bar and the first power-up, over the boss's face and the other power-ups, where it would be
    /// read as theirs.
    /// </summary>
    [Theory]
    [InlineData("en", false, "Slime", 0f)]
    [InlineData("es", false, "Slime", 0f)]
    [InlineData("en", true, "Slime", 0f)]
    [InlineData("es", true, "Slime", 0f)]
    [InlineData("en", false, "RootedStump", 1f / 3f)]
    [InlineData("es", false, "RootedStump", 1f / 3f)]
    public void The_battles_essence_bubble_hangs_under_its_balance_and_off_the_monster(
        string language,
        bool isTraining,
        string enemy,
        float crown
    )
    {
        Game.Start();
        Texts.Language = language;
        Game.StartBattle(
            new()
            {
                Level = isTraining ? new(1, 1, 2) : new(1, 3, 1),
                Enemies = [enemy],
                EnemyHealth = 5000,
            }
        );
        var essence = Game.FindAll<CurrencyView>().Single(view => view.CurrencyType == CurrencyType.Essence);
        Game.Run(3f);
        var tooltip = TooltipWindow.Open();

        tooltip.Setup(CurrencyType.Essence, essence.Node, isUiSpace: true);
        Game.Run(0.5f);

        var (bubble, balance) = (tooltip.Bubble.ScreenRect, TooltipPlacement.SubjectArea(essence.Node)!.Value);
        var monster = Assert.Single(HandPlacement.WatchedAreas(null)).Area;
        // Touching is not covering: the bubble's clear margin may meet the monster's top, or a sliver of it, and over a
        // boss its crown, but not its face.
        var over = bubble.Intersect(monster) is { Width: > 2f } covered ? covered.Height : 0f;
        Assert.True(over <= MathF.Max(8f, monster.Height * crown), $"{bubble} covers {monster}");
        Assert.True(
            balance.Min.Y - bubble.Max.Y is > -1f and <= TooltipPlacement.Gap + 0.5f,
            $"{bubble} apart from {balance}"
        );
    }

    /// <summary>
    /// A die at rest at the top of the tray, once the news of the hands unlocked has gone. At either end of the row, over
    /// it lie only the tray's rim and the monster's lower edge, and beside it the space over another die: held, its
    /// bubble hangs over it rather than beside it, where it would stand over the other die and be read as that one's.
    /// Nearer the middle the monster stands over it, which the player fights and watches: there the bubble stands
    /// beside the die, over the bare felt. Either way it lies over no other die and off the monster.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(-0.5f, false)]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void A_held_die_at_the_top_of_the_tray_has_its_bubble_over_it_and_not_over_its_neighbour(
        float x,
        bool isOver
    )
    {
        Game.Start();
        Game.StartBattle(
            new()
            {
                Level = new(1, 1, 2),
                Enemies = ["Slime"],
                EnemyHealth = 5000,
            }
        );
        var die = Game.Board.DiceOnBoard[0];
        die.Rigidbody.Position = new Vector3(x, die.Rigidbody.Position.Y, 0.95f);
        Game.Run(6f);
        var tooltip = TooltipWindow.Open();

        // As the die opens it when held; the lesson of this fight keeps the finger off the tray.
        tooltip.Setup(die, isUiSpace: false);
        Game.Run(0.5f);

        var (bubble, held) = (tooltip.Bubble.ScreenRect, die.ScreenArea);
        var over = bubble.Min.Y >= held.Max.Y - 1f && bubble.Min.X < held.Center.X && bubble.Max.X > held.Center.X;
        var beside =
            bubble.Min.Y < held.Max.Y
            && bubble.Max.Y > held.Min.Y
            && bubble.Intersect(held) is not { Width: > 1f, Height: > 1f };
        Assert.True(isOver ? over : beside, $"{bubble} is not {(isOver ? "over" : "beside")} {held}");
        var others = Game.Board.DiceOnBoard.Where(other => other != die).Select(other => other.ScreenArea);
        var monster = Assert.Single(HandPlacement.WatchedAreas(null)).Area;
        foreach (var area in others.Append(monster))
        {
            Assert.False(bubble.Intersect(area) is { Width: > 8f, Height: > 8f }, $"{bubble} lies over {area}");
        }
    }

    /// <summary>
    /// Over the first slot of the shop's table stands a card already sold, dimmed under its stamp, whose words the player
    /// no longer reads; beside it stands a card still for sale with its price, and the map lies hidden under the shop.
    /// Held, the bare slot has its bubble over itself, on the sold card, and not along the row over the other slots and
    /// the price of the card for sale.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_bare_slots_bubble_in_the_shop_lies_over_the_sold_card_above_it_and_off_the_price_beside(
        string language
    )
    {
        Game.Start();
        Texts.Language = language;
        Game.StartShoppingRun();
        Game.OpenShop(DieOffer("Ruby"), DieOffer("Steel"));
        Game.PressBuy(Game.Shop.Offers[0]);
        Game.Run(2f);
        var slots = Game.FindAll<ShopTableView>().Single().Node.GetAllInChildren<CharmSlot>();
        var held = slots.First(slot => slot.SlotIndex == 0);
        var price = Game.Shop.Offers[1].BuyButton.PriceText!.RectNode.ScreenRect;

        InputFeed.Current.Press(held.EmptyMark.ScreenPosition);
        Game.Run(ConfigsData.TooltipConfig.HoldToShowDuration + 0.5f);

        var (bubble, slot) = (Tooltip!.Bubble.ScreenRect, ((RectNode)held.Node).ScreenRect);
        Assert.True(bubble.Min.X < slot.Center.X && bubble.Max.X > slot.Center.X, $"{bubble} is not over {slot}");
        Assert.False(bubble.Overlaps(price), $"{bubble} lies over the price {price}");
        InputFeed.Current.Release(held.EmptyMark.ScreenPosition);
        Game.Step();

        static SingleDiceShopOfferConfig DieOffer(string material) =>
            new()
            {
                Price = 25,
                Rewards = [new RiggedDiceLootboxReward { DiceConfig = ConfigsData.DiceConfigs.GetConfig(material)! }],
            };
    }

    /// <summary>
    /// The first row of a realm's charms stands just under the collection's tabs. A tab's name is how the player finds
    /// that tab, not a count read with it: held, each card of that row keeps its bubble off every name on the screen's
    /// tab bars, even where the place over the tabs would hide no other text.
    /// </summary>
    [Theory]
    [InlineData("Whetstone")]
    [InlineData("HotPepper")]
    [InlineData("SnakeEyes")]
    public void A_charms_bubble_in_the_collection_keeps_off_the_tabs_names(string charm)
    {
        Game.StartInLobby(new(3, 2, 1));
        Game.OpenGear(GearTabType.Charms);
        var names = Game.FindAll<ObjectSwapTabButton>()
            .Select(tab => tab.Node)
            .Concat(Game.FindAll<HomeScreenButtonBase>().Select(tab => tab.Node))
            .SelectMany(tab => tab.GetAllInChildren<Label>())
            .Where(name => name.Node.IsActiveInHierarchy)
            .Select(name => name.RectNode.ScreenRect)
            .ToList();
        var letters = HandPlacement.LetterAreas().Where(letter => names.Any(name => name.Contains(letter.Center)));
        Assert.NotEmpty(letters);

        Game.Hold(
            Game.CharmCard(charm),
            1f,
            () =>
            {
                var bubble = Assert.IsType<TooltipWindow>(Tooltip).Bubble.ScreenRect;
                Assert.DoesNotContain(letters, letter => bubble.Intersect(letter) is { Width: > 1f, Height: > 1f });
            }
        );
    }

    /// <summary>An empty screen over the lobby.</summary>
    private RectNode Board()
    {
        Game.StartAt(new(1, 3, 1));
        return Service.UI.GetCanvas(WindowGroup.Popup).Child().Stretch().Blocking();
    }

    /// <summary>
    /// A charm at the left, with dice above it and below it, and a hint under its right side. A text longer than the
    /// usual pushes its bubble's lower edge over the hint, whether the bubble stood beside the charm from the first or
    /// went there from above it, over the dice. A short step up, beside the charm, hides nothing; from its first place
    /// the bubble also comes in to one gap from the charm.
    /// </summary>
    [Theory]
    [InlineData(300f, 560f, TooltipPlacement.Gap)]
    [InlineData(-155f, 762f, 0f)]
    public void A_bubble_whose_edge_lies_over_a_word_beside_its_subject_steps_just_off_it_rather_than_another_side(
        float x,
        float y,
        float apart
    )
    {
        var screen = new Rect(0f, 0f, 1080f, 1920f);
        var subject = new Rect(100f, 600f, 150f, 150f);
        var bubble = new Rect(x, y, 660f, 240f);
        var word = new Rect(400f, 530f, 280f, 40f);
        TooltipPlacement.KeptClear[] kept =
        [
            new(word, TooltipPlacement.TextWeight),
            new(new Rect(0f, 850f, 1080f, 400f), TooltipPlacement.PictureWeight),
            new(new Rect(0f, 200f, 1080f, 300f), TooltipPlacement.PictureWeight),
        ];

        var shift = TooltipPlacement.Place(bubble, subject, kept, screen);

        var placed = new Rect(bubble.Min + shift, bubble.Size);
        Assert.Equal(0f, TooltipPlacement.Cost(placed, subject, kept));
        Assert.Equal(new Vector2(subject.Max.X + apart, word.Max.Y + TooltipPlacement.Gap), placed.Min);
    }

    /// <summary>Whatever it explains, a tooltip names it, leaves an empty line, and says what it does.</summary>
    [Theory]
    [InlineData("currency")]
    [InlineData("rune")]
    [InlineData("sword")]
    [InlineData("boss")]
    [InlineData("power-up")]
    public void A_tooltip_names_its_subject_and_under_an_empty_line_says_what_it_does(string kind)
    {
        var target = Board().Child();
        var tooltip = TooltipWindow.Open();
        var rune = ConfigsData.RuneConfigs.Configs[0];
        var sword = ConfigsData.SwordConfigs.Configs[0];
        var boss = ConfigsData.EnemyConfigs.Configs.OfType<BossConfig>().First();
        var powerUp = ConfigsData.PowerUpConfigs.Configs[0];
        var gems = ConfigsData.Wallet.GetCurrencyData(CurrencyType.Gems);

        var (title, description) = kind switch
        {
            "currency" => (gems.UINameLocalized, Texts.Get(gems.Description)),
            "rune" => (rune.UINameLocalized, rune.Description(Service.RuneService.AllRunesData[rune.Name])),
            "sword" => (Texts.Get(sword.UIName), sword.Description(Service.Sword.GetSwordData(sword))),
            "boss" => (boss.AbilityTitleLocalized, boss.Description(null)),
            _ => (powerUp.PowerUpNameLocalized, powerUp.DescriptionLocalized),
        };
        Action show = kind switch
        {
            "currency" => () => tooltip.Setup(CurrencyType.Gems, target, true),
            "rune" => () => tooltip.Setup(rune, target, true),
            "sword" => () => tooltip.Setup(sword, target, true),
            "boss" => () => tooltip.SetUp(boss, target, true),
            _ => () => tooltip.SetUp(powerUp, target, true),
        };
        show();

        Assert.NotEqual("", title);
        Assert.Equal(
            TooltipWindow.TrimLastFloatToOneDecimal(title + Environment.NewLine + Environment.NewLine + description),
            tooltip.Text
        );
    }

    /// <summary>Hold timing runs on the real clock, so a tooltip shows while the game is paused; leaving ends the hold.</summary>
    [Fact]
    public void A_hold_shows_its_tooltip_while_the_game_is_paused_and_sliding_off_the_element_ends_it()
    {
        var button = Board().Button("Common.Claim", Tone.Green, null).Sized(300f, 120f);
        button.Node.Add<TooltipOnHoldShower>().Setup(CurrencyType.Gems, button);
        Service.TimeScale.AddRequest(0f, TimeScaleService.Priority.GamePause);
        Game.Step();
        var hold = ConfigsData.TooltipConfig.HoldToShowDuration;

        InputFeed.Current.Press(button.Node.ScreenPosition);
        Game.Run(hold * 0.5f);
        Assert.Null(Tooltip);
        Game.Run(hold * 0.5f + 0.1f);
        Assert.Equal((true, false), (Tooltip is not null, button.Interactable));

        InputFeed.Current.Move(button.Node.ScreenPosition + new Vector2(0f, 400f));
        Game.Run(0.2f);
        Assert.Equal((null, true), (Tooltip, button.Interactable));
        InputFeed.Current.Release(button.Node.ScreenPosition + new Vector2(0f, 400f));
        Game.Step();
    }

    /// <summary>Only a tap on a locked element explains it: a long press leaves nothing, while held or after.</summary>
    [Fact]
    public void A_long_press_on_a_locked_element_leaves_no_tooltip()
    {
        var locked = Board().Child<LockerOnHoldTooltipShower>().Sized(200f);
        locked.Setup("Reach realm 2");
        Game.Step();

        InputFeed.Current.Press(locked.Node.ScreenPosition);
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Step();
            Assert.Null(Tooltip);
        }

        InputFeed.Current.Release(locked.Node.ScreenPosition);
        Game.Run(0.5f);
        Assert.Null(Tooltip);
    }

    /// <summary>
    /// Either answer closes the charm's bubble and is heard by what listens; once unhooked, nothing hears them, but the
    /// bubble still goes, or it would be left over the table with no way to close it.
    /// </summary>
    [Fact]
    public void The_replace_panels_answers_close_the_bubble_and_are_heard_until_unhooked()
    {
        var page = Board();
        Game.EquipCharms("Whetstone");
        var holder = Service.Table.SpawnUITable(Service.Table.EquippedTableConfig, page);
        var panel = ReplaceCharmUITooltipView.Build(page);
        Game.Step();
        var charm = holder.CharmSlots.Select(slot => slot.CharmVisual).Single(visual => visual is not null)!;
        var (closes, replaces) = (0, 0);
        panel.OnCloseButtonClicked += () => closes++;
        panel.OnReplaceButtonClicked += () => replaces++;

        foreach (var answer in (string[])["KeepCharm", "Tooltip.Replace"])
        {
            panel.Node.SetActive(true);
            panel.Setup(charm);
            Game.Run(0.5f);
            Assert.NotNull(Tooltip);
            Game.Press(answer);
            Assert.Null(Tooltip);
        }
        Assert.Equal((1, 1), (closes, replaces));

        panel.UnhookAllEvents();
        panel.Setup(charm);
        Game.Run(0.5f);
        Game.Press("KeepCharm");
        Assert.Equal((null, 1, 1), (Tooltip, closes, replaces));
    }

    /// <summary>
    /// A die held at the top left of the tray, by the rune tab, under the monster's lower edge, while the name of a hand
    /// just unlocked stands over the tray's far rim; another die lies just under it. The name steps aside for the held
    /// die's bubble and is gone a moment later, so the bubble does not keep off it: it stands over its die, over a
    /// sliver of the monster and the tab's corner, rather than under it over the face of the die there, which the
    /// player picks by, or beside it over the die next to it.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_die_held_as_a_hand_is_unlocked_keeps_its_bubble_over_it_and_off_the_die_below(string language)
    {
        Game.Start();
        Texts.Language = language;
        Game.StartBattle(
            new()
            {
                Level = new(1, 5, 2),
                Enemies = ["Stump"],
                Dice = ["Steel"],
            }
        );
        Game.Run(8f);
        var dice = Game.Board.DiceOnBoard;
        var held = dice[0];
        foreach (
            var (placed, x, z) in (ReadOnlySpan<(DiceVisual, float, float)>)
                [(held, -1.25f, 0.95f), (dice[1], -0.45f, 0.95f), (dice[2], -1.1f, 0.35f)]
        )
            placed.Rigidbody.Position = new Vector3(x, placed.Rigidbody.Position.Y, z);
        Game.Run(2f);
        Service.Combinations.UnlockedCombinationTypes.Remove(CombinationType.FiveOfAKind);
        Service.Combinations.TryUnlockCombinationType([.. Enumerable.Repeat(FaceType.Six, 5)]);
        var list = Game.WaitFor<CombinationsView>();
        Game.RunUntil(() => list.UnlockedName is not null);
        Game.Run(0.3f);
        var tooltip = TooltipWindow.Open();

        tooltip.Setup(held, isUiSpace: false);
        Game.Run(0.5f);

        var (bubble, die) = (tooltip.Bubble.ScreenRect, held.ScreenArea);
        Assert.True(
            bubble.Min.Y >= die.Max.Y - 1f && bubble.Min.X < die.Center.X && bubble.Max.X > die.Center.X,
            $"{bubble} is not over {die}"
        );
        foreach (var other in Game.Board.DiceOnBoard.Where(other => other != held))
            Assert.False(
                bubble.Intersect(other.ScreenArea) is { Width: > 8f, Height: > 8f },
                $"{bubble} hides {other}"
            );
    }

    /// <summary>
    /// Double Hit stands at the top of the power-ups' column at the screen's right edge, with no room over it, and a boss
    /// fills the space under the balances. Held, its bubble lies over neither of the other power-ups, which the player
    /// weighs it against, nor over the boss's health bar: it stands off the button's lower corner, over the boss.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_top_power_ups_bubble_keeps_off_the_other_power_ups_and_the_bosss_bar(string language)
    {
        Game.Start();
        Texts.Language = language;
        Game.StartBattle(new() { Enemies = ["RootedStump"], EnemyHealth = 5000 });
        Game.Run(4f);
        // Each power-up's face, named after it.
        var faces = Game.FindAll<PowerUpButton>()
            .Select(button =>
                (
                    Button: button,
                    Face: (RectNode)
                        button.Node.Children.Single(child => child.Name is "DoubleHit" or "Reroll" or "Shield")
                )
            )
            .ToList();
        var top = faces.Single(power => power.Face.Name == "DoubleHit").Button;
        var bar = Game.FindAll<EnemyStatsView>()
            .Single()
            .Node.GetAllInChildren<Label>()
            .Select(label => label.RectNode.ScreenRect);

        Game.Hold(
            top,
            1f,
            () =>
            {
                var bubble = Tooltip!.Bubble.ScreenRect;
                foreach (var (_, face) in faces.Where(power => power.Button != top))
                {
                    Assert.False(
                        bubble.Intersect(face.ScreenRect) is { Width: > 1f, Height: > 1f },
                        $"{bubble} covers {face.Name}"
                    );
                }

                Assert.DoesNotContain(bar, words => bubble.Intersect(words) is { Width: > 1f, Height: > 1f });
            }
        );
    }

    /// <summary>
    /// On the map, the rooms of the next rows are what the player plans the way by. Held, each room open to the player
    /// has its bubble off every room ahead, as off the other open rooms.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_rooms_bubble_on_the_map_keeps_off_the_rooms_ahead(int open)
    {
        Game.OpenMap(new LevelProgress(1, 3, 2));
        var room = Game.OpenNodes()[open];
        var ahead = Game.FindAll<DungeonRoomViewNew>()
            .Where(other => other.IsLocked)
            .Select(other => other.DiscArea)
            .ToList();
        Assert.NotEmpty(ahead);

        Game.Hold(
            room,
            1f,
            () =>
            {
                var bubble = Service.UI.TryGetWindow<DungeonStepToolTipWindow>()!.Bubble.ScreenRect;
                Assert.DoesNotContain(ahead, disc => bubble.Intersect(disc) is { Width: > 8f, Height: > 8f });
            }
        );
    }
}
