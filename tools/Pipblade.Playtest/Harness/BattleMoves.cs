namespace Pipblade.Playtest.Harness;

/// <summary>Getting into a battle, and fighting it through the pointer. A die is named by its face: "66" is two sixes.</summary>
public static class BattleMoves
{
    extension(GameDriver game)
    {
        public BoardManager Board => BoardManager.Current ?? throw game.Failure("No battle is being fought");

        public List<EnemyVisual> Enemies => ClassicBoardMode.Current?.CurrentEnemies ?? [];

        /// <summary>The faces on the tray as digits, in order of arrival.</summary>
        public string Faces => string.Concat(game.Board.DiceOnBoard.Select(die => (int)die.TopFaceType));

        /// <summary>Whether the dice are at rest and wait for the player.</summary>
        public bool IsHandReady =>
            Service.GameFlow.State == GameState.Gameplay
            && BoardManager.Current is { BoardState: BoardState.DuringRound, IsDiscarding: false } board
            && board.DiceOnBoard.All(die => die.WasSettled);

        /// <summary>Starts the game, in the lobby, as a player who has come as far as this level and seen every lesson.</summary>
        public GameDriver StartAt(LevelProgress level)
        {
            game.Launch();
            game.RunUntil(() => GameDriver.HasLoadedSave);
            SkipTo(level);
            game.RunUntil(() => Service.GameFlow.State != GameState.Preload);
            return game;
        }

        /// <summary>Goes from the lobby into that battle, starting the game if need be, and plays until the first hand has settled.</summary>
        public BoardManager StartBattle(BattleSetup? setup = null)
        {
            var board = game.EnterBattle(setup);
            game.WaitForHand();
            if (setup?.Faces is { } faces)
                game.SetFaces(faces);
            return board;
        }

        /// <summary>As <c>StartBattle</c>, but stops before the first die is thrown.</summary>
        public BoardManager EnterBattle(BattleSetup? setup = null)
        {
            setup ??= new BattleSetup();
            if (game.IsRunning)
                SkipTo(setup.Level);
            else
                game.StartAt(setup.Level);

            Service.GameFlow.StartGameMode<ClassicGameMode>();
            game.RunUntil(() => Service.GameFlow is { State: GameState.Dungeon, IsBiomeInProgress: true });
            game.Step();

            PrepareRun(setup);
            Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
            game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
            if (!setup.AllowsFairy)
                game.Find<FairySpawner>()?.Destroy();
            game.Enemies.ForEach(enemy => Adjust(enemy, setup));
            return game.Board;
        }

        public void WaitForHand() => game.RunUntil(() => game.IsHandReady);

        /// <summary>Plays until the next hand is ready, the battle is over, or the player has fallen.</summary>
        public void WaitForTurn() =>
            game.RunUntil(() =>
                game.IsHandReady
                || Service.GameFlow.State != GameState.Gameplay
                || Service.Player.GameLostType != LostType.NONE && game.Board.BoardState == BoardState.AfterRound
            );

        /// <summary>Turns the first dice on the tray, where they lie, until they show these faces. Nothing is saved.</summary>
        public void SetFaces(string faces)
        {
            foreach (var (die, digit) in game.Board.DiceOnBoard.Zip(faces))
                TurnUp(die, FaceOf(digit));
            game.Step();
        }

        /// <summary>Taps one die that is not yet picked for each of these faces.</summary>
        public void Pick(string faces)
        {
            foreach (var digit in faces)
            {
                game.Press(
                    game.Board.DiceOnBoard.FirstOrDefault(die => !die.IsSelected && die.TopFaceType == FaceOf(digit))
                        ?? throw game.Failure($"No {digit} is left to pick among {game.Faces}")
                );
            }
        }

        /// <summary>Taps the dice of the best combination on the tray.</summary>
        public void PickBest()
        {
            var faces = game.Board.DiceOnBoard.Select(die => die.TopFaceType).ToList();
            Service.Combinations.FindBestCombinationType(ref faces);
            game.Pick(string.Concat(faces.Take(ConfigsData.BoardConfig.MaxSelectDiceCount).Select(face => (int)face)));
        }

        public void PressPlay() => game.Press("Play");

        public void PressDiscard() => game.Press("Discard");

        /// <summary>Picks these faces, discards them and waits for their replacements.</summary>
        public void Discard(string faces)
        {
            game.Pick(faces);
            game.PressDiscard();
            game.WaitForHand();
        }

        /// <summary>
        /// Picks these faces (by default the best combination, unless something is picked), plays them and waits for the
        /// player's next turn. If asked for a target, it taps <paramref name="target"/> or the first living enemy.
        /// </summary>
        public void PlayHand(string? faces = null, EnemyVisual? target = null)
        {
            var board = game.Board;
            if (faces is not null)
                game.Pick(faces);
            else if (board.SelectedDice.Count == 0)
                game.PickBest();

            game.PressPlay();
            var classic = board.CurrentBoardMode as ClassicBoardMode;
            game.RunUntil(() =>
                board.BoardState != BoardState.DuringPlayAnimation
                || board.IsStopped
                || classic?.IsWaitingForTarget == true
            );
            if (classic is { IsWaitingForTarget: true })
                game.Press(target ?? classic.LivingEnemies[0]);
            game.WaitForTurn();
        }

        /// <summary>Plays the best hand on the tray until the battle is over or the player has fallen.</summary>
        public void FightToTheEnd()
        {
            for (game.WaitForTurn(); game.IsHandReady; )
                game.PlayHand();
        }
    }

    private static FaceType FaceOf(char digit) => (FaceType)(digit - '0');

    private static void SkipTo(LevelProgress level)
    {
        Service.Level.SetCurrentLevelNoDebug(level);
        Service.Tutorial.SkipAll();
        Service.Save.Commit();
    }

    private static void PrepareRun(BattleSetup setup)
    {
        Service.Bag.SetInitialBagSetup();
        Service.Player.SetInitialHealth();
        var dice = setup
            .Dice.Select(name => DiceData.Of(Named(ConfigsData.DiceConfigs.GetConfig(name), name)))
            .ToList();
        Service.Bag.AvailableDice.AddRange(dice);
        Service.Bag.SetRiggedDiceOrder(dice);

        if (setup.Enemies.Count > 0 && Service.Level.CurrentLevelData.RoomData is CombatRoomData room)
        {
            var slots = setup
                .Enemies.Select(name => new MultiEnemyData(Named(ConfigsData.EnemyConfigs.GetConfig(name), name)))
                .ToList();
            (room.OverrideEnemyConfigs, room.MultipleOverrideEnemyConfigs) = (slots, slots.Count > 1 ? slots : []);
        }

        setup.Prepare?.Invoke();
    }

    private static T Named<T>(T? record, string name)
        where T : ConfigRecord => record ?? throw new PlaytestException($"There is no {typeof(T).Name} '{name}'.");

    private static void Adjust(EnemyVisual enemy, BattleSetup setup)
    {
        if (setup.EnemyHealth is { } health)
        {
            enemy.SetMaxHealth(health);
            enemy.SetHealth(health);
        }

        if (setup.EnemyDamage is { } damage)
            enemy.SetDamage(damage, punchScale: 0f);
    }

    private static void TurnUp(DiceVisual die, FaceType face)
    {
        die.Rigidbody.Rotation = die.Node.Rotation * die.TurnThatShows(face);
        die.RestoreSettledState();
    }
}
