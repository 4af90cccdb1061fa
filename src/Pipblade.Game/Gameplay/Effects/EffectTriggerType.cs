/*
 * Names the moments that callers hand to an effect, which by default fires when the moment equals
 * its own ApplyCharmTriggerType.
 */
namespace Pipblade.Game.Gameplay.Effects;

/// <summary>The moments at which effects are asked whether they fire.</summary>
public enum EffectTriggerType
{
    None = -1,
    /// <summary>
    /// Zero is also the enum's default value, so an effect whose trigger type is never set answers
    /// to this moment and not to None.
    /// </summary>
    OnDiscard = 0,
    OnHandPlay = 1,
    OnCharmEquip = 2,
    OnSingleDicePlay = 3,
    OnSingleDiceBroke = 4,
    OnSingleDiceAddedToBag = 5,
    OnCombatRoomExit = 6,
    OnPackSkipped = 7,
    OnShopOffersRerolled = 8,
    OnDiceChanceEffectTriggered = 9,
    OnCharmsReordered = 10,
    OnCombatRoomStart = 11,
    OnBiomeStart = 12,
    OnSwordEquip = 13,
    OnFirstHandPlay = 14,
    OnAfterThrow = 15,
    OnBiomeComplete = 16,
    OnAfterEnemyAttack = 17,
    OnAllDicePlayed = 18,
    OnCurrencyAddedInGameplay = 19,
    OnAfterPlayerAttack = 20,
    OnBoardManagerInitialized = 21,
    OnAfterPointsMerged = 22,
    OnBeforeEnemyAttack = 23,
    OnEnemyKilled = 24,
    OnTableEquipped = 25,
}
