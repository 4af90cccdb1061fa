namespace Pipblade.Game.Tests.Gameplay.Dice;

internal static class TestMaterials
{
    public static DiceConfig Classic => ConfigsData.BoardConfig.ClassicDiceConfig;

    /// <summary>Adds a material to the running game; it is gone after a restart.</summary>
    public static DiceConfig Add(string name, ItemRarity rarity)
    {
        var material = new DiceConfig
        {
            Name = name,
            Rarity = rarity,
            DiceMaterialName = Classic.DiceMaterialName,
            Surface = Classic.Surface,
        };
        ConfigsData.DiceConfigs.Configs.Add(material);
        return material;
    }
}
