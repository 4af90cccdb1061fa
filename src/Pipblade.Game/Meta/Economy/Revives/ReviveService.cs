namespace Pipblade.Game.Meta.Economy.Revives;

/// <summary>The two revives of a run. Each can be used once, and both return in the lobby.</summary>
public sealed class ReviveService : IService, ISaveable
{
    public ReviveService()
    {
        this.RegisterSaveable();
        Service.GameFlow.OnStateChanged += RefillInLobby;
    }

    public event Action OnCommonRevive = delegate { };
    public event Action OnSuperRevive = delegate { };

    [Saved]
    public bool HasCommonRevive { get; private set; } = true;

    /// <summary>A player's very first common revive needs no video.</summary>
    [Saved]
    public bool HasFreeCommonRevive { get; private set; } = true;

    [Saved]
    public bool HasSuperRevive { get; private set; } = true;

    /// <summary>The common revive brings no dice, so it is no use with an empty bag.</summary>
    public bool IsReviveAvailable => HasCommonRevive && Service.Bag.AvailableDice.Count > 0 || HasSuperRevive;

    public bool IsCommonReviveFree => HasFreeCommonRevive || Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled;

    public HardCurrencyReviveConfig CommonReviveConfig => First<HardCurrencyReviveConfig>();
    public IAPReviveConfig SuperReviveConfig => First<IAPReviveConfig>();

    public void TryCommonRevive(Action<bool> callback)
    {
        if (IsCommonReviveFree)
            Finish(true);
        else
            Service.AdsService.ShowRewardedVideo(Finish, RVPlacement.Revive);

        void Finish(bool isEarned)
        {
            if (isEarned)
                GrantCommonRevive();
            callback(isEarned);
        }
    }

    /// <summary>Calls back only if the purchase completes.</summary>
    public void TrySuperRevive(Action callback) =>
        SuperReviveConfig.ReviveConfig.DoPurchase(
            () => GrantSuperRevive(callback),
            null,
            TransactionPlacement.SuperRevive,
            null
        );

    public void DeInit() => Service.GameFlow.OnStateChanged -= RefillInLobby;

    private static T First<T>() => ConfigsData.ReviveConfigs.Configs.OfType<T>().First();

    private void GrantCommonRevive()
    {
        HasFreeCommonRevive = HasCommonRevive = false;
        CommonReviveConfig.ApplyRewards();
        OnCommonRevive();
    }

    private void GrantSuperRevive(Action callback)
    {
        HasSuperRevive = false;
        SuperReviveConfig.ApplyRewards();
        callback();
        OnSuperRevive();
    }

    private void RefillInLobby(GameState current, GameState previous)
    {
        if (current == GameState.Lobby)
            HasCommonRevive = HasSuperRevive = true;
    }
}
