/*
 * Plays one hand of special dice and shoots it at rest, as the enemy freezes and as lightning
 * strikes.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class SpecialDiceStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        // With 5000 health the Beetle should outlast the hand, leaving time for both effects to
        // show.
        var board = game.StartBattle(
            new()
            {
                Enemies = ["Beetle"],
                EnemyHealth = 5000,
                Dice = ["Storm", "Storm", "Bomb", "Frost", "Venom"],
                Faces = "44444",
            }
        );
        tour.Shoot("Hand");
        game.Pick("44444");
        game.PressPlay();
        game.RunUntil(() => game.Enemies[0].IsStun);
        tour.Shoot("Frozen", after: 0.3f);
        game.WaitFor<LightningBolt>();
        tour.Shoot("Lightning", after: 0.05f);
    }
}
