namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>A combination that the gold mine's bingo may ask for, and how likely it is to.</summary>
public sealed class BingoCombinationData : IWeightedElement
{
    public CombinationType Type { get; init; }
    public float EnhanceWeight { get; init; }

    float IWeightedElement.Weight => EnhanceWeight;
}
