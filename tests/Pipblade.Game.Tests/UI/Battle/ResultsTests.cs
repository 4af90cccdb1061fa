/*
 * Plays fights and opens popups through the game driver, then checks what the result windows show,
 * pay and lead to. One theory picks a scene by name from a dictionary of functions, opens its
 * window and compares the draw order of the particles with that of pictures, words, rows and
 * buttons. The other tests win, lose, quit or create a window directly, then read wallet, level
 * and game state through the static Service. Their order of steps matters: amounts to compare are
 * captured before the step that changes them, and results are passed once their button can be
 * pressed.
 */
using static System.StringComparison;

namespace Pipblade.Game.Tests.UI.Battle;

public sealed class ResultsTests : BattleTest
{
    /// <summary>
    /// Reads the wallet anew on each use, so a value stored before a win can be compared with a
    /// later read under the same name.
    /// </summary>
    private static int Essence => Service.Wallet.GetAmountOf(CurrencyType.Essence);

    /// <summary>
    /// A window that celebrates, opened as a player meets it: what its particles are, what they go off over, and whether
    /// they are kept to the row they stand in. Particles that may reach anywhere lie under every word, row and button;
    /// those kept to a row, under every one that reaches into it.
    /// </summary>
    private sealed record Celebration(
        Node Window,
        Func<ParticleEmitter, bool> IsParticles,
        Func<Renderer, bool>? IsUnder,
        bool IsKeptToItsRow = false
    );

    /// <summary>
    /// Each entry is a function, so no game is started until the theory looks its name up and calls
    /// it. The keys double as the names of the test cases.
    /// </summary>
    private static readonly Dictionary<string, Func<GameDriver, Celebration>> Celebrations = new()
    {
        ["Level"] = game =>
        {
            game.StartBattle(new() { Enemies = ["Slime"] });
            game.WinBattle();
            var window = game.WaitFor<ClassicLevelCompletedWindow>();
            // The button comes after the rows, so waiting for it means that the rows are already
            // in the tree when the draw order is read.
            game.RunUntil(() => game.CanPress("Continue"));
            return new(window.Node, IsConfetti, Shows("SirPipCheering"));
        },
        ["Realm"] = game => new(RealmClearedAgain(game).Node, IsConfetti, Shows("Trophy")),
        ["RealmStars"] = game =>
            new(RealmClearedAgain(game).Node, emitter => emitter.Effect.Name.EndsWith("Sparkle", Ordinal), null, true),
        ["Mine"] = game =>
        {
            game.StartInLobby(ModeMoves.AllModesOpen).EnterGoldMine();
            game.SetFaces("66666");
            game.FightToTheEnd();
            var window = game.WaitFor<GoldMineLevelCompletedWindow>();
            game.Run(1f);
            // Makes sure that the prize rows have appeared, since a window without them would
            // leave the particles nothing of that kind to cover.
            Assert.NotEmpty(game.FindAll<PvpRewardView>());
            return new(window.Node, IsConfetti, Shows("MineCart"));
        },
        ["PvpFinal"] = game =>
        {
            game.StartInLobby(ModeMoves.AllModesOpen).EnterPvp();
            // The window is created directly, without a match being played, because the test looks
            // at its tree and not at a result.
            var window = Service.UI.CreateWindow<PvpMatchCompletedWindow>(WindowGroup.Popup);
            game.Run(2f);
            return new(window.Node, IsConfetti, renderer => Within(renderer, "Figurine"));
        },
        ["Chest"] = game =>
        {
            game.StartInLobby();
            var (look, window) = (
                ConfigsData.ChestConfigs.Configs[0],
                Service.UI.CreateWindow<ChestRewardAnimWindow>(WindowGroup.Popup)
            );
            LootboxRewardResult[] results =
            [
                new CurrencyLootboxRewardResult { CurrencyType = CurrencyType.Coins, Amount = 40 },
                new CurrencyLootboxRewardResult { CurrencyType = CurrencyType.Gems, Amount = 5 },
            ];
            // The rewards are applied here by the test, before the window is handed the same
            // results to show.
            Array.ForEach(results, result => result.Apply());
            window.Setup(look.ChestIcon, look.ChestIconOpen, results, true);
            // The first card out, as the rarest are heralded with confetti, with the count of those left on the chest.
            game.Run(0.5f);
            game.TapChest();
            game.Run(1.5f);
            return new(window.Node, IsConfetti, renderer => Within(renderer, "Body"));
        },
    };

