namespace Pipblade.Game.Gameplay.Charms;

/// <summary>One charm that the player holds or is offered. Two of the same kind are different charms.</summary>
public sealed class CharmData(CharmConfig config, int timesIncremented = 0) : EffectData(config, timesIncremented)
{
    public CharmConfig CharmConfig { get; } = config;

    /// <summary>Whose ability this charm has: its own, or for a copier the one that it copies, if any.</summary>
    public CharmData? Original => CopyAbilityOfCharmNextToItClockwiseCharmEffect.FindOriginal(this);
}
