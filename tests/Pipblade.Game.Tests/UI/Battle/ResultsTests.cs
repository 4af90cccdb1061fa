namespace Pipblade.Game.Tests.UI.Battle;

public sealed class ResultsTests : BattleTest
{
    private static int Essence => Service.Wallet.GetAmountOf(CurrencyType.Essence);

    [Fact]
    public void The_confetti_falls_over_the_hero_and_under_every_word_and_button()
    {
        Game.StartBattle(new() { Enemies = ["Slime"] });
        Game.WinBattle();
        var window = Game.WaitFor<ClassicLevelCompletedWindow>();
        Game.RunUntil(() => Game.CanPress("Continue"));

        // Drawn in the order of the window's tree: what comes later lies over what comes before.
        var drawn = window.Node.GetAllInChildren<Renderer>();
        var confetti = drawn.FindIndex(renderer =>
            renderer is ParticleEmitter emitter && emitter.Effect.Name.EndsWith("Confetti", StringComparison.Ordinal)
        );
        var hero = drawn.FindIndex(renderer =>
            renderer is Image { Picture: { } picture }
            && picture.Name.EndsWith("SirPipCheering", StringComparison.Ordinal)
        );
        Assert.InRange(hero, 0, confetti - 1);
        Assert.All(drawn.OfType<Label>(), label => Assert.True(drawn.IndexOf(label) > confetti, $"{label.Node}"));
    }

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
        var battle = ClassicBoardMode.Current!;
        Game.WinBattle();
        Game.WaitFor<ClassicLevelCompletedWindow>();
        var due = battle.GetEnemyRewardAmount() + battle.GetHealthRewardAmount() + battle.GetThrowsRewardsAmount();
        Assert.Equal(due, Essence);

        // A moment for the window to pop in, a fortieth of a second for each unit, then the button after the rows.
        var counting = 0.4f + 0.025f * due;
        Game.Run(counting - 0.1f);
        Assert.False(Game.CanPress("Continue"));
        var chest = Service.Level.IsLastLevelInDungeon ? 0.25f + 0.5f : 0f;
        Game.RunUntil(() => Game.CanPress("Continue"), rows * 0.25f + chest + 0.3f + 0.25f + 0.2f);
        Assert.Equal(rows, Game.FindAll<RewardView>().Count);
        Assert.Equal(
            due,
            Game.FindAll<RewardView>()
                .Sum(row => int.Parse(new string([.. row.ValueText.Text.Reverse().TakeWhile(char.IsDigit).Reverse()])))
        );

        var next = Service.Level.CurrentLevel + 1;
        Game.PassResults();
        Assert.Equal((GameState.Dungeon, next), (Service.GameFlow.State, Service.Level.CurrentLevel));
        Game.Restart();
        Assert.Equal(due, Essence);
    }

    [Fact]
    public void The_results_wait_until_the_last_enemy_has_been_seen_to_fall()
    {
        Game.StartBattle(new() { Level = new(1, 3, 2), Enemies = ["Slime"] });
        Game.WaitForTurn();
        var enemy = Game.Enemies.Single();
        enemy.SetHealth(1);
        Game.PickBest();
        Game.PressPlay();
        Game.RunUntil(() => !enemy.IsLiving);
        var fell = Game.Frames;
        Game.RunUntil(() => Game.Find<ClassicLevelCompletedWindow>() is not null);

        // Its bar shrinks away after the pause that follows every death, once the fall itself has played.
        var death = MathF.Max(
            EnemyAnimations.FallLength,
            ConfigsData.EnemiesConfig.EnemyDeactiveAfterDeathDelay + 0.25f
        );
        Assert.InRange((Game.Frames - fell) * GameDriver.FrameTime, death - GameDriver.FrameTime, death + 1f);
        Assert.Equal(0f, enemy.DeathTimeLeft);
        Assert.True(enemy.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void Quitting_over_the_results_keeps_neither_loot_nor_pay_since_the_fight_is_fought_again()
    {
        Game.Start().StartBattle(new() { Level = new LevelProgress(1, 4, 1) - 1, Enemies = ["Slime"] });
        var before = (Essence, Service.Wallet.GetAmountOf(CurrencyType.Coins));
        Game.WinBattle();
        Game.CollectLoot();
        Game.RunUntil(() => Game.CanPress("Continue"), 20f);

        Game.Restart().WaitForHand();

        Assert.Equal(before, (Essence, Service.Wallet.GetAmountOf(CurrencyType.Coins)));
    }

    [Fact]
    public void A_realm_cleared_for_the_first_time_shows_no_stars_or_rows_and_ends_in_the_lobby()
    {
        Game.Start().StartBattle(new() { Level = new LevelProgress(2, 1, 1) - 1, Enemies = ["Slime"] });
        Game.WinBattle();
        Game.CollectLoot();
        // The first realm's end offers the starter deal over the results, before their button has grown.
        Game.RunUntil(() => Game.Find<StarterDealWindow>() is not null);
        Game.Find<StarterDealWindow>()!.Close();
        Game.RunUntil(() => Game.CanPress("Next Realm"));

        Assert.Empty(Game.FindAll<RewardView>());
        Assert.Empty(Game.FindAll<StarChallengeView>());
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

        Game.Await(Service.UI.CreateWindow<CombinationsProgressWindow>(WindowGroup.Popup).CloseTask);
    }

    [Theory]
    [InlineData(30, true, false, 60)]
    [InlineData(30, false, true, 30)]
    [InlineData(30, true, true, 30)]
    [InlineData(0, false, true, 0)]
    public void The_doubling_offer_pays_once_and_closes(int amount, bool watches, bool continues, int paid)
    {
        Game.StartInLobby().SetBalance(CurrencyType.Gems, 0);
        var offer = Service.UI.CreateWindow<CurrencyRVRewardsDoubleWindow>(WindowGroup.Popup);
        offer.Setup(CurrencyType.Gems, amount);
        var plain = offer.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Continue");

        if (watches)
            Game.Press("Double");
        if (continues)
            plain.Click();
        if (watches)
            Game.WatchVideo();
        plain.Click();

        Game.Await(offer.CloseTask);
        Assert.Equal(paid, Service.Wallet.GetAmountOf(CurrencyType.Gems));
    }
}
