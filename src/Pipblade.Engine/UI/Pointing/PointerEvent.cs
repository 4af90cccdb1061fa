namespace Pipblade.Engine.UI.Pointing;

/// <summary>What the pointer did, in screen units.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it moved in this frame.</param>
/// <param name="PressPosition">Where the latest press began.</param>
/// <param name="Wheel">Notches turned in this frame; positive is away from the player.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Wheel);
