/*
 * Presents one combination to the upgrade flow of ShardUpgradable, with combo tokens in the role
 * of shards. It keeps no progress itself: levels and tokens are read from Service.Combinations on
 * every access, and prices, times and amounts are worked out from the level held there. Adding
 * tokens and upgrading, at once or timed, go back through the same service, so the next read shows
 * the result.
 */
namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>A combination's levels, bought with Coins and the tokens that playing it earns.</summary>
public sealed class UpgradableCombination(CombinationType type)
    : ShardUpgradable(
        GearTabType.Combo,
        TransactionPlacement.ComboUpgrade,
        TransactionPlacement.CombinationUpgradeForMana
    )
{
    public CombinationData Data => Config[type];
    public ComboSaveData Progress => Service.Combinations.GetComboData(type);

    public override Picture? Icon => Data.CombinationUpgrade?.Icon;
    /// <summary>
    /// The saved level counts from 0 and this one from 1, so a saved 2 gives 3. The config lookups
    /// here take the saved number.
    /// </summary>
    public override int Level => Progress.UpgradeLevel + 1;
    public override bool IsMaxLevel => Service.Combinations.IsMaxLevel(type);
    public override CurrencyPair Price => new(CurrencyType.Coins, Service.Combinations.GetUpgradeCost(type));
    public override int UpgradeSeconds => Config.GetUpgradeTimeByLevel(Progress.UpgradeLevel);
    public override int Shards => Progress.ComboTokens;
    /// <summary>
    /// Without upgrade data the combination needs 0 tokens.
    /// </summary>
    public override int RequiredShards => Data.CombinationUpgrade?.GetUpgradeTokensAmount(Progress.UpgradeLevel) ?? 0;
    public override PurchaseConfig? Offer => Config.UpgradeOffer;

    /// <summary>The points, followed by what the next level adds to them.</summary>
    public string PointsText => WithGain(level => Data.GetPoints(level));

    /// <summary>The multiplier, followed by what the next level adds to it.</summary>
    public string MultiplierText => WithGain(Data.GetMultiplier);

    protected override bool IsOnTheClock => Service.Combinations.IsOngoingTimedUpgrade(type);
    /// <summary>
    /// Inclusive, and compared with the saved level: a limit of 3 still admits Level 4.
    /// </summary>
    protected override bool IsLowEnoughForVideo => Progress.UpgradeLevel <= Config.MaxLevelForRvUpgrade;

    private static CombinationsConfig Config => ConfigsData.CombinationsConfig;

    public override IPurchaseReward CreateShardsReward(int amount) =>
        new SpecificComboPurchaseReward { Combinations = [new(type, amount)] };

    protected override void AddShards(int amount) => Service.Combinations.AddCombinationTokens(type, amount);

    protected override void Upgrade() => Service.Combinations.Upgrade(type);

    protected override void StartTimedUpgrade() => Service.Combinations.StartTimedUpgrade(type);

    private string WithGain(Func<int, float> valueAt)
    {
        var value = valueAt(Progress.UpgradeLevel);
        // At the maximum the next level is not looked up, and a gain of 0 shows the value alone.
        // Going from 10 to 15 shows 10 and a coloured +5.
        var gain = IsMaxLevel ? 0f : valueAt(Progress.UpgradeLevel + 1) - value;
        return gain == 0f ? $"{value}" : $"{value}{$"+{gain}".WrapIntoColor(TextColorType.Upgrade)}";
    }
}
