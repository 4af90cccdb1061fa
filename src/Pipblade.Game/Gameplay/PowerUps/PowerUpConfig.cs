/*
 * Describes one power-up and works out its state on demand: the unlock from the player's highest
 * level, the armed state from its effects.
 */
namespace Pipblade.Game.Gameplay.PowerUps;

/// <summary>A single-use boost for a battle. The record's name is the key under which it is owned.</summary>
public sealed class PowerUpConfig : ConfigRecord
{
    [TextKey]
    public required string PowerUpName { get; init; }
    public required Picture PowerUpIcon { get; init; }
    /// <summary>
    /// PowerUpsService grants this with TryAdd, so a changed default leaves a count already held as
    /// it is.
    /// </summary>
    public int DefaultCount { get; init; } = 1;
    public LevelProgress LevelToDiscover { get; init; } = LevelProgress.First;
    public LevelProgress LevelToDiscoverSlowPace { get; init; } = LevelProgress.First;

    [TextKey]
    public required string Description { get; init; }
    public int Cost { get; init; } = 25;
    public IReadOnlyList<PowerUpsEffect> PowerUpsEffects { get; init; } = [];

    public string PowerUpNameLocalized => Texts.Get(PowerUpName);
    public string DescriptionLocalized => Texts.Get(Description);
    /// <summary>
    /// One armed effect is enough; with no effects this is false.
    /// </summary>
    public bool IsArmed => PowerUpsEffects.Any(effect => effect.IsArmed);
    /// <summary>
    /// Reaching the level itself is enough, as the comparison is inclusive.
    /// </summary>
    public bool IsUnlocked => Service.Level.HighestUnlockedLevel >= GetLevelToDiscover();

    public LevelProgress GetLevelToDiscover() =>
        SlowerPaceRemoteConfig.Config.IsEnabled ? LevelToDiscoverSlowPace : LevelToDiscover;
}
