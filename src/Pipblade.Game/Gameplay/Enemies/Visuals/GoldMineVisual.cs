namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>The gold mine, which shudders under every hit and has no health to show.</summary>
public sealed class GoldMineVisual : EnemyVisual
{
    public void PlayTakeDamage() => Flinch();

    [Template]
    private static GoldMineVisual Build()
    {
        var mine = Assemble(new GoldMineVisual());
        mine.SetLook(Theme.Picture("Enemies/GoldMine"), size: 1.3f);
        mine.Stats.SetActive(false);
        return mine;
    }
}
