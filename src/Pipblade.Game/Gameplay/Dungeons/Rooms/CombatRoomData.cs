namespace Pipblade.Game.Gameplay.Dungeons.Rooms;

/// <summary>
/// A fight: who stands in it and how strong they are at the player's current position. The <c>Multiple</c> fields
/// describe its variant with several enemies, and the <c>Current</c> ones whichever variant is in play.
/// </summary>
public class CombatRoomData : DungeonRoomData
{
    public EnemyType EnemyType { get; set; }
    public bool IsElite { get; init; }

    /// <summary>When empty, the realm chooses the enemy.</summary>
    public IReadOnlyList<MultiEnemyData> OverrideEnemyConfigs { get; set; } = [];

    /// <summary>Fixed values of a boss's health, of which a remote switch picks one.</summary>
    public IReadOnlyList<int> NewBossHPs { get; set; } = [];

    public EnemyType MultipleEnemyType { get; set; }
    public bool MultipleIsElite { get; init; }
    public IReadOnlyList<MultiEnemyData> MultipleOverrideEnemyConfigs { get; set; } = [];
    public IReadOnlyList<int> MultipleNewBossHPs { get; set; } = [];

    public bool HasMultipleEnemies =>
        MultipleEnemiesRemoteConfig.Config.IsEnabled && MultipleOverrideEnemyConfigs.Count > 0;

    /// <summary>A camp sets this to the rank of the enemy that disturbed the rest.</summary>
    public EnemyType CurrentEnemyType
    {
        get => HasMultipleEnemies ? MultipleEnemyType : EnemyType;
        set
        {
            if (HasMultipleEnemies)
                MultipleEnemyType = value;
            else
                EnemyType = value;
        }
    }

    public bool CurrentIsElite => HasMultipleEnemies ? MultipleIsElite : IsElite;
    public IReadOnlyList<int> CurrentNewBossHPs => HasMultipleEnemies ? MultipleNewBossHPs : NewBossHPs;

    public IReadOnlyList<MultiEnemyData> CurrentOverrideEnemyConfigs =>
        HasMultipleEnemies ? MultipleOverrideEnemyConfigs : [.. OverrideEnemyConfigs.Take(1)];

    /// <summary>The room's row of the stat tables, which the content must hold.</summary>
    public EnemyData EnemyData =>
        GetEnemyData() ?? throw new KeyNotFoundException($"The enemy table has no row for {CurrentEnemyType}.");

    private BossConfig? Boss => CurrentOverrideEnemyConfigs is [{ EnemyConfig: BossConfig boss }, ..] ? boss : null;
    private float BossHpMultiplier => Boss?.CurrentHpMultiplier ?? 1f;

    private static LevelService Level => Service.Level;

    public EnemyData? GetEnemyData() => ConfigsData.EnemiesConfig.GetEnemyData(this);

    public virtual long GetEnemyHP(MultiEnemyData multiEnemyData)
    {
        var share = multiEnemyData.HpMultiplier;
        return GetFixedBossHP(share) ?? (Level.IsBranched ? GetBranchedHP(share) : GetLinearHP(share));
    }

    /// <summary>With branched dungeons switched on, every call rolls anew.</summary>
    public int GetEnemyDmg(MultiEnemyData multiEnemyData)
    {
        var row = EnemyData;
        var bossMultiplier = Boss?.DamageMultiplier ?? 1f;
        var damage = BranchedLevelsRemoteConfig.Config.IsEnabled
            ? bossMultiplier * row.BranchedDmgRange.FromRangeBothInclusive() * Level.CurrentBiome.TotalDamageMultiplier
            : bossMultiplier * (row.DmgCoefficient * GetEnemyBaseDmg());
        return Maths.RoundToInt(damage * multiEnemyData.DmgMultiplier);
    }

    /// <summary>The damage of one share of a linear dungeon's budget.</summary>
    public float GetEnemyBaseDmg()
    {
        var shares = Level
            .CurrentDungeonPrefab.Fights.Where(room => room is not (TreasureHuntRoomData or GoldMineRoomData))
            .Sum(room => room.EnemyData.DmgCoefficient);
        return Level.CurrentBiome.TotalDamageMultiplier * ConfigsData.EnemiesConfig.TotalDamagePerDungeon / shares;
    }

    /// <summary>The exponent by which linear health grows from one dungeon of a realm to the next.</summary>
    public float GetDungeonModifier()
    {
        var dungeon = Level.CurrentDungeonPrefab;
        var step = GetDungeonStep();
        var scale = Level.IsInEndlessMode ? dungeon.EndlessDungeonHPMultiModifier : dungeon.DungeonHPMultiModifier;
        return MathF.Pow(step, dungeon.DungeonHPPowerModifier * step) * scale;
    }

    private static int GetDungeonStep() =>
        Math.Min(
            Math.Max(Level.GetCurrentLevel().GetDungeonIdData().Index, 0) + 1,
            Level.ActiveBiome.LoopedDungeons.Count
        );

    private long? GetFixedBossHP(float share)
    {
        var remote = NewBossHpRemoteConfig.Config;
        if (
            !CurrentEnemyType.IsBoss()
            || !remote.IsEnabled
            || remote.HpIndex < 0
            || remote.HpIndex >= CurrentNewBossHPs.Count
        )
            return null;

        var health = CurrentNewBossHPs[remote.HpIndex];
        return Boss is null
            ? (long)MathF.Round(share * health)
            : (long)Math.Round((double)health * BossHpMultiplier * share);
    }

    private long GetLinearHP(float share)
    {
        var dungeon = Level.CurrentDungeonPrefab;
        double perFight = dungeon.DungeonHPFloorModifier;
        var fightNo = dungeon.Fights.ToList().IndexOf(this) + 1;
        var health = (double)EnemyData.BaseHP * BossHpMultiplier * Math.Pow(GetDungeonStep(), GetDungeonModifier());
        return (long)Math.Ceiling(health * (fightNo * perFight + 1) / (perFight + 1) * share);
    }

    private long GetBranchedHP(float share)
    {
        var dungeon = Level.CurrentDungeonPrefab;
        var position = Level.GetCurrentLevel();

        // Later dungeons are expected to open with a shop, so their curve starts a row further in.
        var firstRow = position.GetDungeonIdData().Index == 0 ? 1 : 2;
        var depth =
            (float)(position.LevelNo - firstRow) / (dungeon.DungeonGraph.GetAllAvailableStepsCount() - firstRow);
        var health = dungeon.EnemyHpOnStart + (dungeon.EnemyHpOnEnd - dungeon.EnemyHpOnStart) * depth;
        return (long)MathF.Round(health * BossHpMultiplier * EnemyData.NewHpMultiplier * share);
    }
}

/// <summary>A fight against a chest, for what is inside.</summary>
public sealed class TreasureHuntRoomData : CombatRoomData
{
    public TreasureChestConfig? TreasureChestConfig { get; init; }
}

/// <summary>A few hands against a gold mine, paid by the damage done.</summary>
public sealed class GoldMineRoomData : CombatRoomData;

/// <summary>A place to rest, where sleeping too long draws an enemy.</summary>
public sealed class CampRoomData : CombatRoomData;
