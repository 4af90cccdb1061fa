namespace Pipblade.Game.UI.Battle.Map;

/// <summary>Which dungeon the player is told they are in.</summary>
public static class DungeonCounter
{
    /// <summary>The dungeon's place in its realm's list, from 0.</summary>
    public static int IndexInList => Service.Level.GetCurrentLevel().GetDungeonIdData().Index;

    /// <summary>Starts again with each list of a realm; in endless mode it just counts on.</summary>
    public static int Number =>
        Service.Level.IsInEndlessMode ? Service.Level.CurrentEndlessModeLevel.DungeonNo : IndexInList + 1;
}
