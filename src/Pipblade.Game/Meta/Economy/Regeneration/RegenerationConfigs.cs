namespace Pipblade.Game.Meta.Economy.Regeneration;

/// <summary>What a run costs in energy, and how it comes back. Its cap is a remote switch.</summary>
public sealed class EnergyConfig : ConfigRecord
{
    public int RealmRunCost { get; init; } = 5;
    public int StarChallengeRunCost { get; init; } = 2;
    public int EnergyRegenPerHour { get; init; } = 5;
    public int NextRvAfterHoursCount { get; init; } = 6;
}

/// <summary>How much mana can be stored, and how it comes back.</summary>
public sealed class ManaConfig : ConfigRecord
{
    public int MaxManaValue { get; init; } = 100;
    public int ManaRegenPerHour { get; init; } = 5;
    public int NextRvAfterHoursCount { get; init; } = 6;
}