    /// <summary>
    /// Hands out names and not the functions, because MemberData needs a public member and a public
    /// member cannot expose the private Celebration type. The test looks each function up again by
    /// its key.
    /// </summary>
    public static TheoryData<string> CelebratingWindows => [.. Celebrations.Keys];

    /// <summary>
    /// Takes the place of a renderer in the list as its place in the drawing. Each chosen emitter
    /// must come after the pictures it celebrates, and must not come after a kept renderer unless
    /// it is held to a row which that renderer does not touch.
    /// </summary>
    [Theory]
    [MemberData(nameof(CelebratingWindows))]
    public void Celebrating_particles_go_off_over_the_picture_and_under_every_word_row_and_button(string window)
    {
        var (root, isParticles, isUnder, isKeptToItsRow) = Celebrations[window](Game);

        // Drawn in the order of the window's tree: what comes later lies over what comes before.
        var drawn = root.GetAllInChildren<Renderer>();
        var particles = drawn.OfType<ParticleEmitter>().Where(isParticles).ToList();
        // An empty list would let the loop below pass without checking anything, so a renamed
        // effect has to fail here. The same holds for the kept renderers.
        Assert.NotEmpty(particles);
        var kept = drawn.Where(IsKeptInSight).ToList();
        Assert.NotEmpty(kept);
        var under = isUnder is null ? [] : drawn.FindAll(renderer => isUnder(renderer));
        // A picture must be found exactly when the scene names one. A predicate that matches
        // nothing fails here instead of leaving the check below with an empty list; with no
        // predicate the list is empty and the count of 0 is right.
        Assert.Equal(isUnder is not null, under.Count > 0);
        foreach (var emitter in particles)
        {
            var at = drawn.IndexOf(emitter);
            Assert.All(
                under,
                picture => Assert.True(drawn.IndexOf(picture) < at, $"{picture.Node} hides {emitter.Node}.")
            );
            // Stays null when the particles may fly anywhere or when the parent has no rectangle.
            // Then no kept renderer is excused below.
            Rect? row = isKeptToItsRow && emitter.Node.Parent is RectNode parent ? AreaOf(parent) : null;
            // Looks at kept renderers drawn before the emitter, since those after it lie on top
            // anyway. With the emitter at 12, a label at 15 is skipped, while a label at 8 fails
            // unless the row is known and the label's area on screen lies outside it.
            Assert.All(
                kept.Where(renderer => drawn.IndexOf(renderer) < at),
                renderer =>
                    Assert.True(
                        row is { } reach && renderer.Node is RectNode rect && !reach.Overlaps(AreaOf(rect)),
                        $"{emitter.Node} is drawn over {renderer.Node} ({renderer.GetType().Name})."
                    )
            );
        }
    }

    /// <summary>
    /// Compares the end of the name, case included, so any prefix before the word is accepted.
    /// </summary>
    private static bool IsConfetti(ParticleEmitter emitter) => emitter.Effect.Name.EndsWith("Confetti", Ordinal);

    /// <summary>
    /// Builds a test for images whose picture name ends in the given text; an image without a
    /// picture does not match. As the end is what counts, "Star" does not match "StarEmpty", which
    /// is why IsKeptInSight asks for both.
    /// </summary>
    private static Func<Renderer, bool> Shows(string picture) =>
        renderer => renderer is Image { Picture: { } shown } && shown.Name.EndsWith(picture, Ordinal);

    /// <summary>A word, or any part of a button, a row of the results or of the table, a prize, a star or a card.</summary>
    private static bool IsKeptInSight(Renderer renderer) =>
        renderer is Label
        || renderer.Node.GetInParents<Button>() is not null
        || renderer.Node.GetInParents<RewardView>() is not null
        || renderer.Node.GetInParents<RunPositionView>() is not null
        || renderer.Node.GetInParents<LootingChestPanel>() is not null
        || renderer.Node.GetInParents<StarChallengeView>() is not null
        || renderer.Node.GetInParents<PvpRewardView>() is not null
        || renderer.Node.GetInParents<PvpPrizeView>() is not null
        || renderer.Node.GetInParents<PvpLeaderboard>() is not null
        || renderer.Node.GetInParents<RewardGrid>() is not null
        || Shows("Star")(renderer)
        || Shows("StarEmpty")(renderer)
        || Within(renderer, "Summary")
        || Within(renderer, "RevealedCard");

