namespace Pipblade.Game.Meta.Economy.Loot;

/// <summary>How loot is split into pickups and thrown onto the tray.</summary>
public sealed class LootServiceConfig : ConfigRecord
{
    /// <summary>The radius round the thrower in which a pickup appears.</summary>
    public float LootVisualThrowRandomness { get; init; } = 0.5f;

    /// <summary>No longer than a pickup's flight, or a quick tap ends the looting before the next has appeared.</summary>
    public float BetweenLootDelay { get; init; } = 0.5f;
    public required ITemplate<LootVisual> LootVisualPrefab { get; init; }
    public Int2 InstancesPerLootRange { get; init; } = new(1, 3);

    public float JumpPower { get; init; } = 2f;
    public int JumpCount { get; init; } = 1;
    public float JumpDuration { get; init; } = 1f;
    public Ease JumpEase { get; init; } = Ease.OutQuad;

    public static void SpawnLootDebug()
    {
        if (!Service.WasInitialised)
            Log.Error("LootService is not initialized!");
        else if (Service.GameFlow.State == GameState.Gameplay)
            Service.LootService.SpawnLoot();
    }

    /// <summary>Splits an amount into the worth of each pickup, as evenly as it goes.</summary>
    public List<int> Split(int amount)
    {
        var (fewest, bound) = (InstancesPerLootRange.X, Math.Min(amount, InstancesPerLootRange.Y + 1));
        var count = bound > fewest ? Rng.Range(fewest, bound) : fewest;
        // A loop, as a query from a range would have its code compiled as the first loot drops.
        var worths = new List<int>(count);
        for (var index = 0; index < count; index++)
            worths.Add(amount / count + (index < amount % count ? 1 : 0));
        return worths;
    }
}
