namespace Pipblade.Game.Meta.Economy.Fairies;

/// <summary>When the fairy comes, and which dice she brings.</summary>
public sealed class FairyConfig : ConfigRecord
{
    public LevelProgress MinLevelForFairyAppearance { get; init; }

    /// <summary>In real time, whether the game runs or not.</summary>
    public Vector2 SecondsBetweenAppearancesRange { get; init; }
    public required ITemplate<FairyVisual> FairyVisualPrefab { get; init; }
    public IReadOnlyList<DiceLootboxReward> PossibleRewards { get; init; } = [];
    public float DiceAngularVelocityPower { get; init; } = 5f;

    /// <summary>Where her die is let go, from the middle of the table.</summary>
    public Vector3 DropPoint { get; init; }
    public ParticleEffect? AppearFX { get; init; }

    /// <summary>Null while none of her dice is unlocked.</summary>
    public DiceConfig? DrawDice()
    {
        var receivable = PossibleRewards.Where(reward => reward.CanReceive([])).ToList();
        return receivable.Count == 0
            ? null
            : (receivable.RandomElementByWeight().GetRewardResult([]) as DiceLootboxRewardResult)?.DiceConfig;
    }
}
