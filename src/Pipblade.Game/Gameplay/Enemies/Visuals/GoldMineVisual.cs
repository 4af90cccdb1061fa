namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>The gold mine, which shudders under every hit and has no health to show.</summary>
public sealed class GoldMineVisual : EnemyVisual
{
    public override void Setup(long health, int damage, EnemyConfig? enemyConfig)
    {
        base.Setup(health, damage, enemyConfig);
        DrawMine();
    }

    public void PlayTakeDamage()
    {
        Flinch();
        SpawnFx(Fx.Coins, Model.Position);
    }

    /// <summary>A worked-out mine goes on standing, since the hands that are left still count.</summary>
    protected override void Fall() => PlayTakeDamage();

    [Template]
    private static GoldMineVisual Build()
    {
        var mine = Assemble(new GoldMineVisual());
        mine.DrawMine();
        mine.Stats.SetActive(false);
        return mine;
    }

    private void DrawMine() => SetLook(Theme.Picture("Enemies/GoldMine"), size: 1.3f);
}
