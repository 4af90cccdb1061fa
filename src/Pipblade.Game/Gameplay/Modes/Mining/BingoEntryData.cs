namespace Pipblade.Game.Gameplay.Modes.Mining;

/// <summary>What completing a square of the bingo card gives.</summary>
public enum BingoBoost
{
    Attack = 0,
    DoubleDamage = 1,
    Discard = 2,
}

/// <summary>One square of the bingo card.</summary>
[SavedRecord]
public sealed record BingoEntryData
{
    public CombinationType CombinationType { get; init; }
    public BingoBoost BoostType { get; init; }
    public bool Rewarded { get; set; }
}

/// <summary>Whether a hand completed a square, and if so with which boost.</summary>
public readonly record struct TryRewardResult(bool WasRewarded, BingoBoost BoostApplied);
