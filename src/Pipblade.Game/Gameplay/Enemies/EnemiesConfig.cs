namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>The enemy stat tables, the enemies that realms fall back on, and the tuning of enemy animations.</summary>
public sealed class EnemiesConfig : ConfigRecord
{
    /// <summary>The table in use while branched dungeons are switched off.</summary>
    public List<EnemyData> EnemiesData { get; init; } = [];

    public List<EnemyData> BranchedDungeonsEnemiesData { get; init; } = [];
    public List<EnemyData> TutorialEnemiesData { get; init; } = [];
    public List<EnemyTypeDataPair> EnemiesTypeDataPairs { get; init; } =
    [
        new() { EnemyType = EnemyType.Easy },
        new() { EnemyType = EnemyType.Medium },
        new() { EnemyType = EnemyType.Boss },
    ];

    /// <summary>What one blow from each fight of a linear dungeon adds up to.</summary>
    public int TotalDamagePerDungeon { get; init; } = 65;

    public float EndlessModeAfterBiomeHpMultiplierPerDungeon { get; init; } = 1.15f;

    public ParticleEffect? EnemyDeathFx { get; init; }
    public float TotemAutoKillDelay { get; init; } = 0.5f;
    public float EnemyDeactiveAfterDeathDelay { get; init; } = 0.7f;
    public float TextCountAnimateDuration { get; init; } = 0.35f;
    public ParticleEffect? FreezeFx { get; init; }

    // Chains over a locked charm slot.
    public float CharmChainSpawnDelay { get; init; } = 0.35f;
    public ParticleEffect? ChainPuffFx { get; init; }
    public Vector3 ChainPuffFxOffset { get; init; }

    // A die that settles on a disabled face.
    public ParticleEffect? MagicFx { get; init; }
    public Vector3 MagicFxOffset { get; init; }
    public float PunchPower { get; init; } = 0.35f;
    public float PunchDuration { get; init; } = 0.35f;

    // A die that is eaten.
    public ParticleEffect? EatFx { get; init; }
    public Vector3 EatFxOffset { get; init; }
    public Vector3 EatEndScale { get; init; }
    public float EatScaleDuration { get; init; } = 0.2f;

    // Curse dice on their way from an enemy to the bag.
    public ParticleEffect? CurseDiceSpawnFx { get; init; }
    public Vector3 DiceOffset { get; init; }
    public float DiceSpacing { get; init; } = 1f;
    public float CurseDiceSpawnDelay { get; init; } = 0.2f;
    public float CurseDiceFlyToBagDuration { get; init; } = 0.2f;
    public Ease MoveEase { get; init; }

    public EnemyData? GetEnemyData(CombatRoomData combatRoomData)
    {
        var table =
            combatRoomData is RiggedCombatRoomData { IsTutorial: true } ? TutorialEnemiesData
            : BranchedLevelsRemoteConfig.Config.IsEnabled ? BranchedDungeonsEnemiesData
            : EnemiesData;
        return table.Find(row => row.EnemyType == combatRoomData.CurrentEnemyType);
    }

    /// <summary>The enemy for the current level when neither its room nor its realm names one.</summary>
    public EnemyConfig? GetDefaultEnemiesConfig(EnemyType enemyType)
    {
        var enemies = EnemiesTypeDataPairs.Find(pair => pair.EnemyType == enemyType);
        if (enemies is null)
            Log.Error($"EnemyTypeDataPair not found for {enemyType}");
        else if (enemies.EnemyConfigs.Count == 0)
            Log.Error($"The EnemyTypeDataPair of {enemyType} lists no enemy");
        else
            return enemies.InTurn(
                Service.Level.CurrentDungeonPrefab.CountFights(enemyType, Service.Level.GetCurrentLevel().LevelNo)
            );
        return null;
    }
}