    /// <summary>
    /// Climbs from the renderer's own node to the root and compares whole names, so a renderer on
    /// the named node itself counts as within it.
    /// </summary>
    private static bool Within(Renderer renderer, string name)
    {
        for (var node = renderer.Node; node is not null; node = node.Parent)
        {
            if (node.Name == name)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Measures in screen space, so that nodes under different parents can be compared with one
    /// another.
    /// </summary>
    private static Rect AreaOf(RectNode node) => node.LocalAreaOnScreen(node.Rect);

    /// <summary>A realm won a second time, with its stars to count.</summary>
    private static ClassicRealmCompletedWindow RealmClearedAgain(GameDriver game)
    {
        // Subtracting 1 from the first level of realm 2 gives the last level of realm 1, however
        // many levels that has. Starting at realm 2 first is what makes the replayed win a second
        // one.
        var secondRealm = new LevelProgress(2, 1, 1);
        game.StartAt(secondRealm);
        game.ReplayBattle(secondRealm - 1);
        game.WinBattle();
        game.CollectLoot();
        var window = game.WaitFor<ClassicRealmCompletedWindow>();
        game.RunUntil(() => game.CanPress("Continue"), 20f);
        return window;
    }

    /// <summary>
    /// The whole pay must be in the wallet when the window appears, while the rows are still
    /// counting. The counting is therefore display alone, and neither passing the results nor a
    /// restart may pay again.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 3)]
    [InlineData(1, 1, 7, 3)] // the training's boss: the looting chest, and no realm bar to wait for
    public void A_win_pays_at_once_counts_up_a_unit_a_step_and_leads_to_the_map(
        int biome,
        int dungeon,
        int level,
        int rows
    )
    {
        Game.StartBattle(new() { Level = new(biome, dungeon, level), Enemies = ["Slime"] });
        // Held before the win, so that the parts of the pay can be asked of this battle once the
        // results are open.
        var battle = ClassicBoardMode.Current!;
        Game.WinBattle();
        Game.WaitFor<ClassicLevelCompletedWindow>();
        var due = battle.GetEnemyRewardAmount() + battle.GetHealthRewardAmount() + battle.GetThrowsRewardsAmount();
        // Compares the balance itself and not a difference, which relies on the battle starting
        // with no Essence in the wallet.
        Assert.Equal(due, Essence);

        // A moment for the window to pop in, a fortieth of a second for each unit, then the button after the rows.
        var counting = 0.4f + 0.025f * due;
        // For a pay of 20 the count lasts 0.4 + 0.025 * 20 = 0.9 seconds, so the button must still
        // be missing at 0.8.
        Game.Run(counting - 0.1f);
        Assert.False(Game.CanPress("Continue"));
        var chest = Service.Level.IsLastLevelInDungeon ? 0.25f + 0.5f : 0f;
        // The limit runs from 0.1 seconds before the count ends. Three rows allow 3 * 0.25 + 0.75
        // = 1.5 seconds, and the last level of a dungeon adds 0.75 for the chest, which makes
        // 2.25.
        Game.RunUntil(() => Game.CanPress("Continue"), rows * 0.25f + chest + 0.3f + 0.25f + 0.2f);
        Assert.Equal(rows, Game.FindAll<RewardView>().Count);
        // Adds up the digits that end each row's text, so "3 x 12" would count as 12. A row that
        // does not end in a digit makes int.Parse throw and fails the test.
        Assert.Equal(
            due,
            Game.FindAll<RewardView>()
                .Sum(row => int.Parse(new string([.. row.ValueText.Text.Reverse().TakeWhile(char.IsDigit).Reverse()])))
        );

        // Worked out before the results are passed, because passing them moves the current level
        // on.
        var next = Service.Level.CurrentLevel + 1;
        Game.PassResults();
        Assert.Equal((GameState.Dungeon, next), (Service.GameFlow.State, Service.Level.CurrentLevel));
        Game.Restart();
        Assert.Equal(due, Essence);
    }

    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(1, 1, 7)] // the training's boss, in the dungeon window
    public void A_win_names_its_dungeon_and_level_from_the_first_frame_that_it_fades_in_on(
        int biome,
        int dungeon,
        int level
    )
    {
        Game.StartBattle(new() { Level = new(biome, dungeon, level), Enemies = ["Slime"] });
        Game.WinBattle();
        var window = Game.WaitFor<ClassicLevelCompletedWindow>();
        // Taken as soon as the window is found, to be compared with the same texts once the button
        // is ready.
        var fading = Game.VisibleTexts(Game.Find<RunPositionView>());
        var opened = false;
        // Subscribed after the texts were read, so the flag can become true only if the window had
        // not finished opening by then. An Opened that had already fired would leave it false and
        // fail the test.
        window.Opened += () => opened = true;
        Game.RunUntil(() => Game.CanPress("Continue"));

        Assert.True(opened);
        Assert.Equal(Game.VisibleTexts(Game.Find<RunPositionView>()), fading);
        // Guards the comparison above, which two equally empty lists would also pass.
        Assert.Contains("/", string.Concat(fading));
    }

    [Fact]
    public void A_dungeon_end_shows_the_card_of_each_thing_looted_in_the_order_rolled()
    {
        // One level before dungeon 4 begins is the last level of dungeon 3, which is where the
        // looting chest appears.
        Game.Start().StartBattle(new() { Level = new LevelProgress(1, 4, 1) - 1, Enemies = ["Slime"] });
        Game.WinBattle();
        Game.CollectLoot();
        Game.RunUntil(() => Game.CanPress("Continue"), 20f);

        var loot = Service.LootService.LatestRewardResults;
        var cards = Game.WaitFor<LootingChestPanel>().Node.GetAllInChildren<ProgressionRewardView>();
        // Compares two sequences, so order and number count as well as amounts. Single makes a
        // card fail if it shows any text besides its amount.
        Assert.Equal(
            loot.Select(each => $"x{each.Result.Amount}"),
            cards.Select(card => Game.VisibleTexts(card).Single())
        );
        Assert.Equal(
            [typeof(HealthProgressionRewardView), typeof(CurrencyProgressionRewardView)],
            cards.Select(card => card.GetType())
        );
    }

    /// <summary>
    /// Hides the name on all three cards. The die and the charm have no amount to show and must
    /// keep theirs, while the coins are left with "x5".
    /// </summary>
    [Fact]
    public void A_loot_card_keeps_its_name_where_it_shows_no_amount()
    {
        Game.StartInLobby();
        var parent = Service.UI.GetCanvas(WindowGroup.Overlay).Node;
        // Skips configs of rarity None and takes the first die that has a rarity.
        var die = ConfigsData.DiceConfigs.Configs.First(config => config.Rarity != ItemRarity.None);
        var charm = ConfigsData.CharmConfigs.Configs[0];
        var cards = new ProgressionRewardView[]
        {
            new DiceLootboxRewardResult { DiceConfig = die }.GetProgressionRewardView(parent),
            ConfigsData.ProgressionRoad.CharmRewardView.Instantiate(parent).With(card => card.Setup(charm)),
            new CurrencyLootboxRewardResult { CurrencyType = CurrencyType.Coins, Amount = 5 }.GetProgressionRewardView(
                parent
            ),
        };
        foreach (var card in cards)
            card.HideName();
        Game.Step();

        Assert.Equal(
            [
                [die.DiceMaterialNameLocalized],
                [charm.UINameLocalized],
                ["x5"],
            ],
            cards.Select(card => Game.VisibleTexts(card))
        );
    }

    [Fact]
    public void The_results_wait_until_the_last_enemy_has_been_seen_to_fall()
    {
        Game.StartBattle(new() { Level = new(1, 3, 2), Enemies = ["Slime"] });
        Game.WaitForTurn();
        var enemy = Game.Enemies.Single();
        // With 1 health left, the next hand is enough to kill.
        enemy.SetHealth(1);
        Game.PickBest();
        Game.PressPlay();
        Game.RunUntil(() => !enemy.IsLiving);
        // Marks the frame of death; the difference in frames times FrameTime gives the wait in
        // game seconds.
        var fell = Game.Frames;
        Game.RunUntil(() => Game.Find<ClassicLevelCompletedWindow>() is not null);

        // Its bar shrinks away after the pause that follows every death, once the fall itself has played.
        var death = MathF.Max(
            EnemyAnimations.FallLength,
            ConfigsData.EnemiesConfig.EnemyDeactiveAfterDeathDelay + 0.25f
        );
        // The longer of the two waits decides. With a fall of 1.2 and a delay of 0.5, the maximum
        // of 1.2 and 0.75 is 1.2, so the window must come between one frame before 1.2 and 2.2
        // seconds.
        Assert.InRange((Game.Frames - fell) * GameDriver.FrameTime, death - GameDriver.FrameTime, death + 1f);
        Assert.Equal(0f, enemy.DeathTimeLeft);
        Assert.True(enemy.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void Quitting_over_the_results_keeps_neither_loot_nor_pay_since_the_fight_is_fought_again()
    {
        Game.Start().StartBattle(new() { Level = new LevelProgress(1, 4, 1) - 1, Enemies = ["Slime"] });
        // Copies both balances before the win, so that neither the pay nor the loot is in them.
        var before = (Essence, Service.Wallet.GetAmountOf(CurrencyType.Coins));
        Game.WinBattle();
        Game.CollectLoot();
        Game.RunUntil(() => Game.CanPress("Continue"), 20f);

        // Restarts without passing the results. Waiting for a hand shows that the game comes back
        // in a fight and not on the map.
        Game.Restart().WaitForHand();

        Assert.Equal(before, (Essence, Service.Wallet.GetAmountOf(CurrencyType.Coins)));
    }

    [Fact]
    public void A_realm_cleared_for_the_first_time_shows_no_stars_or_rows_and_ends_in_the_lobby()
    {
        // The last level of realm 1, played without any later progress, so that this win is the
        // first clear.
        Game.Start().StartBattle(new() { Level = new LevelProgress(2, 1, 1) - 1, Enemies = ["Slime"] });
        Game.WinBattle();
        Game.CollectLoot();
        // The first realm's end offers the starter deal over the results, before their button has grown.
        Game.RunUntil(() => Game.Find<StarterDealWindow>() is not null);
        Game.Find<StarterDealWindow>()!.Close();
        Game.RunUntil(() => Game.CanPress("Next Realm"));

        Assert.Empty(Game.FindAll<RewardView>());
        Assert.Empty(Game.FindAll<StarChallengeView>());
        // The pay arrives even though no row tells of it.
        Assert.True(Essence > 0);
        Game.PassResults();
        Assert.Equal((GameState.Lobby, 1), (Service.GameFlow.State, Service.Level.HighestUnlockedBiomeId));
    }

    [Theory]
    [InlineData(LostType.HEALTH, "Defeated")]
    [InlineData(LostType.DICE, "Out of Dice")]
    public void A_defeat_names_its_cause_and_the_level_that_was_lost(LostType cause, string title)
    {
        Game.StartBattle(Sparring with { Level = new(1, 5, 2) });
        // The cause has to be set before LoseGame, because the title of the window depends on it.
        Service.Player.GameLostType = cause;
        Service.GameFlow.LoseGame();
        var window = Game.WaitFor<ClassicLevelFailedWindow>();
        Game.Run(1f);

        Assert.Contains(title, Game.VisibleTexts(window));
        Assert.Contains("3/4", Game.VisibleTexts(window));
        Game.PassResults();
        Assert.Equal(GameState.Lobby, Service.GameFlow.State);
    }

    [Fact]
    public void The_token_window_closes_even_with_nothing_to_show()
    {
        Game.StartInLobby();
        Service.Combinations.SetBeforeBattleTokens();

        // Nothing is pressed here: with no progress since the tokens were noted, the window has to
        // complete its CloseTask by itself.
        Game.Await(Service.UI.CreateWindow<CombinationsProgressWindow>(WindowGroup.Popup).CloseTask);
    }

    /// <summary>
    /// Double with a watched video pays 30 twice, which makes 60. Continue alone pays 30, and
    /// Continue pressed before the video ends also settles at 30, so the finished video adds
    /// nothing. An amount of 0 pays nothing and must still close.
    /// </summary>
    [Theory]
    [InlineData(30, true, false, 60)]
    [InlineData(30, false, true, 30)]
    [InlineData(30, true, true, 30)]
    [InlineData(0, false, true, 0)]
    public void The_doubling_offer_pays_once_and_closes(int amount, bool watches, bool continues, int paid)
    {
        // Starting from 0 lets the final balance stand for what was paid.
        Game.StartInLobby().SetBalance(CurrencyType.Gems, 0);
        var offer = Service.UI.CreateWindow<CurrencyRVRewardsDoubleWindow>(WindowGroup.Popup);
        offer.Setup(CurrencyType.Gems, amount);
        // The button is kept and clicked directly, so the test can click it again after the offer
        // has been settled.
        var plain = offer.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Continue");

        if (watches)
            Game.Press("Double");
        if (continues)
            plain.Click();
        if (watches)
            Game.WatchVideo();
        // Runs in each case, as the closing click or as a surplus one that must not pay again.
        plain.Click();

        Game.Await(offer.CloseTask);
        Assert.Equal(paid, Service.Wallet.GetAmountOf(CurrencyType.Gems));
    }
}
