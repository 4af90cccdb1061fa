/*
 * Answers the shared shard-upgrade flow for one dice material by asking DiceService for the
 * player's progress and DiceServiceConfig for the rules at each read, so nothing here can go stale
 * when a level changes.
 */
namespace Pipblade.Game.Gameplay.Dice.Upgrades;

/// <summary>A dice material's levels. Unlike the others it gives up its shards when an upgrade starts, not when it ends.</summary>
public sealed class UpgradableDice(DiceConfig dice)
    : ShardUpgradable(GearTabType.Dice, TransactionPlacement.DiceUpgrade, TransactionPlacement.DiceUpgradeForMana)
{
    public DiceConfig Material => dice;

    public override Picture Icon => dice.CollectionIcon;
    public override int Level => Service.DiceService.GetUIDiceLevel(dice);
    public override bool IsMaxLevel => Config.IsMaxLevel(dice);
    public override bool ShowsFullBarAtMaxLevel => true;
    /// <summary>
    /// Takes the stored level because the config adds the rarity offset itself: stored level 2 with
    /// offset 3 reads the fifth cost, and a sum past the list reads the last.
    /// </summary>
    public override CurrencyPair Price => Config.GetUpgradeCost(dice.Rarity, StoredLevel);
    public override int UpgradeSeconds => Config.GetUpgradeTimeByLevel(StoredLevel);
    public override int Shards => Service.DiceService.GetDiceShards(dice);
    /// <summary>
    /// Zero when the config has no row for the rarity or no entry for the level.
    /// </summary>
    public override int RequiredShards => Config.GetRequiredDiceShardsForRarityLevel(dice.Rarity, StoredLevel);
    public override PurchaseConfig? Offer => Config.UpgradeOffer;

    protected override bool IsOnTheClock => Service.DiceService.IsOngoingTimedUpgrade(dice);
    /// <summary>
    /// Inclusive, and by displayed level: at the default limit of 3, level 3 still qualifies.
    /// </summary>
    protected override bool IsLowEnoughForVideo => Level <= Config.MaxLevelForRvUpgrade;

    private static DiceServiceConfig Config => ConfigsData.DiceServiceConfig;
    private int StoredLevel => Service.DiceService.GetDiceLevel(dice);

    public override IPurchaseReward CreateShardsReward(int amount) =>
        new SpecificDiceShardsPurchaseReward { Dice = [new(dice, amount)] };

    protected override void AddShards(int amount) => Service.DiceService.AddDiceShards(dice, amount);

    /// <summary>
    /// The amount follows the stored level, so this must run before that level rises.
    /// </summary>
    protected override void BeginUpgrade() => Service.DiceService.SpendDiceShards(dice, RequiredShards);

    protected override void Upgrade() => Service.DiceService.UpgradeDice(dice);

    protected override void StartTimedUpgrade() => Service.DiceService.StartTimedUpgrade(dice);
}
