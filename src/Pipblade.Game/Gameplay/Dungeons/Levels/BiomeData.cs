namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>
/// One realm: its look, its enemies and its dungeons. The non-looped dungeons are played only on the way in; every
/// later run of the realm starts at the first looped one.
/// </summary>
public sealed class BiomeData : ConfigRecord
{
    public Color BgGlowColor { get; init; } = Color.White;
    public Picture? BackgroundIcon { get; init; }
    public Picture? Icon { get; init; }

    [TextKey]
    public string DisplayedName { get; init; } = "";

    [TextKey]
    public string Description { get; init; } = "";

    /// <summary>Scales the damage of every enemy in the realm.</summary>
    public float TotalDamageMultiplier { get; init; } = 1f;

    public IReadOnlyList<DungeonData> NonLoopedDungeons
    {
        get => AtCurrentPace(field, SlowPaceOverrideNonLoopedDungeons);
        init;
    } = [];

    public IReadOnlyList<DungeonData> LoopedDungeons
    {
        get => AtCurrentPace(field, SlowPaceOverrideLoopedDungeons);
        init;
    } = [];

    /// <summary>At the slower pace, each entry that is set replaces the dungeon at its position.</summary>
    public List<DungeonData?> SlowPaceOverrideNonLoopedDungeons { get; init; } = [];

    /// <inheritdoc cref="SlowPaceOverrideNonLoopedDungeons"/>
    public List<DungeonData?> SlowPaceOverrideLoopedDungeons { get; init; } = [];

    /// <summary>
    /// The enemies of rooms that name none, such as camps and random fights. A new realm has an empty row for each rank.
    /// </summary>
    public List<EnemyTypeDataPair> EnemiesTypeDataPairs { get; init; } =
    [
        new() { EnemyType = EnemyType.Easy },
        new() { EnemyType = EnemyType.Medium },
        new() { EnemyType = EnemyType.Boss },
    ];

    public StarChallengeEntry? ThirdStarChallenge { get; init; }
    public Picture? GateSprite { get; init; }
    public LobbyScenery? LobbyBackground { get; init; }
    public Picture? DungeonEnviroBackground { get; init; }
    public Picture? DungeonEntrance { get; init; }

    public int NonLoopedLevelsCount { get; private set; }
    public int LoopedLevelsCount { get; private set; }
    public int NoShopLevelsCount { get; private set; }

    public string DisplayedNameLocalized => Texts.Get(DisplayedName);
    public string DescriptionLocalized => Texts.Get(Description);

    /// <summary>The levels of the first pass through the realm.</summary>
    public int LevelsCount => NonLoopedLevelsCount + LoopedLevelsCount;

    public int DungeonsCount => NonLoopedDungeons.Count + LoopedDungeons.Count;

    /// <summary>The dungeons of the first pass through the realm, in order.</summary>
    public IEnumerable<DungeonData> Dungeons => NonLoopedDungeons.Concat(LoopedDungeons);

    /// <summary>Takes the level counts. This runs before the save loads, so endless mode never affects them.</summary>
    public void Initialize()
    {
        NonLoopedLevelsCount = NonLoopedDungeons.Sum(dungeon => dungeon.LevelsCount);
        LoopedLevelsCount = LoopedDungeons.Sum(dungeon => dungeon.LevelsCount);
        NoShopLevelsCount = Dungeons
            .SelectMany(dungeon => dungeon.LevelsData)
            .Count(level => level.RoomData is not ShopRoomData);
    }

    /// <summary>Numbers beyond the non-looped dungeons count round and round the looped ones.</summary>
    public DungeonIdData GetDungeonIdData(int dungeonNo)
    {
        var pastNonLooped = dungeonNo - 1 - NonLoopedDungeons.Count;
        if (pastNonLooped < 0)
            return new DungeonIdData(dungeonNo - 1, IsLooped: false);

        return new DungeonIdData(
            LoopedDungeons.Count > 0 ? pastNonLooped % LoopedDungeons.Count : pastNonLooped,
            IsLooped: true
        );
    }

    public DungeonData GetDungeon(int dungeonNo) => GetDungeon(GetDungeonIdData(dungeonNo));

    public DungeonData GetDungeon(DungeonIdData id) => (id.IsLooped ? LoopedDungeons : NonLoopedDungeons)[id.Index];

    /// <summary>Null for a number past the non-looped dungeons of a realm that has no looped ones.</summary>
    public DungeonData? FindDungeon(int dungeonNo) =>
        GetDungeonIdData(dungeonNo) is var id && id.Index >= 0
            ? (id.IsLooped ? LoopedDungeons : NonLoopedDungeons).ElementAtOrDefault(id.Index)
            : null;

    /// <summary>The dungeons played before the one of that number, repeats included.</summary>
    public IEnumerable<DungeonData> GetDungeonsBefore(int dungeonNo) =>
        Enumerable.Range(1, Math.Max(dungeonNo - 1, 0)).Select(GetDungeon);

    /// <summary>The stars that all realms share, then its own.</summary>
    public List<StarChallengeEntry> GetStarChallenges() =>
        [.. ConfigsData.StarChallengesConfig.CommonChallenges.Append(ThirdStarChallenge).OfType<StarChallengeEntry>()];

    /// <summary>The enemies that a room names, or else the realm's next one of the room's rank.</summary>
    public IReadOnlyList<MultiEnemyData> GetEnemiesConfigs(CombatRoomData combatRoomData)
    {
        if (combatRoomData.CurrentOverrideEnemyConfigs is { Count: > 0 } named)
            return named;

        var rank = combatRoomData.CurrentEnemyType;
        if (EnemiesTypeDataPairs.Find(pair => pair.EnemyType == rank) is not { EnemyConfigs.Count: > 0 } enemies)
            return [new MultiEnemyData(ConfigsData.EnemiesConfig.GetDefaultEnemiesConfig(rank))];

        var dungeon = Service.Level.CurrentDungeonPrefab;
        var levelNo = dungeon.LevelsData.FirstOrDefault(level => level.RoomData == combatRoomData)?.OrderNo ?? 0;
        return [new MultiEnemyData(enemies.InTurn(dungeon.CountFights(rank, levelNo)))];
    }

    private static IReadOnlyList<DungeonData> AtCurrentPace(
        IReadOnlyList<DungeonData> plain,
        List<DungeonData?> slower
    ) =>
        slower.Count > 0 && SlowerPaceRemoteConfig.Config.IsEnabled
            ? [.. plain.Select((dungeon, index) => slower.ElementAtOrDefault(index) ?? dungeon)]
            : plain;
}
