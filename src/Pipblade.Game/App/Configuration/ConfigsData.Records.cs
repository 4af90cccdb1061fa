/*
 * Ties the game's configuration records to the paths and batches they come from. A loading
 * accessor goes through Single, Folder or Batch, which look in the slot named after the calling
 * property and load only if nothing was stored there. LoadConfigs finds the public static
 * properties by reflection and reads them, so a new accessor joins the start-up load just by being
 * declared here. The slots belong to the ConfigsData that Stage holds, although the accessors are
 * static. Remote values must be in place before the first read, because that read settles what is
 * loaded.
 */
namespace Pipblade.Game.App.Configuration;

// Each public property here is loaded at start-up, in this order. The lootbox records are not in the game.
public sealed partial class ConfigsData
{
    /// <summary>
    /// The first read finds no slot "App", loads Configs/AppConfig and stores it; later reads
    /// return the stored object. A load that yields null is stored as well, so a further read
    /// throws ContentException again without another load.
    /// </summary>
    public static AppConfig App => Single<AppConfig>("Configs/AppConfig");

    public static PoolConfig Pool => Single<PoolConfig>("Configs/PoolConfig");

    public static DebugItemsConfig DebugItems => Single<DebugItemsConfig>("Configs/DebugItemsConfig");

    public static AudiosConfig Audios => Single<AudiosConfig>("Configs/AudiosConfig");

    public static WindowsConfig Windows => Single<WindowsConfig>("Configs/WindowsConfig");

    public static FeedbackConfig Feedbacks => Single<FeedbackConfig>("Configs/FeedbackConfig");

    public static WalletConfig Wallet => Single<WalletConfig>("Configs/WalletConfig");

    public static LevelFunnelConfig LevelFunnel => Single<LevelFunnelConfig>("Configs/Levels/LevelFunnelConfig");

    public static CameraConfig Camera => Single<CameraConfig>("Configs/CameraConfig");

    public static TutorialConfig Tutorial => Single<TutorialConfig>("Configs/Tutorials/TutorialConfig");

    public static UpgradesConfig Upgrades => Single<UpgradesConfig>("Configs/Upgrades/UpgradesConfig");

    public static NarrativeGlobalConfig NarrativeGlobalConfig =>
        Single<NarrativeGlobalConfig>("Configs/Tutorials/NarrativeGlobalConfig");

    public static PlayerConfig Player => Single<PlayerConfig>("Configs/PlayerConfig");

    public static StatsConfig StatsConfig => Single<StatsConfig>("Configs/StatsConfig");

    public static BoardConfig BoardConfig => Single<BoardConfig>("Configs/BoardConfig");

    public static FacesConfig FacesConfig => Single<FacesConfig>("Configs/FacesConfig");

    /// <summary>
    /// Shares its type with FacesConfig, so only the path and the slot name, taken from the
    /// property, keep the two records apart.
    /// </summary>
    public static FacesConfig HealerFacesConfig => Single<FacesConfig>("Configs/HealerFacesConfig");

    public static CombinationsConfig CombinationsConfig => Single<CombinationsConfig>("Configs/CombinationsConfig");

    public static ShopConfig ShopConfig => Single<ShopConfig>("Configs/ShopConfig");

    public static ColorsConfig ColorsConfig => Single<ColorsConfig>("Configs/ColorsConfig");

    public static CharmsConfig CharmsConfig => Single<CharmsConfig>("Configs/CharmsConfig");

    public static TablesConfig TablesConfig => Single<TablesConfig>("Configs/Tables/TablesConfig");

    public static TooltipConfig TooltipConfig => Single<TooltipConfig>("Configs/TooltipConfig");

    public static EnemiesConfig EnemiesConfig => Single<EnemiesConfig>("Configs/EnemiesConfig");

    public static LeaderboardConfig LeaderboardConfig => Single<LeaderboardConfig>("Configs/LeaderboardConfig");

    /// <summary>
    /// The remote switch is consulted on each read, but the path matters only to the read that
    /// loads. Once the slot is filled, flipping the switch leaves the same record in place.
    /// </summary>
    public static ProgressionRoadConfig ProgressionRoad => Single<ProgressionRoadConfig>(ProgressionRoadPath);

