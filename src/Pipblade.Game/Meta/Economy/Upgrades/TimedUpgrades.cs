namespace Pipblade.Game.Meta.Economy.Upgrades;

/// <summary>What the timed upgrades of all collections share.</summary>
public static class TimedUpgrades
{
    public static bool AreOn => TimedUpgradesRemoteConfig.Config.IsEnabled;

    /// <summary>The table's entry for a level, or its last for any level outside it.</summary>
    public static int SecondsFor(List<int> upgradeTimes, int level) =>
        level >= 0 && level < upgradeTimes.Count ? upgradeTimes[level] : upgradeTimes[^1];
}
