/*
 * Finds a track by its class: the first listed that is a T or derives from it, else null.
 */
namespace Pipblade.Game.Meta.Economy.StatUpgrades;

/// <summary>Every track of stat upgrades.</summary>
public sealed class UpgradesConfig : ConfigRecord
{
    public IReadOnlyList<UpgradeData> UpgradeDatas { get; init; } = [];

    public T? GetUpgradeData<T>()
        where T : UpgradeData => UpgradeDatas.OfType<T>().FirstOrDefault();
}
