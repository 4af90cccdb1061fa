/*
 * Starts the service layer and then drives it. PreloadEntry adds this component once ConfigsData
 * has been created and awaits Initialize, which creates the Service object, registers the services
 * in a fixed order and opens the frame tick. From then on OnUpdate forwards each frame, and
 * OnDestroy shuts the services down unless the application is quitting. Service.WasInitialised
 * turns true a frame after ticking is allowed, so the two flags mark different moments.
 */
namespace Pipblade.Game.App;

/// <summary>Builds the service layer, outlives every scene and passes the frame tick on to the services.</summary>
public sealed class ServiceHandler : Component
{
    private Service? _service;
    private bool _isInitialized;
    private bool _isAppQuitting;

    /// <summary>Completes one frame after the last service is registered.</summary>
    public async FrameTask Initialize()
    {
        Node.IsPersistent = true;
        _service = Service.Create();
        RegisterServices();
        // Set only after the whole list is registered, so OnUpdate does not tick a half-built
        // layer. If a constructor throws, the flag stays false, nothing ticks, and the failure
        // surfaces in PreloadEntry.Road.
        _isInitialized = true;

        await FrameTask.NextFrame();
        Service.WasInitialised = true;
    }

    protected override void OnUpdate()
    {
        if (_isInitialized)
            _service?.OnUpdate();
    }

    protected override void OnQuit() => _isAppQuitting = true;

    protected override void OnDestroy()
    {
        if (!_isAppQuitting)
            _service?.DeInit();
    }

    /// <summary>This is also the order of ticking and of loading. A constructor may use only the services above it.</summary>
    private static void RegisterServices()
    {
        // Comes first, so that the constructor of any service below may use it.
        Service.Register(new SaveService());

        Service.Register(new CameraService());

        Service.Register(new AnalyticsService());

        Service.Register(new WalletService());

        Service.Register(new TouchService());

        Service.Register(new ServerTimeService());

        Service.Register(new TimerService());

        Service.Register(new GlobalEventService());

        // Ticks after TimerService, so a time scale requested by a timer callback can be applied
        // in the same pass.
        Service.Register(new TimeScaleService());

        Service.Register(new UIService());

        // The constructor spawns AudioSourcesController, which reads its pool size from
        // ConfigsData, and builds a ClipsDictionary from the ContentStore, so both must be ready
        // by now.
        Service.Register(new AudioService());

        Service.Register(new FeedbackService());

        Service.Register(new SequenceService());

        Service.Register(new PoolsService());

        Service.Register(new GameFlowService());

        Service.Register(new LevelService());

        Service.Register(new QuestsService());

        Service.Register(new SceneManagerService());

        Service.Register(new TutorialService());

        Service.Register(new UpgradesService());

        Service.Register(new NarrativeService());

        Service.Register(new BagService());

        Service.Register(new TableService());

        Service.Register(new CharmsService());

        Service.Register(new PlayerService());

        Service.Register(new HeroFigurineService());

        Service.Register(new CombinationsService());

        Service.Register(new TransformRecorderService());

        Service.Register(new LeaderboardService());

        Service.Register(new ProgressionRoadService());

        Service.Register(new SwordService());

        Service.Register(new EffectsTriggerService());

        Service.Register(new BoardInteractionService());

        Service.Register(new PvpService());

        Service.Register(new RuneService());

        Service.Register(new NotificationService());

        Service.Register(new BuffService());

        Service.Register(new IAPService());

        Service.Register(new AdsService());

        Service.Register(new ShopDailyOffersService());

        Service.Register(new ReviveService());

        Service.Register(new PowerUpsService());

        Service.Register(new StarChallengeService());

        Service.Register(new DiceService());

        Service.Register(new ChestsService());

        Service.Register(new LootService());

        Service.Register(new RVAccessibilityService());

        Service.Register(new BlessingsService());

        Service.Register(new AuthService());

        Service.Register(new CloudSaveService());

        Service.Register(new EnergyService());

        // Last to tick and to load. A new service belongs below each one that its constructor
        // uses.
        Service.Register(new ManaService());
    }
}
