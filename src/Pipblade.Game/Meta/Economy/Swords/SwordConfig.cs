namespace Pipblade.Game.Meta.Economy.Swords;

/// <summary>A sword: a lasting effect that is put together from blueprint scraps and raised with more of them.</summary>
public sealed class SwordConfig : EffectConfig<SwordEffect>
{
    [TextKey]
    public required string UIName { get; init; }
    public required Picture SwordSprite { get; init; }
    public ItemRarity SwordRarity { get; init; }
    public Material? SwordMaterial { get; init; }
    public IReadOnlyList<string> SwordEffectParameterNames { get; init; } = [];
    public int UnlockScrapsAmount { get; init; }
    public CurrencyType UpgradePriceCurrencyType { get; init; } = CurrencyType.Coins;

    /// <summary>By level index; there are as many upgrades as entries.</summary>
    public IReadOnlyList<int> UpgradeCosts { get; init; } = [];
    public IReadOnlyList<int> UpgradeScrapsAmount { get; init; } = [];

    public int GetUpgradeCost(int level) => UpgradeCosts.ElementAtOrDefault(level);

    public int GetUpgradeScrapsAmount(int level) => UpgradeScrapsAmount.ElementAtOrDefault(level);
}
