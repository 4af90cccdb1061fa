namespace Pipblade.Game.Gameplay.Charms;

/// <summary>What all charms share: when they start to appear, how they are dragged, and the levels of the favourite slots.</summary>
public sealed class CharmsConfig : ConfigRecord
{
    public LevelProgress LevelToAppearInShop { get; init; } = LevelProgress.First;
    public LevelProgress LevelToAppearInShopSlowPace { get; init; } = LevelProgress.First;
    public ParticleEffect? CharmDestroyParticlePrefab { get; init; }

    public bool DraggingEnabled { get; init; } = true;

    /// <summary>Added to a dragged charm's distance from the camera, so a negative value lifts it.</summary>
    public float DragLocalOffset { get; init; }
    public float AfterDragLerpDuration { get; init; } = 0.3f;

    /// <summary>Stands for a charm that is not known yet, among the rewards of the road.</summary>
    public required ITemplate<Image> CharmBoxPrefab { get; init; }

    public required ITemplate<CharmCardView> CommonCharmCardViewPrefab { get; init; }
    public required ITemplate<CharmCardView> RareCharmCardViewPrefab { get; init; }
    public required ITemplate<CharmCardView> EpicCharmCardViewPrefab { get; init; }
    public required ITemplate<CharmCardView> LegendaryCharmCardViewPrefab { get; init; }

    /// <summary>The charms that the two lessons on favourites ask the player to pick; the first in the collection is pointed at.</summary>
    public CharmConfig? ControlTutorialTargetCharmConfig { get; init; }
    public CharmConfig? TableUpgradesTutorialTargetCharmConfig { get; init; }

    /// <summary>By slot. A slot without a quest is open from the start.</summary>
    public IReadOnlyList<QuestDataConfig?> FavoriteSlotUnlockQuestDataConfigs { get; init; } = [];

    /// <summary>One row for each level, starting with level 1.</summary>
    public List<FavoriteCharmSlotLevelData> FavoriteCharmSlotUpgradeData { get; init; } = [];

    /// <summary>Seconds, by the level that the slot is leaving.</summary>
    public List<int> UpgradeTimes { get; init; } = [];

    public LevelProgress GetLevelToAppearInShop() =>
        SlowerPaceRemoteConfig.Config.IsEnabled ? LevelToAppearInShopSlowPace : LevelToAppearInShop;

    public ITemplate<CharmCardView> GetCardViewPrefab(ItemRarity rarity) =>
        rarity switch
        {
            ItemRarity.Rare => RareCharmCardViewPrefab,
            ItemRarity.Epic => EpicCharmCardViewPrefab,
            ItemRarity.Legendary => LegendaryCharmCardViewPrefab,
            _ => CommonCharmCardViewPrefab,
        };

    public int GetUpgradeTimeByLevel(int level) => TimedUpgrades.SecondsFor(UpgradeTimes, level);

    /// <summary>In Coins; -1 at the highest level. The player's very first upgrade is free.</summary>
    public int GetFavoriteCharmSlotUpgradePrice(int level) =>
        IsFavoriteCharmSlotMaxLevel(level) ? -1
        : IsFirstUpgrade() ? 0
        : FavoriteCharmSlotUpgradeData[level].UpgradeCost;

    public bool IsFirstUpgrade() => Service.Charms.FavoriteCharmsSlotSaveDatas.TrueForAll(slot => slot.Level == 1);

    public bool IsFavoriteCharmSlotMaxLevel(int level) => level >= FavoriteCharmSlotUpgradeData.Count;

    public float GetFavoriteCharmSlotChanceMultiplier(int level) =>
        FavoriteCharmSlotUpgradeData[level - 1].CharmChanceMultiplier;
}
