/*
 * Holds the look of the progression road: animation timings, colours, templates, icons and texts,
 * and the choice of template for a reward. The two lookups at the end turn a DungeonReward into
 * one of the element templates declared above them, one lookup for the free track and one for the
 * premium track. They only read values that are set once at construction, so they keep no state
 * and may be called in any order. A new kind of reward needs both a template property and a case
 * in the lookup of each track that shows it.
 */
namespace Pipblade.Game.Meta.Progression.Road;

// How the road and its rewards are shown.
public sealed partial class ProgressionRoadConfig
{
    /// <summary>
    /// These values can be set only while the record is built; one that is not given keeps the
    /// default written here.
    /// </summary>
    public float FillDuration { get; init; } = 0.25f;
    public float PremiumUnlockPerDungeonAnimDuration { get; init; } = 0.25f;
    public float ScrollDuration { get; init; } = 0.25f;
    public float RewardScaleDuration { get; init; } = 0.25f;
    public float RewardScaleAmount { get; init; } = 0.15f;
    public float DelayAfterWindowOpen { get; init; } = 0.25f;

    public Color SkyColor { get; init; } = Color.White;
    public Color EquatorColor { get; init; } = Color.White;
    public Color GroundColor { get; init; } = Color.White;

    /// <summary>
    /// Has no default, unlike the jump's numbers below, so a reader must cope with null.
    /// </summary>
    public Curve? CharacterJumpLeanForwardCurve { get; init; }
    public float CharacterJumpDuration { get; init; } = 1f;
    public float CharacterJumpHeight { get; init; } = 1.5f;
    /// <summary>
    /// The rotation jump is tuned apart from the character's other jump: by default it takes half
    /// as long, 0.5 against 1, and rises a third as high, 0.5 against 1.5.
    /// </summary>
    public float CharacterRotationJumpDuration { get; init; } = 0.5f;
    public float CharacterRotationJumpHeight { get; init; } = 0.5f;
    public float OpenGateAnimDuration { get; init; } = 1f;
    public float PickUpRewardScaleDownDuration { get; init; } = 0.25f;
    /// <summary>
    /// Independent of PickUpRewardScaleDownDuration: by default 2 here against 0.25 there, and
    /// changing one does not move the other.
    /// </summary>
    public float DestroyAfterPickUpDelay { get; init; } = 2f;

    // The templates of the road's elements, which a record may replace.
    [WhenLeftOut("RoadCoins")]
    public ITemplate<ProgressionRoadElementUI>? CoinElementUIPrefab { get; init; }

    /// <summary>
    /// Currency rewards are chosen by reward type and currency together. A currency other than
    /// coins, gems or amber matches no case and gives null until it gets a template and a case of
    /// its own.
    /// </summary>
    [WhenLeftOut("RoadGems")]
    public ITemplate<ProgressionRoadElementUI>? GemElementUIPrefab { get; init; }

    [WhenLeftOut("RoadAmber")]
    public ITemplate<ProgressionRoadElementUI>? AmberElementUIPrefab { get; init; }

    /// <summary>
    /// From here on the reward type alone decides. Each DungeonReward carries some CurrencyType,
    /// even a charm, so the lookups ignore it for everything but CurrencyReward.
    /// </summary>
    [WhenLeftOut(nameof(ProgressionRoadCharmElementUI))]
    public ITemplate<ProgressionRoadElementUI>? CharmElementUIPrefab { get; init; }

    /// <summary>
    /// Chosen for SwordBlueprint rewards. UnlockSword has no case in the free track's lookup, so
    /// such a reward gives null there.
    /// </summary>
    [WhenLeftOut(nameof(ProgressionRoadSwordChestElementUI))]
    public ITemplate<ProgressionRoadElementUI>? SwordChestElementUIPrefab { get; init; }

