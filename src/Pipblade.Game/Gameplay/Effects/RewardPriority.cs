namespace Pipblade.Game.Gameplay.Effects;

/// <summary>The order that gets the most out of a hand: points first, then added multipliers, then multiplied ones.</summary>
public static class RewardPriority
{
    public const int Default = 0;
    public const int AddPoints = -1;
    public const int AddMultiplier = -2;
    public const int EnlargeMultiplier = -3;
}
