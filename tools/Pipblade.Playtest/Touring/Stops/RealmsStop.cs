/*
 * Takes four shots of each realm in the level funnel: lobby, map, a fight with a pack and a fight
 * with a boss. ForgetEverything comes before each of them, so no progress carries over from one to
 * the next.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Each realm as a player meets it: its gate, its last map, a pack of its creatures and its last boss.</summary>
public sealed class RealmsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start();
        // The list is filled before the loop first kills the game. Realm numbers count from 1,
        // hence index + 1.
        var realms = Service.Level.Funnel.Biomes.Select((realm, index) => new Realm(realm, index + 1)).ToList();
        foreach (var realm in realms)
        {
            ForgetEverything(game);
            game.StartInLobby(realm.LastDungeon);
            tour.Shoot($"{realm.Name}Gate", after: 1f);

            ForgetEverything(game);
            game.OpenMap(realm.LastDungeon with { LevelNo = 2 });
            tour.Shoot($"{realm.Name}Map");

            // Two easy creatures and the first medium one; a realm with no medium creature would
            // throw here.
            Fight(realm, "Pack", [.. realm.Enemies(EnemyType.Easy).Take(2), realm.Enemies(EnemyType.Medium)[0]]);
            Fight(realm, "Boss", [realm.Enemies(EnemyType.Boss)[^1]]);
        }

        void Fight(Realm realm, string name, string[] enemies)
        {
            ForgetEverything(game);
            game.StartBattle(new BattleSetup { Level = realm.LastDungeon with { LevelNo = 2 }, Enemies = enemies });
            tour.Shoot(realm.Name + name, after: 5f);
        }
    }

    private static void ForgetEverything(GameDriver game)
    {
        // The game is stopped first so that it neither holds nor rewrites the files being deleted.
        game.Kill();
        Array.ForEach(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories), File.Delete);
    }

    private sealed class Realm(BiomeData data, int number)
    {
        public string Name => data.Name;
        public LevelProgress LastDungeon { get; } = new(number, data.DungeonsCount, 1);

        /// <summary>
        /// Single throws unless the realm has exactly one entry for the rank.
        /// </summary>
        public string[] Enemies(EnemyType rank) =>
            [
                .. data
                    .EnemiesTypeDataPairs.Single(pair => pair.EnemyType == rank)
                    .EnemyConfigs.Select(enemy => enemy.Name),
            ];
    }
}
