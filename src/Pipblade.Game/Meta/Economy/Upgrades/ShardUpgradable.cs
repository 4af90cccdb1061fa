namespace Pipblade.Game.Meta.Economy.Upgrades;

/// <summary>An item whose levels also need shards or tokens of its own. A video can stand in for one level's whole cost.</summary>
public abstract class ShardUpgradable(
    GearTabType collection,
    TransactionPlacement placement,
    TransactionPlacement manaPlacement
) : Upgradable(collection, placement, manaPlacement)
{
    public abstract Picture? Icon { get; }
    public abstract int Shards { get; }
    public abstract int RequiredShards { get; }

    /// <summary>The store product that sells shards and currency to a player who is short of shards.</summary>
    public abstract PurchaseConfig? Offer { get; }

    /// <summary>Whether its bar stays, full, at the top level; otherwise only the words are left.</summary>
    public virtual bool ShowsFullBarAtMaxLevel => false;

    public override bool IsReady => !IsMaxLevel && Shards >= RequiredShards;
    public bool LacksShards => !IsMaxLevel && Shards < RequiredShards;

    public bool CanOfferVideo =>
        !TimedUpgrades.AreOn
        && RVNerfRemoteConfig.Config.AfterUpgradeRvEnabled
        && IsLowEnoughForVideo
        && !IsMaxLevel
        && !CanAfford;

    protected abstract bool IsLowEnoughForVideo { get; }

    public abstract IPurchaseReward CreateShardsReward(int amount);

    /// <summary>Tops the shards up, spends them and grants the level at once, with nothing to pay.</summary>
    public bool TryGrantFreeLevel()
    {
        if (IsMaxLevel)
            return false;

        using (Service.Save.HoldWrites())
        {
            if (LacksShards)
                AddShards(RequiredShards - Shards);
            BeginUpgrade();
            Upgrade();
        }

        return true;
    }

    protected abstract void AddShards(int amount);
}
