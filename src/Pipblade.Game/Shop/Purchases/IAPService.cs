/*
 * Carries a store purchase from the tap to the goods. StartPurchase keeps the callback and asks
 * the adapter; the store's answer comes back to OnPurchaseSucceed or OnPurchaseFailed, which close
 * the processing window and clear the callback. Goods go out through GiveRewards, which
 * OnPurchaseSucceed calls for restores and for purchases nobody waits for, and otherwise leaves to
 * the callback. The running delivery stays in _latestDelivery, and the store gets its confirmation
 * once that has ended. LastPlacement must be set before a delivery starts, since Deliver reads it
 * for each reward.
 */
namespace Pipblade.Game.Shop.Purchases;

/// <summary>Runs purchases through the store, grants the rewards of every kind of purchase, and remembers what was bought.</summary>
public sealed partial class IAPService : IService, ISaveable
{
    private readonly QuorlinIAPAdapter _iapAdapter = new();
    /// <summary>
    /// Null while no button is waiting. Success takes it out and failure drops it, so it cannot run
    /// again for a later purchase.
    /// </summary>
    private Action? _purchaseCallback;
    /// <summary>
    /// Starts out completed, so it can be awaited before any delivery has begun.
    /// </summary>
    private FrameTask _latestDelivery = FrameTask.Completed;

    public IAPService() => this.RegisterSaveable();

    /// <summary>Store successes, restores included.</summary>
    [Saveable, Initializable]
    public int TotalIAPBoughtCount { get; private set; }

    /// <summary>Loaded first: the popup that greets a start asks it what is owned.</summary>
    [Saveable, SaveLoadOrder(0)]
    public List<string> AlreadyBoughtInApps { get; private set; } = [];

    /// <summary>Whether the store has reported ready, so that it has prices.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The reason given for the rewards that are applied next.</summary>
    public TransactionPlacement LastPlacement { get; set; } = TransactionPlacement.Unknown;

    public void Init()
    {
        _iapAdapter.Init();
        TryRotatingOffers();
        ValidateAndUpdateCooldowns();
    }

    public void DeInit() => _iapAdapter.Destroy();

    public void FillInitializableProperty(string property)
    {
        switch (property)
        {
            case nameof(TotalIAPBoughtCount):
                TotalIAPBoughtCount = 0;
                break;
            case nameof(IAPCooldownTimers):
                IAPCooldownTimers = [];
                break;
            case nameof(FreeCurrencyOffersData):
                // Both times start at the current moment, not one rest ahead.
                FreeCurrencyOffersData = new()
                {
                    GemsRvOfferNextAvailableTime = Now,
                    CoinsRvOfferNextAvailableTime = Now,
                };
                break;
        }
    }

    public void ValidateProperty(string property)
    {
        if (property == nameof(AppStartFullScreenPopupId))
            AdvanceAppStartPopup();
    }

    public void StartPurchase(
        IAPPurchaseConfig config,
        Action callback,
        TransactionPlacement placement,
        Node? resourceFlyingSource
    )
    {
        // The callback and the placement are stored before the store is asked, so even an answer
        // that comes within the call finds them.
        _purchaseCallback = callback;
        Service.UI.CreateWindow<IAPProcessingWindow>(WindowGroup.Overlay);
        Log.Info($"Buy{config.ID} from {placement}");
        LastPlacement = placement;
        ShopEvents.IAPStart();
        _iapAdapter.Purchase(config.ID);
    }

    public void RestorePurchase()
    {
        // A restore sets no callback: OnPurchaseSucceed grants the goods itself, and the adapter
        // closes this window when the store reports the result.
        Service.UI.CreateWindow<IAPProcessingWindow>(WindowGroup.Overlay);
        _iapAdapter.RestorePurchase();
    }

    public void OnInitializeSuccess()
    {
        ShopEvents.OnIAPLoaded();
        IsInitialized = true;
    }

