namespace Pipblade.Playtest.Touring.Stops;

/// <summary>
/// Every material of die at rest, picked out of the hand, and at the height of the flash that marks a newly unlocked
/// combination: each must stay itself, only dimmer or brighter.
/// </summary>
public sealed class DiceFlashStop : TourStop
{
    // The flash waits half a second, swells for the punch's length, then glints; its first glint peaks a quarter after.
    private const float GlintPeak = 0.5f + 0.18f + 0.25f;

    /// <summary>Faces that make no combination but the highest die.</summary>
    private const string OnlyTheSixScores = "61325";

    public override void Visit(GameDriver game, Tour tour)
    {
        var board = game.StartBattle(new() { Enemies = ["Beetle"], EnemyHealth = 5000 });
        var dice = board.DiceOnBoard;
        var configs = ConfigsData.DiceConfigs.Configs.ToList();
        foreach (var (index, group) in configs.Chunk(dice.Count).Index())
        {
            foreach (var (die, config) in dice.Zip(group))
                die.Setup(DiceData.Of(config));
            tour.Shoot($"Rest{index + 1}");
            // The first materials picked, all but the six out of the hand: each dimmed a little, and still itself.
            // Later ones include dice whose faces are their own.
            var faces = OnlyTheSixScores[..group.Length];
            if (index == 0)
            {
                game.SetFaces(faces);
                game.Pick(faces);
                tour.Shoot($"Picked{index + 1}");
                board.DeselectAllDice();
                game.Run(0.3f);
            }
            foreach (var die in dice.Take(group.Length))
                die.UnlockedCombinationFlash();
            tour.Shoot($"Flash{index + 1}", after: GlintPeak, isPressable: false);
            game.Run(2f);
        }
    }
}
