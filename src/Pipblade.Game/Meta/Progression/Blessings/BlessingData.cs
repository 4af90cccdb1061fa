namespace Pipblade.Game.Meta.Progression.Blessings;

/// <summary>Whether the player has one blessing switched on.</summary>
public sealed class BlessingData(BlessingConfig config, int timesIncremented = 0) : EffectData(config, timesIncremented)
{
    public BlessingConfig BlessingConfig { get; } = config;

    [Saveable]
    public bool IsActive { get; set; }
}
