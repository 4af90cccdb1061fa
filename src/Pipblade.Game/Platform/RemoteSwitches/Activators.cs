namespace Pipblade.Game.Platform.RemoteSwitches;

/// <summary>Shows what belongs to angel rooms.</summary>
public sealed class AngelNodeRemoteConfigObjectActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() => AngelNodeRemoteConfig.Config.IsEnabled;
}

/// <summary>Shows what belongs to branched dungeons.</summary>
public sealed class BranchedDungeonRemoteConfigObjectsActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() => BranchedLevelsRemoteConfig.Config.IsEnabled;
}

/// <summary>Shows what belongs to dice upgrades.</summary>
public sealed class DiceUpgradeRemoteConfigObjectsActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() => DiceUpgradeRemoteConfig.Config.DiceUpgradeEnabled;
}

/// <summary>Shows what belongs to the player's health.</summary>
public sealed class HealthSystemRemoteConfigObjectsActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() => HealthSystemRemoteConfig.Config.HealthSystemEnabled;
}

/// <summary>Shows what belongs to table upgrades.</summary>
public sealed class TableUpgradesRemoteConfigObjectActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() => TableUpgradesRemoteConfig.Config.TableUpgradesEnabled;
}

/// <summary>Shows what belongs to mana and timed upgrades.</summary>
public sealed class ManaObjectsActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() => TimedUpgradesRemoteConfig.Config.IsEnabled;
}

/// <summary>Shows what belongs to combination upgrades, once they are unlocked.</summary>
public sealed class CombinationObjectsActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() => Service.Combinations.IsCombinationsMechanicsUnlocked();
}

/// <summary>Shows what belongs to runes, once the player has one.</summary>
public sealed class RuneObjectsActivator : RemoteConfigObjectsActivator
{
    protected override bool IsFeatureEnabled() =>
        Service.RuneService.IsRuneMechanicsUnlocked() && Service.RuneService.IsAnyRuneUnlocked();
}
