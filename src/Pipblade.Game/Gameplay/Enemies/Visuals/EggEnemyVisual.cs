namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>An egg, which shows the rounds left until it hatches.</summary>
public sealed class EggEnemyVisual : EnemyVisual
{
    private Label _turnsToHatchText = null!;

    [Saved]
    public int RoundsToHatch { get; private set; }

    protected override bool IsHarmless => true;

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

    public void ShakeAnim() => PlayCustomAnimation(EnemyAnimations.WindUp);

    [Template]
    private static EggEnemyVisual Build()
    {
        var egg = Assemble(new EggEnemyVisual());
        egg._turnsToHatchText = egg.Stats.AddBadge("Hourglass");
        return egg;
    }
}
