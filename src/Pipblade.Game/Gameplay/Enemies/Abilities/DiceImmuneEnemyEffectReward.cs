namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Dice of some materials lose their effects for as long as the enemy stands.</summary>
public sealed class DiceImmuneEnemyEffectReward : EnemyReward
{
    private const int ChosenMaterials = 2;

    /// <summary>When empty, the enemy chooses among the player's special dice.</summary>
    public IReadOnlyList<DiceConfig> ImmuneDiceList { get; init; } = [];

    private static ClassicGameMode? Campaign => Service.GameFlow.CurrentGameMode as ClassicGameMode;

    // The board may already be gone when a battle that was left undoes its abilities.
    public override void RevertReward(EffectData? data) => Campaign?.ClearDiceImmunity();

    protected override void Apply(ClassicBoardMode mode, EffectData? data) =>
        Campaign?.SetImmuneDice(ImmuneDiceList.Count > 0 ? ImmuneDiceList : ChooseMaterials());

    /// <summary>Seeded by the level, so that the same level with the same dice makes the same choice.</summary>
    private static List<DiceConfig> ChooseMaterials()
    {
        var random = new Random(GetLevelSeed());
        var chosen = GetDiceFromBag(random);
        return chosen.Count > 0 ? chosen : GetDiceFromUnlockedOptions(random);
    }

    /// <summary>
    /// Among the player's special dice, one of each material in the order that they come. The drawn dice count as well
    /// as the available ones, so that a battle resumed with some of them on the tray makes the same choice.
    /// </summary>
    private static List<DiceConfig> GetDiceFromBag(Random random)
    {
        var bag = Service.Bag;
        var owned = bag
            .AvailableDice.Concat(bag.UsedDice)
            .Select(dice => dice.DiceConfig)
            .Where(material => material.Rarity != ItemRarity.None)
            .Distinct()
            .ToList();
        return Draw(owned, random);
    }

    /// <summary>Among the special materials that the player has unlocked.</summary>
    private static List<DiceConfig> GetDiceFromUnlockedOptions(Random random) =>
        Draw(
            [.. ConfigsData.DiceServiceConfig.UnlockedDiceConfigs.Where(dice => dice.Rarity != ItemRarity.None)],
            random
        );

    /// <summary>Two of the options, drawn one after the other; all of them when there are no more than two.</summary>
    private static List<DiceConfig> Draw(List<DiceConfig> options, Random random)
    {
        if (options.Count <= ChosenMaterials)
            return options;

        var chosen = new List<DiceConfig>();
        while (chosen.Count < ChosenMaterials)
        {
            var index = random.Next(options.Count);
            chosen.Add(options[index]);
            options.RemoveAt(index);
        }

        return chosen;
    }

    private static int GetLevelSeed()
    {
        var level = Service.Level.GetCurrentLevel();
        return unchecked(level.BiomeNo * 10_000 + level.DungeonNo * 100 + level.LevelNo);
    }
}
