namespace Pipblade.Game.Gameplay.Board;

// The score of the hand being built. Dice and effects never write these sums: they announce what they add, and the
// sums are up to date before any listener hears of it.
public sealed partial class BoardManager
{
    public event Action OnPointsReset = delegate { };
    public event Action<int> OnDamageAdded = delegate { };
    public event Action<float> OnMultiplierAdded = delegate { };
    public event Action<float> OnMultiplierEnlarged = delegate { };
    public event Action<float> OnFireMultiplierAdded = delegate { };
    public event Action<float> OnTotalMultiplierAdded = delegate { };

    public CombinationType CurrentCombinationType { get; private set; } = CombinationType.None;
    public long CurrentPoints { get; private set; }
    public float CurrentMultiplier { get; private set; }
    public float CurrentTotalMultiplier { get; private set; } = 1f;

    /// <summary>The damage dealt in this fight, as analytics count it: it wraps round.</summary>
    public uint RoomTotalDamage { get; private set; }

    public long CurrentTotalDamageBeforeTotalMultiplier =>
        (long)(((double)CurrentMultiplier + CurrentFireMultiplier) * CurrentPoints);

    public long CurrentTotalDamage => (long)(CurrentTotalDamageBeforeTotalMultiplier * (double)CurrentTotalMultiplier);

    public void RaiseDamageAdded(int points)
    {
        ListenCombinationPointsAdded(points);
        OnDamageAdded(points);
    }

    public void RaiseMultiplierAdded(float value)
    {
        ListenMultiplierAdded(value);
        OnMultiplierAdded(value);
    }

    public void RaiseMultiplierEnlarged(float factor)
    {
        ListenMultiplierEnlarged(factor);
        OnMultiplierEnlarged(factor);
    }

    public void RaiseFireMultiplierAdded(float value)
    {
        ListenFireMultiplierAdded(value);
        OnFireMultiplierAdded(value);
    }

    /// <summary>The bonus replaces any earlier one: 0.25 is a quarter more damage, and 0 takes it away again.</summary>
    public void RaiseTotalMultiplierAdded(float bonus)
    {
        ListenTotalMultiplierAdded(bonus);
        OnTotalMultiplierAdded(bonus);
    }

    public void ResetSelectedCombination() =>
        (CurrentPlayedDiceIndex, CurrentPoints, CurrentMultiplier, CurrentCombinationType) = (
            0,
            0,
            0f,
            CombinationType.None
        );

    // The board's own hearing of each announcement, which comes before anyone else's.
    private void ListenCombinationPointsAdded(int points) => CurrentPoints += points;

    private void ListenMultiplierAdded(float value) => CurrentMultiplier += value;

    private void ListenMultiplierEnlarged(float factor) => CurrentMultiplier *= factor;

    private void ListenFireMultiplierAdded(float value) => CurrentFireMultiplier += value;

    private void ListenTotalMultiplierAdded(float bonus) => CurrentTotalMultiplier = 1f + bonus;

    public void DealDamage()
    {
        CurrentBoardMode.OnDamageDealt();
        RoomTotalDamage = unchecked(RoomTotalDamage + (uint)CurrentTotalDamage);
        Service.Feedbacks.PlayScreenShake(ScreenShakeType.Light);
        Service.Feedbacks.Play(HapticType.Strong);
    }
}
