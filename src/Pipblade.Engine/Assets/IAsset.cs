namespace Pipblade.Engine.Assets;

/// <summary>Content that everything refers to rather than owns: a copy of what holds one shares the same instance.</summary>
public interface IAsset;
