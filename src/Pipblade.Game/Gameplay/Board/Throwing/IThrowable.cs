namespace Pipblade.Game.Gameplay.Board.Throwing;

/// <summary>Something that can be thrown onto the tray.</summary>
public interface IThrowable
{
    PhysicsBody Rigidbody { get; }
    Collider Collider { get; }
}
