/*
 * Gives battle tests a standard opponent and a way to compare two battles as text. Tests start
 * from the shared setup, often changing a copy of it through a with expression, and reach the
 * board through the running game. Two snapshots are equal only if dice and enemies also stand in
 * the same order.
 */
using Pipblade.Game.Tests.Gameplay.Combinations;

namespace Pipblade.Game.Tests;

/// <summary>A test that fights, by default against one plain enemy that outlasts it.</summary>
public abstract class BattleTest : GameTest
{
    protected static BattleSetup Sparring { get; } =
        new()
        {
            Enemies = ["Slime"],
            EnemyHealth = 5000,
            EnemyDamage = 4,
        };

    protected BoardManager Board => Game.Board;

    /// <summary>Everything that a player could tell two battles apart by.</summary>
    protected string Snapshot() =>
        string.Join(
            '\n',
            $"tray {Game.Faces} {Describe(Board.DiceOnBoard.Select(die => die.DiceData))}",
            $"bag {Describe(Service.Bag.AvailableDice)} used {Describe(Service.Bag.UsedDice)}",
            $"enemies {string.Join(' ', Game.Enemies.Select(enemy => $"{enemy.EnemyConfig?.Name}:{enemy.Health}:{enemy.Damage}"))}",
            $"discards {Board.ThrowsAmount} made {Board.CurrentDiscardsAmount} plays {Board.CurrentPlaysAmount}",
            $"fire {Board.CurrentFireMultiplier} health {Service.Player.CurrentHealth}"
        );

    /// <summary>
    /// Writes each die as its config name followed by its faces, in the order given.
    /// </summary>
    private static string Describe(IEnumerable<DiceData> dice) =>
        string.Join(' ', dice.Select(die => $"{die.DiceConfigName}{die.FaceTypes.Digits()}"));
}
