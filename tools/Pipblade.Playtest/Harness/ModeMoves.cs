namespace Pipblade.Playtest.Harness;

/// <summary>Ways into and out of the gold mine, the treasure hunt and endless mode, by the pointer.</summary>
public static class ModeMoves
{
    /// <summary>Where a player stands who has unlocked every mode.</summary>
    public static LevelProgress AllModesOpen => new(3, 2, 1);

    extension(GameDriver game)
    {
        /// <summary>Goes to the modes tab and presses a card: "GoldMine", "TreasureHunt" or "Endless".</summary>
        public void OpenModeEntry(string card)
        {
            if (Service.UI.TryGetWindow<ModesWindow>() is null)
                game.OpenTab<MenuModesButton>();
            game.Press(card);
        }

        /// <summary>Takes whichever entry is offered and waits for the first hand. False if the ticket is too dear.</summary>
        public bool EnterGoldMine()
        {
            game.OpenModeEntry("GoldMine");
            var entry = game.WaitFor<GoldMineEnterIntroWindow>();
            if (entry.Node.GetInChildren<RewardVideoButton>() is { } video)
            {
                var isSkipped = video.CanSkip;
                game.Press(video);
                if (!isSkipped)
                    game.WatchVideo();
            }
            else if (entry.Node.GetInChildren<ExchangeButton>() is not { } ticket)
            {
                game.Press("GoldMine.EnterFree");
            }
            else if (Service.Wallet.CanSpend(GoldMineGameModeConfig.Current.EntryCost))
            {
                game.Press(ticket);
            }
            else
            {
                game.CloseModeEntry(entry);
                return false;
            }

            game.WaitForHand();
            return true;
        }

        /// <summary>Goes as far as the floor's shop. False, and back in the lobby, if the floor is locked.</summary>
        public bool EnterTreasureHunt()
        {
            game.OpenModeEntry("TreasureHunt");
            var entry = game.WaitFor<TreasureHuntEnterIntroWindow>();
            if (Service.GameFlow.CurrentGameMode is not TreasureHuntGameMode { IsFloorOpen: true })
            {
                game.CloseModeEntry(entry);
                return false;
            }

            game.Press("Modes.Enter");
            game.WaitFor<TreasureHuntShopWindow>();
            game.WaitUntilGone<TreasureHuntEnterIntroWindow>();
            return true;
        }

        /// <summary>Leaves the floor's shop, if it is still open, and waits for the first hand.</summary>
        public void FaceChest()
        {
            if (Service.UI.TryGetWindow<TreasureHuntShopWindow>() is not null)
                game.Press("Common.Continue");
            game.WaitForHand();
        }

        /// <summary>Goes as far as the map of a new endless run.</summary>
        public void EnterEndless()
        {
            game.OpenModeEntry("Endless");
            game.WaitFor<EndlessEnterIntroWindow>();
            game.Press("Modes.Enter");
            game.WaitForMap();
        }

        /// <summary>Starts the game in the campaign's first room of a kind, before its first throw.</summary>
        public void EnterRoomOfRun<T>(Action? prepare = null)
            where T : CombatRoomData
        {
            game.StartAt(LobbyMoves.FirstOrdinaryDungeon);
            var (level, branchNo) = FindRoom<T>();
            game.OpenMap(level);
            prepare?.Invoke();
            Service.Level.CurrentBranchNo = branchNo;
            Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
            game.RunUntil(() => Service.GameFlow.State == GameState.Gameplay);
        }

        /// <summary>Turns the dice to the combination that earns this boost in the mine, and plays it.</summary>
        public void PlayBingoSquare(BingoBoost boost)
        {
            var mine = IGoldMineBattle.Current ?? throw game.Failure("No mine is being worked");
            var faces = mine.Bingo.Entries.Single(entry => entry.BoostType == boost).CombinationType switch
            {
                CombinationType.Pair => "66",
                CombinationType.TwoPair => "6655",
                CombinationType.ThreeOfAKind => "666",
                CombinationType.FourOfAKind => "6666",
                CombinationType.FullHouse => "66655",
                CombinationType.SmallStraight => "3456",
                CombinationType.LargeStraight => "23456",
                var other => throw game.Failure($"No faces are known for {other}"),
            };
            game.SetFaces(faces);
            foreach (var die in game.Board.DiceOnBoard.Take(faces.Length).ToList())
                game.Press(die);
            game.PlayHand();
        }

        /// <summary>Turns back at an entry window.</summary>
        public void CloseModeEntry(Window entry)
        {
            game.Press(entry.Node.GetAllInChildren<PopupFrame>().Single().CloseButton);
            game.RunUntil(() => !entry.IsAlive());
            game.WaitForModesTab();
        }

        /// <summary>Waits for the result of a mine or a chest, in a mode or a room, and presses its button.</summary>
        public void CloseModeResult() => game.ContinueFrom<ModeResultWindow>();

        /// <summary>Gives the battle up through its leave button.</summary>
        public void LeaveBattle()
        {
            // The battle screen takes presses only once it has come in, which a quickly settled hand can beat.
            game.RunUntil(() =>
            {
                game.Press("ExitBattle");
                return Service.UI.TryGetWindow<AreYouSureExitBattlePopupWindow>() is not null;
            });
            game.Press("Common.Leave");
        }

        /// <summary>Plays until the modes tab is back and the mode has been let go.</summary>
        public void WaitForModesTab()
        {
            game.RunUntil(() => Service.GameFlow.CanStartRun && Service.UI.TryGetWindow<ModesWindow>() is not null);
            game.Step(2);
        }
    }

    private static (LevelProgress Level, int BranchNo) FindRoom<T>() =>
        (
            from dungeon in Service.Level.Funnel.Biomes[0].Dungeons.Index()
            let graph = dungeon.Item.DungeonGraph
            from row in Enumerable.Range(0, graph.GetAllAvailableStepsCount())
            from node in graph.GetNodesInRow(row)
            where node.RoomData is T
            select (new LevelProgress(1, dungeon.Index + 1, row + 1), graph.GetBranchNo(node))
        ).First();
}
