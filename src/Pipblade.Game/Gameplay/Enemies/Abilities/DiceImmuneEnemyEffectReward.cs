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

    /// <summary>Seeded by the level and blind to what has been drawn, so that a resumed battle makes the same choice.</summary>
    private static List<DiceConfig> ChooseMaterials()
    {
        var owned = ConfigsData
            .DiceConfigs.Configs.Where(material =>
                material.Rarity != ItemRarity.None && Service.Bag.GetDiceMaterialsCount(material) > 0
            )
            .ToList();
        var options = owned.Count > 0 ? owned : [.. ConfigsData.DiceServiceConfig.UnlockedDiceConfigs];
        var random = new Random(GetLevelSeed());
        while (options.Count > ChosenMaterials)
            options.RemoveAt(random.Next(options.Count));
        return options;
    }

    private static int GetLevelSeed()
    {
        var level = Service.Level.GetCurrentLevel();
        return unchecked(level.BiomeNo * 10_000 + level.DungeonNo * 100 + level.LevelNo);
    }
}
