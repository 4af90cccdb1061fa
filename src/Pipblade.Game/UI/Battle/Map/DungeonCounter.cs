namespace Pipblade.Game.UI.Battle.Map;

/// <summary>
/// Which dungeon the player is told they are in. A realm counts, opens its road and names its locks by the dungeons that
/// every run goes through; the ones that lead into it, played once, are its training and are counted apart, so that
/// "Dungeon 1" means the same dungeon on a result as on a lock.
/// </summary>
public static class DungeonCounter
{
    private const string Endless = "<sprite=\"infinity\" index=0 tint=1>";

    /// <summary>The dungeon's place in its realm's list, from 0.</summary>
    public static int IndexInList => Service.Level.GetCurrentLevel().GetDungeonIdData().Index;

    /// <summary>Starts again with each list of a realm; in endless mode it just counts on.</summary>
    public static int Number =>
        Service.Level.IsInEndlessMode ? Service.Level.CurrentEndlessModeLevel.DungeonNo : IndexInList + 1;

    /// <summary>Whether the run is in one of the dungeons that lead into its realm.</summary>
    public static bool IsTraining =>
        !Service.Level.IsInEndlessMode && !Service.Level.GetCurrentLevel().GetDungeonIdData().IsLooped;

    /// <summary>The word that stands before <see cref="Number"/>.</summary>
    public static string CaptionKey => IsTraining ? "Map.Training" : "Map.Dungeon";

    /// <summary>
    /// The words before <see cref="NumberOfAll"/> where there is room for them: a realm's dungeon names its realm, as the
    /// locks ("Realm 1 Dungeon 4") and the road ("1-4") do, so that the three read as one count.
    /// </summary>
    public static string Caption =>
        IsTraining || Service.Level.IsInEndlessMode
            ? Texts.Get(CaptionKey)
            : Texts.Format("Map.Dungeon.InRealm", Service.Level.GetCurrentLevel().BiomeNo);

    /// <summary>The number out of how many there are of its kind.</summary>
    public static string NumberOfAll
    {
        get
        {
            var levels = Service.Level;
            if (levels.IsInEndlessMode)
                return $"{Number}/{Endless}";

            var biome = levels.CurrentBiome;
            return $"{Number}/{(IsTraining ? biome.NonLoopedDungeons : biome.LoopedDungeons).Count}";
        }
    }
}