    public static ModifiersConfig ModifiersConfig => Single<ModifiersConfig>("Configs/ModifiersConfig");

    public static LevelServiceConfig LevelServiceConfig => Single<LevelServiceConfig>("Configs/LevelServiceConfig");

    public static PvpConfig PvpConfig => Single<PvpConfig>("Configs/PvpConfig");

    public static SwordsConfig SwordsConfig => Single<SwordsConfig>("Configs/SwordsConfig");

    public static HeroFigurineConfig HeroFigurineConfig => Single<HeroFigurineConfig>("Configs/HeroFigurineConfig");

    public static FlagConfig FlagConfig => Single<FlagConfig>("Configs/FlagConfig");

    public static DailyQuestsPlacementSettings DailyQuestsPlacementSettings =>
        Single<DailyQuestsPlacementSettings>("Configs/Quests/DailyQuestsPlacementSettings");

    public static FavoriteCharmsQuestsPlacementSettings FavoriteCharmsQuestsPlacementSettings =>
        Single<FavoriteCharmsQuestsPlacementSettings>("Configs/Quests/FavoriteCharmsQuestsPlacementSettings");

    public static RunesConfig RunesConfig => Single<RunesConfig>("Configs/RunesConfig");

    public static NotificationsConfig NotificationsConfig => Single<NotificationsConfig>("Configs/NotificationsConfig");

    public static IAPConfig IAPConfig => Single<IAPConfig>("Configs/IAP/IAPConfig");

    public static StorefrontConfig Storefront => Single<StorefrontConfig>("Configs/IAP/Storefront");

    public static ExchangesConfig ExchangesConfig => Single<ExchangesConfig>("Configs/ExchangesConfig");

    public static StarChallengesConfig StarChallengesConfig =>
        Single<StarChallengesConfig>("Configs/StarChallenges/StarChallengesConfig");

    public static DiceServiceConfig DiceServiceConfig => Single<DiceServiceConfig>("Configs/DiceServiceConfig");

    public static FairyConfig FairyConfig => Single<FairyConfig>("Configs/FairyConfig");

    public static LootServiceConfig LootServiceConfig => Single<LootServiceConfig>("Configs/LootServiceConfig");

    public static RVAccessibilityServiceConfig RvAccessibilityServiceConfig =>
        Single<RVAccessibilityServiceConfig>("Configs/RVAccessibilityServiceConfig");

    public static RarityConfig RarityConfig => Single<RarityConfig>("Configs/RarityConfig");

    public static BlessingsConfig BlessingsConfig => Single<BlessingsConfig>("Configs/BlessingsConfig");

    public static EnergyConfig EnergyConfig => Single<EnergyConfig>("Configs/EnergyConfig");

    public static RoomDataOptionsConfig RoomDataOptionsConfig =>
        Single<RoomDataOptionsConfig>("Configs/RoomDataOptionsConfig");

    public static RoomViewsConfig RoomViewsConfig => Single<RoomViewsConfig>("Configs/RoomViewsConfig");
    public static RoomsConfig RoomsConfig => Single<RoomsConfig>("Configs/RoomsConfig");

    public static LocalizationConfig LocalizationConfig => Single<LocalizationConfig>("Configs/LocalizationConfig");

    public static ManaConfig ManaConfig => Single<ManaConfig>("Configs/ManaConfig");

    /// <summary>
    /// The extra batch follows the main one: names ["A"] and extra ["B"] load Configs/A/ and then
    /// Configs/B/ into one list. GetConfig takes the earliest match, so a die in the main batch
    /// wins over one of the same name in the extra batch.
    /// </summary>
    public static ConfigsList<DiceConfig> DiceConfigs =>
        Batch<DiceConfig>(DiceBatchRemoteConfig.Config.DiceBatch, ExtraDiceBatchRemoteConfig.Config.DiceBatch);

    /// <summary>
    /// Unlike a Single record, a folder without records does not stop start-up: the loader logs an
    /// error and the list stays empty.
    /// </summary>
    public static ConfigsList<ShopOfferConfig> ShopOfferPacksConfigs =>
        Folder<ShopOfferConfig>("Configs/ShopOfferPacks/");

