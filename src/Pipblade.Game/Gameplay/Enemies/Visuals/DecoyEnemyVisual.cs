namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>A mirror image, which wears the look of the enemy that made it and shows its own only as it shatters.</summary>
public sealed class DecoyEnemyVisual : EnemyVisual
{
    protected override void OnStart()
    {
        var original = ClassicBoardMode
            .Current?.LivingEnemies.Where(enemy => enemy is not DecoyEnemyVisual)
            .MaxBy(enemy => enemy.EnemyConfig is BossConfig);
        Wear(original?.EnemyConfig);
    }

    protected override void ShowDeath()
    {
        Wear(EnemyConfig);
        base.ShowDeath();
    }

    [Template]
    private static DecoyEnemyVisual Build() => Assemble(new DecoyEnemyVisual());
}
