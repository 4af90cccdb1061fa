namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Brings enemies of one kind into the battle, with a share of the room's strength.</summary>
public abstract class SummonEnemyReward : EnemyReward
{
    public required EnemyConfig EnemyConfig { get; init; }

    /// <summary>The newcomers take their places in a row made for this many enemies.</summary>
    public int EnemySpawnIndex { get; init; }
    public float DmgMultiplier { get; init; } = 1f;
    public float HpMultiplier { get; init; } = 1f;

    protected EnemyVisual? Summon(ClassicBoardMode mode, int place)
    {
        var enemy = mode.SpawnEnemy(EnemyConfig, EnemySpawnIndex, place);
        enemy?.ScaleStrength(DmgMultiplier, HpMultiplier);
        return enemy;
    }
}

/// <summary>Summons several enemies at once. Those born of a death grow where the body lay, while the battle stands still.</summary>
public sealed class SpawnerEnemyEffectReward : SummonEnemyReward
{
    public bool CanApplyOnDeath { get; init; }
    public int SpawnCount { get; init; } = 2;

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (!CanApplyOnDeath && mode.Caster is null)
            return;

        var brood = Enumerable.Range(0, SpawnCount).Select(place => Summon(mode, place)).OfType<EnemyVisual>().ToList();
        if (!CanApplyOnDeath)
            return;

        brood.ForEach(enemy => enemy.Shrink());
        mode.BoardManager.StopTime()
            .AppendInterval(AbilitySteps.ArrivalDelay)
            .OnComplete(() => brood.ForEach(enemy => enemy.Grow()));
    }
}

/// <summary>Summons one helper beside the enemy if there is room, at the cost of its next turn.</summary>
public sealed class SpawnerSpecialEnemyEffectReward : SummonEnemyReward
{
    public int MaxAllowedEnemies { get; init; } = 3;
    public Vector3 Offset { get; init; }
    public ParticleEffect? ParticlePrefab { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } summoner || mode.CurrentEnemies.Count >= MaxAllowedEnemies)
            return;

        summoner.StunForTurn();
        var isLeftTaken = mode.CurrentEnemies.Exists(enemy => enemy.Node.Position.X < 0f);
        if (Summon(mode, place: isLeftTaken ? 1 : 0) is not { } helper)
            return;

        helper.Node.Position += Offset;
        EnemyVisual.SpawnFx(ParticlePrefab, helper.Model.Position);
    }
}

/// <summary>The enemy hides among copies that show its own health and damage.</summary>
public sealed class SpawnDecoysEffectReward : EnemyReward
{
    public EnemyConfig? DecoyToSpawn { get; init; }
    public int DecoyCount { get; init; }
    public float SpawnDelay { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } original || DecoyToSpawn is not { } decoy || DecoyCount < 1)
            return;

        mode.BoardManager.NewEffectTimeline()
            .AppendInterval(SpawnDelay)
            .AppendCallback(() => Multiply(mode, original, decoy));
    }

    private void Multiply(ClassicBoardMode mode, EnemyVisual original, EnemyConfig decoy)
    {
        if (!mode.LivingEnemies.Contains(original))
            return;

        for (var i = 0; i < DecoyCount; i++)
        {
            var copy = mode.SpawnEnemy(decoy);
            copy?.SetMaxHealth(original.MaxHealth);
            copy?.SetHealth(original.Health);
            copy?.SetDamage(original.Damage, punchScale: 0f);
        }

        // Its bubble starts over with theirs, or the one that closed first would give it away.
        original.Node.Get<BossAbilityView>()?.Setup(original.EnemyConfig);
        mode.ShuffleEnemies();
        mode.LivingEnemies.ForEach(enemy => Fx.Puff.PlayAt(enemy.Model.Position));
    }
}
