/*
 * Ticks the keys found in a given realm by comparing it with the highest completed level. Build
 * makes the marks hidden, and Setup sets them for a realm from the loot configs. Nothing here
 * listens for progress, so Setup must run again to show a change.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>The three keys that a realm's dungeons drop, each ticked once the player is past the first dungeon that has it.</summary>
public sealed class BiomeKeysPanel : Component
{
    private static readonly CurrencyType[] Keys =
    [
        CurrencyType.WoodenKey,
        CurrencyType.SilverKey,
        CurrencyType.GoldenKey,
    ];

    private readonly Dictionary<CurrencyType, Node> _marks = [];

    public static BiomeKeysPanel Build(SceneObject parent)
    {
        var pill = parent.Pill().Named("Keys").Sized(340f, 96f);
        var panel = pill.Node.Add<BiomeKeysPanel>();
        var row = pill.Row(22f).Stretch();
        foreach (var key in Keys)
            panel._marks[key] = row.Image(Theme.Icon(key)).Sized(80f).Icon("Check", 52f).At(28f, -24f).Hidden().Node;
        return panel;
    }

    public void Setup(int biomeId)
    {
        var keyLoot = ConfigsData.LootConfigs.Configs.Where(loot => KeyOf(loot) is not null).ToList();
        // Hides the whole panel if even one key's loot starts to spawn only in a later realm.
        SetActive(keyLoot.TrueForAll(loot => loot.GetMinBiomeIdToSpawnLoot() <= biomeId));
        foreach (var (key, mark) in _marks)
            mark.SetActive(IsFound(keyLoot.Find(loot => KeyOf(loot) == key), biomeId));
    }

    private static CurrencyType? KeyOf(LootConfig loot) =>
        loot.Reward is CurrencyLootboxReward reward && reward.CurrencyType.IsKey() ? reward.CurrencyType : null;

    private static bool IsFound(LootConfig? loot, int biomeId)
    {
        // Realms before the highest one have all keys ticked, and later ones have none.
        var highest = Service.Level.HighestCompletedLevel;
        if (biomeId != highest.BiomeId)
            return biomeId < highest.BiomeId;

        var dungeons = Enumerable.Range(0, Service.Level.Funnel.Biomes[biomeId].LoopedDungeons.Count);
        // Within the current realm, the player's dungeon index must be past the first that drops
        // the key: with a first drop at index 2, index 3 ticks it and 2 does not. If no dungeon
        // drops it the search gives -1, which is below index 0, while a key without loot stays
        // unticked.
        return loot is not null
            && dungeons.FirstOrDefault(index => loot.GetDungeonMultiplier(index) > 0f, -1)
                < highest.GetDungeonIdData().Index;
    }
}
