namespace Pipblade.Playtest.Harness;

/// <summary>Handing the player charms and tables by name.</summary>
public static class CharmMoves
{
    extension(GameDriver game)
    {
        /// <summary>The equipped charms as "slot:name", in order.</summary>
        public string EquippedCharms =>
            string.Join(' ', Service.Charms.EquippedCharms.Select(charm => $"{charm.SlotIndex}:{charm.CharmDataName}"));

        public CharmConfig Charm(string name) =>
            ConfigsData.CharmConfigs.GetConfig(name) ?? throw game.Failure($"There is no charm '{name}'");

        public DiceConfig Material(string name) =>
            ConfigsData.DiceConfigs.GetConfig(name) ?? throw game.Failure($"There is no die '{name}'");

        /// <summary>Puts these charms into the first free slots.</summary>
        public void EquipCharms(params string[] names)
        {
            foreach (var name in names)
                Service.Charms.EquipCharm(new CharmData(game.Charm(name)), Service.Charms.FindFreeSlot());
        }

        public void EquipTable(string name) =>
            Service.Table.EquipTable(
                ConfigsData.TablesConfig.GetTableConfig(name) ?? throw game.Failure($"There is no table '{name}'")
            );
    }
}
