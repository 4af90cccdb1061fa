namespace Pipblade.Game.UI.Widgets.Colors;

/// <summary>The colours and looks that go with rarities, kinds of number, hand levels and realms.</summary>
public sealed class ColorsConfig : ConfigRecord
{
    public required IReadOnlyList<RarityColorData> RarityColors { get; init; }
    public required IReadOnlyList<TextColorsData> TextColors { get; init; }
    public required IReadOnlyList<CombinationLevelColorData> CombinationLevelColors { get; init; }
    public required Material BossBackgroundMaterial { get; init; }

    /// <summary>The element of the progression road that opens each realm.</summary>
    public ITemplate<ProgressionRoadGateElementUI>? GateUIPrefab { get; init; }

    /// <summary>One entry for each realm, in order; never empty.</summary>
    public required IReadOnlyList<ProgressionBiomeVisualsData> BiomeVisualsData { get; init; }

    public Color GetRarityColor(ItemRarity rarity) => GetRarityColorData(rarity)?.Color ?? Color.White;

    public RarityColorData? GetRarityColorData(ItemRarity rarity) =>
        RarityColors.FirstOrDefault(row => row.Rarity == rarity);

    public TextColorsData? GetTextColorsData(TextColorType textColorType) =>
        TextColors.FirstOrDefault(row => row.TextColorType == textColorType);

    /// <summary>Every boss stands before the one lair; the other enemies before their realm's backdrop.</summary>
    public Material GetBackgroundMaterial(int biomeId, bool isBoss) =>
        isBoss
            ? BossBackgroundMaterial
            : BiomeVisualsData[biomeId % BiomeVisualsData.Count].NormalEnemyBackgroundMaterial;
}
