namespace Pipblade.Game.Gameplay.Charms;

/// <summary>One kind of charm: what it does, how it looks and where it may be offered. Saves know it by its name.</summary>
public sealed class CharmConfig : EffectConfig<CharmEffect>
{
    [TextKey, WhenLeftOut("Charm.{0}.Name")]
    public string UIName { get; init; } = "";

    [TextKey, WhenLeftOut("Charm.{0}.Description")]
    public override string DescriptionKey
    {
        get => base.DescriptionKey;
        init => base.DescriptionKey = value;
    }

    public ItemRarity Rarity { get; init; }

    /// <summary>The picture inside the medallion's ring.</summary>
    [WhenLeftOut("Charms/{0}")]
    public Picture Emblem { get; init; } = null!;
    public ITemplate<CharmVisual> CharmVisualPrefab { get; init; } = CharmVisual.Template;

    /// <summary>Whether the reward's values grow with the level of the slot that the charm stands in.</summary>
    public bool IsMultipliedByTableSlotLevel { get; init; }

    public IReadOnlyList<BaseGameModeConfig> ExcludedInGameModes { get; init; } = [];

    public string UINameLocalized => Texts.Get(UIName);
    public bool IsUnlocked => Service.Charms.IsCharmUnlocked(this);

    /// <summary>A copier shows the text of the charm that it copies.</summary>
    public override string ApplyEffectText(EffectData? data) =>
        data is CharmData { Original: { } original } && original != data
            ? original.GetApplyEffectText()
            : base.ApplyEffectText(data);

    public bool IsIncludedInGameMode(BaseGameMode mode) => !ExcludedInGameModes.Contains(mode.GetGameModeConfig());
}
