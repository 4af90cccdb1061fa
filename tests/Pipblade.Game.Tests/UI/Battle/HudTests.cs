/*
 * Plays battles through the driver's picks, presses and frame steps, and checks what the screen
 * around the tray shows: health, sword, buttons, prompts on the far rim, the list of combinations,
 * the bag and the question about leaving. Many tests start from Sparring with the thrown faces
 * fixed, let the hand settle, act, and then run until a state is reached or measure frame by
 * frame. Positions are compared on the screen. Some prompts stay active while faded out, so
 * SeenAlpha and IsSeen work out what a player really sees.
 */
namespace Pipblade.Game.Tests.UI.Battle;

public sealed class HudTests : BattleTest
{
    /// <summary>How near the picture's side edges the swinging sword and its slash may come.</summary>
    private const float Margin = 12f;

    // The outermost places of what the sword's and the slash's pictures draw, as shares from their lower left corners:
    // the pommel's end and the point; the guard's two tips; the slash's bright right tip and, where its faded left
    // quarter ends, the top and foot of its crescent.
    private static readonly (string, Vector2)[] SwordEnds =
    [
        ("pommel", new(0.007f, 0.5f)),
        ("point", new(0.995f, 0.5f)),
        ("guard's upper tip", new(0.213f, 0.98f)),
        ("guard's lower tip", new(0.213f, 0.02f)),
    ];

    private static readonly (string, Vector2)[] SlashEnds =
    [
        ("right tip", new(0.989f, 0.118f)),
        ("crescent's top at its left quarter", new(0.25f, 0.718f)),
        ("crescent's foot at its left quarter", new(0.25f, 0.226f)),
    ];

    /// <summary>
    /// A later battle, at 1-5-2, for the tests of paid discards and of a picked row that may still
    /// be locked; the fixed faces make Faces[..1] a six.
    /// </summary>
    private static BattleSetup Veteran => Sparring with { Level = new(1, 5, 2), Faces = "66213" };
    /// <summary>
    /// Looked up on each read, so after a restart it gives the window of the battle now running.
    /// </summary>
    private ClassicGameplayWindow Hud => Game.WaitFor<ClassicGameplayWindow>();
    private static int Gems => (int)Service.Wallet.GetAmountOf(CurrencyType.Gems);

