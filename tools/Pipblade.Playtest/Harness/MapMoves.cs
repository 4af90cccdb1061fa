namespace Pipblade.Playtest.Harness;

/// <summary>Finding the way across the dungeon map, by the pointer.</summary>
public static class MapMoves
{
    private const float ScrollTime = 0.9f;

    extension(GameDriver game)
    {
        /// <summary>The nodes that can be entered now, from left to right.</summary>
        public List<DungeonRoomViewNew> OpenNodes() =>
            [
                .. game.FindAll<DungeonRoomViewNew>()
                    .Where(node => node.IsRunning && node.OpenRoomButton.Interactable)
                    .OrderBy(node => node.BranchNo),
            ];

        /// <summary>Puts the player at a level, as though they had kept left all the way, and shows its map.</summary>
        public ClassicDungeonWindowFacade OpenMap(LevelProgress level)
        {
            Service.UI.CloseAll();
            Service.Level.SetCurrentLevelNoDebug(level);
            return game.OpenMap();
        }

        /// <summary>Shows a fresh map in place of whatever is on screen, and waits for it to come to rest.</summary>
        public ClassicDungeonWindowFacade OpenMap()
        {
            Service.UI.CloseAll();
            var map = Service.UI.CreateWindow<ClassicDungeonWindowFacade>(WindowGroup.Default);
            game.Run(ScrollTime);
            return map;
        }

        /// <summary>Enters the first open node of a kind.</summary>
        public DungeonRoomViewNew EnterNode<T>()
            where T : DungeonRoomViewNew
        {
            game.RunUntil(() => game.OpenNodes().OfType<T>().Any());
            return game.EnterNode(game.OpenNodes().OfType<T>().First());
        }

        /// <summary>Taps a node. A mystery is rolled, and the node that it turns into is tapped and returned.</summary>
        public DungeonRoomViewNew EnterNode(DungeonRoomViewNew node)
        {
            game.Run(ScrollTime);
            game.ScrollTo(node);
            game.Press(node);
            if (node is not RandomRoomViewNew)
                return node;

            game.RunUntil(() => !node.IsRunning);
            return game.EnterNode(game.OpenNodes().Single());
        }
    }
}
