namespace Pipblade.Game.Gameplay.Board.Modes;

/// <summary>What a game mode makes of a battle: what a hand hits, what follows a round, and how it all ends.</summary>
public abstract class BaseBoardMode
{
    public event Action OnTotalModeDamageChanged = delegate { };

    public BoardManager BoardManager
    {
        get => field ?? throw new InvalidOperationException("The mode has not been given to a board.");
        internal set;
    }

    /// <summary>The battle's HUD, once <see cref="Initialize"/> has opened it.</summary>
    public BaseGameplayWindow? GameplayWindow { get; protected set; }

    /// <summary>The damage that the mode has counted in this battle.</summary>
    public long TotalModeDamage { get; internal set; }

    /// <summary>Whether the hand being scored is mighty enough to set the sword on fire.</summary>
    public abstract bool CanActivateSwordFire { get; }

    /// <summary>Whether the player will get no other hand after this one.</summary>
    public abstract bool IsLastAttack { get; }

    /// <summary>A gold mine hands out its own discards, and runes do nothing there.</summary>
    public virtual bool IsGoldMine => false;

    /// <returns>False when the battle cannot start.</returns>
    public virtual bool Initialize()
    {
        TotalModeDamage = 0;
        Service.GameFlow.CurrentGameMode?.WasPlayed = true;
        return true;
    }

    /// <summary>Asked when a round is called for. True means that the mode goes on in its own way, and no round starts.</summary>
    public virtual bool TakeOverRoundStart() => false;

    public virtual void OnRoundStart() { }

    /// <summary>When false, the hand pauses before its strike, and the mode must resume it once it has a target.</summary>
    public abstract bool CanApplyDamageInstantly();

    /// <summary>Applies the board's <see cref="BoardManager.CurrentTotalDamage"/> to the mode's target.</summary>
    public abstract void OnDamageDealt();

    /// <summary>Must lead to the next round or to the end of the battle.</summary>
    public abstract void OnRoundEnd();

    public abstract void Deinitialize();

    /// <param name="showHit">Runs between the addition and its announcement.</param>
    protected void AddModeDamage(long damage, Action? showHit = null)
    {
        TotalModeDamage = long.CreateSaturating((Int128)TotalModeDamage + damage);
        showHit?.Invoke();
        OnTotalModeDamageChanged();
    }
}
