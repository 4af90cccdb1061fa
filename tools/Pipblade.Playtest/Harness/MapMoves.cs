namespace Pipblade.Playtest.Harness;

/// <summary>Finding the way across the dungeon map, by the pointer.</summary>
public static class MapMoves
{
    private const float ScrollTime = 0.9f;

    extension(GameDriver game)
    {
        /// <summary>Whether the map is showing, with no room open over it.</summary>
        public bool IsOnMap =>
            Service.UI.TryGetWindow<ClassicDungeonWindowFacade>() is not null
            && game.Find<RoomNodeWindow>() is null
            && game.Find<AngelNodeWindow>() is null
            && game.Find<ShopWindow>() is null;

        /// <summary>The nodes that can be entered now, from left to right.</summary>
        public List<DungeonRoomViewNew> OpenNodes() =>
            [
                .. game.FindAll<DungeonRoomViewNew>()
                    .Where(node => node.IsRunning && node.OpenRoomButton.Interactable)
                    .OrderBy(node => node.BranchNo),
            ];

        /// <summary>
        /// Shows the map of a classic run at a level, as though the player had kept left all the way. It starts the game and
        /// the run if need be.
        /// </summary>
        public GameDriver OpenMap(LevelProgress level)
        {
            if (!game.IsRunning)
                game.StartAt(level);

            Service.Level.SetCurrentLevelNoDebug(level);
            if (Service.GameFlow.State == GameState.Dungeon)
                return game.ReopenMap();

            Service.GameFlow.StartGameMode<ClassicGameMode>();
            Service.Bag.SetInitialBagSetup();
            Service.Player.SetInitialHealth();
            return game.WaitForMap();
        }

        /// <summary>Builds the map afresh, for a position that was changed behind its back.</summary>
        public GameDriver ReopenMap()
        {
            Service.UI.TryClose<ClassicDungeonWindowFacade>();
            game.WaitUntilGone<ClassicDungeonWindowFacade>();
            Service.UI.CreateWindow<ClassicDungeonWindowFacade>(WindowGroup.Default);
            return game.WaitForMap();
        }

        /// <summary>Plays until the map is showing and has scrolled to the next row.</summary>
        public GameDriver WaitForMap()
        {
            game.RunUntil(() => game.IsOnMap);
            game.Run(ScrollTime);
            return game;
        }

        /// <summary>Enters the first open node of a kind.</summary>
        public DungeonRoomViewNew EnterNode<T>()
            where T : DungeonRoomViewNew =>
            game.EnterNode(
                game.OpenNodes().OfType<T>().FirstOrDefault() ?? throw game.Failure($"No {typeof(T).Name} is open")
            );

        /// <summary>Taps a node. A mystery is rolled, and the node that it turns into is tapped and returned.</summary>
        public DungeonRoomViewNew EnterNode(DungeonRoomViewNew node)
        {
            if (!game.CanPress(node))
                game.ScrollTo(node);
            game.Press(node);
            if (node is not RandomRoomViewNew)
                return node;

            game.RunUntil(() => !node.IsRunning);
            return game.EnterNode(game.OpenNodes().Single());
        }
    }
}
