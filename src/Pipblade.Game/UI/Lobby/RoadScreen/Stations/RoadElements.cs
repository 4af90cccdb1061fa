namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>A dungeon that pays in a currency. A tap says what that is for.</summary>
public sealed class ProgressionRoadCurrencyElementUI : ProgressionRoadElementUI
{
    public override void Setup(
        ProgressionRoadUI road,
        DungeonReward? rewardData,
        DungeonReward? premiumRewardData,
        int biome,
        int dungeon
    )
    {
        base.Setup(road, rewardData, premiumRewardData, biome, dungeon);
        Caption?.Text = $"{rewardData?.Amount}";
    }

    public override void ButtonListner()
    {
        if (RewardData is not null)
            Bubble?.Toggle(Road, RewardData.CurrencyType);
    }

    [Template("RoadCoins")]
    private static ProgressionRoadCurrencyElementUI BuildCoins() => Build(CurrencyType.Coins);

    [Template("RoadGems")]
    private static ProgressionRoadCurrencyElementUI BuildGems() => Build(CurrencyType.Gems);

    [Template("RoadAmber")]
    private static ProgressionRoadCurrencyElementUI BuildAmber() => Build(CurrencyType.Amber);

    private static ProgressionRoadCurrencyElementUI Build(CurrencyType currency) =>
        Compose<ProgressionRoadCurrencyElementUI>((_, art) => art.PileArt(currency));
}

/// <summary>A dungeon that gives a table. A tap says how many charms it holds.</summary>
public sealed class ProgressionRoadTableElementUI : ProgressionRoadElementUI
{
    private readonly List<Image> _iconImages = [];

    public override void Setup(
        ProgressionRoadUI road,
        DungeonReward? rewardData,
        DungeonReward? premiumRewardData,
        int biome,
        int dungeon
    )
    {
        base.Setup(road, rewardData, premiumRewardData, biome, dungeon);
        if (rewardData?.Table is { } table)
            _iconImages.ForEach(icon => icon.Picture = table.TableIcon);
    }

    public override void ButtonListner()
    {
        if (RewardData?.Table is { } table)
            Bubble?.Toggle(Road, Texts.Format("TableSlot_BubbleInfo", table.SlotsCount));
    }

    [Template]
    private static ProgressionRoadTableElementUI Build() =>
        Compose<ProgressionRoadTableElementUI>(
            (element, art) => element._iconImages.Add(art.Image("Tables/Oak/Icon").Sized(270f)),
            "ProgressionInfo.TableUnlock"
        );
}

/// <summary>The dungeon whose shards open the runes.</summary>
public sealed class ProgressionRoadRuneElementUI : ProgressionRoadElementUI
{
    public bool IsFirstRuneShardReward { get; private set; }

    public void SetAsFirstRuneShardReward() => IsFirstRuneShardReward = true;

    [Template]
    private static ProgressionRoadRuneElementUI Build() =>
        Compose<ProgressionRoadRuneElementUI>(DungeonRewardType.RuneShard, "RunesPanel.RunesText");
}

/// <summary>A dungeon that gives sword blueprints.</summary>
public sealed class ProgressionRoadSwordChestElementUI : ProgressionRoadElementUI
{
    public bool IsFirstSwordReward { get; private set; }

    public void SetAsFirstSwordReward() => IsFirstSwordReward = true;

    [Template]
    private static ProgressionRoadSwordChestElementUI Build() =>
        Compose<ProgressionRoadSwordChestElementUI>(DungeonRewardType.SwordBlueprint, "ProgressionInfo.SwordChest");
}

/// <summary>A dungeon that gives rune shards.</summary>
public sealed class ProgressionRoadRuneChestElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadRuneChestElementUI Build() =>
        Compose<ProgressionRoadRuneChestElementUI>((_, art) => art.RuneChestArt(), "RuneShards.Title");
}

/// <summary>A dungeon that gives dice shards.</summary>
public sealed class ProgressionRoadDiceChestElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadDiceChestElementUI Build() =>
        Compose<ProgressionRoadDiceChestElementUI>(DungeonRewardType.DiceShard, "DiceShards.Title");
}

/// <summary>A dungeon that gives new charms.</summary>
public sealed class ProgressionRoadCharmElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadCharmElementUI Build() =>
        Compose<ProgressionRoadCharmElementUI>(DungeonRewardType.CharmUnlock, "TrophyRoad.Charms");
}

/// <summary>The dungeon that opens the upgrades of combinations.</summary>
public sealed class ProgressionRoadComboSetElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadComboSetElementUI Build() =>
        Compose<ProgressionRoadComboSetElementUI>(DungeonRewardType.UnlockCombinationsMechanics, "Reward.Combination");
}

/// <summary>The dungeon that opens endless mode.</summary>
public sealed class ProgressionRoadEndlessModeElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadEndlessModeElementUI Build() =>
        Compose<ProgressionRoadEndlessModeElementUI>(DungeonRewardType.UnlockEndlessMode, "GameModeName.Endless");
}

/// <summary>The dungeon that opens the gold mine.</summary>
public sealed class ProgressionRoadGoldMineModeElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadGoldMineModeElementUI Build() =>
        Compose<ProgressionRoadGoldMineModeElementUI>(DungeonRewardType.UnlockGoldMineMode, "TrophyRoad.GoldMine");
}

/// <summary>The dungeon that opens the arena.</summary>
public sealed class ProgressionRoadPVPModeElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadPVPModeElementUI Build() =>
        Compose<ProgressionRoadPVPModeElementUI>(DungeonRewardType.UnlockPvpMode, "GameModeName.PvP");
}

/// <summary>The dungeon that opens the treasure hunt.</summary>
public sealed class ProgressionRoadTreasureHuntModeElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadTreasureHuntModeElementUI Build() =>
        Compose<ProgressionRoadTreasureHuntModeElementUI>(
            DungeonRewardType.UnlockTreasureHuntMode,
            "TreasureHuntModeIntroWindow.HeaderText"
        );
}

/// <summary>The dungeon that opens daily quests.</summary>
public sealed class ProgressionRoadQuestElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadQuestElementUI Build() =>
        Compose<ProgressionRoadQuestElementUI>(DungeonRewardType.UnlockQuests, "TrophyRoad.Quests");
}

/// <summary>The dungeon that opens the upgrades of the table.</summary>
public sealed class ProgressionRoadTableUpgradeUnlockElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadTableUpgradeUnlockElementUI Build() =>
        Compose<ProgressionRoadTableUpgradeUnlockElementUI>(
            DungeonRewardType.TableUpgradeUnlock,
            "TrophyRoad.TableUpgrade"
        );
}

/// <summary>The dungeon that opens favourite charms.</summary>
public sealed class ProgressionRoadFavoriteUnlockElementUI : ProgressionRoadElementUI
{
    [Template]
    private static ProgressionRoadFavoriteUnlockElementUI Build() =>
        Compose<ProgressionRoadFavoriteUnlockElementUI>(DungeonRewardType.FavoritesUnlock, "ProgressionInfo.Favorite");
}
