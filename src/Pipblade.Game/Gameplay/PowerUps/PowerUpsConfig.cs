/*
 * Gives each of the three power-ups a required slot of its own, while its lesson may be null.
 */
namespace Pipblade.Game.Gameplay.PowerUps;

/// <summary>The three power-ups, and the lesson that introduces each.</summary>
public sealed class PowerUpsConfig : ConfigRecord
{
    public TutorialDataConfig? DoubleAttackTutorialConfig { get; init; }
    public required PowerUpConfig DoubleAttackConfig { get; init; }
    public TutorialDataConfig? RerollTutorialConfig { get; init; }
    public required PowerUpConfig RerollConfig { get; init; }
    public TutorialDataConfig? ShieldTutorialConfig { get; init; }
    public required PowerUpConfig ShieldConfig { get; init; }
    /// <summary>
    /// Empty unless set; each entry's CurrentOffer picks its price by whether the health system is
    /// enabled.
    /// </summary>
    public IReadOnlyList<PowerUpExtraStruct> PowerUpPurchaseList { get; init; } = [];
}
