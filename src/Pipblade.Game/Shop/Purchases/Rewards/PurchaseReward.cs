namespace Pipblade.Game.Shop.Purchases.Rewards;

/// <summary>A reward that is granted at once and lets the next one follow at the end of the frame.</summary>
public abstract class PurchaseReward : IPurchaseReward
{
    public virtual Picture? Icon { get; set; }
    public virtual int Quantity => 1;
    public virtual bool ShouldAppearOnUI => true;

    public FrameTask ApplyReward(TransactionPlacement transactionPlacement)
    {
        Grant(transactionPlacement);
        return FrameTask.EndOfFrame();
    }

    protected abstract void Grant(TransactionPlacement placement);
}

/// <summary>An amount of a currency.</summary>
public sealed class ResourcePurchaseReward : PurchaseReward
{
    public CurrencyType Currency { get; init; }
    public int Amount { get; init; }
    public override int Quantity => Amount;

    protected override void Grant(TransactionPlacement placement) => Service.Wallet.Add(Currency, Amount, placement);
}

/// <summary>No more adverts between screens.</summary>
public sealed class NoAdsPurchaseReward : PurchaseReward
{
    public override bool ShouldAppearOnUI => false;

    protected override void Grant(TransactionPlacement placement) => Service.AdsService.EnablePremium();
}

/// <summary>Video rewards without the videos.</summary>
public sealed class RemoveRVsPurchaseReward : PurchaseReward
{
    public override bool ShouldAppearOnUI => false;

    protected override void Grant(TransactionPlacement placement) =>
        Service.Get<RVAccessibilityService>().EnableRemoveRvs();
}

/// <summary>A table, which is equipped there and then.</summary>
public sealed class TablePurchaseReward : PurchaseReward
{
    public required TableConfig TableConfig { get; init; }

    protected override void Grant(TransactionPlacement placement) => Service.Table.EquipTable(TableConfig);
}

/// <summary>The road's second track.</summary>
public sealed class PremiumProgressionPurchaseReward : PurchaseReward
{
    public override bool ShouldAppearOnUI => false;

    protected override void Grant(TransactionPlacement placement)
    {
        Service.ProgressionRoad.EnablePremiumProgression();
        Service.Save.Commit();
    }
}

/// <summary>Power-ups. Several of these in one purchase gather in one window.</summary>
public sealed class PowerUpPurchaseReward : PurchaseReward
{
    public int Amount { get; init; }
    public required PowerUpConfig PowerUpConfig { get; init; }
    public override int Quantity => Amount;
    public override Picture? Icon => base.Icon ?? PowerUpConfig.PowerUpIcon;

    protected override void Grant(TransactionPlacement placement)
    {
        Service.PowerUps.AddPowerUp(PowerUpConfig, Amount);
        Service.Save.Commit();
        var reward = new PowerUpsReward(PowerUpConfig, Amount);
        if (Service.UI.TryGetWindow<PowerUpsRewardWindow>() is { } window)
            window.AddExtra(reward);
        else
            Service.UI.CreateWindow<PowerUpsRewardWindow>(WindowGroup.Overlay).Setup([reward], null);
    }
}
