/*
 * Follows a single hand through six pictures, numbered in order. Each waits for a change in the
 * board or the player, not for a fixed time, and then adds a short delay to reach the telling
 * frame.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>One hand from the throw to the enemy's answer.</summary>
public sealed class HandPlayStop : TourStop
{
    /// <summary>
    /// Seconds to let pass, once the hand is ready, before the faces are set.
    /// </summary>
    private const float UnlockShowDuration = 4f;

    public override void Visit(GameDriver game, Tour tour)
    {
        var board = game.EnterBattle(new() { Enemies = ["Toad"], EnemyHealth = 400 });
        game.RunUntil(() => board.DiceOnBoard.Count == Service.Player.Stats.HandSize);
        tour.Shoot("1-Throw", after: 0.1f);

        game.WaitForHand();
        game.Run(UnlockShowDuration);
        game.SetFaces("55525");
        // The same five dice as above, named in another order: four fives and the two.
        game.Pick("55552");
        tour.Shoot("2-Picked");

        // Taken before play: the points are the baseline for the next wait, and the dice are
        // watched in flight later.
        var (dice, points) = (board.ScoringDice, board.CurrentPoints);
        game.PressPlay();
        game.RunUntil(() => board.CurrentPoints > points + 5);
        tour.Shoot("3-Scoring", after: 0.1f);

        game.RunUntil(() => dice[1].Node.LocalScale.X < 1.1f);
        tour.Shoot("4-Flight", after: 0f);

        game.RunUntil(() => board.RoomTotalDamage > 0);
        tour.Shoot("5-Strike", after: 0.2f);

        game.RunUntil(() => Service.Player.CurrentHealth < Service.Player.MaxHealth);
        tour.Shoot("6-Answer", after: 0.45f);
    }
}
