namespace Pipblade.Playtest.Touring.Stops;

/// <summary>A special die picked beside a pair that it has no part in, held to read why it is greyed.</summary>
public sealed class SpentDieStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new()
            {
                Enemies = ["Beetle"],
                EnemyHealth = 5000,
                Dice = ["Classic", "Classic", "Bomb", "Classic", "Classic"],
                Faces = "55234",
            }
        );
        game.Pick("552");
        game.Run(0.5f);
        var bomb = game.Board.SelectedDice[2];
        game.Hold(bomb, 0.8f, () => tour.Shoot("Held", after: 0f));
    }
}
