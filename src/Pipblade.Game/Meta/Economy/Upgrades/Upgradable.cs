namespace Pipblade.Game.Meta.Economy.Upgrades;

/// <summary>One item of a collection, seen as something that gains levels for a price. It reads its service and keeps nothing.</summary>
public abstract class Upgradable(
    GearTabType collection,
    TransactionPlacement placement,
    TransactionPlacement manaPlacement
)
{
    public GearTabType Collection => collection;

    /// <summary>The level as the screens show it.</summary>
    public abstract int Level { get; }
    public abstract bool IsMaxLevel { get; }
    public abstract CurrencyPair Price { get; }

    /// <summary>How long the next upgrade takes, if it is timed.</summary>
    public abstract int UpgradeSeconds { get; }

    /// <summary>Whether nothing but the price stands before the next level.</summary>
    public virtual bool IsReady => !IsMaxLevel;
    public virtual bool IsTimed => TimedUpgrades.AreOn;

    public bool CanAfford => IsReady && Service.Wallet.CanSpend(Price);
    public bool IsUnderTimedUpgrade => TimedUpgrades.AreOn && IsOnTheClock;
    public bool IsCollectionBusy => TimedUpgrades.AreOn && collection.Keeper.HasOngoingTimedUpgrade();
    public TimeSpan TimeLeft => collection.Keeper.UpgradeTimeLeft;

    public CurrencyPair PriceToFinishNow =>
        new(CurrencyType.Mana, Service.ManaService.CalculateInstantUpgradeManaCost(TimeLeft));

    protected abstract bool IsOnTheClock { get; }

    /// <summary>Whether the level is granted, or its timer started, before the price leaves the wallet.</summary>
    protected virtual bool PaysAfterUpgrade => false;

    /// <summary>Pays for the next level, and grants it or starts its timer.</summary>
    public bool TryBuyLevel()
    {
        if (!CanAfford || IsCollectionBusy)
            return false;

        // The price and the way of the level are read before either side moves; one write keeps the two together.
        var (price, isTimed) = (Price, IsTimed);
        using (Service.Save.HoldWrites())
        {
            if (!PaysAfterUpgrade)
                Service.Wallet.TrySpend(price, placement);
            BeginUpgrade();
            if (isTimed)
                StartTimedUpgrade();
            else
                Upgrade();
            // The level saved itself before the price left: the payment goes into the same write.
            if (PaysAfterUpgrade)
            {
                Service.Wallet.TrySpend(price, placement);
                Service.Save.Commit();
            }
        }

        return true;
    }

    /// <summary>Collects the timed upgrade, paying Mana for whatever time is left.</summary>
    public bool TryComplete()
    {
        if (!IsUnderTimedUpgrade)
            return false;
        if (TimeLeft <= TimeSpan.Zero)
        {
            collection.Keeper.CompleteTimedUpgrade();
            return true;
        }

        // Mana spent from a full balance saves at once: the level it paid for goes into the same write.
        using (Service.Save.HoldWrites())
        {
            if (!Service.Wallet.TrySpend(PriceToFinishNow, manaPlacement))
                return false;

            collection.Keeper.CompleteTimedUpgrade();
            Service.Save.Commit();
        }

        return true;
    }

    /// <summary>Takes whatever is due at the start of an upgrade beside its price.</summary>
    protected virtual void BeginUpgrade() { }

    protected abstract void Upgrade();

    protected abstract void StartTimedUpgrade();
}
