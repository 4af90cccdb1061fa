namespace Pipblade.Game.Meta.Economy.Runes;

/// <summary>A rune: an effect that joins every battle once its shards have been gathered, and grows with more of them.</summary>
public sealed class RuneConfig : EffectConfig<RuneEffect>
{
    [TextKey]
    public required string UIName { get; init; }

    public required Picture RuneSprite { get; init; }

    /// <summary>For the large views.</summary>
    public required Picture RuneImage { get; init; }

    public ItemRarity RuneRarity { get; init; }
    public int UnlockShardsAmount { get; init; }
    public CurrencyType UpgradePriceCurrencyType { get; init; } = CurrencyType.Coins;

    /// <summary>One price for each upgrade that the rune can take.</summary>
    public IReadOnlyList<int> UpgradeCosts { get; init; } = [];
    public IReadOnlyList<int> UpgradeShardsAmount { get; init; } = [];

    public string UINameLocalized => Texts.Get(UIName);

    public int GetUpgradeCost(int timesIncremented) => UpgradeCosts.ElementAtOrDefault(timesIncremented);

    public int GetUpgradeShardsAmount(int timesIncremented) => UpgradeShardsAmount.ElementAtOrDefault(timesIncremented);

    public bool IsUnlocked() => Service.RuneService.IsRuneUnlocked(this);

    /// <summary>The description, with what the next level would add.</summary>
    public string UpgradeDescription(EffectData data) =>
        DescriptionKey == "" ? "" : Texts.Format(DescriptionKey, Effect?.GetUpgradeDescriptionParameters(data) ?? []);
}
