namespace Pipblade.Game.Meta.Economy.Upgrades;

/// <summary>The keeper of a collection, in which one upgrade at a time can run on the clock.</summary>
public interface ITimedUpgradeService
{
    TimeSpan UpgradeTimeLeft { get; }

    bool HasOngoingTimedUpgrade();

    void CompleteTimedUpgrade();
}
