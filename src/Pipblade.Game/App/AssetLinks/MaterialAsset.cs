namespace Pipblade.Game.App.AssetLinks;

/// <summary>A material that stands in the content under a name of its own.</summary>
public sealed class MaterialAsset : ConfigRecord
{
    public required Material Material { get; init; }
}
