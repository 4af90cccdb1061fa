/*
 * Setup stores a body and a force, and each fixed update adds that force again while the body is
 * alive.
 */
namespace Pipblade.Game.App.Extensions;

/// <summary>Drives a body with a constant force.</summary>
public sealed class VelocityApplier : Component
{
    private PhysicsBody? _body;
    private Vector3 _force;

    public void Setup(PhysicsBody body, Vector3 force) => (_body, _force) = (body, force);

    protected override void OnFixedUpdate()
    {
        if (_body.IsAlive())
            _body.AddForce(_force);
    }
}
