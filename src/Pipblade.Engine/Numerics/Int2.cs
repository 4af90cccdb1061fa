namespace Pipblade.Engine.Numerics;

/// <summary>A pair of whole numbers: a cell of a grid, or the two ends of a range.</summary>
public readonly record struct Int2(int X, int Y);
