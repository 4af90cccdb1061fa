/*
 * Equips a table and four charms before a battle, photographs a held charm's tooltip and a hand
 * being scored, then spawns each configured table under the dungeon's table parent for a picture
 * of its own.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Charms in a battle: standing, explained and firing. Then each table in the same place.</summary>
public sealed class TablesStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new BattleSetup
            {
                EnemyHealth = 900,
                Faces = "66123",
                Prepare = () =>
                {
                    game.EquipTable("WalnutTable");
                    game.EquipCharms("Honeycomb", "RipeApple", "SunCrown", "WolfFang");
                    Service.Charms.LockSlot(3);
                },
            }
        );
        game.Hold(
            game.WaitFor<CharmsHolder>().CharmSlots[1].CharmVisualParent.Children[0],
            1f,
            () => tour.Shoot("Tooltip")
        );

        game.Pick("66");
        game.PressPlay();
        // Stops partway through the scoring, once the points pass 60, and the short wait below
        // keeps the picture close to that moment.
        game.RunUntil(() => game.Board.CurrentPoints > 60);
        tour.Shoot("Firing", after: 0.1f);
        // The hand must be over before the tables are swapped.
        game.WaitForTurn();

        foreach (var table in ConfigsData.TablesConfig.Tables)
        {
            Service.Table.SpawnTable(table, game.Board.CurrentDungeon.TableParent);
            tour.Shoot(table.Name, after: 2f);
        }
    }
}
