namespace Pipblade.Game.Gameplay.Dice.Visuals;

// Dice that come to rest against each other are slid a little apart, so that a picked die, which grows, leaves its
// neighbours' faces in view.
public sealed partial class DiceVisual
{
    /// <summary>The least distance between the middles of two resting dice, in die edges at their resting sizes.</summary>
    private const float Spacing = 1.5f;

    /// <summary>
    /// The tray is seen from above and in front, so a die in front of another shows its top and its front face over
    /// the other one's top: along the depth of the tray dice keep this much further apart.
    /// </summary>
    private const float DepthStretch = 1.35f;

    private const float SpreadSpeed = 0.9f;

    private void KeepApart()
    {
        if (!WasSettled || IsBroken || Rigidbody.IsKinematic || Collider.IsTrigger || Node.Parent is not { } tray)
            return;

        // Dice still in the air or rolling are left alone: they are only slid apart once they all lie still.
        var dice = tray.Children.Select(child => child.Get<DiceVisual>()).OfType<DiceVisual>().ToList();
        if (
            dice.Exists(die =>
                !die.WasSettled && !die.IsBroken && !die.Collider.IsTrigger && !die.Rigidbody.IsKinematic
            )
        )
            return;

        var (push, isEarlier) = (Vector3.Zero, true);
        foreach (var child in tray.Children)
        {
            isEarlier &= child != Node;
            if (child == Node || child.Get<DiceVisual>() is not { WasSettled: true, IsBroken: false } other)
                continue;

            var apart = (Node.Position - child.Position) with { Y = 0f };
            var least = Size * Spacing * (_originalScale + other._originalScale) / 2f;
            if ((apart with { Z = apart.Z / DepthStretch }).Length() >= least)
                continue;

            // Two dice in one place part sideways, the earlier one to the left, so that they go opposite ways.
            push += apart.Length() > 1e-4f ? apart / apart.Length() : Vector3.Right * (isEarlier ? 1f : -1f);
        }

        if (push.Length() > 1e-4f)
            Rigidbody.Velocity = push / push.Length() * SpreadSpeed + Vector3.Up * Rigidbody.Velocity.Y;
    }
}
