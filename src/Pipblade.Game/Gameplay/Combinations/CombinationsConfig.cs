namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>The combinations' values, and the tuning of their upgrades and of the cards that show them.</summary>
public sealed class CombinationsConfig : ConfigRecord
{
    public TutorialDataConfig? UnlockCombinationsTutorial { get; init; }
    public TutorialDataConfig? UnlockCombinationsNewUITutorial { get; init; }
    public TutorialDataConfig? UnlockCombinationsNewUITutorial_Timed { get; init; }
    public TutorialDataConfig? UnlockCombinationsNewUITutorial2 { get; init; }

    /// <summary>Seconds that a card's token bar takes to fill from empty.</summary>
    public float ProgressAnimationFullDuration { get; init; } = 1f;

    public int MaxLevelForRvUpgrade { get; init; } = 3;

    /// <summary>The product that the details panel fills with what the player lacks for the next level.</summary>
    public PurchaseConfig? UpgradeOffer { get; init; }
    public int EnhanceCost { get; init; } = 5;
    public int EnhanceTokenAmount { get; init; } = 10;

    /// <summary>The exponent on a combination's authored weight in the token draw; below 1 it damps the weights.</summary>
    public float EnhanceWeightModifier { get; init; } = 0.2f;

    /// <summary>The exponent on the whole weight in the token draw; below 1 it evens the chances.</summary>
    public float EnhanceBalanceModifier { get; init; } = 0.7f;

    public Int2 EnhanceLoopsCountRange { get; init; } = new(2, 3);
    public bool EnhanceRandomBlinkAnim { get; init; }
    public float EnhanceHighlightFadeoutDuration { get; init; } = 0.2f;
    public float EnhanceHighlightFinalBlinkShowDuration { get; init; } = 0.2f;
    public float EnhanceHighlightFinalBlinkHideDuration { get; init; } = 0.2f;
    public Color EnhanceHighlightColor { get; init; } = new(1, 0, 0);
    public Color EnhanceFinalBlinkColor { get; init; } = new(0, 1, 0);
    public int EnhanceFinalBlinkCount { get; init; } = 3;
    public Vector2 EnhanceAnimDelayBetweenBlinksRange { get; init; } = new(0.05f, 0.3f);
    public Int2 EnhanceAnimTicksCountRange { get; init; } = new(40, 60);

    /// <summary>Seconds that a timed upgrade from each level takes.</summary>
    public List<int> UpgradeTimes { get; init; } = [];

    public List<CombinationData> CombinationDatas { get; init; } = [];

    /// <summary>The row of a combination, which the content must hold.</summary>
    public CombinationData this[CombinationType type] =>
        GetCombinationData(type) ?? throw new KeyNotFoundException($"{Name} has no row for {type}.");

    public CombinationData? GetCombinationData(CombinationType combinationType) =>
        CombinationDatas.Find(data => data.Type == combinationType);

    public int GetUpgradeTimeByLevel(int level) => TimedUpgrades.SecondsFor(UpgradeTimes, level);
}
