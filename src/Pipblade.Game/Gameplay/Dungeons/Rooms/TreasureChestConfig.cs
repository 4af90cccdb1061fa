namespace Pipblade.Game.Gameplay.Dungeons.Rooms;

/// <summary>A chest to break open, in a dungeon's treasure room or in the treasure hunt.</summary>
public sealed class TreasureChestConfig : ConfigRecord
{
    /// <summary>The dice in the bag for this chest.</summary>
    public int DiceCount { get; init; }

    public int BaseChestHealth { get; init; }
    public CombinationType CombinationTypeToDisable { get; init; }
    public required CurrencyPair AdditionCurrencyOnStart { get; init; }

    public ITemplate<EnemyVisual> ChestVisualPrefab { get; init; } = EnemyVisual.Ordinary;

    [TextKey]
    public string ChestName { get; init; } = "";
    public Picture? ChestIcon { get; init; }
    public Picture? OpenChestIcon { get; init; }
    public List<CurrencyPair> BaseRewards { get; init; } = [];
}
