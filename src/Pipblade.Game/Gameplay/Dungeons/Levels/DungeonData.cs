namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>
/// One dungeon: its branching map, the straight list of levels that is played in its place in endless mode or with
/// branching switched off, and how its enemies' health grows. Both layouts are written in <see cref="RoomWords"/>.
/// </summary>
public sealed class DungeonData : ConfigRecord
{
    /// <summary>Only for a dungeon that needs more than the ordinary battle scene, as the tutorials do.</summary>
    public ITemplate<Dungeon> Template { get; init; } = Dungeon.Ordinary;

    /// <summary>Marks the game's opening dungeon, which drops no loot and ends with a full heal.</summary>
    public bool IsFirstTutorial { get; init; }

    /// <summary>The branching map, as <see cref="MapDrawing"/> reads it.</summary>
    public string Map { get; init; } = "";

    public long EnemyHpOnStart { get; init; }
    public long EnemyHpOnEnd { get; init; }

    /// <summary>The health of the boss at the top of the map; see <see cref="CombatRoomData.NewBossHPs"/>.</summary>
    public List<int> BossHPs { get; init; } = [];

    /// <summary>The straight list, first level first.</summary>
    public List<string> Levels { get; init; } = [];

    /// <summary>Scales the health of the enemies that <see cref="Levels"/> names, whose base is the same in every realm.</summary>
    public float LevelsHpMultiplier { get; init; } = 1f;

    /// <summary>In the straight list, the k-th dungeon's health is multiplied by k^(k^(power × k) × multi).</summary>
    public float DungeonHPMultiModifier { get; init; } = 1.1f;
    public float DungeonHPPowerModifier { get; init; }
    public float EndlessDungeonHPMultiModifier { get; init; } = 1.5f;

    /// <summary>In the straight list, roughly the share of health that each fight adds.</summary>
    public float DungeonHPFloorModifier { get; init; } = 0.15f;

    /// <summary>Rooms written out in full, by the word that stands for them in this dungeon.</summary>
    public Dictionary<string, DungeonRoomData> Rooms { get; init; } = [];

    public DungeonViewSettings DungeonViewSettings { get; init; } = new();

    // Words name enemies, so they can be read only once all content has loaded.
    public DungeonGraphData DungeonGraph => field ??= Read(() => MapDrawing.Parse(Map, CreateMapRoom));
    public IReadOnlyList<LevelData> LevelsData => field ??= Read(() => Levels.Select(CreateLevel).ToList());

    public int LevelsCount => Service.Level.IsBranched ? DungeonGraph.GetAllAvailableStepsCount() : LevelsData.Count;

    /// <summary>The fights of the straight list, of any kind.</summary>
    public IEnumerable<CombatRoomData> Fights => LevelsData.Select(level => level.RoomData).OfType<CombatRoomData>();

    /// <summary>The fights of one rank among the first <paramref name="levels"/> of the straight list.</summary>
    public int CountFights(EnemyType rank, int levels) =>
        LevelsData
            .Take(levels)
            .Count(level => level.RoomData is CombatRoomData fight && fight.CurrentEnemyType == rank);

    private DungeonRoomData CreateMapRoom(string word, bool isLast)
    {
        var room = RoomWords.CreateRoom(word, this, isLast);
        if (isLast && BossHPs.Count > 0 && room is CombatRoomData fight)
            fight.NewBossHPs = fight.MultipleNewBossHPs = BossHPs;
        return room;
    }

    private LevelData CreateLevel(string word, int index)
    {
        var room = RoomWords.CreateRoom(word, this, isLast: index == Levels.Count - 1);
        if (room is CombatRoomData fight and not RiggedCombatRoomData)
        {
            fight.OverrideEnemyConfigs = [.. fight.OverrideEnemyConfigs.Select(ScaleHealth)];
            fight.MultipleOverrideEnemyConfigs = [.. fight.MultipleOverrideEnemyConfigs.Select(ScaleHealth)];
        }

        return new LevelData(index + 1, room);
    }

    private MultiEnemyData ScaleHealth(MultiEnemyData slot) =>
        slot with
        {
            HpMultiplier = slot.HpMultiplier * LevelsHpMultiplier,
        };

    private T Read<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException error)
        {
            throw new FormatException($"Dungeon {Name}: {error.Message}", error);
        }
    }
}
