namespace Pipblade.Game.Meta.Economy.Lootboxes;

/// <summary>One place in the row of boxes: empty, holding a box, counting down, or ready to open.</summary>
public sealed class LootboxSlot(LootboxesService service) : ISaveable
{
    public event Action<LootboxSlot>? OnStateChanged;

    public LootboxConfig? Config { get; private set; }

    [Saveable]
    public string ConfigName
    {
        get => Config?.Name ?? "";
        private set => Config = service.FindBox(value);
    }

    /// <summary>When the box is ready; the earliest date while its timer has not been started.</summary>
    [Saveable]
    public DateTime UnlockTime { get; private set; }

    public bool IsCompleted { get; private set; }
    public bool IsEmpty => Config is null;
    public bool IsOccupied => !IsEmpty;
    public bool IsUnlocking => IsOccupied && UnlockTime != default && !IsCompleted;
    public int SlotIndex => service.Slots.IndexOf(this);
    public int SecondsLeft => (int)(UnlockTime - Service.ServerTime.ServerTimeUTC).TotalSeconds;

    public void SetEmpty() => Become(null, default);

    public void SetOccupied(LootboxConfig config) => Become(config, default);

    public void SetUnlocking(DateTime time) => Become(Config, time);

    public void CompleteLootbox() => Become(Config, UnlockTime, isCompleted: true);

    /// <summary>Skips the rest of the wait and opens the box.</summary>
    public void ForceComplete()
    {
        Become(Config, Service.ServerTime.ServerTimeUTC, isCompleted: true);
        service.OpenSlot(this).Forget();
    }

    private void Become(LootboxConfig? config, DateTime unlockTime, bool isCompleted = false)
    {
        (Config, UnlockTime, IsCompleted) = (config, unlockTime, isCompleted);
        OnStateChanged?.Invoke(this);
    }
}
