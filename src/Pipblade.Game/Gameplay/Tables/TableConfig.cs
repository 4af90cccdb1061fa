namespace Pipblade.Game.Gameplay.Tables;

/// <summary>One table: how many charms it holds, how it looks, and perhaps an effect of its own. Saves know it by its name.</summary>
public sealed class TableConfig : EffectConfig<TableEffect>
{
    [TextKey]
    public required string NameKey { get; init; }

    /// <summary>Counts as owned by anyone whose table has as many slots.</summary>
    public bool IsDefault { get; init; }
    public int SlotsCount { get; init; } = 6;
    public required TableLook Look { get; init; }
    public required Picture TableIcon { get; init; }

    public string NameLocalized => Texts.Get(NameKey);

    public ITemplate<CharmsHolder> Prefab => new Template<CharmsHolder>(() => CharmsHolder.BuildTable(this));
    public ITemplate<CharmsHolder> UIPrefab => new Template<CharmsHolder>(() => CharmsHolder.BuildRack(this));
    public ITemplate<CharmsHolder> TableTabUIPrefab =>
        new Template<CharmsHolder>(() => CharmsHolder.BuildDisplay(this));
}
