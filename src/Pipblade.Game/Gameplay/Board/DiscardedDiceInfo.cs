namespace Pipblade.Game.Gameplay.Board;

/// <summary>What a discarded die showed, and where in the world it lay.</summary>
public sealed record DiscardedDiceInfo(FaceType FaceType, Vector3 LastPosition);
