namespace Pipblade.Engine.Physics;

/// <summary>A component that hears when the solid collider on its node meets or leaves another.</summary>
public interface ICollisionListener
{
    void OnCollisionBegin(Collider other);

    void OnCollisionEnd(Collider other) { }
}
