namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>A campaign: its realms in order.</summary>
public sealed class LevelFunnelData : ConfigRecord
{
    public List<BiomeData> Biomes { get; init; } = [];

    public void Initialize() => Biomes.ForEach(biome => biome.Initialize());

    /// <summary>The realm of that number, from 1; null outside the campaign.</summary>
    public BiomeData? FindBiome(int biomeNo) => Biomes.ElementAtOrDefault(biomeNo - 1);
}
