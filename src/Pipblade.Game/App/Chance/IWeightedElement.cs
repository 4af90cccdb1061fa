namespace Pipblade.Game.App.Chance;

/// <summary>Something that can be drawn by weight. Weights are relative and need not add up to anything.</summary>
public interface IWeightedElement
{
    float Weight { get; }
}