    public void OnPurchaseSucceed(string id, bool isRestore)
    {
        // An id without a config ends as a failed purchase, so the window still closes, but
        // nothing is granted or confirmed.
        if (ConfigsData.IAPConfig.Configs.FirstOrDefault(product => product.ID == id) is not { } config)
        {
            Log.Error($"IAP Service: Couldn't find config for ID {id}");
            OnPurchaseFailed();
            return;
        }

        using var hold = Service.Save.HoldWrites();
        // Stands outside the check below, so restoring a product already marked as bought still
        // enables premium although its rewards are skipped.
        if (config.OnlyOnce && config.GetReward<NoAdsPurchaseReward>() is not null)
            Service.AdsService.EnablePremium();

        // Cleared before it runs, so that a callback which starts another purchase does not have
        // its new callback wiped.
        var callback = _purchaseCallback;
        _purchaseCallback = null;
        // Must be asked before AlreadyBought is set: for a one-time product the answer would then
        // be false and nothing would be granted.
        if (config.CanRepeatPurchase())
        {
            config.AlreadyBought = true;
            LogPurchaseAnalytics(config);
            // A purchase that no button is waiting for, such as one begun before a restart, is granted from here.
            if (isRestore || callback is null)
                GiveRewards(config);
        }

        // Reset after the analytics have read it and before the callback runs, so a callback that
        // wants a placement has to set it again.
        LastPlacement = TransactionPlacement.Unknown;
        ShopEvents.IAPDone(true);
        Service.UI.TryClose<IAPProcessingWindow>();
        callback?.Invoke();
        TotalIAPBoughtCount++;
        // Comes after the callback, so that a delivery started there is the one awaited. Restores
        // are not confirmed.
        if (!isRestore)
            SettleAfterDelivery(id).Forget();
    }

    public void OnPurchaseFailed()
    {
        ShopEvents.IAPDone(false);
        Service.UI.TryClose<IAPProcessingWindow>();
        _purchaseCallback = null;
    }

    /// <summary>Starts applying a purchase's rewards in order. Nothing reaches the disk until all are in, price included.</summary>
    public void GiveRewards(PurchaseConfig config) => _latestDelivery = Deliver(config);

    public void SpendSoft(CurrencyType currency, int amount, TransactionPlacement placement)
    {
        // Kept so that rewards granted by the buyer's callback carry the same placement as the
        // spending.
        LastPlacement = placement;
        Service.Wallet.TrySpend(currency, amount, placement);
    }

    public void SetPlacement(TransactionPlacement placement) => LastPlacement = placement;

    public bool IsInAppAlreadyBought(string id) => AlreadyBoughtInApps.Contains(id);

    public void SetInAppAlreadyBought(string id, bool bought)
    {
        // An id is added only when absent, so a single Remove is enough to forget it.
        if (!bought)
            AlreadyBoughtInApps.Remove(id);
        else if (!IsInAppAlreadyBought(id))
            AlreadyBoughtInApps.Add(id);
    }

    public string GetLocalizedProductPriceString(string id) => _iapAdapter.GetLocalizedProductPriceString(id);

    /// <summary>The store's price, or -1 when it has none.</summary>
    public double GetLocalizedProductPriceDouble(string id) => _iapAdapter.GetLocalizedProductPriceDouble(id);

    /// <summary>Silent: the flying currency brings its own sound.</summary>
    public void PlayCollectSound() { }

    private async FrameTask Deliver(PurchaseConfig config)
    {
        // The hold spans the awaits below. A PurchaseReward finishes at the end of a frame, so
        // three of them hold writes back over three frame ends.
        using (Service.Save.HoldWrites())
        {
            ShopEvents.OnDealStarted(config.ID);
            foreach (var reward in config.PurchaseRewards)
                await reward.ApplyReward(LastPlacement);
            Service.Save.Commit();
        }

        // Raised once the hold is released, so listeners hear of it with the rewards applied.
        ShopEvents.OnDealBought(config.ID);
    }

    private async FrameTask SettleAfterDelivery(string id)
    {
        await _latestDelivery;
        _iapAdapter.ConfirmDelivery(id);
        await Service.Get<CloudSaveService>().SaveToCloud();
    }

    private void LogPurchaseAnalytics(IAPPurchaseConfig config)
    {
        var placement = LastPlacement.ToString();
        if (config.ID != "")
        {
            var level = BranchedLevelsRemoteConfig.Config.IsEnabled
                ? Service.Level.HighestUnlockedLevel.BiomeNo
                : Service.Level.CurrentNoShopLevelNo;
            OrvelWrapper.TrackCustomEvent(
                "PurchaseDone",
                new Dictionary<string, object>
                {
                    ["key_a"] = "source",
                    ["metric_a"] = placement,
                    ["key_b"] = "level",
                    ["metric_b"] = level,
                    ["key_c"] = "id",
                    ["metric_c"] = config.ID,
                }
            );
        }

        OrvelWrapper.OnStorePurchase("USD", (int)GetLocalizedProductPriceDouble(config.ID), config.ID, placement);
    }
}
