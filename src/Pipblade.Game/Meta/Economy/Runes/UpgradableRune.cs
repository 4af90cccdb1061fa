/*
 * Presents one rune to the shared shard-upgrade logic by reading its RuneData afresh on each
 * access, so no level or shard count is kept here. The count of upgrades taken is the index into
 * the rune's costs and shard needs: at 0 the level shown is 1 and the price is the first in the
 * list. Changes go back through RuneData or RuneService.
 */
namespace Pipblade.Game.Meta.Economy.Runes;

/// <summary>The levels of an unlocked rune.</summary>
public sealed class UpgradableRune(RuneConfig rune)
    : ShardUpgradable(GearTabType.Runes, TransactionPlacement.RuneUpgrade, TransactionPlacement.RuneUpgradeForMana)
{
    public RuneConfig Rune => rune;
    public RuneData Data => Service.RuneService.GetRuneData(rune);

    public override Picture? Icon => rune.RuneImage;
    public override int Level => Data.TimesIncremented + 1;
    public override bool IsMaxLevel => Data.IsMaxLevel();
    /// <summary>
    /// Past the last upgrade the lookup finds no entry and the price is 0, so check IsMaxLevel
    /// first.
    /// </summary>
    public override CurrencyPair Price =>
        new(rune.UpgradePriceCurrencyType, rune.GetUpgradeCost(Data.TimesIncremented));
    public override int UpgradeSeconds => Config.GetUpgradeTimeByLevel(Data.TimesIncremented);
    public override int Shards => Data.ScrapsAmount;
    public override int RequiredShards => rune.GetUpgradeShardsAmount(Data.TimesIncremented);
    public override PurchaseConfig? Offer => Config.UpgradeOffer;

    protected override bool IsOnTheClock => Service.RuneService.IsOngoingTimedUpgrade(rune);
    /// <summary>
    /// The limit is an index and is included: 3 admits the shown levels 1 to 4.
    /// </summary>
    protected override bool IsLowEnoughForVideo => Data.TimesIncremented <= Config.MaxLevelForRvUpgrade;

    private static RunesConfig Config => ConfigsData.RunesConfig;

    public override IPurchaseReward CreateShardsReward(int amount) =>
        new SpecificRuneShardsPurchaseReward { Runes = [new(rune, amount)] };

    protected override void AddShards(int amount) => Service.RuneService.AddRuneScraps(rune, amount);

    protected override void Upgrade() => Data.Upgrade();

    protected override void StartTimedUpgrade() => Service.RuneService.StartTimedUpgrade(rune);
}
