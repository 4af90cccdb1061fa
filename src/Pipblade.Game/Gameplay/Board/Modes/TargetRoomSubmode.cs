namespace Pipblade.Game.Gameplay.Board.Modes;

/// <summary>A room that holds one thing to hit and nobody to fight. It is passed however it goes.</summary>
public abstract class TargetRoomSubmode : BaseClassicSubmode
{
    /// <summary>How long a room stays in sight when the player has no die to throw in it.</summary>
    private const float EmptyHandedPause = 1f;

    public override List<EnemyVisual> SpawnEnemyVisualsFromSave(List<SaveData> records) =>
        SpawnEnemyVisuals(Service.Level.ActiveBiome);

    public override bool TakeOverRoundStart()
    {
        if (BoardManager.HasDiceLeft)
            return false;

        BoardManager.NewTimeline().AppendInterval(EmptyHandedPause).AppendCallback(HandleGameWin);
        return true;
    }

    protected T SpawnTarget<T>(ITemplate<T> template, BiomeData biome, long health, int damage)
        where T : EnemyVisual
    {
        var target = BoardManager.CurrentDungeon.SpawnTarget(template);
        target.Setup(health, damage, biome.GetEnemiesConfigs(CombatRoomData)[0].EnemyConfig);
        return target;
    }
}
