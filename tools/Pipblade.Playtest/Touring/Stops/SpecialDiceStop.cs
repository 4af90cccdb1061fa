namespace Pipblade.Playtest.Touring.Stops;

public sealed class SpecialDiceStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        var board = game.StartBattle(
            new()
            {
                Enemies = ["Slime", "Beetle"],
                EnemyHealth = 5000,
                Dice = ["Storm", "Storm", "Bomb", "Frost", "Venom"],
                Faces = "44444",
            }
        );
        tour.Shoot("Hand");
        game.Pick("44444");
        game.PressPlay();
        game.RunUntil(() => ClassicBoardMode.Current?.IsWaitingForTarget == true);
        game.Press(game.Enemies[0]);
        game.RunUntil(() => game.Enemies.Any(enemy => enemy.Health < enemy.MaxHealth));
        tour.Shoot("Strike", after: 0.15f);
        game.RunUntil(() => game.Enemies[0].IsStun);
        tour.Shoot("Frozen", after: 0.5f);
    }
}
