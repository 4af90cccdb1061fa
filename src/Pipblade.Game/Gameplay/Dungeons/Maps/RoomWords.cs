namespace Pipblade.Game.Gameplay.Dungeons.Maps;

/// <summary>
/// Turns the words of a dungeon's map and level list into rooms. A word is an entry of the dungeon's own
/// <see cref="DungeonData.Rooms"/>, a common room such as <c>shop</c>, or the names of enemies joined by <c>+</c>.
/// </summary>
public static class RoomWords
{
    // A pack is tougher in all than one enemy, but each kill makes its turn hurt less.
    private const float PackHealth = 1.1f;
    private const float PackDamage = 1.3f;

    /// <summary>A new room every time, because rooms are told apart by identity.</summary>
    /// <param name="word">The room's word.</param>
    /// <param name="dungeon">The dungeon that uses the word.</param>
    /// <param name="isLast">Whether the room ends the dungeon. A boss met any earlier is an elite.</param>
    /// <exception cref="FormatException">The word means nothing.</exception>
    public static DungeonRoomData CreateRoom(string word, DungeonData dungeon, bool isLast) =>
        dungeon.Rooms.GetValueOrDefault(word)?.Clone()
        ?? word switch
        {
            "shop" => new ShopRoomData(),
            "camp" => new CampRoomData(),
            "devil" => new DevilRoomData(),
            "altar" => new AltarOfHopeRoomData(),
            "chest" => new CursedChestRoomData(),
            "mine" => new GoldMineRoomData { EnemyType = EnemyType.EasyChest },
            "?" => new RandomRoomData(),
            _ => CreateFight([.. word.Split('+').Select(FindEnemy)], isLast),
        };

    // The first enemy sets the fight's rank, and fights alone while packs are switched off.
    private static CombatRoomData CreateFight(List<EnemyConfig> enemies, bool isLast)
    {
        var rank = enemies[0].EnemyType;
        var isElite = rank.IsBoss() && !isLast;
        var pack = enemies.Select(enemy => new MultiEnemyData(enemy)
        {
            HpMultiplier = PackHealth / enemies.Count,
            DmgMultiplier = PackDamage / enemies.Count,
        });
        return new CombatRoomData
        {
            EnemyType = rank,
            IsElite = isElite,
            OverrideEnemyConfigs = [new MultiEnemyData(enemies[0])],
            MultipleEnemyType = rank,
            MultipleIsElite = isElite,
            MultipleOverrideEnemyConfigs = enemies.Count > 1 ? [.. pack] : [],
        };
    }

    private static EnemyConfig FindEnemy(string name) =>
        ConfigsData.EnemyConfigs.GetConfig(name)
        ?? throw new FormatException($"'{name}' is neither a room nor an enemy.");
}
