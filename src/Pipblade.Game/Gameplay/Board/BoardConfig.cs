/*
 * Holds the values by which the battle board throws, scores, sounds and looks. They are set when
 * the record is created and cannot be reassigned afterwards; board sequences reach them through
 * BaseBoardSequence.Config. Code that creates the record must give the required properties, while
 * any other falls back to the default written here or, where there is none, to that of its type,
 * such as zero or null.
 */
namespace Pipblade.Game.Gameplay.Board;

/// <summary>The timings, colours, templates and sounds of the battle board.</summary>
public sealed class BoardConfig : ConfigRecord
{
    // Dice
    public required DiceConfig ClassicDiceConfig { get; init; }
    public required ITemplate<DiceVisual> DiceVisualPrefab { get; init; }
    public required ITemplate<UIDiceVisual> UIDiceVisualPrefab { get; init; }
    public int MaxSelectDiceCount { get; init; } = 5;
    /// <summary>
    /// When set, the pick is sorted by triggering priority, highest first, before it is scored, and
    /// dice of equal priority keep their order. Otherwise the pick is left as it stands.
    /// </summary>
    public bool AutoOrderingEnabled { get; init; }
    public bool RecordThrowReplay { get; init; }

    // Throwing
    public float BeforeRoundStartsDelay { get; init; }
    public float BetweenDiceThrowDelay { get; init; }
    public float DiceInitialAngularVelocityPower { get; init; }
    public float UpwardForce { get; init; } = 10f;
    public float TorqueStrength { get; init; } = 5f;
    public float HintNoPlayerInteractionThresholdSeconds { get; init; } = 10f;

    // Outlines. The rules tell the first three apart by their colour, so they must differ
    public Color SelectedDiceOutlineColor { get; init; }
    public Color NotInScoringHandDiceOutlineColor { get; init; }
    public Color FlashDiceOutlineColor { get; init; }

    // Scoring, in seconds
    public float HighlightDicePunchScalePower { get; init; }
    /// <summary>
    /// Also the pause after the effects of all dice, and again after those of the hand, so 0.2 adds
    /// 0.4 seconds before the dice fly.
    /// </summary>
    public float HighlightDicePunchScaleDuration { get; init; }
    public float BetweenDiceHighlightsDelay { get; init; }
    public float PunchScalePointsDuration { get; init; }
    public float FlyToDiamondDuration { get; init; }
    public float FlyToDiamondBeetwenDiceDelay { get; init; }
    /// <summary>
    /// Runs between the clearing of the played dice and the end of the round. Dice left on the tray
    /// get their collision back only when it is over.
    /// </summary>
    public float DelayBeforeRoundEnds { get; init; }

    // Percentages by which each step of a hand is quicker, or higher in pitch, than the last
    public float DiceHighlightDelayReduction { get; init; }
    public float CharmEffectDelayReduction { get; init; }
    public float DiceFlyDurationReduction { get; init; }
    public float DiceEffectPitchChange { get; init; }
    public float CharmPitchChange { get; init; }
    public float DiceFlyPitchChange { get; init; }
    public float DiceSelectPitchChange { get; init; }

    // Effects
    public required ParticleEffect DamageCountFX { get; init; }
    /// <summary>
    /// Plays at the position of a die that is discarded or hidden.
    /// </summary>
    public required ParticleEffect PoofFX { get; init; }
    /// <summary>
    /// May be null, so a reader must test it, unlike the two effects above.
    /// </summary>
    public ParticleEffect? DiceBreakFx { get; init; }

    // Sounds
    public required string SwordFireSound { get; init; }
    public required string DiceCountSound { get; init; }
    public required string DiceFlySound { get; init; }
    public required string TotalCountSound { get; init; }
    public required string DamageSound { get; init; }
    /// <summary>
    /// Played once for a discard, however many dice it takes.
    /// </summary>
    public required string DiceDiscardSound { get; init; }
    public required string DiceDropSound { get; init; }
    public required string DiceSelectSound { get; init; }
    public required string EnemyAttackSound { get; init; }

    // Floating texts
    public float TextSpawnDelay { get; init; } = 0.3f;
    public int TextFontSize { get; init; } = 60;
    public int HasOnGoingUpgradeTextSize { get; init; } = 60;
    public float BagFloatingTextSize { get; init; } = 0.3f;

    /// <summary>
    /// A key for the text tables, not the words to show.
    /// </summary>
    [TextKey]
    public string BagFloatingText { get; init; } = "Board.NotEnoughDice";
    public int BagShakeStrength { get; init; } = 10;

    // The board's file may set these, but nothing in the game reads them
    public ParticleEffect? MultiCountFX { get; init; }
    public ParticleEffect? EssenceFX { get; init; }
    public Vector3 ThrowMiddlePoint { get; init; }
    public float DistanceBetweenDice { get; init; }
    public Color HighlightCombinationOutlineColor { get; init; }
    public float DiceHighlightPitchChange { get; init; }
    public Color DiceValueTextColor { get; init; }
    public Color DiceMultiplierTextColor { get; init; }
    public Color DiceEssenceTextColor { get; init; }
    public Color HandPlayOutlineColor { get; init; }
    public float BetweenCharmEffectDelay { get; init; }
    public float SwordSwingUpDuration { get; init; }
    public float SwordSwingDownDuration { get; init; }
    public bool UseCheatDice { get; init; }
    public TurnData? TurnData { get; init; }
}

/// <summary>A hand of dice written out in the board's file.</summary>
public sealed class TurnData
{
    /// <summary>
    /// Empty rather than null when no dice are written, so it can be looped over without a test.
    /// </summary>
    public DiceData[] DiceDatas { get; init; } = [];
}
