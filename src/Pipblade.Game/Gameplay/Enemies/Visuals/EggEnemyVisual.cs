namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>An egg, which shows the rounds left until it hatches.</summary>
public sealed class EggEnemyVisual : EnemyVisual
{
    private Label _turnsToHatchText = null!;

    [Saveable]
    public int RoundsToHatch { get; private set; }

    protected override bool IsHarmless => true;

    protected override IEnumerable<SavedBound> Bounds => [.. base.Bounds, SavedBound.AtLeast(nameof(RoundsToHatch))];

    /// <summary>An egg laid during a fight has missed the start at which its ability tells it its rounds, so it reads them at once.</summary>
    public override void Setup(long health, int damage, EnemyConfig? enemyConfig)
    {
        base.Setup(health, damage, enemyConfig);
        if (RoundsGivenBy(enemyConfig?.Effect) is { } rounds)
            SetRoundsToHatch(rounds);
    }

    public override void SetupFromSave(SaveData record)
    {
        base.SetupFromSave(record);
        SetRoundsToHatch(record.GetProperty<int>(nameof(RoundsToHatch)));
        UpdateRoundsToHatchText(EnemyData?.TimesIncremented ?? 0);
    }

    public void SetRoundsToHatch(int rounds)
    {
        RoundsToHatch = rounds;
        UpdateRoundsToHatchText(passedTurns: 0);
    }

    public void UpdateRoundsToHatchText(int passedTurns) =>
        EnemyStatsView.ShowCount(_turnsToHatchText, RoundsToHatch - passedTurns);

    /// <summary>Trembles: the attack movement of every enemy is a lunge, which an egg cannot make.</summary>
    public void ShakeAnim() => PlayCustomAnimation(EnemyAnimations.WindUp);

    private static int? RoundsGivenBy(EnemyEffect? effect) =>
        Rewards(effect).OfType<SetRoundsToHatchEffectReward>().FirstOrDefault()?.RoundsToHatch;

    private static IEnumerable<EffectReward> Rewards(EnemyEffect? effect) =>
        effect switch
        {
            MultipleEnemyEffect bundle => bundle.Effects.SelectMany(Rewards),
            { EffectReward: MultipleEffectReward rewards } => rewards.Rewards,
            { EffectReward: { } reward } => [reward],
            _ => [],
        };

    [Template]
    private static EggEnemyVisual Build()
    {
        var egg = Assemble(new EggEnemyVisual());
        egg._turnsToHatchText = egg.Stats.AddBadge("Hourglass");
        return egg;
    }
}
