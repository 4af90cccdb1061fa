namespace Pipblade.Game.Meta.Progression.Road;

/// <summary>What a <see cref="DungeonReward"/> is. An unlock grants nothing: reaching it on the road opens its feature.</summary>
public enum DungeonRewardType
{
    CurrencyReward = 0,
    CharmUnlock = 1,
    TableUnlock = 2,
    Obsolete_DoNotSet = 3,
    UnlockSword = 4,
    UnlockEndlessMode = 5,
    SwordBlueprint = 6,
    RuneShard = 7,
    UnlockPvpMode = 8,
    UnlockTreasureHuntMode = 9,
    UnlockGoldMineMode = 10,
    UnlockCombinationsMechanics = 11,
    UnlockQuests = 12,
    DiceShard = 13,
    Combination = 14,
    TableUpgradeUnlock = 15,
    FavoritesUnlock = 16,
}
