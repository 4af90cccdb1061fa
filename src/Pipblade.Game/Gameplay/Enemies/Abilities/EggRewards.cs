namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Tells an egg how many rounds it takes to hatch.</summary>
public sealed class SetRoundsToHatchEffectReward : EnemyReward
{
    public int RoundsToHatch { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data) =>
        (mode.CurrentActivatedEnemy as EggEnemyVisual)?.SetRoundsToHatch(RoundsToHatch);
}

/// <summary>Counts one round for an egg, and hatches it on the last.</summary>
public sealed class EggSpawnEffectReward : EnemyReward
{
    /// <summary>The shell bursts a little before it is cleared away.</summary>
    private const float BurstShare = 0.8f;

    public required EnemyConfig EnemyToSpawnOnHatch { get; init; }
    public float DmgMultiplier { get; init; } = 1f;
    public float HpMultiplier { get; init; } = 1f;
    public ParticleEffect? HatchFx { get; init; }

    public override object[] GetDescriptionParameters(EffectData? data) => [EnemyToSpawnOnHatch.UINameLocalized];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) => GetDescriptionParameters(data);

    public override object[] GetApplyEffectParameters(EffectData? data) => GetDescriptionParameters(data);

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } caster || data is null)
            return;

        data.IncrementCounter();
        if (caster is not EggEnemyVisual egg)
            return;

        egg.UpdateRoundsToHatchText(data.TimesIncremented);
        if (data.TimesIncremented == egg.RoundsToHatch)
            Hatch(mode, egg);
        else
            egg.ShakeAnim();
    }

    private void Hatch(ClassicBoardMode mode, EggEnemyVisual egg)
    {
        var clearDelay = ConfigsData.EnemiesConfig.EnemyDeactiveAfterDeathDelay;
        mode.RemoveDeadEnemy(egg);
        egg.SpawnFxWithDelay(HatchFx, clearDelay * BurstShare);

        // A room's last body is left lying, and the egg may have been that.
        var timeline = mode.BoardManager.NewEffectTimeline().InsertCallback(clearDelay, () => egg.SetActive(false));
        if (mode.SpawnEnemy(EnemyToSpawnOnHatch) is not { } hatchling)
            return;

        hatchling.Node.Position = egg.Node.Position;
        hatchling.ScaleStrength(DmgMultiplier, HpMultiplier);
        hatchling.Shrink();
        timeline.InsertCallback(AbilitySteps.ArrivalDelay, () => hatchling.Grow());
    }
}
