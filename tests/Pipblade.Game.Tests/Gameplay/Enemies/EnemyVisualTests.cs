/*
 * Checks single enemies and packs of them, both in their numbers (damage, healing, poison, saved
 * state) and in what is drawn on the screen. The layout tests start a fight, run the game until
 * things have settled, and compare screen rectangles of bars, bubbles, dice and power-ups.
 * MarkedPack builds the crowded case for them, and NumbersOf, SeenAt and Touches turn views and
 * world sprites into areas that can be compared. Several tests gather their faults in a list and
 * assert that it is empty, so one failure reports all of them.
 */
namespace Pipblade.Game.Tests.Gameplay.Enemies;

public sealed class EnemyVisualTests : EnemyTest
{
    [Theory]
    [InlineData(true, 0, 0, 930)]
    [InlineData(true, 1, 30, 930)]
    [InlineData(false, 0, 0, 1000)]
    public void Excess_damage_overflows_only_with_the_stat_and_even_past_a_shield(
        bool overflows,
        int shield,
        int left,
        int otherLeft
    )
    {
        var enemies = Fight(2);
        Service.Player.Stats.SetDamageOverflowEnabled(overflows);
        enemies[0].SetHealth(30);
        enemies[0].SetShieldCount(shield);

        // A hit of 100 on 30 health leaves 70 over, which takes the other enemy from 1000 to 930.
        // A shield is used up and saves the 30, yet the same 70 passes on.
        enemies[0].TakeDamage(100);

        Assert.Equal((left, otherLeft, 0), (enemies[0].Health, enemies[1].Health, enemies[0].ShieldCount));
    }

