namespace Pipblade.Game.App.Flow;

/// <summary>Where the player is. Only a step of a sequence changes it.</summary>
public enum GameState
{
    Preload = 0,
    Lobby = 1,
    Gameplay = 2,
    Won = 3,
    Lost = 4,

    /// <summary>Between battles of a run: on the map, or in a room without a fight.</summary>
    Dungeon = 5,
}
