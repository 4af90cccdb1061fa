namespace Pipblade.Engine.Physics;

/// <summary>Where a ray enters a collider.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point);
