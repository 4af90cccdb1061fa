namespace Pipblade.Game.UI.Widgets.Motion;

/// <summary>Holds its node at one rotation in the world, however its parents turn.</summary>
public sealed class LockRotation : Component
{
    public Quaternion LockedRotation { get; set; } = Quaternion.Identity;

    protected override void OnLateUpdate() => Node.Rotation = LockedRotation;
}
