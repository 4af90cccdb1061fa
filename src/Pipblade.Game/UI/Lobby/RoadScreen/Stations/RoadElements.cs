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

/// <summary>
/// A dungeon whose reward is told by the art of its kind and a caption, and nothing else of its own. Each kind is a
/// class, so that the road's templates, named after them, tell the kinds apart.
/// </summary>
public abstract class ProgressionRoadFeatureElementUI(DungeonRewardType kind, string captionKey)
    : ProgressionRoadElementUI
{
    protected virtual void DrawArt(RectNode art) => art.FeatureArt(kind);

    [Template]
    private static T Build<T>()
        where T : ProgressionRoadFeatureElementUI, new() =>
        Compose<T>((element, art) => element.DrawArt(art), element => element.CaptionKey);

    private string CaptionKey => captionKey;
}

/// <summary>The dungeon whose shards open the runes.</summary>
public sealed class ProgressionRoadRuneElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.RuneShard, "RunesPanel.RunesText")
{
    public bool IsFirstRuneShardReward { get; private set; }

    public void SetAsFirstRuneShardReward() => IsFirstRuneShardReward = true;
}

/// <summary>A dungeon that gives sword blueprints.</summary>
public sealed class ProgressionRoadSwordChestElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.SwordBlueprint, "ProgressionInfo.SwordChest")
{
    public bool IsFirstSwordReward { get; private set; }

    public void SetAsFirstSwordReward() => IsFirstSwordReward = true;
}

/// <summary>A dungeon that gives rune shards.</summary>
public sealed class ProgressionRoadRuneChestElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.RuneShard, "RuneShards.Title")
{
    protected override void DrawArt(RectNode art) => art.RuneChestArt();
}

/// <summary>A dungeon that gives dice shards.</summary>
public sealed class ProgressionRoadDiceChestElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.DiceShard, "DiceShards.Title");

/// <summary>A dungeon that gives new charms.</summary>
public sealed class ProgressionRoadCharmElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.CharmUnlock, "TrophyRoad.Charms");

/// <summary>The dungeon that opens the upgrades of combinations.</summary>
public sealed class ProgressionRoadComboSetElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.UnlockCombinationsMechanics, "Reward.Combination");

/// <summary>The dungeon that opens endless mode.</summary>
public sealed class ProgressionRoadEndlessModeElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.UnlockEndlessMode, "GameModeName.Endless");

/// <summary>The dungeon that opens the gold mine.</summary>
public sealed class ProgressionRoadGoldMineModeElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.UnlockGoldMineMode, "TrophyRoad.GoldMine");

/// <summary>The dungeon that opens the arena.</summary>
public sealed class ProgressionRoadPVPModeElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.UnlockPvpMode, "GameModeName.PvP");

/// <summary>The dungeon that opens the treasure hunt.</summary>
public sealed class ProgressionRoadTreasureHuntModeElementUI()
    : ProgressionRoadFeatureElementUI(
        DungeonRewardType.UnlockTreasureHuntMode,
        "TreasureHuntModeIntroWindow.HeaderText"
    );

/// <summary>The dungeon that opens daily quests.</summary>
public sealed class ProgressionRoadQuestElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.UnlockQuests, "TrophyRoad.Quests");

/// <summary>The dungeon that opens the upgrades of the table.</summary>
public sealed class ProgressionRoadTableUpgradeUnlockElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.TableUpgradeUnlock, "TrophyRoad.TableUpgrade");

/// <summary>The dungeon that opens favourite charms.</summary>
public sealed class ProgressionRoadFavoriteUnlockElementUI()
    : ProgressionRoadFeatureElementUI(DungeonRewardType.FavoritesUnlock, "ProgressionInfo.Favorite");
