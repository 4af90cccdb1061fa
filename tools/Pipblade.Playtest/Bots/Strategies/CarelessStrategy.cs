namespace Pipblade.Playtest.Bots.Strategies;

/// <summary>Picks dice, targets and rooms at random and buys nothing: the player whom the game should beat.</summary>
public sealed class CarelessStrategy(Random luck) : Strategy
{
    public override HandPlan PlanHand(BoardManager board, IReadOnlyList<DiceVisual> dice) =>
        new([.. dice.OrderBy(_ => luck.Next()).Take(luck.Next(ConfigsData.BoardConfig.MaxSelectDiceCount) + 1)]);

    public override EnemyVisual ChooseTarget(IReadOnlyList<EnemyVisual> enemies, long damage) => luck.Pick(enemies);

    public override DungeonRoomViewNew ChooseNode(IReadOnlyList<DungeonRoomViewNew> nodes) => luck.Pick(nodes);
}
