namespace Pipblade.Game.Meta.Economy.Lootboxes;

/// <summary>The rules of the row of timed boxes.</summary>
public sealed class LootboxesServiceConfig : ConfigRecord
{
    public int SlotCount { get; init; }
    public int WinsCountToRecieveLootbox { get; init; } = 3;
    public int SecondsSkippedPerGem { get; init; } = 60;

    /// <summary>Handed out first, in order, one for each win.</summary>
    public IReadOnlyList<LootboxConfig> TutorialLootboxes { get; init; } = [];

    public int GetSkipSecondsCost(int seconds) => Maths.CeilToInt((float)seconds / SecondsSkippedPerGem);
}
