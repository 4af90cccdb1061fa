namespace Pipblade.Game.Meta.Economy.Figurines;

/// <summary>A figurine that can stand for the player, and the feat that earns it. Nothing stores which are earned.</summary>
public sealed class HeroFigurineSO : ConfigRecord
{
    [TextKey]
    public required string HeroName { get; init; }
    public required Picture HeroIcon { get; init; }

    /// <summary>Whether the figure carries the flag with the dungeon's number.</summary>
    public bool HoldFlag { get; init; } = true;

    /// <summary>The realm and the dungeon, each counted from 0, for <see cref="HeroUnlockType.BiomeDungeon"/>.</summary>
    public Int2 UnlockStage { get; init; }
    public HeroUnlockCondition UnlockCondition { get; init; }

    public string HeroNameLocalized => Texts.Get(HeroName);

    /// <summary>The figure that stands in the world.</summary>
    public ITemplate<HeroFigurine> HeroPrefab =>
        field ??= new Template<HeroFigurine>(Name, () => HeroFigurine.Build(HeroIcon));

    public static bool CheckEndlessDungeonUnlock(int dungeonNo) => Service.Level.HighestEndlessDungeonNo >= dungeonNo;

    public static bool CheckDiceUpgradeUnlock(int level) => Service.DiceService.IsAnyDiceAtLevel(level);

    public static bool CheckComboSetUpgradeUnlock(int level) => Service.Combinations.IsAnyComboAtLevel(level);

    public static bool CheckRuneUpgradeUnlock(int level) => Service.RuneService.IsAnyRuneAtLevel(level);

    public static bool CheckPvPWinsUnlock(int wins) => Service.PvpService.PvpWinCount >= wins;

    public static bool CheckIAPPurchaseUnlock() => Service.IAPService.TotalIAPBoughtCount > 0;

    /// <summary>The first two dungeons of the first two realms stand for "owned from the start".</summary>
    public bool CheckBiomeDungeonUnlock()
    {
        var reached = Service.Level.HighestCompletedLevel;
        return UnlockStage is { X: <= 1, Y: < 2 }
            || (reached.BiomeId, reached.DungeonId).CompareTo((UnlockStage.X, UnlockStage.Y)) >= 0;
    }

    public bool IsUnlocked() =>
        UnlockCondition.UnlockType switch
        {
            HeroUnlockType.BiomeDungeon => CheckBiomeDungeonUnlock(),
            HeroUnlockType.PvPWins => CheckPvPWinsUnlock(UnlockCondition.Value),
            HeroUnlockType.EndlessDungeon => CheckEndlessDungeonUnlock(UnlockCondition.Value),
            HeroUnlockType.IAPPurchase => CheckIAPPurchaseUnlock(),
            HeroUnlockType.RuneUpgrade => CheckRuneUpgradeUnlock(UnlockCondition.Value),
            HeroUnlockType.DiceUpgrade => CheckDiceUpgradeUnlock(UnlockCondition.Value),
            HeroUnlockType.ComboSetUpgrade => CheckComboSetUpgradeUnlock(UnlockCondition.Value),
            _ => false,
        };

    /// <summary>What the player must do to earn it.</summary>
    public string GetDescription()
    {
        var (type, value) = UnlockCondition;
        if (!Enum.IsDefined(type))
            return "";

        var key = $"HeroUnlockDescription.{type}";
        return type == HeroUnlockType.BiomeDungeon
            ? Texts.Format(key, UnlockStage.X + 1, UnlockStage.Y + 1)
            : Texts.Format(key, value);
    }
}
