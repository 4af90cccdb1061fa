namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>
/// A dungeon map that can show only the straight list of levels. While the window list holds one,
/// dungeons are played by their lists, so that the map's cards lead to the rooms they show.
/// </summary>
public interface IStraightLevelsMap;
