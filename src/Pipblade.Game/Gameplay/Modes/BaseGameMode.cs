namespace Pipblade.Game.Gameplay.Modes;

/// <summary>The mode being played. It answers everything that differs between modes, and keeps a small record of its own.</summary>
public abstract class BaseGameMode : ISaveable
{
    protected BaseGameMode()
    {
        this.RegisterSaveable();
        this.Load();
    }

    /// <summary>Whether a battle of this mode has ever been set up.</summary>
    [Saveable]
    public bool WasPlayed { get; set; }

    public SaveType SaveType => SaveType.LobbyOnly;

    /// <inheritdoc cref="ISaveable.Bounds"/>
    protected virtual IEnumerable<SavedBound> Bounds => [];

    IEnumerable<SavedBound> ISaveable.Bounds => Bounds;

    /// <summary>Whether a battle is saved as it goes, to be resumed after a restart.</summary>
    public abstract bool AllowSavingDuringGameMode { get; }

    /// <summary>Whether the coming battle opens the run, and so fires the effects of a realm's start.</summary>
    public abstract bool IsFirstBattleInGameMode { get; }

    /// <summary>A new one for each battle.</summary>
    public abstract BaseBoardMode GetBoardMode();

    public abstract ITemplate<Dungeon> GetDungeonPrefab();

    public abstract BaseGameModeConfig? GetGameModeConfig();

    public abstract Type GetStartModeSequenceType();

    public abstract Type GetWinModeSequenceType();

    public abstract Type GetLoseModeSequenceType();

    public abstract Type GetAbandonModeSequenceType();

    public abstract Type GetExitBattleModeSequenceType();

    public abstract TableConfig GetTableConfig();

    /// <summary>Leaves the mode's record as the last save had it.</summary>
    public virtual void Deinitialize() => this.UnregisterSaveable();

    public virtual bool ShouldShowNotificationDot() => IsUnlocked && !WasPlayed;

    protected bool IsUnlocked => Service.GameFlow.IsGameModeUnlocked(GetType());
}
