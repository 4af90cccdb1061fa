/*
 * Gives the registered services short names, so that callers need not write the lookup. Each
 * property asks the registry again through Get on every read and stores nothing, so a service that
 * is registered anew is seen at the next read, while a reference kept by a caller goes stale.
 * Reading one throws KeyNotFoundException when that class is not registered, and
 * InvalidOperationException when there is no registry.
 */
namespace Pipblade.Game.App;

public sealed partial class Service
{
    /// <summary>
    /// The type argument must be the exact class that was registered, since Register files a
    /// service under its runtime type; a subclass would not be found under its base.
    /// </summary>
    public static UIService UI => Get<UIService>();

    public static TouchService Touch => Get<TouchService>();

    public static TimerService Timer => Get<TimerService>();

    public static GlobalEventService GlobalEvent => Get<GlobalEventService>();

    public static TimeScaleService TimeScale => Get<TimeScaleService>();

    public static AudioService Audio => Get<AudioService>();

    public static SequenceService Sequence => Get<SequenceService>();

    /// <summary>
    /// PoolItemDestroyListener reads this while a pooled instance is being destroyed, so the
    /// registry must still exist at that moment.
    /// </summary>
    public static PoolsService Pools => Get<PoolsService>();

    public static WalletService Wallet => Get<WalletService>();

    public static GameFlowService GameFlow => Get<GameFlowService>();

    public static LevelService Level => Get<LevelService>();

    public static SaveService Save => Get<SaveService>();

    public static ServerTimeService ServerTime => Get<ServerTimeService>();

    public static CameraService Camera => Get<CameraService>();

    public static QuestsService Quests => Get<QuestsService>();

    public static SceneManagerService SceneManager => Get<SceneManagerService>();

    public static TutorialService Tutorial => Get<TutorialService>();

    public static UpgradesService Upgrades => Get<UpgradesService>();

    public static NarrativeService Narrative => Get<NarrativeService>();

    public static AnalyticsService Analytics => Get<AnalyticsService>();

    public static LootboxesService Lootboxes => Get<LootboxesService>();

    public static BagService Bag => Get<BagService>();

    public static CharmsService Charms => Get<CharmsService>();

    public static TableService Table => Get<TableService>();

    public static PlayerService Player => Get<PlayerService>();

    public static CombinationsService Combinations => Get<CombinationsService>();

    public static TransformRecorderService TransformRecorder => Get<TransformRecorderService>();

    public static LeaderboardService Leaderboard => Get<LeaderboardService>();

    public static ProgressionRoadService ProgressionRoad => Get<ProgressionRoadService>();

    public static SwordService Sword => Get<SwordService>();

    public static EffectsTriggerService EffectsTrigger => Get<EffectsTriggerService>();

    public static PowerUpsService PowerUps => Get<PowerUpsService>();

    /// <summary>
    /// Property and class share a name here and in several below. Between angle brackets C# takes
    /// it as the type, so the property does not call itself.
    /// </summary>
    public static HeroFigurineService HeroFigurineService => Get<HeroFigurineService>();

    public static PvpService PvpService => Get<PvpService>();

    public static RuneService RuneService => Get<RuneService>();

    public static BuffService BuffService => Get<BuffService>();

    public static IAPService IAPService => Get<IAPService>();

    /// <summary>
    /// ShowInterstitialElement holds its sequence until this service calls back, so the callback
    /// has to come whether or not an advertisement was shown.
    /// </summary>
    public static AdsService AdsService => Get<AdsService>();

    public static ShopDailyOffersService ShopDailyOffersService => Get<ShopDailyOffersService>();

    public static ReviveService ReviveService => Get<ReviveService>();

    public static StarChallengeService StarChallengeService => Get<StarChallengeService>();

    public static DiceService DiceService => Get<DiceService>();

    public static ChestsService ChestsService => Get<ChestsService>();

    public static LootService LootService => Get<LootService>();

    public static BlessingsService BlessingsService => Get<BlessingsService>();

    public static EnergyService EnergyService => Get<EnergyService>();

    public static ManaService ManaService => Get<ManaService>();

    /// <summary>
    /// The property's name plays no part in the lookup, so it may differ from the class name.
    /// </summary>
    public static FeedbackService Feedbacks => Get<FeedbackService>();

    public static NotificationService Notifications => Get<NotificationService>();
}
