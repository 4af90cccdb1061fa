/*
 * Splits a share of the hand's damage evenly over shots at random living enemies. ApplyReward
 * works out the damage of one shot up front, queues all the shots on an effect timeline and has
 * the mode hold the end of the round for it. For each shot the timeline launches a projectile,
 * waits out its flight and then deals the damage itself.
 */
namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>A share of the hand's damage rains down on random enemies, one shot after another.</summary>
public sealed class ShootProjectileEffectReward : EffectReward
{
    public ITemplate<Projectile> ProjectilePrefab { get; init; } = Projectile.Comet;
    public int ProjectileCount { get; init; }

    /// <summary>The share of the hand's damage that all the shots deal together.</summary>
    public float TotalDamageMultiplier { get; init; }
    public float SpawnHeightAboveEnemy { get; init; } = 5f;
    public float FlyDuration { get; init; } = 0.4f;
    public float DelayBetweenProjectiles { get; init; } = 0.15f;

    public override void ApplyReward(EffectData? data)
    {
        // The draw needs at least one enemy, and the division below needs a count of at least 1.
        if (ClassicBoardMode.Current is not { LivingEnemies: [_, ..] targets } mode || ProjectileCount < 1)
            return;

        var share = mode.BoardManager.CurrentTotalDamage * (double)TotalDamageMultiplier;
        // Whole-number division drops the remainder: a share of 250 over 3 shots deals 83 each,
        // 249 in all. If less than 1 is left per shot, none is fired.
        var damage = (long)((mode.CurrentSubmode?.DamageMultiplier ?? 1) * share) / ProjectileCount;
        if (damage < 1)
            return;

        var volley = mode.BoardManager.NewEffectTimeline();
        for (var shot = 0; shot < ProjectileCount; shot++)
            AppendShot(volley.AppendInterval(shot == 0 ? 0f : DelayBetweenProjectiles), targets, damage);
        mode.HoldRoundEndFor(volley);
    }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [ProjectileCount, TotalDamageMultiplier.ToIntPercentString()];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) => GetDescriptionParameters(data);

    private void AppendShot(Timeline volley, List<EnemyVisual> targets, long damage)
    {
        // The target is drawn while the timeline is being built, not at launch, and the same enemy
        // can be drawn more than once.
        var target = targets[Rng.Range(0, targets.Count)];
        volley
            .AppendCallback(() => Launch(target))
            .AppendInterval(FlyDuration)
            .AppendCallback(() => target.TakeDamage(damage));
    }

    private void Launch(EnemyVisual target)
    {
        var (start, aim) = (
            target.Node.Position + Vector3.Up * SpawnHeightAboveEnemy,
            target.HealthBarTransform.Position
        );
        ProjectilePrefab
            .Instantiate(start, Quaternion.Facing(aim - start, Vector3.UnitY), target.Node.Parent)
            .FlyTo(aim, FlyDuration);
    }
}