    [Fact]
    public void Its_bar_numbers_and_badges_are_drawn_over_every_figure_even_one_that_lunges_in_front()
    {
        var enemies = Fight(2);
        enemies[0].SetShieldCount(2);
        enemies[0].PlayAttackAnimation();
        // Stops partway through the attack, while the figure is lunging.
        Game.Run(0.3f);

        var stats = enemies.SelectMany(enemy => enemy.Node.GetAllInChildren<EnemyStatsView>()).ToList();
        // Everything drawn under a stats view counts as overlay; it is taken out of the figures
        // below, so that no renderer is on both sides of the comparison.
        var over = stats.SelectMany(view => view.Node.GetAllInChildren<Renderer>()).ToList();
        var figures = enemies
            .SelectMany(enemy => enemy.Node.GetAllInChildren<Renderer>())
            .Except(over)
            .Where(renderer => renderer is SpriteRenderer { Node.Name: "Picture" })
            .ToList();
        Assert.NotEmpty(figures);
        Assert.Contains(over, renderer => renderer is Label);
        // The lowest overlay is compared with the highest figure across both enemies, so one
        // enemy's body cannot cover the other's bar either.
        Assert.True(over.Min(renderer => renderer.Order) > figures.Max(renderer => renderer.Order));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void A_hits_number_rises_under_the_bar_of_the_enemy_hit_and_over_no_bar(int count, int hit)
    {
        var enemies = Fight(count);
        enemies[hit].TakeDamage(123);
        var number = Assert.Single(Game.FindAll<DamageView>());
        var bar = enemies[hit].StatsArea.ScreenRect;

        foreach (var moment in (float[])[0f, 0.25f, 0.5f, 0.75f])
        {
            // The first look is at the number as it appears, without running any time; the later
            // ones follow in steps of 0.25 s.
            Game.Run(moment == 0f ? 0f : 0.25f);
            var letters = number.SeenArea() ?? throw new InvalidOperationException("The number shows no letters.");
            Assert.InRange(letters.Center.X, bar.Min.X, bar.Max.X);
            // Screen Y grows upwards, so the top of the letters must stay below the bottom edge of
            // the bar.
            Assert.True(letters.Max.Y < bar.Min.Y, $"At {moment} s the number {letters} reaches the bar {bar}.");
            // A neighbour's bar counts too, since the number could clear its own and still cover
            // the next one.
            foreach (var enemy in enemies)
                Assert.False(letters.Overlaps(enemy.StatsArea.ScreenRect), $"{letters} lies over {enemy}'s bar.");
        }
    }

    [Fact]
    public void The_bar_and_its_badges_leave_with_the_body_of_the_last_enemy()
    {
        var enemy = Fight(1)[0];
        var figure = enemy.Node.GetAllInChildren<SpriteRenderer>().First(sprite => sprite.Node.Name == "Picture");
        var stats = enemy.Node.GetAllInChildren<EnemyStatsView>().Single().Node;
        // The scale at rest, against which the shrinking bar is measured.
        var size = stats.LocalScale.X;
        enemy.TakeDamage(5000);

        var hanging = new List<string>();
        // Goes frame by frame through the fall and slightly past it, because a bar left hanging
        // for a moment would not show in the final state.
        for (var time = 0f; time < EnemyAnimations.FallLength + 0.1f; time += GameDriver.FrameTime)
        {
            Game.Run(GameDriver.FrameTime);
            // A bar still at half its size or more stands over a body still half seen.
            if (stats.LocalScale.X >= 0.5f * size && figure.Color.A < 0.5f)
                hanging.Add($"{time:0.00} s: bar {stats.LocalScale.X / size:0.00}, body {figure.Color.A:0.00}");
        }
        Assert.Empty(hanging);
        Assert.True(stats.LocalScale.X < 0.01f * size);
    }

    [Fact]
    public void An_enemy_dies_once_and_overflow_does_not_chain()
    {
        var enemies = Fight(3);
        Service.Player.Stats.SetDamageOverflowEnabled(true);
        // Of the 9000, 8000 is left over and kills a second enemy. If that excess were passed on
        // again, the third would die as well.
        enemies[0].TakeDamage(9000);
        Assert.Single(enemies, enemy => enemy.IsLiving);

        // Without overflow, the next hit on the dead enemy cannot reach the survivor, so a third
        // kill could only be the same death counted twice.
        Service.Player.Stats.SetDamageOverflowEnabled(false);
        enemies[0].TakeDamage(10);
        Game.Run(1f);
        Assert.Equal(2, CountOf(EffectTriggerType.OnEnemyKilled));
    }

    [Fact]
    public void Healing_stops_at_the_maximum_and_poison_ends_at_the_damage_of_the_set_up()
    {
        var enemy = Fight(1)[0];
        enemy.Setup(health: 2000, damage: 5, Plain());
        enemy.TakeDamage(10);
        // 1990 + 500 would be 2490; the text must show the 2000 given to Setup.
        enemy.ApplyHeal(500);
        Game.Run(1f);
        Assert.Contains(NumberFormatter.FormatWithSpaces(2000), Game.VisibleTexts(enemy));

        // Half of 5 is 2.5, which becomes 2.
        enemy.ApplyPoison(damageReduction: 0.5f, turnCount: 1);
        Assert.Equal(2, enemy.Damage);
        // Set while the poison lasts, this 40 is not what comes back: when the only poisoned turn
        // runs out, damage returns to the 5 of Setup.
        enemy.SetDamage(40, punchScale: 0.2f);
        enemy.ReduceTurn();
        Assert.Equal(5, enemy.Damage);
    }

    [Theory]
    [InlineData(8, "+3")]
    [InlineData(2, "-3")]
    [InlineData(5, null)]
    public void A_change_of_damage_is_told_with_its_sign_and_no_change_not_at_all(int damage, string? told)
    {
        var enemy = Fight(1)[0];
        enemy.Setup(health: 100, damage: 5, Plain());

        enemy.SetDamage(damage, punchScale: 0.2f);
        Game.Run(0.1f);

        // Picks out a two-character text that begins with a sign. None gives null, the expected
        // result for 5 to 5, and more than one would throw.
        Assert.Equal(told, Game.VisibleTexts(enemy).SingleOrDefault(text => text is [_, _] && text[0] is '+' or '-'));
    }

    [Fact]
    public void A_restart_keeps_stun_shield_and_counter_and_skips_an_unknown_enemy()
    {
        // The second name matches no known enemy. It can stand in the running fight, but the
        // restart has to look enemies up again and leaves it out.
        var enemies = Fight(() => [Plain(), new EnemyConfig { Name = "Extinct" }]);
        enemies[0].TakeDamage(400);
        enemies[0].StunEnemy(2);
        enemies[0].SetShieldCount(3);
        enemies[0].EnemyData?.IncrementCounter();
        Game.Discard(Game.Faces[..1]);

        Game.Restart().WaitForHand();

        var enemy = Assert.Single(Game.Enemies);
        // The 600 left of 1000 becomes the maximum as well as the current health after the
        // restart.
        Assert.Equal(
            (600, 600, 2, 3, 1, true),
            (
                enemy.Health,
                enemy.MaxHealth,
                enemy.StunTurn,
                enemy.ShieldCount,
                enemy.EnemyData?.TimesIncremented,
                enemy.IsFrozen
            )
        );
    }

    [Fact]
    public void A_resumed_egg_shows_the_rounds_that_are_left()
    {
        var egg = (EggEnemyVisual)Fight(() => [WithTemplate(nameof(EggEnemyVisual))])[0];
        // The four rounds are the total, which the save must keep; the text shows that total less
        // the counter, 4 - 1 = 3.
        egg.SetRoundsToHatch(4);
        egg.EnemyData?.IncrementCounter();

        egg.SetupFromSave(egg.GetSaveData());

        Assert.Equal(4, egg.RoundsToHatch);
        Assert.Contains("3", Game.VisibleTexts(egg));
    }

    [Fact]
    public void An_egg_laid_during_a_fight_shows_its_rounds_at_once()
    {
        Fight(1);
        // Uses the authored egg, spawned into a fight that is already running, so its number must
        // be filled in without the setup at battle start.
        var egg = (EggEnemyVisual)ClassicBoardMode.Current!.SpawnEnemy(ConfigsData.EnemyConfigs.GetConfig("Egg")!)!;
        Game.Run(0.5f);

        Assert.Equal(3, egg.RoundsToHatch);
        Assert.Contains("3", Game.VisibleTexts(egg));
    }

    /// <summary>
    /// An ability is explained over its enemy's own art, which tells nothing that the player must read to play, and not
    /// under its feet, over the dice on the tray; nor over the bars and numbers over the heads of a pack, in Spanish,
    /// whose longer words make the bubbles of three side by side taller than a totem. The bubble of a boss, and those of
    /// a boss and its companions, narrowed and laid out in a row, keep off the column of power-ups beside the figures and
    /// off one another.
    /// </summary>
    [Theory]
    [InlineData("en", "RootedStump")]
    [InlineData("en", "RootedStump HealingTotem")]
    [InlineData("es", "RootedStump HealingTotem")]
    [InlineData("en", "RootedStump HealingTotem WarTotem")]
    [InlineData("es", "RootedStump HealingTotem WarTotem")]
    public void An_abilitys_bubble_lies_over_its_enemy_and_off_the_dice_and_the_numbers(string language, string names)
    {
        Game.Start();
        // Set before the battle starts, so that its bubbles are laid out with the words of this
        // language.
        Texts.Language = language;
        Game.StartBattle(new() { Enemies = names.Split(' ') });
        // Past the bubbles shown on arrival, which would otherwise close under the ones opened here.
        Game.Run(4f);
        foreach (var enemy in Game.Enemies)
            enemy.Node.Get<BossAbilityView>()!.Show();
        Game.Run(1f);

        var numbers = Game.Enemies.Select(NumbersOf).ToList();
        var powerUps = Game.FindAll<PowerUpButton>().Select(button => ((RectNode)button.Node).ScreenRect).ToList();
        // With no buttons on the screen, the check against them below would pass without testing
        // anything.
        Assert.NotEmpty(powerUps);
        var bubbles = Game.Enemies.Select(enemy => enemy.Node.Get<BossAbilityView>()!.Bubble.ScreenRect).ToList();
        for (var i = 0; i < bubbles.Count; i++)
        {
            for (var j = i + 1; j < bubbles.Count; j++)
                Assert.False(bubbles[i].Overlaps(bubbles[j]), $"{bubbles[i]} overlaps {bubbles[j]}");
        }

        foreach (var enemy in Game.Enemies)
        {
            var (bubble, figure) = (enemy.Node.Get<BossAbilityView>()!.Bubble.ScreenRect, enemy.FigureOnScreen);
            // The bubble's centre has to lie within the figure's width, so merely touching its own
            // enemy from the side is not enough.
            Assert.True(
                bubble.Overlaps(figure) && bubble.Center.X > figure.Min.X && bubble.Center.X < figure.Max.X,
                $"{bubble} is not over {figure}"
            );
            Assert.DoesNotContain(Game.Board.DiceOnBoard, die => die.ScreenArea.Overlaps(bubble));
            // Compared with the numbers of all enemies, not just its own, since a wide bubble can
            // reach a neighbour's.
            Assert.DoesNotContain(numbers, bar => bar.Overlaps(bubble));
            Assert.DoesNotContain(powerUps, button => button.Overlaps(bubble));
        }
    }

    [Fact]
    public void An_ability_is_explained_on_arrival_and_then_by_a_tap_or_while_held()
    {
        var enemy = Fight(() =>
            [new EnemyConfig { DescriptionKey = "Enemy.Slime", Picture = Theme.Picture("Enemies/Slime") }]
        )[0];
        // The tooltip opens by itself on arrival. It has to close first, or the checks below could
        // not tell it from one opened by touch.
        var view = Game.WaitFor<BossAbilityView>();
        Game.RunUntil(() => !view.IsTooltipVisible);

        // The check runs while the finger is down; on release the tooltip must be gone at once.
        Game.Hold(enemy, 1f, () => Assert.True(view.IsTooltipVisible));
        Assert.False(view.IsTooltipVisible);
        // Unlike a hold, a tap leaves the tooltip open after the release. After the second tap it
        // is given time to close.
        Game.Press(enemy);
        Assert.True(view.IsTooltipVisible);
        Game.Press(enemy);
        Game.RunUntil(() => !view.IsTooltipVisible);

        // The badge over its health explains it as the figure does.
        Game.Hold(view.Badge, 1f, () => Assert.True(view.IsTooltipVisible));
        Assert.False(view.IsTooltipVisible);
    }

    [Fact]
    public void Every_enemy_of_a_summoned_crowd_stands_clear_and_can_be_tapped()
    {
        Fight(1);
        var slime = new EnemyConfig { Picture = Theme.Picture("Enemies/Slime") };
        while (Game.Enemies.Count < 7)
            ClassicBoardMode.Current?.SpawnEnemy(slime);
        // The first enemy came from Plain and has no picture, so it gets the same one as the rest.
        Game.Enemies[0].SetLook(slime.Picture);
        Game.Run(1f);

        var tapped = new List<EnemyVisual>();
        Game.Enemies.ForEach(enemy => enemy.OnEnemyClicked += tapped.Add);
        Game.Enemies.ForEach(enemy => Game.Tap(enemy.Model.ScreenPosition));
        // The order matters as well: equal lists mean that each tap reached the enemy it was aimed
        // at and not one standing in front of it.
        Assert.Equal(Game.Enemies, tapped);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_views_of_every_enemy_stay_on_the_screen_and_clear_of_the_power_ups(int count)
    {
        var enemies = MarkedPack(count);
        var powerUps = Game.FindAll<PowerUpButton>().Select(button => ((RectNode)button.Node).ScreenRect).ToList();
        Assert.NotEmpty(powerUps);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var faults = new List<string>();
        foreach (var enemy in enemies)
        {
            // Images and labels already have a screen rectangle, while the shield and ice marks
            // are world sprites and must be projected. Only the shield is treated as an oval, so
            // the empty corners of its rectangle do not count as touching.
            var views = enemy
                .Node.GetAllInChildren<Image>()
                .Select(image => image.RectNode)
                .Concat(enemy.Node.GetAllInChildren<Label>().Select(label => label.RectNode))
                .Select(view => (view.Name, Rect: view.ScreenRect, IsRound: false))
                .Concat(
                    enemy
                        .Node.GetAllInChildren<SpriteRenderer>()
                        .Where(mark => mark.Node.Name is "Shield" or "Ice")
                        .Select(mark => (mark.Node.Name, SeenAt(mark), IsRound: mark.Node.Name == "Shield"))
                );
            foreach (var (name, view, isRound) in views)
            {
                // With both opposite corners on the screen, the whole rectangle is.
                if (!screen.Contains(view.Min) || !screen.Contains(view.Max))
                    faults.Add($"{name} {view} leaves the screen");
                if (powerUps.Any(button => Touches(view, isRound, button)))
                    faults.Add($"{name} {view} runs under a power-up");
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_bars_and_numbers_of_a_pack_stay_clear_of_one_another(int count)
    {
        // Tall ones in front and small ones behind bring the bars of the two rows together.
        var numbers = MarkedPack(count, index => index % 2 == 0 ? 1.4f : 0.8f).Select(NumbersOf).ToList();
        var faults = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Starts after i, so each pair is compared once and no enemy with itself.
            for (var j = i + 1; j < count; j++)
            {
                if (numbers[i].Overlaps(numbers[j]))
                    faults.Add($"{i} {numbers[i]} and {j} {numbers[j]}");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>That many slimes, of the sizes given by their places or all alike, each warded, frozen and showing its ability, once they have settled.</summary>
    private EnemyVisual[] MarkedPack(int count, Func<int, float>? size = null)
    {
        // Without a size function all of them get 1.15. The description gives each an ability,
        // which the bubble shown below needs.
        var enemies = Fight(() =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(index => new EnemyConfig
                    {
                        DescriptionKey = "Enemy.Slime",
                        Picture = Theme.Picture("Enemies/Slime"),
                        Size = size?.Invoke(index) ?? 1.15f,
                    }),
            ]
        );
        // Lets the arrival finish before the marks are put on; the second run lets the marks and
        // bubbles settle before anything is measured.
        Game.Run(1f);
        foreach (var enemy in enemies)
        {
            enemy.SetShieldCount(2);
            enemy.StunEnemy(2);
            enemy.Node.Get<BossAbilityView>()!.Show();
        }
        Game.Run(1f);

        return enemies;
    }

    /// <summary>Where the damage and the health bar over an enemy are drawn on the screen.</summary>
    private static Rect NumbersOf(EnemyVisual enemy)
    {
        // Only the row called "Numbers" is measured, so other badges of the stats view do not
        // widen the result. Labels without text are skipped because they take up room but draw
        // nothing. At least one view must remain, as Aggregate throws on an empty list.
        var row = (RectNode)
            enemy.Node.GetInChildren<EnemyStatsView>()!.Node.Children.First(child => child.Name == "Numbers");
        var views = row.GetAllInChildren<Image>()
            .Select(image => image.RectNode.ScreenRect)
            .Concat(
                row.GetAllInChildren<Label>()
                    .Where(label => label.Text != "")
                    .Select(label => label.RectNode.ScreenRect)
            )
            .ToList();
        return Rect.FromCorners(
            views.Select(view => view.Min).Aggregate(Vector2.Min),
            views.Select(view => view.Max).Aggregate(Vector2.Max)
        );
    }

    /// <summary>Whether a view, or the oval drawn in its rectangle, reaches into a button.</summary>
    private static bool Touches(Rect view, bool isRound, Rect button)
    {
        // Rectangles that are apart settle it for an oval too, since it lies inside its rectangle.
        if (!view.Overlaps(button) || !isRound)
            return view.Overlaps(button);

        // Takes the button's point nearest to the centre and scales by the half sizes, which makes
        // the oval a circle of radius 1. For a 100 by 60 view centred at (50, 30) and a button
        // whose lower left corner is (90, 50), the offset (40, 20) becomes (0.8, 0.67). Its
        // squared length is about 1.08, so the oval misses the button although the rectangles
        // overlap.
        var nearest = Vector2.Clamp(view.Center, button.Min, button.Max);
        return ((nearest - view.Center) / (view.Size / 2f)).LengthSquared() < 1f;
    }

    /// <summary>The upright rectangle that a drawing in the world covers on the screen.</summary>
    private static Rect SeenAt(SpriteRenderer sprite)
    {
        // Turns the corners of a unit square into local points around the pivot: a 2 by 4 sprite
        // with its pivot in the middle runs from (-1, -2) to (1, 2). These then go through the
        // world to the screen.
        var corners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }
            .Select(corner => (corner - sprite.Pivot) * sprite.Size)
            .Select(corner => Camera.Main!.WorldToScreen(sprite.Node.ToWorld(corner.WithZ())))
            .ToList();
        // Takes the extremes of all four corners, because on a turned sprite any of them can be
        // the outermost.
        return Rect.FromCorners(
            Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]))
        );
    }
}
