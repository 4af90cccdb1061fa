/*
 * Puts enemies on the board, either new ones from the biome's slots or restored ones from saved
 * records, and applies the rewards tied to a boss's arrival and an enemy's death. Both routes end
 * in one private method that instantiates the prefab, runs the caller's setup and then applies any
 * boss rewards. A missing config gives null, which the list builders leave out.
 */
namespace Pipblade.Game.Gameplay.Board.Modes;

public sealed partial class DefaultEnemyClassicSubmode
{
    public static void HandleBossSpawn(BossConfig boss) =>
        boss.BossSpawnEffectRewards.ForEach(reward => reward.ApplyReward(null));

    public static void HandleDeath(EnemyConfig? config) =>
        config?.DeathEffectRewards.ForEach(reward => reward.ApplyReward(null));

    public override List<EnemyVisual> SpawnEnemyVisuals(BiomeData biome)
    {
        var slots = biome.GetEnemiesConfigs(CombatRoomData);
        var enemies = new List<EnemyVisual>();
        foreach (var (slot, position) in slots.Zip(BoardManager.CurrentDungeon.GetEnemyPositions(slots.Count)))
        {
            // A skipped slot still uses up its position: if the second of three has no config, the
            // others stand at the first and third.
            if (SpawnEnemy(slot) is not { } enemy)
                continue;

            enemy.Node.Position = position + slot.PositionOffset;
            enemies.Add(enemy);
        }

        return enemies;
    }

    public override List<EnemyVisual> SpawnEnemyVisualsFromSave(List<SaveData> records) =>
        [.. records.Select(SpawnEnemyFromSave).OfType<EnemyVisual>()];

    public override EnemyVisual? SpawnEnemy(MultiEnemyData slot) =>
        Spawn(
            slot.EnemyConfig,
            enemy => enemy.Setup(CombatRoomData.GetEnemyHP(slot), CombatRoomData.GetEnemyDmg(slot), slot.EnemyConfig)
        );

    /// <summary>Null for a kind of enemy that the game no longer has. Its bounds only ever mend, so it never starts again.</summary>
    public EnemyVisual? SpawnEnemyFromSave(SaveData record) =>
        Spawn(EnemyVisual.FindConfig(record), enemy => enemy.SetupFromSave(SaveChecks.Mend(enemy, record) ?? record));

    private EnemyVisual? Spawn(EnemyConfig? config, Action<EnemyVisual> setUp)
    {
        if (config is null)
            return null;

        var enemy = config.EnemyVisualPrefab.Instantiate(BoardManager.CurrentDungeon.EnemyParent);
        setUp(enemy);
        // A boss restored from a save gets here too; ResetEnemyEffects later reverts these
        // rewards.
        if (config is BossConfig boss)
            HandleBossSpawn(boss);
        return enemy;
    }
}