    /// <summary>
    /// The slot holds the whole batch, and the filter runs on each read, so the switch takes effect
    /// at once. While it is on, each read builds a new list without the HealingShopOfferConfig
    /// offers, and a change to that list is lost; while it is off, callers get the stored list
    /// itself.
    /// </summary>
    public static ConfigsList<ShopOfferConfig> ShopOffersConfigs =>
        WithoutWhen<ShopOfferConfig, HealingShopOfferConfig>(
            AngelNodeRemoteConfig.Config.IsEnabled,
            Batch<ShopOfferConfig>(ShopOffersBatchRemoteConfig.Config.ShopOffersBatch)
        );

    public static ConfigsList<ShopOfferConfig> ShopUniqueOfferConfigs =>
        Folder<ShopOfferConfig>("Configs/ShopUniqueOffers/");

    /// <summary>
    /// Each remote name becomes a folder, such as "X" to Configs/X/. Blank names are dropped
    /// without a log entry, while a name whose folder has no records logs an error and adds
    /// nothing.
    /// </summary>
    public static ConfigsList<CharmConfig> CharmConfigs =>
        Batch<CharmConfig>(CharmsBatchRemoteConfig.Config.CharmsBatch);

    public static ConfigsList<SwordConfig> SwordConfigs => Folder<SwordConfig>("Configs/Swords/");

    public static ConfigsList<HeroFigurineSO> HeroFigurineConfigs => Folder<HeroFigurineSO>("Configs/HeroFigurine/");

    public static ConfigsList<QuestDataConfig> DailyQuestConfigs =>
        Folder<QuestDataConfig>("Configs/Quests/DailyQuests/");

    public static ConfigsList<QuestDataConfig> FavoriteCharmsQuestConfigs =>
        Folder<QuestDataConfig>("Configs/Quests/FavoriteCharms/");

    /// <summary>
    /// The order of the remote names matters, since GetConfig&lt;TConfigType&gt;() returns the
    /// earliest record of the class asked for.
    /// </summary>
    public static ConfigsList<BaseGameModeConfig> GameModeConfigs =>
        Batch<BaseGameModeConfig>(GameModesBatchRemoteConfig.Config.GameModesBatch);

    public static ConfigsList<RuneConfig> RuneConfigs => Batch<RuneConfig>(RunesBatchRemoteConfig.Config.RunesBatch);

    public static ConfigsList<TreasureChestConfig> TreasureChestConfigs =>
        Folder<TreasureChestConfig>("Configs/TreasureChests/");

    public static PowerUpsConfig PowerUpsConfig => Single<PowerUpsConfig>("Configs/PowerUps/PowerUpsConfig");

    /// <summary>
    /// PowerUpsConfig is kept under this same folder; the type argument is what limits the list to
    /// PowerUpConfig records.
    /// </summary>
    public static ConfigsList<PowerUpConfig> PowerUpConfigs => Folder<PowerUpConfig>("Configs/PowerUps/");

    public static ConfigsList<ReviveConfig> ReviveConfigs =>
        Batch<ReviveConfig>(RevivesBatchRemoteConfig.Config.RevivesBatch);

    public static ConfigsList<LootConfig> LootConfigs => Folder<LootConfig>("Configs/LootConfigs/");

    public static ConfigsList<LootConfig> LootEndlessModeConfigs =>
        Folder<LootConfig>("Configs/LootEndlessModeConfigs/");

    public static ConfigsList<ChestConfig> ChestConfigs => Folder<ChestConfig>("Configs/Chests/");

    public static ConfigsList<EnemyConfig> EnemyConfigs => Folder<EnemyConfig>("Configs/Enemies/");

    /// <summary>
    /// Touches neither slot nor store, so the start-up pass gets null and moves on. Callers must
    /// allow for null here and in LootboxConfigs.
    /// </summary>
    public static LootboxesServiceConfig? LootboxesServiceConfig => null;

    public static ConfigsList<LootboxConfig>? LootboxConfigs => null;
}
