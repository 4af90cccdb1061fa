namespace Pipblade.Game.Gameplay.Modes.Treasure;

/// <summary>A chest behind the tray. It never strikes, and bursts open where an enemy would fall.</summary>
public sealed class TreasureChestVisual(string picture) : EnemyVisual
{
    /// <summary>The height of a drawing that is shown at size 1. The open lid makes a taller one at the same scale.</summary>
    private const float OrdinaryDrawing = 240f;

    public override void Setup(long health, int damage, EnemyConfig? enemyConfig)
    {
        base.Setup(health, damage, enemyConfig);
        Stats.ShowDamage(0);
        Draw(picture);
    }

    protected override void Fall()
    {
        Draw($"{picture}Open");
        Flinch();
        SpawnFx(Fx.Coins, Model.Position);
        SpawnFx(Fx.Sparkle, Model.Position);
    }

    [Template("MossyChestVisual")]
    private static TreasureChestVisual BuildMossy() => Build("Treasure/Mossy");

    [Template("SunkenChestVisual")]
    private static TreasureChestVisual BuildSunken() => Build("Treasure/Sunken");

    [Template("FrozenChestVisual")]
    private static TreasureChestVisual BuildFrozen() => Build("Treasure/Frozen");

    [Template("DragonChestVisual")]
    private static TreasureChestVisual BuildDragon() => Build("Treasure/Dragon");

    [Template("StormChestVisual")]
    private static TreasureChestVisual BuildStorm() => Build("Treasure/Storm");

    private static TreasureChestVisual Build(string picture) =>
        Assemble(new TreasureChestVisual(picture)).With(chest => chest.Draw(picture));

    private void Draw(string name)
    {
        var drawing = Theme.Picture(name);
        SetLook(drawing, drawing.Size.Y / OrdinaryDrawing);
    }
}
