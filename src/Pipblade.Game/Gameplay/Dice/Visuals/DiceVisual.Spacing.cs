namespace Pipblade.Game.Gameplay.Dice.Visuals;

// A die that comes to rest against another is slid a little away before it settles, so that a picked die, which
// grows, leaves its neighbours' faces in view.
public sealed partial class DiceVisual
{
    /// <summary>The least distance between the middles of two resting dice, in die edges at their resting sizes.</summary>
    private const float Spacing = 1.5f;

    /// <summary>
    /// The tray is seen from above and in front, so a die in front of another shows its top and its front face over
    /// the other one's top: along the depth of the tray dice keep this much further apart.
    /// </summary>
    private const float DepthStretch = 1.35f;

    private const float SlideSpeed = 1.2f;

    /// <summary>A crowded tray may have no room to spare, so a die settles where it is after this many slides.</summary>
    private const int MostSlides = 8;

    private int _slides;

    /// <summary>Sends a die that lies flat too near a still neighbour sliding away from it; false when it may settle.</summary>
    private bool TrySlideApart()
    {
        if (_slides >= MostSlides || Node.Parent is not { } tray)
            return false;

        var (push, isEarlier) = (Vector3.Zero, true);
        foreach (var child in tray.Children)
        {
            isEarlier &= child != Node;
            if (child == Node || child.Get<DiceVisual>() is not { } other || !other.IsStillOnTray)
                continue;

            var apart = (Node.Position - child.Position) with { Y = 0f };
            var least = Size * Spacing * (_originalScale + other._originalScale) / 2f;
            if ((apart with { Z = apart.Z / DepthStretch }).Length() >= least)
                continue;

            // Two dice in one place part sideways, the earlier one to the left, so that they go opposite ways.
            push += apart.Length() > 1e-4f ? apart / apart.Length() : Vector3.Right * (isEarlier ? 1f : -1f);
        }

        if (push.Length() <= 1e-4f)
            return false;

        _slides++;
        Rigidbody.Velocity = push / push.Length() * SlideSpeed;
        return true;
    }

    private bool IsStillOnTray =>
        !IsBroken && !Collider.IsTrigger && !Rigidbody.IsKinematic && (WasSettled || !IsRolling);
}
