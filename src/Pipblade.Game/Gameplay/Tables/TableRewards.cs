namespace Pipblade.Game.Gameplay.Tables;

/// <summary>Gives the battle another backdrop.</summary>
public sealed class ChangeBackgroundMaterialEffectReward : EffectReward
{
    public required Material BackgroundMaterial { get; init; }

    public override void ApplyReward(EffectData? data) =>
        Service.Level.CurrentDungeon?.SetBackgroundMaterial(BackgroundMaterial);
}

/// <summary>Gives the charm slots another finish.</summary>
public sealed class ChangeCharmSlotMaterialEffectReward : EffectReward
{
    public IReadOnlyList<Material> CharmSlotMaterials { get; init; } = [];

    public override void ApplyReward(EffectData? data) => Service.Table.SetCharmSlotMaterials(CharmSlotMaterials);
}

/// <summary>Gives the table another finish.</summary>
public sealed class ChangeTableMaterialEffectReward : EffectReward
{
    public IReadOnlyList<Material> TableMaterials { get; init; } = [];

    public override void ApplyReward(EffectData? data) => Service.Table.SetTableMaterials(TableMaterials);
}

/// <summary>Sets ornaments on the table, in the arrangement that fits between its slots.</summary>
public sealed class SpawnTableDecorationEffectReward : EffectReward
{
    /// <summary>For a table of six slots.</summary>
    public ITemplate<SceneObject>? DecorationPrefab { get; init; }
    public ITemplate<SceneObject>? DecorationSlot4Prefab { get; init; }
    public ITemplate<SceneObject>? DecorationSlot5Prefab { get; init; }

    public override void ApplyReward(EffectData? data)
    {
        var decoration = Service.Table.CharmsHolder?.CharmSlots.Count switch
        {
            4 => DecorationSlot4Prefab,
            5 => DecorationSlot5Prefab,
            6 => DecorationPrefab,
            _ => null,
        };
        if (decoration is not null)
            Service.Table.SpawnDecoration(decoration);
    }
}

/// <summary>Names what an <see cref="AvoidRepeatingDiscardsTableEffect"/> gives. That effect does the rerolling itself.</summary>
public sealed class RerollRepeatingDiscardedDiceEffectReward : EffectReward
{
    /// <summary>A record may list faces here, but the table effect keeps its own account of what was discarded.</summary>
    public IReadOnlyList<FaceType> DiscardedFaceTypes { get; init; } = [];

    public override void ApplyReward(EffectData? data) { }
}
