namespace Pipblade.Game.Gameplay.Board.Modes;

/// <summary>What one kind of room changes about a classic battle: who stands there, and what a round leads to.</summary>
public abstract class BaseClassicSubmode
{
    public ClassicBoardMode ClassicBoardMode
    {
        get => field ?? throw NotInitialized();
        internal set;
    }

    public BoardManager BoardManager => ClassicBoardMode.BoardManager;

    /// <summary>Every hit is multiplied by this.</summary>
    public int DamageMultiplier { get; set; } = 1;

    /// <inheritdoc cref="BaseBoardMode.IsLastAttack"/>
    public abstract bool IsLastAttack { get; }

    /// <inheritdoc cref="BaseBoardMode.IsGoldMine"/>
    public virtual bool IsGoldMine => false;

    /// <summary>The material of every die in a resumed battle, for a room that brings its own dice.</summary>
    public virtual DiceConfig? RestoredDiceMaterial => null;

    protected CombatRoomData CombatRoomData
    {
        get => field ?? throw NotInitialized();
        private set;
    }

    public virtual void Initialize(CombatRoomData combatRoomData) => CombatRoomData = combatRoomData;

    public abstract BaseGameplayWindow SpawnGameplayWindow();

    public abstract List<EnemyVisual> SpawnEnemyVisuals(BiomeData biome);

    public abstract List<EnemyVisual> SpawnEnemyVisualsFromSave(List<SaveData> records);

    /// <summary>Null in a room that no enemy can join.</summary>
    public virtual EnemyVisual? SpawnEnemy(MultiEnemyData slot) => null;

    /// <summary>Called before each hit, so it may still change <see cref="DamageMultiplier"/>.</summary>
    public virtual void OnDamageDealt() { }

    /// <inheritdoc cref="BaseBoardMode.TakeOverRoundStart"/>
    public virtual bool TakeOverRoundStart() => false;

    public abstract void HandleRoundEnd();

    public abstract void HandleGameWin();

    public abstract void HandleGameLose();

    public abstract void Deinitialize();

    private static InvalidOperationException NotInitialized() => new("The submode has not been initialised.");
}