    [Theory]
    [InlineData(4)]
    [InlineData(55)]
    public void The_health_lost_rises_beside_the_bar_and_never_over_it(int lost)
    {
        Game.StartBattle(Sparring);
        Game.Run(3f);
        var bar = Hud.HealthView.RectNode.ScreenRect;

        Service.Player.AddHealth(-lost);
        var text = $"-{lost}";
        // Matched by its text, so that another number on its way up is not taken for this one.
        Game.RunUntil(() => Game.Find<UIDamageView>() is { Label.PlainText: var shown } && shown == text);
        var number = Game.Find<UIDamageView>()!.Label;
        // Followed for at most 60 frames, or until the label stops running, since the number moves
        // and could cross the bar on the way.
        for (var frame = 0; frame < 60 && number.IsRunning; frame++)
        {
            var drawn = Letters(number);
            Assert.False(drawn.Overlaps(bar), $"{text} at {drawn} lies over the bar at {bar}");
            Assert.True(drawn.Max.X <= Screen.Width, $"{text} at {drawn} leaves the screen");
            Game.Step();
        }

        static Rect Letters(Label label)
        {
            // The bounds begin inside out, so the first character sets all four sides and later
            // ones widen them. The letters are measured because the label's own rectangle can be
            // larger than its text.
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = 0; i < label.CharacterCount; i++)
                (min, max) = (
                    Vector2.Min(min, label.CharacterRect(i).Min),
                    Vector2.Max(max, label.CharacterRect(i).Max)
                );
            return label.RectNode.LocalAreaOnScreen(Rect.FromCorners(min, max));
        }
    }

    [Fact]
    public void The_buttons_the_name_and_the_sword_follow_the_pick()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Game.Run(5f);
        Assert.False(Game.CanPress("Play") || Game.CanPress("Discard"));
        Assert.Contains("Pick your dice", Game.VisibleTexts(Hud));

        Game.Pick("266");
        Assert.True(Game.CanPress("Play") && Game.CanPress("Discard"));
        // The order of picking does not matter: the 2 counts for nothing and the sixes make a
        // pair, worth 10 points times 2.
        Assert.Equal(["10", "2"], Game.VisibleTexts(Hud.SwordView).Take(2));
        var row = Assert.Single(Game.FindAll<CombinationView>(), IsGlowing);
        Assert.Equal(CombinationType.Pair, row.CombinationType);
        // The row shows the dice that make the pair first and leaves the other three places blank,
        // as 0.
        Assert.Equal([6, 6, 0, 0, 0], row.Node.GetAllInChildren<DiceIconView>().Select(icon => (int)icon.FaceType));

        Game.PressPlay();
        // The bag stays shut while the hand plays, and greys rather than pass for a button.
        Assert.False(Game.CanPress("Play") || Game.CanPress("Discard") || Game.CanPress("Bag"));
        Assert.True(
            Hud.Node.GetInChildren<GameplayBagView>()?.Node.GetAllInChildren<Image>().Exists(icon => icon.Grey > 0f)
        );
        Game.RunUntil(() => Board.RoomTotalDamage > 0);
        // The pair's 10 points and the two sixes make 22, doubled to 44; the picked 2 adds
        // nothing.
        Assert.Equal("44", Hud.SwordView.TotalDamageText.Text);

        Game.WaitForTurn();
        // By the next turn the sword is back at nothing, and the enemy's turn in between has taken
        // 4 of the 100 health.
        Assert.Equal(["0", "0"], Game.VisibleTexts(Hud.SwordView).Take(2));
        Assert.Equal(["96", "/", "100"], Game.VisibleTexts(Hud.HealthView));

        // Reads the glow by its place in the row's tree: the first child of the part named Card. A
        // change to that order has to be followed here.
        static bool IsGlowing(CombinationView view) =>
            view.Node.Children[0].Children.First(part => part.Name == "Card").Children[0].IsActive;
    }

    /// <summary>The dungeon and level numbers are kept from a new player until the first dungeon's fourth level is behind.</summary>
    [Theory]
    [InlineData(1, 1, 4, false)]
    [InlineData(1, 2, 2, true)]
    [InlineData(1, 3, 1, true)]
    public void The_dungeon_and_level_numbers_show_only_past_the_first_dungeons_fourth_level(
        int biome,
        int dungeon,
        int level,
        bool isShown
    )
    {
        Game.StartBattle(Sparring with { Level = new(biome, dungeon, level) });
        Game.Run(1f);

        // Hidden labels are searched as well, since the caption must be found to be seen hidden;
        // it bears one of two keys, and Single fails if both are present.
        var caption = Hud
            .Node.GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Key is "Map.Dungeon" or "Map.Training");
        Assert.Equal(isShown, caption.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void Without_the_health_system_the_health_is_one_text_over_the_maximum()
    {
        Game.With(new HealthSystemRemoteConfig { HealthSystemEnabled = false }).StartBattle(Sparring);
        Game.Run(1f);

        var player = Service.Player;
        // With the system on the bar has three texts, as in 96, / and 100; here there is one, such
        // as 100/100, and empty labels are left out.
        Assert.Equal(
            [$"{player.CurrentHealth}/{player.MaxHealth}"],
            Game.VisibleTexts(Hud.HealthView).Where(text => text.Length > 0)
        );
    }

    [Fact]
    public void The_sword_forgets_a_discarded_hand()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });

        Game.Discard("66");

        Assert.Equal(["0", "0"], Game.VisibleTexts(Hud.SwordView).Take(2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_swinging_sword_stays_inside_the_picture_whichever_enemy_it_strikes(int target)
    {
        // Health of 900 lets the struck enemy outlast the blow, so the battle goes on while the
        // sword is watched.
        Game.StartBattle(Sparring with { Enemies = ["Slime", "Sporecap"], EnemyHealth = 900, Faces = "55523" });
        Game.WaitForHand();
        Game.Run(4f);
        Game.Pick("555");
        Game.PressPlay();
        // With two enemies the board waits to be told which one to strike.
        Game.RunUntil(() => ClassicBoardMode.Current is { IsWaitingForTarget: true });
        Game.Press(Game.Enemies[target]);

        // Both pictures are looked up with hidden ones included, as the slash shows only during
        // the blow.
        var images = Hud.SwordView.Node.GetAllInChildren<Image>(includeInactive: true);
        var sword = images.Single(image => image.Picture?.Name == "Battle/Sword").RectNode;
        var slash = images.Single(image => image.Picture?.Name == "Battle/Slash").RectNode;
        var body = sword.Parent!;
        // Counted so that the test fails if the sword never leaves its rest or the slash never
        // shows, when the checks in the loop would pass without looking at anything.
        var (swinging, slashing) = (0, 0);
        for (var frame = 0; frame < 240; frame++)
        {
            Game.Step();
            // At rest the blade lies level along its line; it leaps while it swings.
            if (body.LocalPosition.Y >= 1f)
            {
                swinging++;
                AssertInside(sword, "sword", SwordEnds);
            }

            if (slash.IsActiveInHierarchy)
            {
                slashing++;
                AssertInside(slash, "slash", SlashEnds);
            }
        }

        Assert.True(swinging > 20, $"The sword swung for {swinging} frames");
        Assert.True(slashing > 5, $"The slash showed for {slashing} frames");

        void AssertInside(RectNode picture, string what, (string Name, Vector2 Share)[] places)
        {
            var area = picture.Rect;
            foreach (var (name, share) in places)
            {
                // The share becomes a point in the picture's own space and is then carried to the
                // screen with the picture's turn and scale, so a tilted sword is measured by its
                // real ends. For an area from -100 with a width of 200, the share 0.25 gives -50.
                // Only x is compared, as the margin is for the side edges.
                var x = picture.LocalAreaOnScreen(new Rect(area.Min + area.Size * share, Vector2.Zero)).Min.X;
                Assert.True(
                    x >= Margin - 0.01f && x <= Screen.Width - Margin + 0.01f,
                    $"The {what}'s {name} stands at {x} on a picture {Screen.Width} wide"
                );
            }
        }
    }

    [Fact]
    public void The_invitation_to_pick_survives_a_restart_and_makes_way_for_the_hint()
    {
        Game.StartBattle(Sparring);
        Game.Restart().WaitForHand();
        Game.Run(0.5f);
        Assert.Contains("Pick your dice", Game.VisibleTexts(Hud));

        // The label's own alpha does not tell: the fade lies on the nearest group above it.
        var fade = Game.FindAll<Label>()
            .Single(label => label.Key == "Battle.SelectDice")
            .Node.GetInParents<CanvasGroup>()!;
        Board.HintHighlightCombination();
        Game.Run(0.3f);
        Assert.Equal(0f, fade.Alpha);

        Game.Run(2f);
        Assert.Equal(1f, fade.Alpha);
    }

    /// <summary>A pick put back whole leaves the hand waiting as it was thrown, and is invited again; a partial one is not.</summary>
    [Fact]
    public void The_invitation_to_pick_comes_back_once_the_whole_pick_is_put_back()
    {
        Game.StartBattle(Sparring with { Faces = "12345" });
        Game.WaitForHand();
        Game.Run(0.5f);
        Game.Pick("12");
        Game.Run(0.3f);
        Assert.DoesNotContain("Pick your dice", Game.VisibleTexts(Hud));

        // Pressing a picked die puts it back and shortens the list, so index 0 is the other die
        // the second time.
        Game.Press(Board.SelectedDice[0]);
        Game.Run(0.3f);
        Assert.DoesNotContain("Pick your dice", Game.VisibleTexts(Hud));
        Game.Press(Board.SelectedDice[0]);
        Game.Run(0.3f);
        Assert.Contains("Pick your dice", Game.VisibleTexts(Hud));
    }

    [Fact]
    public void A_hand_picked_before_the_last_die_settles_keeps_the_strip_and_the_invitation_waits_on_the_far_rim()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Game.WaitForHand();
        Game.Run(8f);
        Game.Pick("3");
        // The last die of the hand comes to rest only now.
        Board.NotifyDiceSettled(Board.DiceOnBoard.Last());
        Game.Run(0.5f);

        // Other labels may carry the same key, so hidden ones are dropped and Assert.Single below
        // demands that just one invitation shows.
        var invitations = Game.FindAll<Label>()
            .Where(label => label.Key == "Battle.SelectDice" && label.Node.IsActiveInHierarchy)
            .ToList();
        var name = Game.FindAll<Label>()
            .Single(label =>
                label.Text == "High Die" && label.Node.Parent?.Name == "HintLine" && label.Node.IsActiveInHierarchy
            );
        var raised = Assert.Single(invitations).RectNode.ScreenRect;
        // Y grows upwards, so the invitation's lower edge has to lie more than 700 above the upper
        // edge of the name.
        Assert.True(raised.Min.Y > name.RectNode.ScreenRect.Max.Y + 700f, $"{raised} over {name.RectNode.ScreenRect}");
    }

    [Fact]
    public void A_picked_die_that_does_not_count_is_explained_on_the_far_rim_clear_of_the_dice()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Game.WaitForHand();
        Game.Run(5f);
        Game.Pick("66");
        Game.Run(0.6f);
        Assert.DoesNotContain("Grey dice don't count", Game.VisibleTexts(Hud));

        // The 2 is outside the pair of sixes, so it turns grey and brings the note up; the sixes
        // alone did not.
        Game.Pick("2");
        Game.Run(0.6f);
        // The picked grey die put flat against the middle of the far wall, where a die reaches highest on the screen.
        var grey = Board.SelectedDice.Single(die => !die.LooksCounting);
        grey.Node.Position = grey.Node.Position with { X = 0f, Z = DiceTray.Felt.Max.Y };
        Game.Run(0.6f);
        var label = Game.FindAll<Label>().Single(label => label.Key == "Battle.NotCounting");
        Assert.True(label.Node.IsActiveInHierarchy);
        // The label's parent, which carries the text, is compared, so that its edges keep clear as
        // well as the letters.
        var word = (RectNode)label.Node.Parent!;
        Assert.All(
            Board.DiceOnBoard,
            die => Assert.False(word.ScreenRect.Overlaps(die.ScreenArea), $"{word.ScreenRect} {die.ScreenArea}")
        );
        Assert.All(
            Game.FindAll<KitButton>().Where(button => button.Node.IsActiveInHierarchy),
            button => Assert.False(word.ScreenRect.Overlaps(button.RectNode.ScreenRect))
        );

        Game.PressPlay();
        Assert.False(word.IsActiveInHierarchy);
    }

    // One enemy stands in the middle, over the rim's prompts; two stand to either side.
    [Theory]
    [InlineData("Slime")]
    [InlineData("Slime", "Sporecap")]
    public void Every_prompt_on_the_far_rim_is_readable_and_clear_of_the_dice_and_the_enemies(params string[] enemies)
    {
        Game.StartBattle(Sparring with { Enemies = enemies, EnemyHealth = 900, Faces = "66213" });
        Game.WaitForHand();
        Game.Run(5f);
        // A die put flat against the middle of the far wall, where a die reaches highest on the screen.
        var die = Board.DiceOnBoard[0];
        die.Node.Position = die.Node.Position with { X = 0f, Z = DiceTray.Felt.Max.Y };
        Game.Run(0.6f);
        // Measured once, before the prompts are shown one by one; each prompt is then held against
        // these same areas.
        var kept = Game
            .Enemies.SelectMany(enemy => (Rect[])[enemy.FigureOnScreen, enemy.StatsArea.ScreenRect])
            .Append(die.ScreenArea)
            .ToList();

        string[] keys =
        [
            "Battle.SelectDice",
            "Battle.RerollHint",
            "Battle.NotCounting",
            "Battle.CollectLoot",
            "Battle.SelectEnemy",
        ];
        foreach (var key in keys)
        {
            // The key alone can match labels elsewhere in the window; the rim's own stands two
            // levels under a node named after its key.
            var label = Hud
                .Node.GetAllInChildren<Label>(includeInactive: true)
                .Single(label => label.Key == key && label.Node.Parent?.Parent?.Name == key);
            var (pill, holder) = ((RectNode)label.Node.Parent!, label.Node.Parent!.Parent!);
            // Shown by hand, so that each prompt is tested without playing up to the moment that
            // calls for it, and hidden again below to leave the rim free for the next.
            holder.SetActive(true);
            Game.Run(0.6f);
            // Watched through a whole pulse, at its largest.
            for (var frame = 0; frame < 120; frame++)
            {
                Game.Step();
                Assert.All(
                    kept,
                    area => Assert.False(pill.ScreenRect.Overlaps(area), $"{key} {pill.ScreenRect} {area}")
                );
            }

            // A long text shrinks to fit its place, so its size is checked as well as its
            // position.
            Assert.True(label.FittedFontSize >= Theme.SmallestText, $"{key} drawn at {label.FittedFontSize}");
            Assert.True(
                pill.ScreenRect.Min.X >= Theme.EdgeMargin && pill.ScreenRect.Max.X <= Screen.Width - Theme.EdgeMargin
            );
            holder.SetActive(false);
        }
    }

    [Fact]
    public void The_grey_dice_note_steps_aside_for_a_combination_unlocked_meanwhile_and_comes_back()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Game.WaitForHand();
        Game.Run(5f);
        Game.Pick("662");
        Game.Run(0.6f);
        var note = Game.FindAll<Label>().Single(label => label.Key == "Battle.NotCounting").Node;
        Assert.True(note.IsActiveInHierarchy);

        // The unlocked name and the note share the rim, so the note is hidden for as long as
        // UnlockedName is not null; two steps let it react.
        UnlockFiveOfAKindAgain();
        var list = Game.WaitFor<CombinationsView>();
        Game.RunUntil(() => list.UnlockedName is not null);
        Game.Step(2);
        Assert.False(note.IsActiveInHierarchy);

        Game.RunUntil(() => list.UnlockedName is null);
        Game.Step(2);
        Assert.True(note.IsActiveInHierarchy);
    }

    /// <summary>
    /// The last die of a hand already picked settles and unlocks a combination: the invitation to pick waits on the far
    /// rim, where the unlocked name stands for its moment, so it makes way for the name and comes back after.
    /// </summary>
    [Fact]
    public void The_calls_to_action_on_the_far_rim_make_way_for_a_combination_unlocked_meanwhile()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Game.WaitForHand();
        Game.Run(8f);
        Game.Pick("3");
        // The hand 66213 holds a pair, so with Pair locked again the settled die below unlocks it.
        Service.Combinations.UnlockedCombinationTypes.Remove(CombinationType.Pair);
        Board.NotifyDiceSettled(Board.DiceOnBoard.Last());
        var list = Game.WaitFor<CombinationsView>();
        var invitation = (RectNode)
            Game.FindAll<Label>()
                .Single(label =>
                    label.Key == "Battle.SelectDice" && label.Node.Parent?.Parent?.Name == "Battle.SelectDice"
                )
                .Node.Parent!;

        Game.RunUntil(() => list.UnlockedName is not null);
        Game.Run(0.2f);
        var name = list.UnlockedName!;
        Assert.Equal("Pair Unlocked!", name.PlainText);
        // The invitation keeps its place and stays active under the name; it makes way by fading,
        // so IsActiveInHierarchy would not show the difference.
        Assert.True(invitation.IsActiveInHierarchy);
        Assert.True(invitation.ScreenRect.Overlaps(name.RectNode.ScreenRect));
        Assert.Equal(0f, SeenAlpha(invitation));

        Game.RunUntil(() => list.UnlockedName is null);
        Game.Run(0.2f);
        Assert.Equal(1f, SeenAlpha(invitation));
    }

    /// <summary>The hand after a revive may unlock a combination while the revive's ribbon still stands on the rim.</summary>
    [Fact]
    public void The_revives_ribbon_makes_way_for_a_combination_unlocked_under_it()
    {
        // One blow of 500 is more than the player's health, which brings up the revive window
        // after the hand.
        Game.StartBattle(Sparring with { EnemyDamage = 500 });
        Game.PlayHand();
        Game.WaitFor<ReviveWindow>();
        Game.Press("CommonRevive");
        var ribbon = Hud
            .Node.GetAllInChildren<Label>(includeInactive: true)
            .Select(label => label.Node)
            .Single(node => node.Get<Label>()!.Key == "Battle.Revived");
        // The label's own node may bear the same name as the ribbon, so the climb goes on until a
        // node has the name and no label.
        while (ribbon.Name != "Battle.Revived" || ribbon.Get<Label>() is not null)
            ribbon = ribbon.Parent!;
        Game.RunUntil(() => ribbon.IsActiveInHierarchy);
        UnlockFiveOfAKindAgain();
        var list = Game.WaitFor<CombinationsView>();

        Game.RunUntil(() => list.UnlockedName is not null);
        Game.Run(0.2f);
        Assert.True(ribbon.IsActiveInHierarchy);
        Assert.Equal(0f, SeenAlpha(ribbon));
    }

    /// <summary>
    /// A die at the top right of the tray is held, its bubble open over it, when a combination is unlocked: the name
    /// comes up beside the bubble that the player is reading rather than under it, in either language.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_combination_unlocked_while_a_die_is_held_names_itself_beside_the_dies_bubble(string language)
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Texts.Language = language;
        Game.Run(8f);
        var die = Board.DiceOnBoard[0];
        // Moved through its body rather than its node, so the physics starts from the new place; a
        // second then lets the die come to rest.
        die.Rigidbody.Position = new Vector3(1f, die.Rigidbody.Position.Y, 0.95f);
        Game.Run(1f);
        var tooltip = TooltipWindow.Open();
        tooltip.Setup(die, isUiSpace: false);
        Game.Run(0.5f);
        // Measured before the unlocking, so that the comparison below shows that the bubble did
        // not move to make room.
        var bubble = tooltip.Bubble.ScreenRect;

        UnlockFiveOfAKindAgain();
        var list = Game.WaitFor<CombinationsView>();
        Game.RunUntil(() => list.UnlockedName is not null);
        Game.Run(0.5f);

        var name = list.UnlockedName!.RectNode.ScreenRect;
        // Letters belong to the name if their centre lies in its rectangle. An overlap with the
        // bubble of up to 1 in either direction is let pass as touching.
        var letters = HandPlacement.LetterAreas(tooltip.Node).Where(letter => name.Contains(letter.Center)).ToList();
        Assert.NotEmpty(letters);
        Assert.Equal(bubble, tooltip.Bubble.ScreenRect);
        Assert.DoesNotContain(letters, letter => letter.Intersect(bubble) is { Width: > 1f, Height: > 1f });
    }

    /// <summary>Five of a Kind, locked once more, unlocked by five sixes: its name shows on the far rim.</summary>
    private static void UnlockFiveOfAKindAgain()
    {
        // A combination is announced when it is newly unlocked, so it is taken out of the list
        // first. Five sixes fit other combinations too, which may be announced after it.
        Service.Combinations.UnlockedCombinationTypes.Remove(CombinationType.FiveOfAKind);
        Service.Combinations.TryUnlockCombinationType([.. Enumerable.Repeat(FaceType.Six, 5)]);
    }

    /// <summary>
    /// Alpha multiplies down the tree, so a node is as visible as the product of the groups from it
    /// up to the root: 1, 0.5 and 1 give 0.5, and one group at 0 hides everything beneath. A node
    /// without a group counts as 1.
    /// </summary>
    private static float SeenAlpha(Node node)
    {
        var alpha = 1f;
        for (var at = (Node?)node; at is not null; at = at.Parent)
            alpha *= at.Get<CanvasGroup>()?.Alpha ?? 1f;
        return alpha;
    }

    [Fact]
    public void A_held_dies_tooltip_goes_with_the_die()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Game.Pick("66");
        // Kept before the hand is played, since the selection may be gone afterwards.
        var die = Board.SelectedDice[1];
        Game.PressPlay();

        // The finger goes down and stays down until the next turn, by which time the die has been
        // played away from under it.
        InputFeed.Current.Press(die.Node.ScreenPosition);
        Game.WaitFor<TooltipWindow>();
        Game.WaitForTurn();
        InputFeed.Current.Release(Vector2.Zero);
        Game.Run(0.5f);

        Assert.Null(Game.Find<TooltipWindow>());
    }

    [Theory]
    [InlineData(103, true)]
    [InlineData(102, false)]
    public void The_sword_burns_from_a_finishing_blow_of_250(int bonusPoints, bool burns)
    {
        Game.StartBattle(Sparring with { Faces = "66213", EnemyHealth = 100 });
        Game.Pick("66");
        // A pair of sixes makes 22 points, doubled. With 103 added it is 125 x 2 = 250, which
        // burns; with 102 it is 124 x 2 = 248, which does not.
        Board.RaiseDamageAdded(bonusPoints);
        Game.Step(2);
        Assert.False(Hud.SwordView.IsOnFire);

        Game.PressPlay();
        // The sword does not burn before the hand is played, so the fire is read once the animator
        // has come to Merge.
        Game.RunUntil(() => Hud.SwordView.Animator.CurrentState == "Merge");

        Assert.Equal(burns, Hud.SwordView.IsOnFire);
    }

    [Fact]
    public void Discards_beyond_the_free_ones_cost_more_Gems_each_time()
    {
        Game.StartBattle(Veteran);
        // GiveGems adds 500 first and returns the new balance, so the amount spent can be read as
        // the difference.
        var (shop, before) = (ConfigsData.ShopConfig, GiveGems());
        Assert.Null(Game.Find<ExchangeButton>());
        Board.ThrowsAmount = 0;

        for (var i = 0; i < 2; i++)
        {
            // The first face is read from the hand each time, as a discard may change it.
            Game.Pick(Game.Faces[..1]);
            Game.Press("GemDiscard");
            Game.WaitForHand();
        }

        // The first costs the initial price and the second that plus the increment: with 10 and 5
        // that would be 10 + 15 = 25, or 2 x 10 + 5.
        Assert.Equal(2 * shop.InitialDiscardPrice + shop.DiscardPriceIncrement, before - Gems);
        Assert.Equal((2, 0), (Board.CurrentDiscardsAmount, Board.ThrowsAmount));
    }

    [Fact]
    public void Discards_given_on_top_of_the_allowance_read_over_the_allowance()
    {
        Game.StartBattle(Veteran);
        var allowance = Service.Player.Stats.ThrowsAmount;
        Board.AddThrowCount(1);
        Game.Pick(Game.Faces[..1]);

        // With an allowance of 3, one more reads 4/3: the upper number may pass the lower one.
        Assert.Contains($"{allowance + 1}/{allowance}", Game.VisibleTexts(Hud));
    }

    [Theory]
    [InlineData(false, 9999)]
    [InlineData(true, 0)]
    public void No_discard_is_sold_with_the_system_off_or_the_limit_reached(bool isOn, int limit)
    {
        // Either reason is enough alone: the first case has the system off with a high limit, the
        // second has it on with a limit of 0.
        Game.With(new PowerUpsRemoteConfig { PowerUpSystemEnabled = isOn, DiscardLimit = limit }).StartBattle(Veteran);
        Board.ThrowsAmount = 0;
        Game.Pick(Game.Faces[..1]);

        Assert.False(Game.CanPress("GemDiscard") || Game.CanPress("Discard") || Game.CanPress("DoubleHit"));
    }

    [Fact]
    public void Power_ups_switched_off_mid_battle_leave_the_gem_discard_as_it_stood()
    {
        Game.StartBattle(Veteran);
        GiveGems();
        Board.ThrowsAmount = 0;
        Game.Pick(Game.Faces[..1]);
        Assert.True(Game.CanPress("GemDiscard"));

        // Swapped while the battle runs; the second pick gives the buttons a reason to refresh
        // under the new setting, and the offer has to stay.
        Stage.Provide(new PowerUpsRemoteConfig { PowerUpSystemEnabled = false });
        Game.Pick(Game.Faces[1..2]);

        Assert.True(Game.CanPress("GemDiscard"));
    }

    [Theory]
    [InlineData("Discard", 1)]
    [InlineData("GemDiscard", 0)]
    public void A_discard_that_the_bag_cannot_refill_costs_nothing(string button, int throws)
    {
        Game.StartBattle(Veteran);
        var before = GiveGems();
        Board.ThrowsAmount = throws;
        // Two dice are left in the bag for three discarded, so the hand could not be filled again.
        Service.Bag.AvailableDice.RemoveRange(2, Service.Bag.AvailableDice.Count - 2);
        Game.Pick("213");

        Game.Press(button);
        Game.Run(1f);

        Assert.Equal(("66213", throws, before), (Game.Faces, Board.ThrowsAmount, Gems));
    }

    [Fact]
    public void Combinations_unlocked_together_are_celebrated_one_after_the_other()
    {
        Game.StartBattle(Sparring);
        Game.Run(8f);
        // Both are locked before either is unlocked, so that the second call comes while the first
        // is still being celebrated.
        Service.Combinations.UnlockedCombinationTypes.Remove(CombinationType.FiveOfAKind);
        Service.Combinations.UnlockedCombinationTypes.Remove(CombinationType.LargeStraight);

        Service.Combinations.TryUnlockCombinationType([.. Enumerable.Repeat(FaceType.Six, 5)]);
        Service.Combinations.TryUnlockCombinationType([.. Enumerable.Range(1, 5).Select(pips => (FaceType)pips)]);

        Game.RunUntil(() => Game.VisibleTexts(Hud).Contains("Five of a Kind Unlocked!"));
        Game.RunUntil(() => Game.VisibleTexts(Hud).Contains("Large Straight Unlocked!"));
        // Long enough for the announcements to end, so that the list can be opened by its button.
        Game.Run(15f);
        Game.Press("ShowCombinations");
        Game.Run(0.5f);
        Assert.All(Game.FindAll<CombinationView>(), row => Assert.True(row.IsSelected));
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("en", true)]
    [InlineData("es", false)]
    [InlineData("es", true)]
    public void The_unlocked_name_stays_on_one_line_in_its_room_over_the_dice(string language, bool isSpeaking)
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Texts.Language = language;
        Game.Run(8f);
        if (isSpeaking)
            Service.Narrative.Play(ConfigsData.NarrativeGlobalConfig.Dialogs[0], null);
        UnlockFiveOfAKindAgain();
        var list = Game.WaitFor<CombinationsView>();
        var rows = Game.FindAll<CombinationView>();
        Game.RunUntil(() => Unlocked() is not null);
        Game.Run(0.5f);
        var line = Unlocked()!;

        var dice = Board.DiceOnBoard.Select(die => die.ScreenArea).ToList();
        var longest = Enum.GetValues<CombinationType>()
            .Where(type => type != CombinationType.None)
            .Select(type => Texts.Format("{0} Unlocked!", type.LocalizedName()))
            .MaxBy(text => text.Length)!;
        // The longest text in this language goes into the label that is already on the screen, so
        // the room measured is that of a real announcement.
        line.Text = longest;
        var room = line.RectNode.ScreenRect;
        var cells = Enumerable.Range(0, line.CharacterCount).Select(line.CharacterRect).ToList();
        var inkWidth = cells.Max(cell => cell.Max.X) - cells.Min(cell => cell.Min.X);
        // The label's rectangle can be wider than its letters, so the ink is rebuilt around its
        // centre: as wide as the outermost characters and as high as the fitted font.
        var ink = Rect.Around(room.Center, new Vector2(inkWidth, line.FittedFontSize));

        Assert.True(line.LineCount == 1 && !line.Overflows, $"\"{longest}\" takes {line.LineCount} lines in {room}");
        Assert.InRange(line.FittedFontSize, Theme.SmallestText, TextStyle.Title.Size);
        Assert.True(ink.Min.X >= 0f && ink.Max.X <= Screen.Width, $"\"{longest}\" lies at {ink}");
        Assert.DoesNotContain(dice, die => die.Overlaps(ink));

        // The announcement is the one label in the list that no row holds; null means none stands,
        // and two at once would throw.
        Label? Unlocked() =>
            list
                .Node.GetAllInChildren<Label>()
                .SingleOrDefault(label => !rows.Exists(row => label.Node.IsUnder(row.Node)));
    }

    [Fact]
    public void A_row_that_comes_in_by_itself_ends_inside_the_margin_and_short_of_the_hint()
    {
        Game.StartBattle(Sparring with { Faces = "66213" });
        Game.Run(8f);
        var hint = Game.FindAll<Label>().Single(label => label.Key == "Battle.SelectDice");
        // The hint is centred, and swells by 3 % as it pulses.
        var cells = Enumerable.Range(0, hint.CharacterCount).Select(hint.CharacterRect).ToList();
        // Half the letters' width, swollen, from the centre: at centre 540 and 400 wide it ends at
        // 540 + 200 x 1.03 = 746.
        var hintEnd =
            hint.RectNode.ScreenRect.Center.X
            + (cells.Max(cell => cell.Max.X) - cells.Min(cell => cell.Min.X)) / 2f * 1.03f;

        UnlockFiveOfAKindAgain();
        Game.RunUntil(() => Game.VisibleTexts(Hud).Contains("Five of a Kind Unlocked!"));
        var (unlocked, unlockedShows) = Shown(CombinationType.FiveOfAKind);
        Assert.InRange(unlocked.Max.X, Screen.Width - 60f, Screen.Width - Theme.EdgeMargin + 0.5f);
        Assert.True(unlocked.Min.X > hintEnd, $"The row starts at {unlocked.Min.X}, the hint ends at {hintEnd}");
        Assert.Contains("Lv 1", unlockedShows);

        // Sixes unlock the Evens too, which are celebrated next.
        Game.RunUntil(() => Game.Find<CombinationsView>() is { IsAnnouncing: false });
        Game.Pick("66");
        Game.Run(0.5f);
        var (picked, pickedShows) = Shown(CombinationType.Pair);
        Assert.InRange(picked.Max.X, Screen.Width - 40f, Screen.Width - Theme.EdgeMargin + 0.5f);
        Assert.DoesNotContain("Lv 1", pickedShows);

        // The plate of a row and the texts that it shows, all of them over it.
        (Rect Plate, List<string> Texts) Shown(CombinationType type)
        {
            var row = Game.FindAll<CombinationView>().Single(view => view.CombinationType == type);
            var plate = row
                .Node.GetAllInChildren<TonedImage>()
                .Single(image => image.Node.Name == "Strip")
                .RectNode.ScreenRect;
            // Labels that are less than half faded in or lie beside the plate are passed over, so
            // the level counts only where a player could read it on the row.
            var texts = row
                .Node.GetAllInChildren<Label>()
                .Where(label => label.IsRunning && label.Alpha > 0.5f && label.PlainText.Length > 0)
                .Where(label => plate.Contains(label.RectNode.ScreenRect.Center))
                .Select(label => label.PlainText)
                .ToList();
            return (plate, texts);
        }
    }

    // A row still locked, as one is in a later battle until its hand is played, keeps its lock beyond the dice.
    [Theory]
    [InlineData("66213", "66", CombinationType.Pair, false)]
    [InlineData("55523", "555", CombinationType.ThreeOfAKind, true)]
    public void A_picked_rows_plate_and_all_it_shows_stay_on_the_screen_as_it_slides_in_and_out(
        string faces,
        string picked,
        CombinationType type,
        bool isLocked
    )
    {
        Game.StartBattle(Veteran with { Faces = faces });
        Game.Run(8f);
        var row = Game.FindAll<CombinationView>().Single(view => view.CombinationType == type);
        // Checks the case itself: at this level Pair is open and Three of a Kind still locked,
        // without which the second case would not test a lock.
        Assert.Equal(isLocked, !Service.Combinations.IsUnlocked(type));
        var plate = row.Node.GetAllInChildren<TonedImage>().Single(image => image.Node.Name == "Strip").RectNode;
        var ends = new List<float>();
        var cut = new List<string>();

        Game.Pick(picked);
        Follow();
        // Copied into a list first, because each press changes IsSelected, which the filter reads.
        foreach (var die in Board.DiceOnBoard.Where(die => die.IsSelected).ToList())
            Game.Press(die);
        Follow();

        Assert.True(ends.Count > 10, $"The plate showed in {ends.Count} frames");
        Assert.All(ends, end => Assert.InRange(end, 0f, Screen.Width - 8f));
        Assert.Empty(cut);

        void Follow()
        {
            for (var frame = 0; frame < 30; frame++)
            {
                Game.Step();
                // A plate narrower than 1 is folded away and has no end to check.
                if (plate.ScreenRect.Width >= 1f)
                    ends.Add(plate.ScreenRect.Max.X);
                // Whatever the row shows lies wholly on the screen or wholly off it: nothing is cut by the edge.
                cut.AddRange(
                    row.Node.GetAllInChildren<Graphic>()
                        .Where(IsSeen)
                        .Select(graphic => (graphic.Node, Area: ((RectNode)graphic.Node).ScreenRect))
                        .Where(seen => seen.Area.Min.X < Screen.Width - 0.5f && seen.Area.Max.X > Screen.Width + 0.5f)
                        .Select(seen => $"{seen.Node} at {seen.Area} in frame {frame}")
                );
            }
        }
    }

    /// <summary>
    /// While the list spreads and folds again, every row's texts keep apart on every frame: a locked row's words
    /// included, which come in with the spread, and the longer names of Spanish.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_rows_texts_never_meet_as_the_list_opens_and_closes(string language)
    {
        Game.StartBattle(Sparring);
        Texts.Language = language;
        Game.Run(8f);
        var rows = Game.FindAll<CombinationView>();
        // Without a locked row the words that come in with the spread would go untested.
        Assert.Contains(rows, row => !Service.Combinations.IsUnlocked(row.CombinationType));
        var met = new List<string>();

        Game.Press("ShowCombinations");
        Follow("opening");
        Game.Press("HideCombinations");
        Follow("closing");

        Assert.Empty(met);

        void Follow(string moment)
        {
            for (var frame = 0; frame < 30; frame++)
            {
                Game.Step();
                foreach (var row in rows)
                {
                    var texts = row
                        .Node.GetAllInChildren<Label>()
                        .Where(IsSeen)
                        .Select(label => (label.PlainText, Letters: LettersOnScreen(label)))
                        .ToList();
                    // Each pair is compared once: three texts give 0-1, 0-2 and 1-2.
                    for (var first = 0; first < texts.Count; first++)
                    {
                        for (var second = first + 1; second < texts.Count; second++)
                        {
                            if (texts[first].Letters.Any(a => texts[second].Letters.Any(b => Meet(a, b))))
                                met.Add(
                                    $"\"{texts[first].PlainText}\" and \"{texts[second].PlainText}\", {moment} {frame}"
                                );
                        }
                    }
                }
            }
        }

        // Spaces and other cells without size are dropped, and so are letters beyond the screen,
        // where an overlap is not seen.
        static List<Rect> LettersOnScreen(Label label) =>
            [
                .. Enumerable
                    .Range(0, label.CharacterCount)
                    .Select(label.CharacterRect)
                    .Where(cell => cell.Width > 0f && cell.Height > 0f)
                    .Select(label.RectNode.LocalAreaOnScreen)
                    .Where(Screen.Rect.Overlaps),
            ];

        static bool Meet(Rect a, Rect b) => a.Intersect(b) is { Width: > 1f, Height: > 1f };
    }

    /// <summary>Drawn, with its own fade and those of the groups over it, and not shrunk to nothing.</summary>
    private static bool IsSeen(Graphic graphic)
    {
        if (
            !graphic.IsRunning
            || graphic.Node is not RectNode { LocalScale.X: not 0f } rect
            || rect.ScreenRect.Width < 1f
        )
            return false;

        var alpha = graphic.Alpha * graphic.Color.A;
        // Groups that are not running are passed over. A graphic at 0.5 in a group at 0.08 comes
        // to 0.04, under the limit of 0.05, and counts as unseen.
        for (var node = (Node?)graphic.Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { IsRunning: true } group)
                alpha *= group.Alpha;
        }

        return alpha >= 0.05f;
    }

    [Fact]
    public void The_bag_shows_each_kind_of_die_with_its_count()
    {
        Game.StartBattle(Sparring);
        var plain = Service.Bag.AvailableDice.Count;
        // Six sides of six differ from the plain dice, so the die forms a kind of its own with a
        // count of 1.
        Service.Bag.AddToBag(
            new DiceData(ConfigsData.BoardConfig.ClassicDiceConfig, [.. Enumerable.Repeat(FaceType.Six, 6)])
        );

        Game.Press("Bag");

        var counts = Game.VisibleTexts(Game.WaitFor<BagContentWindow>()).Where(text => text.StartsWith('x'));
        // The counts are sorted as text, where x1 comes before x1 followed by more digits and
        // before x2 to x9.
        Assert.Equal(["x1", $"x{plain}"], counts.Order());
    }

    [Fact]
    public void Holding_a_die_in_the_bag_explains_it_once()
    {
        Game.StartBattle(Sparring);
        Game.Press("Bag");
        var card = Game.WaitFor<DiceInBagView>();
        Game.Run(0.5f);

        // The check runs while the die is still held, so a second tooltip opened by a long hold
        // would be caught.
        Game.Hold(card, 1f, () => Assert.Single(Game.FindAll<TooltipWindow>()));
    }

    [Fact]
    public void Leaving_needs_a_confirmation()
    {
        Game.StartBattle(Sparring);
        Game.Press("ExitBattle");
        Game.Press("Fight on");
        Game.WaitUntilGone<AreYouSureExitBattlePopupWindow>();
        Assert.Equal(GameState.Gameplay, Service.GameFlow.State);

        Game.Press("ExitBattle");
        Game.Press("Leave");
        // Leaving still passes through the results, and the window goes after them.
        Game.PassResults();
        Game.WaitUntilGone<ClassicGameplayWindow>();
        Assert.False(Service.GameFlow.IsBiomeInProgress);
    }

    [Fact]
    public void The_question_about_leaving_goes_when_the_battle_is_won_behind_it()
    {
        Game.StartBattle(Sparring with { EnemyHealth = 1 });
        Game.PickBest();
        Game.PressPlay();
        // The hand is already on its way to the enemy, whose 1 health it will take, so the battle
        // ends with the question open.
        Game.Press("ExitBattle");

        Game.RunUntil(() => Service.GameFlow.State != GameState.Gameplay);

        Assert.Null(Service.UI.TryGetWindow<AreYouSureExitBattlePopupWindow>());
    }

    [Fact]
    public void The_wheel_turns_while_time_stands_still_and_answers_the_latest_caller_once()
    {
        Game.StartBattle(Sparring);
        List<string> answers = [];
        var window = Service.UI.CreateWindow<GamblerEnemySpinWheelWindow>(WindowGroup.Default);
        window.SpinWheel(4, _ => answers.Add("first"));
        Game.Step(10);
        // The second call replaces the first, whose callback must stay silent; the index has to
        // name one of the 4 parts, 0 to 3.
        window.SpinWheel(4, index => answers.Add(index is >= 0 and < 4 ? "second" : "out of range"));
        // Game time is stopped while the wheel turns, so the wheel has to run on time that
        // Time.Scale does not slow.
        Assert.Equal(0f, Time.Scale);

        Game.WaitUntilGone<GamblerEnemySpinWheelWindow>();

        Assert.Equal(["second"], answers);
        Assert.Equal(1f, Time.Scale);
    }

    private static int GiveGems()
    {
        Service.Wallet.Add(CurrencyType.Gems, 500, TransactionPlacement.Unknown);
        return Gems;
    }
}
