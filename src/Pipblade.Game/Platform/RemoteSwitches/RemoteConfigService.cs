/*
 * Performs the start-up fetch of the switch records. Create builds the service, whose constructor
 * registers one instance per record type, and FetchConfigs then has each instance ask
 * IRemoteValues for its record and put the answer on the Stage. IRemoteValues must therefore be on
 * the Stage before Create is called. The service itself is not kept afterwards, since later
 * readers go through the static Config of each record.
 */
namespace Pipblade.Game.Platform.RemoteSwitches;

/// <summary>Fetches every remote switch, once, before the configuration records load.</summary>
public sealed class RemoteConfigService
{
    /// <summary>
    /// These instances only trigger the fetch. The values land in another object, the one GetItem
    /// returns, so switches must not be read from here.
    /// </summary>
    private readonly OrderedDictionary<Type, IRemoteConfig> _remoteConfigs = [];

    private RemoteConfigService()
    {
        // A new record class needs its own line here, or this service will not fetch it.
        RegisterRemoteConfig<HealthSystemRemoteConfig>();
        RegisterRemoteConfig<CharmsBatchRemoteConfig>();
        RegisterRemoteConfig<DiceBatchRemoteConfig>();
        RegisterRemoteConfig<ShopOffersBatchRemoteConfig>();
        RegisterRemoteConfig<RunesBatchRemoteConfig>();
        RegisterRemoteConfig<GameModesBatchRemoteConfig>();
        RegisterRemoteConfig<RevivesBatchRemoteConfig>();
        RegisterRemoteConfig<ExtraDiceBatchRemoteConfig>();
        RegisterRemoteConfig<PowerUpsRemoteConfig>();
        RegisterRemoteConfig<LevelFunnelRemoteConfig>();
        RegisterRemoteConfig<NewUIRemoteConfig>();
        RegisterRemoteConfig<DiceUpgradeRemoteConfig>();
        RegisterRemoteConfig<AdsAdditionalRemoteConfig>();
        RegisterRemoteConfig<AngelNodeRemoteConfig>();
        RegisterRemoteConfig<NewBossHpRemoteConfig>();
        RegisterRemoteConfig<BranchedLevelsRemoteConfig>();
        RegisterRemoteConfig<CloudSaveRemoteConfig>();
        RegisterRemoteConfig<EnergyRemoteConfig>();
        RegisterRemoteConfig<RVNerfRemoteConfig>();
        RegisterRemoteConfig<TableUpgradesRemoteConfig>();
        RegisterRemoteConfig<FavouriteCharmsRemoteConfig>();
        RegisterRemoteConfig<SlowerPaceRemoteConfig>();
        RegisterRemoteConfig<MultipleEnemiesRemoteConfig>();
        RegisterRemoteConfig<TimedUpgradesRemoteConfig>();
    }

    public static void Create() => new RemoteConfigService().FetchConfigs();

    /// <summary>
    /// Keyed by type, so registering the same record twice still fetches it once.
    /// </summary>
    private void RegisterRemoteConfig<T>()
        where T : IRemoteConfig, new() => _remoteConfigs.TryAdd(typeof(T), new T());

    private void FetchConfigs()
    {
        foreach (var config in _remoteConfigs.Values)
            config.GetRemoteValuesAfterSdkInit();
    }
}
