namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>What one combination is called and what it is worth.</summary>
public sealed class CombinationData
{
    public CombinationType Type { get; init; }

    [TextKey]
    public string Name { get; init; } = "";
    public float Multiplier { get; init; }
    public int Points { get; init; }

    /// <summary>The base weight in the draw that picks which combination receives reward tokens.</summary>
    public float EnhanceWeight { get; init; }

    public CombinationUpgradeSO? CombinationUpgrade { get; init; }

    public string NameLocalized => Texts.Get(Name);

    /// <summary>Ranks the combinations: of two that a hand forms, the one with the higher value is played.</summary>
    public float BaseValue => Multiplier * Points;

    public int GetPoints(int level) => Points + Gain(ComboUpgradeType.Damage, level);

    /// <summary>A combination that is still locked keeps its base multiplier.</summary>
    public float GetMultiplier(int level) =>
        Service.Combinations.IsUnlocked(Type) ? Multiplier + Gain(ComboUpgradeType.Multi, level) : Multiplier;

    private int Gain(ComboUpgradeType kind, int level) =>
        CombinationUpgrade?.UpgradeAmount is { } steps && level < steps.Count
            ? steps.Take(level).Where(step => step.ComboUpgradeType == kind).Sum(step => step.Amount)
            : 0;
}