    /// <summary>
    /// Chosen for each RuneShard reward, the road's first one included. The lookup does not return
    /// RuneElementUIPrefab, so code that wants it has to read that property itself.
    /// </summary>
    [WhenLeftOut(nameof(ProgressionRoadRuneChestElementUI))]
    public ITemplate<ProgressionRoadElementUI>? RuneChestElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionRoadDiceChestElementUI))]
    public ITemplate<ProgressionRoadElementUI>? DiceChestElementUIPrefab { get; init; }

    /// <summary>For the road's first rune reward, which opens the collection.</summary>
    [WhenLeftOut(nameof(ProgressionRoadRuneElementUI))]
    public ITemplate<ProgressionRoadRuneElementUI>? RuneElementUIPrefab { get; init; }

    /// <summary>
    /// Stands for UnlockCombinationsMechanics, which opens the feature. A Combination reward, which
    /// grants tokens, has no case and gives null.
    /// </summary>
    [WhenLeftOut(nameof(ProgressionRoadComboSetElementUI))]
    public ITemplate<ProgressionRoadElementUI>? ComboSetElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionRoadTableElementUI))]
    public ITemplate<ProgressionRoadElementUI>? TableElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionRoadEndlessModeElementUI))]
    public ITemplate<ProgressionRoadElementUI>? EndlessModeElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionRoadGoldMineModeElementUI))]
    public ITemplate<ProgressionRoadElementUI>? GoldMineModeElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionRoadPVPModeElementUI))]
    public ITemplate<ProgressionRoadElementUI>? PVPModeElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionRoadTreasureHuntModeElementUI))]
    public ITemplate<ProgressionRoadElementUI>? TreasureHuntModeElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionRoadQuestElementUI))]
    public ITemplate<ProgressionRoadElementUI>? QuestElementUIPrefab { get; init; }

    /// <summary>
    /// This kind is more than an unlock: claiming it also adds TableUpgradeUnlockReward to the
    /// wallet when that is set.
    /// </summary>
    [WhenLeftOut(nameof(ProgressionRoadTableUpgradeUnlockElementUI))]
    public ITemplate<ProgressionRoadElementUI>? TableUpgradeUnlockElementUIPrefab { get; init; }

    /// <summary>
    /// Reached only when Effective leaves the reward as it is. With favourite charms switched off
    /// and a replacement of 50 gems, Effective is that gem reward, so the free track shows
    /// GemElementUIPrefab, matching what Claim grants.
    /// </summary>
    [WhenLeftOut(nameof(ProgressionRoadFavoriteUnlockElementUI))]
    public ITemplate<ProgressionRoadElementUI>? FavoriteUnlockElementUIPrefab { get; init; }

    /// <summary>
    /// The premium track has its own element type, so a reward kind shown on both tracks needs a
    /// template in each group. Tables, swords and feature unlocks have no premium template and give
    /// null in GetPremiumRewardPrefab.
    /// </summary>
    [WhenLeftOut("PremiumCoins")]
    public ITemplate<ProgressionPremiumElementUI>? PremiumCoinElementUIPrefab { get; init; }

    [WhenLeftOut("PremiumGems")]
    public ITemplate<ProgressionPremiumElementUI>? PremiumGemElementUIPrefab { get; init; }

    [WhenLeftOut("PremiumAmber")]
    public ITemplate<ProgressionPremiumElementUI>? PremiumAmberElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionPremiumCharmElementUI))]
    public ITemplate<ProgressionPremiumElementUI>? PremiumCharmElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionPremiumRuneChestElementUI))]
    public ITemplate<ProgressionPremiumElementUI>? PremiumRuneChestElementUIPrefab { get; init; }

    [WhenLeftOut(nameof(ProgressionPremiumDiceChestElementUI))]
    public ITemplate<ProgressionPremiumElementUI>? PremiumDiceChestElementUIPrefab { get; init; }

    /// <summary>
    /// The reward views marked required have no default: an object initializer that omits one does
    /// not compile. The two lookups below do not use them.
    /// </summary>
    public required ITemplate<CurrencyProgressionRewardView> CurrencyRewardView { get; init; }
    public required ITemplate<CharmProgressionRewardView> CharmRewardView { get; init; }
    public required ITemplate<TableProgressionRewardView> TableRewardView { get; init; }
    /// <summary>
    /// The one reward view that is a list. It is empty when not given, so a reader must check the
    /// count before taking an entry.
    /// </summary>
    public IReadOnlyList<ITemplate<SwordBlueprintProgressionRewardView>> SwordBlueprintRewardViews { get; init; } = [];
    public required ITemplate<RuneShardProgressionRewardView> RuneShardRewardView { get; init; }
    public required ITemplate<PowerUpsProgressionRewardView> PowerupRewardView { get; init; }
    public required ITemplate<DiceShardProgressionRewardView> DiceShardRewardView { get; init; }
    public required ITemplate<CombinationProgressionRewardView> CombinationRewardView { get; init; }
    public required ITemplate<HealthProgressionRewardView> HealthRewardView { get; init; }

    /// <summary>
    /// Null when the record names no picture.
    /// </summary>
    public Picture? SwordsMechanicsIcon { get; init; }

    [TextKey]
    public string UnlockSwordsMechanicsDescription { get; init; } = "";

    [TextKey]
    public string UnlockEndlessModeDescription { get; init; } = "";

    [TextKey]
    public string UnlockPvpModeDescription { get; init; } = "";

    [TextKey]
    public string UnlockTreasureHuntModeDescription { get; init; } = "";

    [TextKey]
    public string UnlockGoldMineModeDescription { get; init; } = "";

    [TextKey]
    public string UnlockCombinationsMechanicsDescription { get; init; } = "";

    /// <summary>
    /// Quests open at the position that GetUnlockPosition finds for UnlockQuests, which
    /// QuestsService also uses for its check.
    /// </summary>
    [TextKey]
    public string UnlockQuestsDescription { get; init; } = "";

    /// <summary>
    /// DungeonRewardType has no unlock kind for runes; they arrive with RuneShard rewards, so this
    /// text cannot be matched to a kind by name.
    /// </summary>
    [TextKey]
    public string UnlockRunesDescription { get; init; } = "";

    [TextKey]
    public string TableUpgradeUnlockDescription { get; init; } = "";

    [TextKey]
    public string FavoriteUnlockDescription { get; init; } = "";

    /// <summary>What stands for a reward on the free track; null for one that the track cannot show.</summary>
    public ITemplate<ProgressionRoadElementUI>? GetRoadElementPrefab(DungeonReward reward) =>
        (reward.Effective.RewardType, reward.Effective.CurrencyType) switch
        {
            (DungeonRewardType.CurrencyReward, CurrencyType.Coins) => CoinElementUIPrefab,
            (DungeonRewardType.CurrencyReward, CurrencyType.Gems) => GemElementUIPrefab,
            (DungeonRewardType.CurrencyReward, CurrencyType.Amber) => AmberElementUIPrefab,
            (DungeonRewardType.CharmUnlock, _) => CharmElementUIPrefab,
            (DungeonRewardType.TableUnlock, _) => TableElementUIPrefab,
            (DungeonRewardType.UnlockEndlessMode, _) => EndlessModeElementUIPrefab,
            (DungeonRewardType.SwordBlueprint, _) => SwordChestElementUIPrefab,
            (DungeonRewardType.RuneShard, _) => RuneChestElementUIPrefab,
            (DungeonRewardType.UnlockPvpMode, _) => PVPModeElementUIPrefab,
            (DungeonRewardType.UnlockTreasureHuntMode, _) => TreasureHuntModeElementUIPrefab,
            (DungeonRewardType.UnlockGoldMineMode, _) => GoldMineModeElementUIPrefab,
            (DungeonRewardType.UnlockCombinationsMechanics, _) => ComboSetElementUIPrefab,
            (DungeonRewardType.UnlockQuests, _) => QuestElementUIPrefab,
            (DungeonRewardType.DiceShard, _) => DiceChestElementUIPrefab,
            (DungeonRewardType.TableUpgradeUnlock, _) => TableUpgradeUnlockElementUIPrefab,
            (DungeonRewardType.FavoritesUnlock, _) => FavoriteUnlockElementUIPrefab,
            _ => null,
        };

    /// <summary>What stands for a reward on the premium track; null for one that the track cannot show.</summary>
    public ITemplate<ProgressionPremiumElementUI>? GetPremiumRewardPrefab(DungeonReward reward) =>
        (reward.RewardType, reward.CurrencyType) switch
        {
            (DungeonRewardType.CurrencyReward, CurrencyType.Coins) => PremiumCoinElementUIPrefab,
            (DungeonRewardType.CurrencyReward, CurrencyType.Gems) => PremiumGemElementUIPrefab,
            (DungeonRewardType.CurrencyReward, CurrencyType.Amber) => PremiumAmberElementUIPrefab,
            (DungeonRewardType.CharmUnlock, _) => PremiumCharmElementUIPrefab,
            (DungeonRewardType.RuneShard, _) => PremiumRuneChestElementUIPrefab,
            (DungeonRewardType.DiceShard, _) => PremiumDiceChestElementUIPrefab,
            _ => null,
        };
}
