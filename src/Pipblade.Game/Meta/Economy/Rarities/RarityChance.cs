namespace Pipblade.Game.Meta.Economy.Rarities;

/// <summary>How likely a random item is to be of one rarity. The chances of a list need not add up to 1.</summary>
public interface IRarityChance : IWeightedElement
{
    ItemRarity Rarity { get; }
    float Chance { get; }
}

public static class RarityChances
{
    /// <summary>A rarity as likely as its share of the chances; Common when none is picked.</summary>
    public static ItemRarity Draw<T>(IReadOnlyList<T> chances)
        where T : IRarityChance
    {
        var roll = Rng.Range(0f, chances.Sum(entry => entry.Chance));
        foreach (var entry in chances)
        {
            if (roll <= entry.Chance)
                return entry.Rarity;
            roll -= entry.Chance;
        }

        return ItemRarity.Common;
    }
}
